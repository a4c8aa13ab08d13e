using System.Buffers.Binary;
using System.Numerics;

namespace Hollowtown.Game.Player;

/// <summary>
/// The network form of a hit. Its bytes follow the element order damage, headShot, idWeapon, idFrom,
/// hitPosition, damageType, little-endian.
/// </summary>
public readonly record struct DamageInfoRpc
{
    /// <summary>The network record type of a hit.</summary>
    public const byte RecordTypeCode = 0x44;
    public const int Size = 4 + 1 + 1 + 4 + 3 * 4 + 1;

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

    public void Write(Span<byte> destination)
    {
        if (destination.Length < Size)
            throw new ArgumentException("DamageInfoRpc needs " + Size + " bytes.", nameof(destination));
        BinaryPrimitives.WriteInt32LittleEndian(destination, damage);
        destination[4] = headShot;
        destination[5] = idWeapon;
        BinaryPrimitives.WriteInt32LittleEndian(destination[6..], idFrom);
        BinaryPrimitives.WriteSingleLittleEndian(destination[10..], hitPosition.X);
        BinaryPrimitives.WriteSingleLittleEndian(destination[14..], hitPosition.Y);
        BinaryPrimitives.WriteSingleLittleEndian(destination[18..], hitPosition.Z);
        destination[22] = damageType;
    }

    public static bool TryRead(ReadOnlySpan<byte> source, out DamageInfoRpc rpc)
    {
        rpc = default;
        if (source.Length != Size)
            return false;
        var read = new DamageInfoRpc(
            BinaryPrimitives.ReadInt32LittleEndian(source),
            source[4],
            source[5],
            source[22],
            BinaryPrimitives.ReadInt32LittleEndian(source[6..]),
            new Vector3(
                BinaryPrimitives.ReadSingleLittleEndian(source[10..]),
                BinaryPrimitives.ReadSingleLittleEndian(source[14..]),
                BinaryPrimitives.ReadSingleLittleEndian(source[18..])));
        if (!read.IsValid)
            return false;
        rpc = read;
        return true;
    }
}
