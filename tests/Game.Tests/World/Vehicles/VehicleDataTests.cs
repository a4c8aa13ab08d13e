/*
 * Tests the byte format in which a vehicle's state travels: what is left of a record after a round
 * trip, how its values are laid out in slots and which bytes Deserialize answers with null. Slots
 * reads a serialized record back as a raw list and Encode writes such a list, so a malformed case
 * can start from a valid record and spoil a single thing.
 */
using Hollowtown.Game.World.Vehicles;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Game.Tests.World.Vehicles;

public sealed class VehicleDataTests
{
    private static VehicleData RoundTrip(VehicleData record) => (VehicleData)VehicleData.Deserialize(VehicleData.Serialize(record))!;

    private static object?[] Slots(VehicleData record)
    {
        Assert.True(ValueCodec.TryReadList(new NetReader(VehicleData.Serialize(record)), out var slots));
        return slots;
    }

    private static byte[] Encode(object?[] slots)
    {
        var writer = new NetWriter();
        ValueCodec.WriteList(writer, slots);
        return writer.ToArray();
    }

    /// <summary>
    /// Pairs of the record sent and the record expected back. In the first pair Direction and
    /// totalGears are cut to a byte, so -1 becomes 255 and 300 becomes 300 - 256 = 44, while Gear
    /// keeps its -1. The second pair holds fields that arrive unchanged.
    /// </summary>
    public static TheoryData<VehicleData, VehicleData> Records => new()
    {
        {
            new VehicleData { Direction = -1, totalGears = 300, Gear = -1, GasInput = 0.75f, SteerInput = -0.5f, launched = 2f },
            new VehicleData { Direction = 255, totalGears = 44, Gear = -1, GasInput = 0.75f, SteerInput = -0.5f, launched = 2f }
        },
        {
            new VehicleData
            {
                BrakeInput = 1f, HandbrakeInput = 0.2f, ClutchInput = 0.3f, BiasedWheelTorque = 10f, EngineTorque = 250f, brakeTorque = 900f,
                engineInertia = 0.1f, highspeedsteerAngle = 5f, highspeedsteerAngleAtspeed = 80f, antiRollFrontHorizontal = 1000f,
                antiRollRearHorizontal = 900f, antiRollVertical = 500f, SemiAutomaticGear = true, EngineRunning = true, canGoReverseNow = true,
                applyEngineTorqueToExtraRearWheelColliders = true,
            },
            new VehicleData
            {
                BrakeInput = 1f, HandbrakeInput = 0.2f, ClutchInput = 0.3f, BiasedWheelTorque = 10f, EngineTorque = 250f, brakeTorque = 900f,
                engineInertia = 0.1f, highspeedsteerAngle = 5f, highspeedsteerAngleAtspeed = 80f, antiRollFrontHorizontal = 1000f,
                antiRollRearHorizontal = 900f, antiRollVertical = 500f, SemiAutomaticGear = true, EngineRunning = true, canGoReverseNow = true,
                applyEngineTorqueToExtraRearWheelColliders = true,
            }
        },
        {
            new VehicleData
            {
                // None of these fields is carried, so the receiver ends up with a default record.
                isMine = true, BoostInput = 1f, IdleInput = 1f, FuelInput = 1f, minEngineRPM = 800f, maxEngineRPM = 7000f, maxspeed = 220f,
                engineHeat = 90f, engineHeatMultiplier = 1f, gearShiftingDelay = 0.3f, gearShiftingThreshold = 0.8f, clutchInertia = 0.2f,
            },
            new VehicleData()
        },
    };

    [Theory, MemberData(nameof(Records))]
    public void TravelsWithItsSmallNumbersCutToBytesAndTheUncarriedFieldsCleared(VehicleData sent, VehicleData received) =>
        Assert.Equal(received, RoundTrip(sent));

    [Fact]
    public void WritesThirtySlotsWithTheSwitchesAsOneFlagByte()
    {
        var slots = Slots(new VehicleData { ChangingGear = true, NGear = true, Gear = 3, Direction = 1, totalGears = 6 });
        Assert.Equal(VehicleData.SlotCount, slots.Length);
        // Two switches are on, and each has its own bit in the flag byte: 16 + 1 = 17.
        Assert.Equal((byte)17, slots[18]);
        // Gear stays an int, which is how it can carry -1; the direction and the number of gears
        // are single bytes.
        Assert.Equal(3, slots[5]);
        Assert.Equal((byte)1, slots[6]);
        Assert.Equal((byte)6, slots[16]);
        Assert.IsType<float>(slots[0]);
        // The slots after the flag byte are spare and have to stay null.
        Assert.All(slots[19..], Assert.Null);
    }

    public static TheoryData<string, byte[]> Malformed()
    {
        var good = Slots(new VehicleData());
        var wrongType = (object?[])good.Clone();
        // Slot 5 holds the gear as an int, so even a float of equal value is refused.
        wrongType[5] = 1f;
        var notFinite = (object?[])good.Clone();
        notFinite[0] = float.NaN;
        var spareFilled = (object?[])good.Clone();
        // Slot 25 is one of the spare ones, where anything but null makes the record invalid.
        spareFilled[25] = 1;
        return new()
        {
            { "empty", [] },
            { "short", Encode(good[..18]) },
            { "wrong type", Encode(wrongType) },
            { "not finite", Encode(notFinite) },
            { "spare slot used", Encode(spareFilled) },
            { "trailing byte", [.. Encode(good), 0] },
            { "garbage", [0xFF, 0xFF, 0x0D, 0x01] },
        };
    }

    /// <summary>
    /// The first argument only labels the case; the test uses the bytes alone.
    /// </summary>
    [Theory, MemberData(nameof(Malformed))]
    public void RefusesBytesThatAreNotExactlyOneRecord(string _, byte[] bytes) => Assert.Null(VehicleData.Deserialize(bytes));
}
