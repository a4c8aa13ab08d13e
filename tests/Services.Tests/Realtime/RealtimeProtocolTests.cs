/*
 * Checks the wire format of the realtime messages without any network. Each message is written,
 * read back and written again, and the two byte arrays are compared, which avoids needing equality
 * on the message types. Further tests look at decoded contents and value types, and feed the
 * readers malformed input, which they must refuse by returning false. Sample messages share a few
 * static fixtures, so changing a fixture affects several tests.
 */
using System.Numerics;
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Protocol;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeProtocolTests
{
    /// <summary>Writes a message, reads it back and writes the copy: both encodings must match byte for byte.</summary>
    private sealed record Codec(string Name, Func<byte[]> Encode, Func<byte[], byte[]?> ReadAndEncode);

    /// <summary>
    /// Captures one sample message with its writer and reader, hiding the type so that different
    /// messages fit in one list. The type's name becomes the test name, so each message type can be
    /// listed once.
    /// </summary>
    private static Codec Of<T>(T message, Action<T, NetWriter> write, MessageReader<T> read) where T : notnull
    {
        byte[] Encode(T value)
        {
            var writer = new NetWriter();
            write(value, writer);
            return writer.ToArray();
        }
        // Gives null when the reader refuses the bytes or does not use them up, so a caller can
        // tell refusal from a wrong copy.
        return new(typeof(T).Name, () => Encode(message),
            bytes => MessageParsing.TryReadWhole(new NetReader(bytes), read, out var copy) ? Encode(copy) : null);
    }

    /// <summary>
    /// Fields are set to values that would be noticed if the encoding dropped them. The object is
    /// shared by the tests, which must only read it.
    /// </summary>
    private static readonly RoomOptions options = new()
    {
        MaxPlayers = 8,
        PlayerTtl = 5000,
        EmptyRoomTtl = 5000,
        PublishUserId = true,
        CustomRoomProperties = { ["LVL"] = 7, ["MAP"] = 2 },
        CustomRoomPropertiesForLobby = ["LVL", "MAP"],
    };

    /// <summary>
    /// Mixes null, scalars, arrays, nested lists, vectors and a custom value, so one argument list
    /// exercises many encodings. A newly supported value type should be added here, and the tests
    /// using the list then cover it.
    /// </summary>
    private static readonly object?[] everyValue =
    [
        null, true, (byte)3, -4, 5L, 1.5f, 2.5, "text", new[] { 1, 2 }, new[] { 1f }, new byte[] { 9 }, new[] { "a" },
        new Vector3(1, 2, 3), new Quaternion(0, 0, 0, 1), new object?[] { 1, new object?[] { "x" } }, new CustomValue(68, [1, 2]),
    ];

    private static List<Codec> Codecs()
    {
        var record = new PlayerRecord(2, "ann", "ann", true, new() { ["LVL"] = 3 });
        // Used on its own and again inside InstantiateNotice, which wraps a request together with
        // the actor that sent it.
        var instantiate = new InstantiateRequest(2001, "Player", new Vector3(1, 2, 3), Quaternion.Identity, 0, [5, "x"], false);
        var stream = new StreamMessage(2, [new StreamEntry(2001, [[1, 2f], [new Vector3(1, 1, 1)]])]);
        return
        [
            Of(new AuthRequest("key:ann", "Ann"), (m, w) => m.Write(w), AuthRequest.TryRead),
            Of(new AuthReply(TokenStatus.Expired, "ann", "eu"), (m, w) => m.Write(w), AuthReply.TryRead),
            Of(new EnterFailedNotice(EnterMode.Join, RoomError.Full), (m, w) => m.Write(w), EnterFailedNotice.TryRead),
            Of(new IdMessage(2001), (m, w) => m.Write(w), IdMessage.TryRead),
            Of(new TextMessage("Town"), (m, w) => m.Write(w), TextMessage.TryRead),
            Of(new StampMessage(-1), (m, w) => m.Write(w), StampMessage.TryRead),
            Of(new LeaveRoomRequest(true), (m, w) => m.Write(w), LeaveRoomRequest.TryRead),
            Of(new PlayerLeftNotice(3, true), (m, w) => m.Write(w), PlayerLeftNotice.TryRead),
            Of(record, (m, w) => m.Write(w), PlayerRecord.TryRead),
            Of(instantiate, (m, w) => m.Write(w), InstantiateRequest.TryRead),
            Of(new InstantiateNotice(2, instantiate), (m, w) => m.Write(w), InstantiateNotice.TryRead),
            Of(stream, (m, w) => m.Write(w), StreamMessage.TryRead),
            Of(new FindFriendsRequest(["ann", "bob"]), (m, w) => m.Write(w), FindFriendsRequest.TryRead),
            Of(new FriendsReply([new FriendInfo("ann", true, true, "R")]), (m, w) => m.Write(w), FriendsReply.TryRead),
            Of(new EnterRoomRequest(EnterMode.JoinOrCreate, "R", options), (m, w) => m.Write(w), EnterRoomRequest.TryRead),
            Of(new JoinedRoomNotice("R", options, 2, 1, "Town", true, [record]), (m, w) => m.Write(w), JoinedRoomNotice.TryRead),
            Of(new RoomListNotice([new RoomInfo("R", 2, 8, true, new Dictionary<string, object?> { ["MAP"] = 2 })]), (m, w) => m.Write(w), RoomListNotice.TryRead),
            Of(new PropertiesMessage(2, new() { ["P"] = true, ["AD"] = null }), (m, w) => m.Write(w), PropertiesMessage.TryRead),
            Of(new RpcRequest(2001, "Ping", RpcTarget.OthersBuffered, 0, everyValue), (m, w) => m.Write(w), RpcRequest.TryRead),
            Of(new RpcNotice(2, 2001, "Ping", everyValue), (m, w) => m.Write(w), RpcNotice.TryRead),
        ];
    }

    /// <summary>
    /// The theory receives names rather than codecs, so each case shows up under a readable name
    /// and looks up its codec again when it runs.
    /// </summary>
    public static TheoryData<string> CodecNames => new(Codecs().Select(c => c.Name));

    [Theory, MemberData(nameof(CodecNames))]
    public void Messages_RoundTrip(string name)
    {
        // Single throws when two codecs share a name, so a duplicate entry fails here instead of
        // hiding one of them.
        var codec = Codecs().Single(c => c.Name == name);
        var bytes = codec.Encode();
        Assert.Equal(bytes, codec.ReadAndEncode(bytes));
        // A message must fill its payload exactly: one byte too many is refused, and so is one
        // byte too few.
        Assert.Null(codec.ReadAndEncode([.. bytes, 0]));
        Assert.Null(codec.ReadAndEncode(bytes[..^1]));
    }

    [Fact]
    public void Values_RoundTripWithTheirTypes()
    {
        var writer = new NetWriter();
        ValueCodec.WriteList(writer, everyValue);
        Assert.True(ValueCodec.TryReadList(new NetReader(writer.ToArray()), out var read));
        Assert.Equal(everyValue, read);
        // Compares the runtime types as well, so a number that came back in a different numeric
        // type is caught. A null value has no type and must stay null.
        Assert.Equal(everyValue.Select(v => v?.GetType()), read.Select(v => v?.GetType()));
    }

    [Fact]
    public void RoomMessages_RoundTripTheirContents()
    {
        var writer = new NetWriter();
        // Uses a player with an empty text field and no properties, so empty content has to
        // survive next to the filled room options.
        var joined = new JoinedRoomNotice("R", options, 2, 1, "Town", false, [new PlayerRecord(2, "ann", "", false, [])]);
        joined.Write(writer);
        Assert.True(JoinedRoomNotice.TryRead(new NetReader(writer.ToArray()), out var read));
        Assert.Equal(("R", 2, 1, "Town"), (read.RoomName, read.LocalActor, read.MasterActor, read.LevelName));
        Assert.Equal(options.CustomRoomProperties, read.Room.CustomRoomProperties);
        Assert.Equal(options.CustomRoomPropertiesForLobby, read.Room.CustomRoomPropertiesForLobby);
        Assert.Equal((5000, 5000, true), (read.Room.PlayerTtl, read.Room.EmptyRoomTtl, read.Room.PublishUserId));

        // The writer is reused, and without clearing it the call request would be appended after
        // the joined notice and the reader would start on the wrong message.
        writer.Clear();
        // A call to one player carries that player's actor number, here 3, so target and number
        // are checked together.
        new RpcRequest(2001, "Ping", RpcTarget.Player, 3, everyValue).Write(writer);
        Assert.True(RpcRequest.TryRead(new NetReader(writer.ToArray()), out var call));
        Assert.Equal((RpcTarget.Player, 3), (call.Target, call.TargetActor));
        Assert.Equal(everyValue, call.Args);
    }

    [Fact]
    public void EveryReader_RefusesGarbageWithoutThrowing()
    {
        // A delegate's out parameter must match exactly, so a typed reader cannot be used directly
        // as a reader of object. Each lambda reads into its own type and then hands the result
        // over.
        MessageReader<object>[] readers =
        [
            (NetReader r, out object m) => { var ok = AuthRequest.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = EnterRoomRequest.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = JoinedRoomNotice.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = RoomListNotice.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = PropertiesMessage.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = InstantiateNotice.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = RpcRequest.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = RpcNotice.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = StreamMessage.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = FriendsReply.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = FindFriendsRequest.TryRead(r, out var x); m = x; return ok; },
            (NetReader r, out object m) => { var ok = ValueCodec.TryReadList(r, out var x); m = x; return ok; },
        ];
        // The fixed seed produces the same bytes on each run of a given runtime, so a failure can
        // be repeated.
        var random = new Random(1234);
        foreach (var read in readers)
        {
            for (var i = 0; i < 2000; i++)
            {
                // The upper bound is exclusive, so lengths run from 0 to 47 and include empty
                // input.
                var bytes = new byte[random.Next(0, 48)];
                random.NextBytes(bytes);
                // The result is ignored because random bytes may happen to form a valid message.
                // The test fails when a reader throws.
                read(new NetReader(bytes), out _);
            }
        }
        // Builds 32 bytes: a count of 1, then ten rounds of the byte 13 followed by another count
        // of 1. The reader must answer false rather than throw.
        var nested = new NetWriter();
        nested.WriteUInt16(1);
        for (var i = 0; i < 10; i++)
        {
            nested.WriteByte(13);
            nested.WriteUInt16(1);
        }
        Assert.False(ValueCodec.TryReadList(new NetReader(nested.ToArray()), out _));
    }
}
