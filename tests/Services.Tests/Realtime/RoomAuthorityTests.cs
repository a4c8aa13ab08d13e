/*
 * Checks the rules the service itself enforces on the master role, on property tables and on the
 * amounts a user may use. A refused request can still return true at the client, which only means
 * it was sent; the verdict comes back later as a refused line in the sender's Events. Tests wait
 * for that line and often call Settle afterwards, so that a change that slipped through would have
 * time to show.
 */
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Protocol;
using Hollowtown.Services.Realtime.Service;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

/// <summary>Who may change what in a room, and the room's limits: a refusal reaches the sender and nobody else sees a change.</summary>
public sealed class RoomAuthorityTests
{
    /// <summary>
    /// Limits low enough to be reached with a few calls. The message rate is left open so that it
    /// cannot cause refusals in tests of other limits; the flooding test sets its own.
    /// </summary>
    private static readonly RealtimeServiceSettings tight = new()
    {
        Region = "test",
        MaxRoomsPerUser = 1,
        MaxTtlMs = 60_000,
        MaxBufferedCallsPerSender = 2,
        MaxPropertyBytes = 200,
        MaxMessagesPerSecond = int.MaxValue,
    };

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void TheMasterRole_IsHandedOnByTheMaster_OrTakenFromAPausedOne(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var cid = net.AddInRoom("cid", "R");

        // While the master is active, another player may neither take the role nor give it to
        // someone else, which makes two refusals.
        Assert.True(bob.Client.SetMasterClient(bob.Client.LocalPlayer!));
        Assert.True(bob.Client.SetMasterClient(bob.Client.CurrentRoom!.GetPlayer(3)!));
        net.PumpUntil(() => bob.Events.Events.Count(e => e == $"refused:{RealtimeOp.SetMasterRequest}:NotAllowed") == 2);
        net.Settle();
        Assert.All(new[] { ann, bob, cid }, c => Assert.Equal(1, c.Client.CurrentRoom!.MasterClientId));

        ann.Client.LocalPlayer!.SetCustomProperties(new Dictionary<string, object?> { [RoomTraffic.PausedProperty] = true });
        // Once bob sees the paused mark, the service has passed it on, so his next requests are
        // judged with it in place.
        net.PumpUntil(() => bob.Client.CurrentRoom!.GetPlayer(1)!.CustomProperties.ContainsKey(RoomTraffic.PausedProperty));
        // A paused master lets bob take the role for himself but not hand it to actor 3, so the
        // first call is refused and the second succeeds.
        Assert.True(bob.Client.SetMasterClient(bob.Client.CurrentRoom!.GetPlayer(3)!));
        Assert.True(bob.Client.SetMasterClient(bob.Client.LocalPlayer!));
        net.PumpUntil(() => new[] { ann, bob, cid }.All(c => c.Client.CurrentRoom!.MasterClientId == 2));
        // the refusal and the new master may arrive in either order over the network
        net.PumpUntil(() => bob.Events.Events.Count(e => e.StartsWith("refused:", StringComparison.Ordinal)) >= 3);
        // The wait above accepts three or more; this exact count, two from before and one now,
        // shows that taking the role was not refused too.
        Assert.Equal(3, bob.Events.Events.Count(e => e.StartsWith("refused:", StringComparison.Ordinal)));
        Assert.True(log.HasWarning("may not make actor 3 master"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void RoomProperties_AreTheMasters_AndTablesStayWithinTheirSize(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind, settings: tight);
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");

        bob.Client.CurrentRoom!.SetCustomProperties(new Dictionary<string, object?> { ["LVL"] = 40 });
        // A player may write his own table, but 300 characters exceed the 200 bytes allowed, so
        // the reason is OverLimit and not NotAllowed.
        bob.Client.LocalPlayer!.SetCustomProperties(new Dictionary<string, object?> { ["bio"] = new string('x', 300) });
        net.PumpUntil(() => bob.Events.Has($"refused:{RealtimeOp.SetPropertiesRequest}:NotAllowed")
            && bob.Events.Has($"refused:{RealtimeOp.SetPropertiesRequest}:OverLimit"));
        ann.Client.CurrentRoom!.SetCustomProperties(new Dictionary<string, object?> { ["LVL"] = 7 });
        // The master's value arrives at bob, which shows that the room's table is still open to
        // its master.
        net.PumpUntil(() => bob.Client.CurrentRoom!.CustomProperties.GetValueOrDefault("LVL") is 7);

        Assert.False(ann.Client.CurrentRoom!.GetPlayer(2)!.CustomProperties.ContainsKey("bio"));
        Assert.DoesNotContain(ann.Events.Events, e => e.StartsWith("refused:", StringComparison.Ordinal));
        Assert.True(log.HasWarning("went over the property limit"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void BufferedCalls_RoomsPerUser_AndTimeToLive_HaveUpperBounds(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind, settings: tight);
        // Both times are asked for without bound; the settings cap them at 60,000 ms, which the
        // end of the test measures.
        var ann = net.AddInRoom("ann", "R", new RoomOptions { PlayerTtl = int.MaxValue, EmptyRoomTtl = int.MaxValue });
        var view = ann.Client.Instantiate("P", default, default)!;
        // Two buffered calls are allowed per sender, so the third is refused and a later joiner is
        // replayed only 0 and 1.
        for (var i = 0; i < 3; i++)
            view.Rpc("Ping", RpcTarget.AllBuffered, i);
        net.PumpUntil(() => ann.Events.Has($"refused:{RealtimeOp.RpcRequest}:OverLimit"));

        var late = net.AddInRoom("bob", "R");
        net.PumpUntil(() => late.Pool.Live.Count == 1 && late.Pool.Live[0].Receiver.Calls.Count == 2);
        net.Settle();
        Assert.Equal([0, 1], late.Pool.Live[0].Receiver.Calls.Select(c => (int)c.Args[0]!));

        // A second connection with the same user id. The limit counts by user, and ann's first
        // room already uses up the one allowed.
        var again = net.AddClient("ann");
        Assert.True(again.Client.CreateRoom("Second"));
        net.PumpUntil(() => again.Events.Has("create-failed:TooManyRooms"));

        // an inactive player and then the empty room each last at most the bound, whatever the room asked for
        ann.Client.LeaveRoom(becomeInactive: true);
        late.Client.LeaveRoom(becomeInactive: true);
        net.PumpUntil(() => ann.Events.Has("left") && late.Events.Has("left"));
        // The first 60.2 seconds end the two inactive seats. Only then is the room empty and its
        // own time starts, so it still exists here and needs the second advance to close.
        net.Time.Advance(TimeSpan.FromMilliseconds(tight.MaxTtlMs + 200));
        net.Settle();
        Assert.Equal(1, net.Service.RoomCount);
        net.Time.Advance(TimeSpan.FromMilliseconds(tight.MaxTtlMs + 200));
        net.PumpUntil(() => net.Service.RoomCount == 0);
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void AFloodingConnection_IsToldOnce_AndServedAgainInTheNextSecond(string kind)
    {
        using var log = new LogCapture();
        using var net = new ServiceHarness(kind, settings: tight with { MaxMessagesPerSecond = 20 });
        var ann = net.AddInRoom("ann", "R");
        var bob = net.AddInRoom("bob", "R");
        var view = bob.Client.Instantiate("P", default, default)!;
        // Starts a new second, so that entering and creating the object do not use up part of the
        // 20 messages.
        net.Time.Advance(TimeSpan.FromSeconds(1));

        for (var i = 0; i < 40; i++)
            view.Rpc("Ping", RpcTarget.Others, i);
        net.PumpUntil(() => bob.Events.Has($"refused:{RealtimeOp.RpcRequest}:TooFast"));
        net.Settle();
        // Of 40 calls at most 20 may pass. The lower bound is loose because other messages of that
        // second may share the allowance.
        Assert.InRange(ann.Pool.Live[0].Receiver.Calls.Count, 1, 20);
        // At least 20 calls were dropped, yet the sender is told once, so the refusals do not
        // become a flood of their own.
        Assert.Single(bob.Events.Events, e => e.StartsWith("refused:", StringComparison.Ordinal));

        net.Time.Advance(TimeSpan.FromSeconds(1));
        // The value 99 lies outside the 0 to 39 sent before, so its arrival can only come from
        // this call.
        view.Rpc("Ping", RpcTarget.Others, 99);
        net.PumpUntil(() => ann.Pool.Live[0].Receiver.Calls.Any(c => c.Args[0] is 99));
        Assert.True(log.HasWarning("sends too fast"));
    }
}
