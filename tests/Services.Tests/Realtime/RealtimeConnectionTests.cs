/*
 * Follows a client's connection through sign-in, room entry, timeout, rejoin and disconnect.
 * Timeouts are provoked by giving one client a manual clock and jumping it forward, while the
 * harness pumps the traffic. Tests then wait for a client state or a recorded event before
 * asserting, since requests finish during later polls.
 */
using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Client;
using Hollowtown.Services.Tests.Net;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeConnectionTests
{
    [Fact]
    public void Connection_IsDroppedWhenTheGameStopsServicingItPastTheKeepAlive()
    {
        using var net = new ServiceHarness("in-process");
        var clock = new ManualTime();
        var ann = net.AddClient("ann", clientTime: clock);
        // The gap since the last servicing is what counts. After 89 seconds the poll finds the
        // connection alive and starts a new gap; the following 91 seconds are too long and end it
        // with ClientTimeout.
        clock.Advance(TimeSpan.FromSeconds(89));
        net.Poll();
        Assert.True(ann.Client.IsConnectedAndReady);

        clock.Advance(TimeSpan.FromSeconds(91));
        net.PumpUntil(() => ann.Client.State == ClientState.Disconnected);
        Assert.Equal(DisconnectCause.ClientTimeout, ann.Client.DisconnectCause);
        Assert.True(ann.Events.Has("disconnected:ClientTimeout"));
    }

    [Theory, MemberData(nameof(TestTransports.Kinds), MemberType = typeof(TestTransports))]
    public void ReconnectAndRejoin_AfterADroppedConnection_ReturnsToTheSameSlot(string kind)
    {
        using var net = new ServiceHarness(kind);
        // The PlayerTtl keeps a dropped player's slot for a while, so ann sees bob become inactive
        // and his actor number stays reserved for the rejoin.
        var ann = net.AddInRoom("ann", "R", new Hollowtown.Services.Realtime.RoomOptions { PlayerTtl = 60000 });
        var clock = new ManualTime();
        var bob = net.AddClient("bob", clientTime: clock);
        bob.Client.JoinRoom("R");
        net.PumpUntil(() => bob.Client.InRoom && ann.Events.Has("entered:2"));

        // This clock was handed to bob's client alone, so the jump times him out and leaves ann in
        // the room to observe it.
        clock.Advance(TimeSpan.FromSeconds(120));
        net.PumpUntil(() => bob.Client.State == ClientState.Disconnected && ann.Events.Has("inactive:2"));
        Assert.True(bob.Client.ReconnectAndRejoin());
        // The first join already recorded one "entered:2", so checking that the event exists would
        // pass too early; the wait needs the second.
        net.PumpUntil(() => bob.Client.InRoom && ann.Events.Events.Count(e => e == "entered:2") == 2);
        Assert.Equal(2, bob.Actor);
        Assert.False(ann.Client.CurrentRoom!.GetPlayer(2)!.IsInactive);
    }

    [Fact]
    public void TokenSource_SignsInWhenTheGameGivesOnlyAUserId()
    {
        using var net = new ServiceHarness("in-process");
        // Connecting is held back because the user id and token source must be in place before
        // sign-in starts.
        var ann = net.AddClient("ann", connect: false);
        ann.Client.AuthValues = new AuthenticationValues { UserId = "ann" };
        // No token is set, so the client asks this function for one, passing the user id "ann".
        ann.Client.Settings.TokenSource = id => DevelopmentTokenValidator.CreateToken(ServiceHarness.Key, id);
        ann.Client.ConnectUsingSettings();
        net.PumpUntil(() => ann.Client.IsConnectedAndReady);
        Assert.Equal("ann", ann.Client.AuthValues.UserId);
    }

    [Fact]
    public void StateChanges_FollowTheWayIntoARoomAndOut()
    {
        using var net = new ServiceHarness("in-process");
        var ann = net.AddClient("ann", connect: false);
        var states = new List<ClientState>();
        // The recorder must be registered before connecting, or the first change, to Connecting,
        // would be missed.
        ann.Client.AddCallbackTarget(new StateRecorder(states));
        ann.Client.ConnectUsingSettings();
        net.PumpUntil(() => ann.Client.IsConnectedAndReady);
        ann.Client.JoinOrCreateRoom("R");
        net.PumpUntil(() => ann.Client.InRoom);
        ann.Client.Disconnect();
        net.PumpUntil(() => ann.Client.State == ClientState.Disconnected);
        // The whole list is compared in order, so an extra, repeated or skipped state fails the
        // test as well as a wrong one.
        Assert.Equal(
            [ClientState.Connecting, ClientState.Authenticating, ClientState.ConnectedToMaster, ClientState.Joining, ClientState.Joined,
             ClientState.Disconnecting, ClientState.Disconnected],
            states);
        Assert.Equal(DisconnectCause.DisconnectByClientLogic, ann.Client.DisconnectCause);
        Assert.Null(ann.Client.CurrentRoom);
    }

    private sealed class StateRecorder(List<ClientState> states) : IRealtimeCallbacks
    {
        public void OnStateChanged(ClientState previous, ClientState next) => states.Add(next);
    }
}
