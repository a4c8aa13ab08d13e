using Hollowtown.Services.Net;

namespace Hollowtown.Game.Player;

/// <summary>
/// The compact animation record a player's owner streams to the other clients. Magnitudes travel as tenths in one byte,
/// small enumerations as their low byte and the five flags as bits, so the wire form is ten values in a fixed order.
/// </summary>
public record struct PlayerAnimationsData
{
    public const byte RecordTypeCode = 0x41;

    public float MoveMagnitude;
    public float MoveAngle;
    public float StopDir;
    public float HorAimAngle;
    public float VerAimAngle;
    public int ItemType;
    public int ItemAction;
    public float SpeedPercentage;
    public bool IsZoom;
    public bool IsGrounded;
    public bool IsDead;
    public bool IsSprinting;
    public bool IsCampfireRest;
    public float ReloadSpeed;

    public readonly void Write(NetWriter writer)
    {
        writer.WriteByte(unchecked((byte)(int)(MoveMagnitude * 10f)));
        writer.WriteFloat(MoveAngle);
        writer.WriteByte(unchecked((byte)(int)(StopDir + 1f)));
        writer.WriteFloat(HorAimAngle);
        writer.WriteFloat(VerAimAngle);
        writer.WriteByte(unchecked((byte)ItemType));
        writer.WriteByte(unchecked((byte)ItemAction));
        writer.WriteByte(unchecked((byte)(int)(SpeedPercentage * 10f)));
        writer.WriteByte(Flags);
        writer.WriteFloat(ReloadSpeed);
    }

    /// <summary>Reads one record; false for bytes that are short or hold a number that is not finite.</summary>
    public static bool TryRead(NetReader reader, out PlayerAnimationsData data)
    {
        data = default;
        if (!reader.TryReadByte(out var magnitude) || !reader.TryReadFloat(out var angle) || !reader.TryReadByte(out var stop)
            || !reader.TryReadFloat(out var horizontal) || !reader.TryReadFloat(out var vertical) || !reader.TryReadByte(out var itemType)
            || !reader.TryReadByte(out var itemAction) || !reader.TryReadByte(out var speed) || !reader.TryReadByte(out var flags)
            || !reader.TryReadFloat(out var reload))
            return false;
        if (!float.IsFinite(angle) || !float.IsFinite(horizontal) || !float.IsFinite(vertical) || !float.IsFinite(reload))
            return false;
        data = new PlayerAnimationsData
        {
            MoveMagnitude = magnitude / 10f,
            MoveAngle = angle,
            StopDir = stop - 1f,
            HorAimAngle = horizontal,
            VerAimAngle = vertical,
            ItemType = itemType,
            ItemAction = itemAction,
            SpeedPercentage = speed / 10f,
            IsZoom = (flags & 1) != 0,
            IsGrounded = (flags & 2) != 0,
            IsDead = (flags & 4) != 0,
            IsSprinting = (flags & 8) != 0,
            IsCampfireRest = (flags & 16) != 0,
            ReloadSpeed = reload,
        };
        return true;
    }

    /// <summary>The record type's serialiser for the realtime service's type registry.</summary>
    public static byte[] Serialize(object record)
    {
        var writer = new NetWriter(24);
        ((PlayerAnimationsData)record).Write(writer);
        return writer.ToArray();
    }

    /// <summary>The record type's reader: the record, or null for bytes that are not exactly one.</summary>
    public static object? Deserialize(byte[] data)
    {
        var reader = new NetReader(data);
        return TryRead(reader, out var record) && reader.IsAtEnd ? record : null;
    }

    private readonly byte Flags =>
        (byte)((IsZoom ? 1 : 0) | (IsGrounded ? 2 : 0) | (IsDead ? 4 : 0) | (IsSprinting ? 8 : 0) | (IsCampfireRest ? 16 : 0));
}
