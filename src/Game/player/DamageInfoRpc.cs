using System.Numerics;
using Hollowtown.Services.Net;

namespace Hollowtown.Game.Player;

/// <summary>
/// The network form of a hit. On the wire its elements run damage, headShot, idWeapon, idFrom, hitPosition,
/// then damageType last.
/// </summary>
public readonly record struct DamageInfoRpc
{
    /// <summary>The network record type of a hit.</summary>
    public const byte RecordTypeCode = 0x44;

    public readonly int damage;
    public readonly byte headShot;
    public readonly byte idWeapon;
    public readonly byte damageType;
    public readonly int idFrom;
    public readonly Vector3 hitPosition;

    public DamageInfoRpc(int damage, byte headShot, byte idWeapon, byte damageType, int idFrom, Vector3 hitPosition)
    {
        this.damage = damage;
        this.headShot = headShot;
        this.idWeapon = idWeapon;
        this.damageType = damageType;
        this.idFrom = idFrom;
        this.hitPosition = hitPosition;
    }

    /// <summary>The hit for sending; the multiplier, the ray result and the item id's upper bits stay behind.</summary>
    public DamageInfoRpc(DamageInfo info, int idFrom)
        : this(info.damage, info.headshot ? (byte)1 : (byte)0, unchecked((byte)info.byItemId),
            unchecked((byte)info.damageType), idFrom, info.hitPosition)
    {
    }

    /// <summary>Whether a peer may have sent it: no negative damage, a known kind, a real position.</summary>
    public bool IsValid =>
        damage >= 0
        && headShot <= 1
        && damageType != 1 && damageType <= (byte)DamageType.Slashing
        && idFrom >= -1
        && float.IsFinite(hitPosition.X) && float.IsFinite(hitPosition.Y) && float.IsFinite(hitPosition.Z);

    public void Write(NetWriter writer)
    {
        writer.WriteInt32(damage);
        writer.WriteByte(headShot);
        writer.WriteByte(idWeapon);
        writer.WriteInt32(idFrom);
        writer.WriteFloat(hitPosition.X);
        writer.WriteFloat(hitPosition.Y);
        writer.WriteFloat(hitPosition.Z);
        writer.WriteByte(damageType);
    }

    public static bool TryRead(NetReader reader, out DamageInfoRpc rpc)
    {
        rpc = default;
        if (!reader.TryReadInt32(out var damage)
            || !reader.TryReadByte(out var headShot)
            || !reader.TryReadByte(out var idWeapon)
            || !reader.TryReadInt32(out var idFrom)
            || !reader.TryReadFloat(out var x)
            || !reader.TryReadFloat(out var y)
            || !reader.TryReadFloat(out var z)
            || !reader.TryReadByte(out var damageType))
            return false;
        var read = new DamageInfoRpc(damage, headShot, idWeapon, damageType, idFrom, new Vector3(x, y, z));
        if (!read.IsValid)
            return false;
        rpc = read;
        return true;
    }

    /// <summary>The record type's serialiser for the realtime service's type registry.</summary>
    public static byte[] Serialize(object record)
    {
        var writer = new NetWriter(24);
        ((DamageInfoRpc)record).Write(writer);
        return writer.ToArray();
    }

    /// <summary>The record type's reader for the type registry: the record, or null for bytes that are not exactly one.</summary>
    public static object? Deserialize(byte[] data)
    {
        var reader = new NetReader(data);
        return TryRead(reader, out var rpc) && reader.IsAtEnd ? rpc : null;
    }
}
