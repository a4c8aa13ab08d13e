/*
 * Pins down the wire format of a hit record and what its reader refuses. Valid records go through
 * Serialize and Deserialize, through a writer and reader that hold further data, and through the
 * realtime type registry. Malformed ones are made by spoiling single bytes of a valid record, and
 * must come back as null. The last test goes from DamageInfo to the record and back, and shows
 * which details are lost on the way.
 */
using System.Numerics;
using Hollowtown.Game.Player;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Player;

public sealed class DamageInfoRpcTests
{
    /// <summary>
    /// Deserialize answers null for a record it refuses, and IsType fails on null, so a refusal
    /// cannot slip through as a result.
    /// </summary>
    private static DamageInfoRpc RoundTrip(DamageInfoRpc rpc) =>
        Assert.IsType<DamageInfoRpc>(DamageInfoRpc.Deserialize(DamageInfoRpc.Serialize(rpc)));

    /// <summary>
    /// The rows hold the edges that must survive: damage 0 and int.MaxValue, item 255, attacker -1
    /// for none, and very large and very small coordinates.
    /// </summary>
    public static TheoryData<DamageInfoRpc> Records => new()
    {
        new DamageInfoRpc(12, 1, 7, (byte)DamageType.Range, 1001, new Vector3(1.5f, -2f, 300f)),
        new DamageInfoRpc(0, 0, 255, (byte)DamageType.Unknown, -1, Vector3.Zero),
        new DamageInfoRpc(int.MaxValue, 0, 0, (byte)DamageType.Slashing, int.MaxValue, new Vector3(-1e30f, 1e-30f, 0f)),
    };

    [Theory, MemberData(nameof(Records))]
    public void RoundTrips(DamageInfoRpc rpc)
    {
        Assert.Equal(rpc, RoundTrip(rpc));
        var writer = new NetWriter();
        rpc.Write(writer);
        // The extra byte stands for whatever follows in a message. TryRead must take its own 23
        // bytes and leave this one unread.
        writer.WriteByte(0xAB);
        var reader = new NetReader(writer.ToArray());
        Assert.True(DamageInfoRpc.TryRead(reader, out var read));
        Assert.Equal(rpc, read);
        Assert.Equal(1, reader.Remaining);
    }

    [Fact]
    public void TravelsThroughTheRealtimeTypeRegistry()
    {
        var types = new CustomTypeRegistry();
        Assert.True(types.RegisterType(typeof(DamageInfoRpc), DamageInfoRpc.RecordTypeCode, DamageInfoRpc.Serialize, DamageInfoRpc.Deserialize));
        var rpc = new DamageInfoRpc(9, 1, 44, (byte)DamageType.Range, 3, Vector3.UnitY);
        Assert.True(types.TryFromWire(types.ToWire([rpc, 80]), out var values));
        Assert.Equal([rpc, 80], values);
    }

    [Fact]
    public void Write_PutsTheKindLast()
    {
        // The layout is damage (4 bytes, low byte first), headshot (1), item (1), attacker (4),
        // position (12) and kind (1), 23 in all. So 0x01020304 is written as 4, 3, 2, 1, and
        // attacker -1 as four 0xFF.
        var bytes = DamageInfoRpc.Serialize(new DamageInfoRpc(0x01020304, 1, 9, (byte)DamageType.Crushing, -1, Vector3.Zero));
        Assert.Equal(23, bytes.Length);
        Assert.Equal(new byte[] { 4, 3, 2, 1, 1, 9, 0xFF, 0xFF, 0xFF, 0xFF }, bytes[..10]);
        Assert.Equal((byte)DamageType.Crushing, bytes[^1]);
        Assert.Equal(0x44, DamageInfoRpc.RecordTypeCode);
    }

    private static byte[] Valid() => DamageInfoRpc.Serialize(new DamageInfoRpc(10, 0, 3, (byte)DamageType.Range, 5, Vector3.One));

    private static byte[] Valid(Action<byte[]> spoil)
    {
        var bytes = Valid();
        spoil(bytes);
        return bytes;
    }

    /// <summary>
    /// Offsets follow the layout: byte 3 is the top of the damage, so 0xFF makes it negative; 4 is
    /// the headshot flag, 6 starts the attacker, 14 and 18 start Y and Z, and 22 is the kind.
    /// Attacker -1 is valid, but -2 is not.
    /// </summary>
    public static TheoryData<string, byte[]> Malformed => new()
    {
        { "empty", [] },
        { "one byte short", Valid()[..^1] },
        { "one byte long", [.. Valid(), 0] },
        { "negative damage", Valid(b => b[3] = 0xFF) },
        { "headshot flag 2", Valid(b => b[4] = 2) },
        { "attacker id -2", Valid(b => BitConverter.GetBytes(-2).CopyTo(b, 6)) },
        { "NaN position", Valid(b => BitConverter.GetBytes(float.NaN).CopyTo(b, 14)) },
        { "infinite position", Valid(b => BitConverter.GetBytes(float.PositiveInfinity).CopyTo(b, 18)) },
        { "kind 1", Valid(b => b[22] = 1) },
        { "kind 6", Valid(b => b[22] = 6) },
        { "all 0xFF", Enumerable.Repeat((byte)0xFF, 23).ToArray() },
    };

    [Theory, MemberData(nameof(Malformed))]
    public void Deserialize_RejectsGarbage(string why, byte[] bytes) => Assert.True(DamageInfoRpc.Deserialize(bytes) is null, why);

    /// <summary>
    /// Only the low byte of the item id is sent: -1 arrives as 255, 300 as 300 - 256 = 44, and 254
    /// unchanged.
    /// </summary>
    [Theory]
    [InlineData(-1, 255)]
    [InlineData(300, 44)]
    [InlineData(254, 254)]
    public void ItemIdsTravelInTheirLowEightBits(int byItemId, int arrives)
    {
        var info = new DamageInfo { damage = 5, byItemId = byItemId, damageType = DamageType.Slashing, headshot = true, headshotMultiplayer = 1.25f };
        var back = new DamageInfo(RoundTrip(new DamageInfoRpc(info, -1)), from: null);
        Assert.Equal(arrives, back.byItemId);
        Assert.Equal(DamageType.Slashing, back.damageType);
        Assert.True(back.headshot);
        // The multiplier and the hit object are not part of the record, so 1.25 goes in and the
        // neutral 1 comes out.
        Assert.Equal(1f, back.headshotMultiplayer);
        Assert.Null(back.hit);
    }
}
