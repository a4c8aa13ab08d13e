/*
 * Sends the service requests it must refuse, and checks that the room stays as it was and that
 * others are still served. RawRealtimeClient writes messages directly, without the checks an
 * ordinary client makes, while ordinary clients in the same room serve as witnesses. LogCapture
 * holds the warnings by which a test knows that a message was handled and turned down. The
 * remaining tests cover sign-in: wrong tokens, expired tokens and the form of a development token.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Realtime.Protocol;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeSafetyTests
{
    public static TheoryData<string, byte[]> Garbage()
    {
        var data = new TheoryData<string, byte[]>();
        byte[][] payloads =
        [
            [0xEE],
            [RealtimeOp.EnterRoomRequest, 9, 1, 0, 0x41],
            [RealtimeOp.LeaveRoomRequest, 2],
            [RealtimeOp.LeaveRoomRequest, 0, 0xFF],
            [RealtimeOp.SetPropertiesRequest, 0, 0, 0, 0, 200],
            [RealtimeOp.RpcRequest, 0xE9, 0x07, 0, 0, 1, 0, 0x50, 0, 0, 0, 0, 0, 0xFF, 0xFF],
            [RealtimeOp.InstantiateRequest, 0xE9, 0x07, 0, 0, 1, 0, 0x50, 5, 0, 0, 0xC0, 0x7F, 0, 0, 0, 0, 0, 0, 0, 0],
            [RealtimeOp.StreamRequest, 0, 0, 0, 0, 0xFF, 0xFF],
        ];
        // Each of the eight payloads is paired with both transports, which makes sixteen cases.
        foreach (var kind in new[] { "in-process", "udp" })
        {
            foreach (var payload in payloads)
                data.Add(kind, payload);
        }
        return data;
    }

    [Theory, MemberData(nameof(Garbage))]
    public void MalformedMessages_AreDroppedAndTheServiceKeepsServing(string kind, byte[] payload)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        using var raw = new RawRealtimeClient(net);
        // The same bytes go out twice, before sign-in and again from inside the room, because a
        // message may be handled differently in the two states. The join in between must still
        // succeed.
        raw.SendBytes(payload);
        raw.SignInAndJoin("eve", "R");
        raw.SendBytes(payload);
        net.PumpUntil(() => ann.Events.Has("entered:2") && log.HasWarning("malformed message"));

        // A new player, a new object and a remote call all have to work afterwards. The count of
        // one object also shows that no payload created one.
        var bob = net.AddInRoom("bob", "R");
        var view = bob.Client.Instantiate("P", default, default)!;
        view.Rpc("Ping", RpcTarget.Others, 1);
        net.PumpUntil(() => ann.Pool.Live.Count == 1 && ann.Pool.Live[0].Receiver.Calls.Count == 1);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ForbiddenRequests_FromAWellFormedPeerChangeNothing(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var annView = ann.Client.Instantiate("P", default, default)!;
        using var raw = new RawRealtimeClient(net);
        raw.SignInAndJoin("eve", "R");

        // The sender is actor 2 and reaches for what is not hers: another player's table, a view
        // id outside her range, ann's object and its stream, and the master's choice of level.
        raw.Send(RealtimeOp.SetPropertiesRequest, new PropertiesMessage(1, new() { ["LVL"] = 99 }).Write);
        raw.Instantiate(1500);
        raw.Send(RealtimeOp.DestroyRequest, new IdMessage(annView.ViewId).Write);
        raw.Send(RealtimeOp.StreamRequest, new StreamMessage(0, [new StreamEntry(annView.ViewId, [[12345]])]).Write);
        raw.Send(RealtimeOp.LoadLevelRequest, new TextMessage("Elsewhere").Write);
        // The method exists but takes an int, so a string must not reach it. NotRemote on the
        // receiver has no RemoteCall attribute and may not be called from outside either.
        raw.Send(RealtimeOp.RpcRequest, new RpcRequest(annView.ViewId, "Ping", RpcTarget.MasterClient, 0, ["not an int"]).Write);
        raw.Call(annView.ViewId, "NotRemote", 5);
        raw.Call(777777, "Ping", 5);
        net.PumpUntil(() => log.HasWarning("has the wrong arguments") && log.HasWarning("no handler NotRemote"));
        // The asserts below claim that nothing happened, so remaining traffic is let through
        // first; otherwise they could pass too early.
        net.Settle();

        Assert.False(ann.Client.LocalPlayer!.CustomProperties.ContainsKey("LVL"));
        Assert.Single(ann.Pool.Live);
        Assert.Empty(ann.Pool.Live[0].Receiver.Calls);
        Assert.Empty(ann.Pool.Live[0].Observer.Read);
        Assert.Equal("", ann.Client.LoadedLevel);
        Assert.True(log.HasWarning("may not create view 1500") && log.HasWarning("may not destroy"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void SignIn_NeedsAValidTokenNotJustANickname(string kind)
    {
        using var net = new ServiceHarness(kind);
        var eve = net.AddClient("eve", connect: false);
        // The token is just the user id, so nothing in it proves who is signing in.
        eve.Client.AuthValues = new AuthenticationValues { UserId = "ann", Token = "ann" };
        eve.Client.ConnectUsingSettings();
        net.PumpUntil(() => eve.Events.Has("disconnected:InvalidAuthentication"));
        Assert.False(eve.Client.IsConnected);

        using var raw = new RawRealtimeClient(net);
        raw.Send(RealtimeOp.EnterRoomRequest, new EnterRoomRequest(EnterMode.Create, "R", new RoomOptions()).Write);
        // The ping follows the room request on the same connection, so its reply shows that the
        // earlier request has been dealt with. Without it the count of zero could simply be read
        // too soon.
        raw.Send(RealtimeOp.PingRequest, new StampMessage(1).Write);
        raw.PumpUntilReceived(RealtimeOp.PongReply);
        Assert.Equal(0, net.Service.RoomCount);
    }

    [Fact]
    public void ExpiredTokens_DisconnectWithTheirOwnCause()
    {
        using var net = new ServiceHarness("in-process", new ExpiredValidator());
        var ann = net.AddClient("ann", connect: false);
        ann.Client.ConnectUsingSettings();
        // The cause is part of the condition so that a Disconnected state without a cause does not
        // end the wait.
        net.PumpUntil(() => ann.Client.State == ClientState.Disconnected && ann.Client.DisconnectCause != DisconnectCause.None);
        Assert.Equal(DisconnectCause.AuthenticationTicketExpired, ann.Client.DisconnectCause);
    }

    /// <summary>
    /// Reports each token as expired, which lets the test reach that cause without a real token or
    /// a clock.
    /// </summary>
    private sealed class ExpiredValidator : ITokenValidator
    {
        public TokenStatus Validate(string token, out string userId)
        {
            userId = "";
            return TokenStatus.Expired;
        }
    }

    [Fact]
    public void DevelopmentTokens_CarryTheUserIdAndNeedTheKey()
    {
        var validator = new DevelopmentTokenValidator("0123456789");
        Assert.Equal(TokenStatus.Valid, validator.Validate("0123456789:ann", out var id));
        Assert.Equal("ann", id);
        // Refused in turn: a key with one wrong digit, no separator, an empty user id, a line
        // break in the id, and an empty key.
        foreach (var refused in new[] { "0123456780:ann", "ann", "0123456789:", "0123456789:a\nb", ":ann" })
            Assert.Equal(TokenStatus.Invalid, validator.Validate(refused, out _));
        // A key of five characters is rejected when the validator is built, before any token is
        // checked.
        Assert.Throws<ArgumentException>(() => new DevelopmentTokenValidator("short"));
    }
}
