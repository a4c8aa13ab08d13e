/*
 * Packs a vehicle's drive state into a byte array and rebuilds it from one. Serialize places the
 * sent fields in numbered slots and hands the list to ValueCodec; Deserialize reads that list
 * back, checks it slot by slot and builds a record only when every check has passed. The two
 * methods share nothing but the slot numbers, the value type in each slot and the flag bits, so a
 * change to one side needs the same change in the other.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Game.World.Vehicles;

/// <summary>
/// A vehicle's drive state. On the wire it is an array of 30 values in the realtime encoding: the inputs, gear and
/// torques in slots 0 to 18 (small integers as their low byte, six switches as bits of one byte), the rest empty.
/// </summary>
public record struct VehicleData
{
    public const byte RecordTypeCode = 0x45;
    public const int SlotCount = 30;
    /// <summary>
    /// Slots 0 to 18 carry values; the reader requires the 11 after them, 19 to 29, to be null.
    /// </summary>
    private const int UsedSlots = 19;

    /// <summary>
    /// The slots that must hold a float. The gaps 5, 6, 16 and 18 hold an int or a byte and are
    /// checked on their own.
    /// </summary>
    private static readonly int[] floatSlots = [0, 1, 2, 3, 4, 7, 8, 9, 10, 11, 12, 13, 14, 15, 17];

    /// <summary>
    /// Not sent: a record that was read back has false here.
    /// </summary>
    public bool isMine;
    public float GasInput;
    public float BrakeInput;
    public float SteerInput;
    public float HandbrakeInput;
    /// <summary>
    /// Has no slot, so it reads back as 0, as do IdleInput, FuelInput and the RPM limits.
    /// </summary>
    public float BoostInput;
    public float ClutchInput;
    public float IdleInput;
    public int Gear;
    public int Direction;
    public float FuelInput;
    public bool ChangingGear;
    public bool SemiAutomaticGear;
    public bool EngineRunning;
    public float BiasedWheelTorque;
    public float EngineTorque;
    public float brakeTorque;
    public float minEngineRPM;
    public float maxEngineRPM;
    public float engineInertia;
    public float highspeedsteerAngle;
    public float highspeedsteerAngleAtspeed;
    public float antiRollFrontHorizontal;
    public float antiRollRearHorizontal;
    public float antiRollVertical;
    public float maxspeed;
    public float engineHeat;
    public float engineHeatMultiplier;
    public int totalGears;
    public float gearShiftingDelay;
    public float gearShiftingThreshold;
    public float clutchInertia;
    public float launched;
    public bool canGoReverseNow;
    public bool NGear;
    public bool applyEngineTorqueToExtraRearWheelColliders;

    /// <summary>The record type's serialiser for the realtime service's type registry.</summary>
    public static byte[] Serialize(object record)
    {
        // Unboxing throws if the object is anything but a VehicleData.
        var data = (VehicleData)record;
        var slots = new object?[SlotCount];
        slots[0] = data.GasInput;
        slots[1] = data.BrakeInput;
        slots[2] = data.SteerInput;
        slots[3] = data.HandbrakeInput;
        slots[4] = data.ClutchInput;
        // Goes out as a full int, unlike the two other integers, and the reader accepts only an
        // int here.
        slots[5] = data.Gear;
        // Keeps the low byte without an overflow check: 1 stays 1, -1 becomes 255.
        slots[6] = unchecked((byte)data.Direction);
        slots[7] = data.BiasedWheelTorque;
        slots[8] = data.EngineTorque;
        slots[9] = data.brakeTorque;
        slots[10] = data.engineInertia;
        slots[11] = data.highspeedsteerAngle;
        slots[12] = data.highspeedsteerAngleAtspeed;
        slots[13] = data.antiRollFrontHorizontal;
        slots[14] = data.antiRollRearHorizontal;
        slots[15] = data.antiRollVertical;
        slots[16] = unchecked((byte)data.totalGears);
        slots[17] = data.launched;
        slots[18] = data.Flags;
        var writer = new NetWriter(160);
        ValueCodec.WriteList(writer, slots);
        return writer.ToArray();
    }

    /// <summary>The record type's reader: the record, or null for bytes that are not exactly one well-typed record.</summary>
    public static object? Deserialize(byte[] bytes)
    {
        var reader = new NetReader(bytes);
        // The order matters: the length is looked at only after the list was read, and bytes left
        // over after it reject the record.
        if (!ValueCodec.TryReadList(reader, out var slots) || !reader.IsAtEnd || slots.Length != SlotCount)
            return null;
        for (var i = UsedSlots; i < SlotCount; i++)
        {
            if (slots[i] is not null)
                return null;
        }
        // A boxed value matches only its exact type, so an int in a byte slot is refused, even a
        // small one.
        if (slots[5] is not int gear || slots[6] is not byte direction || slots[16] is not byte totalGears || slots[18] is not byte flags)
            return null;
        // Indexed by slot number, so the entries of the non-float slots stay 0 and go unread.
        var floats = new float[UsedSlots];
        foreach (var i in floatSlots)
        {
            // NaN or an infinity in a single slot rejects the whole record.
            if (slots[i] is not float value || !float.IsFinite(value))
                return null;
            floats[i] = value;
        }
        return new VehicleData
        {
            GasInput = floats[0],
            BrakeInput = floats[1],
            SteerInput = floats[2],
            HandbrakeInput = floats[3],
            ClutchInput = floats[4],
            Gear = gear,
            Direction = direction,
            BiasedWheelTorque = floats[7],
            EngineTorque = floats[8],
            brakeTorque = floats[9],
            engineInertia = floats[10],
            highspeedsteerAngle = floats[11],
            highspeedsteerAngleAtspeed = floats[12],
            antiRollFrontHorizontal = floats[13],
            antiRollRearHorizontal = floats[14],
            antiRollVertical = floats[15],
            totalGears = totalGears,
            launched = floats[17],
            ChangingGear = (flags & 1) != 0,
            SemiAutomaticGear = (flags & 2) != 0,
            EngineRunning = (flags & 4) != 0,
            canGoReverseNow = (flags & 8) != 0,
            NGear = (flags & 16) != 0,
            applyEngineTorqueToExtraRearWheelColliders = (flags & 32) != 0,
        };
    }

    /// <summary>
    /// One bit per switch, tested with the same masks in Deserialize: EngineRunning and
    /// canGoReverseNow alone give 4 + 8 = 12.
    /// </summary>
    private readonly byte Flags =>
        (byte)((ChangingGear ? 1 : 0) | (SemiAutomaticGear ? 2 : 0) | (EngineRunning ? 4 : 0) | (canGoReverseNow ? 8 : 0)
            | (NGear ? 16 : 0) | (applyEngineTorqueToExtraRearWheelColliders ? 32 : 0));
}
