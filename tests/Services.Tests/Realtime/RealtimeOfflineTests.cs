/*
 * Runs the realtime client in offline mode, where one player gets a room, objects and calls with
 * no server behind them. State changes and callbacks are still delivered through Service, so tests
 * call it after each request, while remote calls run on the local object immediately.
 */
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Services.Tests.Realtime;

public sealed class RealtimeOfflineTests
{
    [Fact]
    public void OfflineMode_PlaysInAnOfflineRoomWithoutAServer()
    {
        using var client = new RealtimeClient(new InProcessTransport(), new RealtimeClientSettings()) { Pool = new TestPool() };
        var events = new RecordingCallbacks();
        client.AddCallbackTarget(events);
        // The settings name no server, so an ordinary connect is refused; the offline path below
        // needs none.
        Assert.False(client.ConnectUsingSettings());

        client.OfflineMode = true;
        client.Service();
        Assert.True(client.IsConnectedAndReady);
        Assert.True(client.CreateRoom("OffLine"));
        client.Service();
        Assert.True(client.InRoom && client.IsMasterClient);
        Assert.Equal(["master-server", "created", "joined"], events.Events);

        var view = client.Instantiate("P", default, default)!;
        view.Rpc("Ping", RpcTarget.All, 3);
        view.Rpc("Ping", RpcTarget.MasterClient, 4);
        // With a single player, both All and MasterClient mean the local client, so both calls
        // have run before another Service.
        Assert.Equal([3, 4], ((TestPool)client.Pool!).Live[0].Receiver.Calls.Select(c => (int)c.Args[0]!));

        // Offline mode cannot be switched off during a session. Disconnect has to be requested and
        // then completed by Service, after which the same assignment succeeds.
        Assert.Throws<InvalidOperationException>(() => client.OfflineMode = false);
        client.Disconnect();
        client.Service();
        client.OfflineMode = false;
        Assert.Equal(ClientState.Disconnected, client.State);
    }

    [Fact]
    public void OfflineMode_RefusesNothingForSpeed_SinceFramesMayComeFasterThanRealTime()
    {
        using var client = new RealtimeClient(new InProcessTransport(), new RealtimeClientSettings()) { Pool = new TestPool() };
        client.OfflineMode = true;
        client.Service();
        client.CreateRoom("OffLine");
        client.Service();
        var view = client.Instantiate("P", default, default)!;

        // A thousand calls go out with no Service between them, a burst that must not be turned
        // away for its rate.
        for (var i = 0; i < 1000; i++)
            view.Rpc("Ping", RpcTarget.MasterClient, i);
        client.Service();

        Assert.Equal(1000, ((TestPool)client.Pool!).Live[0].Receiver.Calls.Count);
        Assert.DoesNotContain(FailOnErrorLog.Logs.Lines, line => line.Message.Contains("TooFast"));
    }
}
