/*
 * Tests that a client connection survives a network cut. The constructor starts a real backend on
 * a UDP port and a thread that polls it; the test connects through a relay, cuts it, writes,
 * restores it and reads the value back. Dispose stops the thread before tearing down what it uses.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game;
using Hollowtown.Game.Online;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Desktop.Tests.Multiplayer;

/// <summary>The game's connection to a dedicated server's backend on 127.0.0.1, through a relay that can lose the network.</summary>
public sealed class HostedConnectionTests : IDisposable
{
    // a short timeout, so the test need not wait the game's five seconds to notice the cut
    private static readonly TransportSettings transport = new() { DisconnectTimeoutMs = 1000 };

    /// <summary>
    /// A fresh folder for each test instance, so no stored data carries over; Dispose deletes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("hollowtown-hosted-").FullName;
    private readonly BackendService service;
    private readonly ServiceHost host;
    private readonly Thread pump;
    /// <summary>
    /// Written by the test thread and read by the pump thread, so it is volatile for the loop to
    /// see the change.
    /// </summary>
    private volatile bool stopping;

    public HostedConnectionTests()
    {
        var content = Path.Combine(ContentLoader.Root, GameContent.BackendFolder);
        service = new BackendService(new BackendServiceSettings
        {
            DataFolder = Path.Combine(folder, "service"),
            RulesFile = Path.Combine(content, BackendServiceSettings.RulesFileName),
            RemoteConfigFile = Path.Combine(content, BackendServiceSettings.RemoteConfigFileName),
        });
        // Port 0 lets the system pick a free port, which the relay then reads from
        // host.Server.Port.
        host = new ServiceHost(new UdpTransport(transport).Listen(0));
        host.Add(new BackendEndpoint(service, transport));
        pump = new Thread(PollHost) { IsBackground = true, Name = "hosted backend pump" };
        // Started last, because the thread polls the host at once and the endpoint must already be
        // added.
        pump.Start();
    }

    [Fact]
    public async Task AfterTheNetworkDrops_TheConnectionComesBack_AndAWriteMadeWhileItWasDownIsStored()
    {
        using var relay = new UdpRelay(host.Server.Port);
        using var connection = HostedConnection.Open("127.0.0.1", relay.Port, transport);
        // Dispatch runs callbacks directly on the calling thread.
        using var client = new BackendClient(new NetBackendLink(connection.Client), new BackendClientSettings { Dispatch = action => action() });
        var user = await client.Auth.SignInAnonymouslyAsync();
        var name = client.Database.GetReference($"users/{user.UserId}/username");

        relay.CutAll();
        // The write must start after the client has noticed the cut, or it would not test a write
        // made while disconnected.
        await Pump.TickUntilRealAsync(() => connection.Client.State != ClientConnectionState.Connected, () => { }, "the cut noticed");
        // Not awaited yet: the task is kept and awaited after the connection is back.
        var write = name.SetValueAsync("kept");
        relay.RestoreAll();
        await Pump.TickUntilRealAsync(() => connection.Client.State == ClientConnectionState.Connected, () => { }, "connected again");
        await write.WaitAsync(Pump.RealWorkLimit);

        Assert.Equal("kept", (await name.GetValueAsync()).Value);
        // The same user is still signed in after the reconnect.
        Assert.Equal(user.UserId, client.Auth.CurrentUser?.UserId);
    }

    public void Dispose()
    {
        stopping = true;
        // The join comes first so that the host is not disposed during a poll; the folder goes
        // last, after the service that keeps its data there.
        pump.Join();
        host.Dispose();
        service.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private void PollHost()
    {
        while (!stopping)
        {
            host.Poll();
            Thread.Sleep(1);
        }
    }
}
