/*
 * Runs the service behind a real UDP server and drives both ends of the network from one
 * background thread. That thread polls the host and all net clients about once a millisecond,
 * while the test thread adds clients, restarts and disposes. The lock pollGate keeps the two
 * apart: host and netClients may only be changed under it while the thread runs. Waiting for
 * network progress must happen outside the lock, or the thread could not poll.
 */
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Service;
using Hollowtown.Services.Backend.Transport;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Services.Tests.Backend.Contract;

/// <summary>The service behind a service host on a UDP server on 127.0.0.1, its clients connected over the network transport, all polled by one pump thread.</summary>
public sealed class HostedHarness : IBackendHarness
{
    private const string Loopback = "127.0.0.1";

    private readonly TempFolder folder = new();
    private readonly UdpTransport transport = new();
    private ServiceHost host;
    private readonly Lock pollGate = new();
    private readonly List<IMessageClient> netClients = [];
    private readonly List<TestClient> clients = [];
    private readonly Thread pump;
    /// <summary>
    /// Volatile because the pump thread reads it without taking the lock.
    /// </summary>
    private volatile bool stopping;
    private BackendEndpoint endpoint;

    public HostedHarness()
    {
        Provider = new LocalAccountProvider(Path.Combine(folder.Path, "device"));
        (Service, host, endpoint) = Start();
        // Started last, since it polls the host as soon as it runs. A background thread does not
        // keep the test process alive.
        pump = new Thread(Pump) { IsBackground = true, Name = "hosted backend pump" };
        pump.Start();
    }

    public BackendService Service { get; private set; }

    public LocalAccountProvider Provider { get; }

    public TestClient Connect()
    {
        var netClient = transport.CreateClient(Loopback, host.Server.Port);
        lock (pollGate)
        {
            netClients.Add(netClient);
            netClient.Connect();
        }
        // Waits without the lock and with an empty tick, because the pump thread does the polling
        // that completes the connection.
        Engine.Tests.Pump.TickUntilReal(() => netClient.State == ClientConnectionState.Connected, () => { }, "connected to the hosted backend");
        var client = new TestClient(settings => new BackendClient(new NetBackendLink(netClient), settings));
        clients.Add(client);
        return client;
    }

    public void Restart()
    {
        CloseClients();
        // Held across the whole swap, so the pump never polls a disposed host or one half
        // replaced.
        lock (pollGate)
        {
            endpoint.Dispose();
            host.Dispose();
            Service.Dispose();
            (Service, host, endpoint) = Start();
        }
    }

    public void Dispose()
    {
        CloseClients();
        stopping = true;
        // The pump has to stop before the host it polls is disposed below.
        pump.Join(TimeSpan.FromSeconds(5));
        endpoint.Dispose();
        host.Dispose();
        Service.Dispose();
        Provider.Dispose();
        folder.Dispose();
    }

    // a restart brings up a new server too, as a restarted host process would
    private (BackendService, ServiceHost, BackendEndpoint) Start()
    {
        var service = new BackendService(ServiceSettings.For(Path.Combine(folder.Path, "service"), Provider));
        // Port 0 lets the system choose a free port. It can change on a restart, so Connect reads
        // it from the host each time.
        var serviceHost = new ServiceHost(transport.Listen(0));
        var backend = new BackendEndpoint(service, transport.Settings);
        serviceHost.Add(backend);
        return (service, serviceHost, backend);
    }

    private void Pump()
    {
        while (!stopping)
        {
            lock (pollGate)
            {
                host.Poll();
                foreach (var client in netClients)
                    client.Poll();
            }
            Thread.Sleep(1);
        }
    }

    private void CloseClients()
    {
        // The test clients go first, while their net clients are still connected and polled.
        foreach (var client in clients)
            client.Dispose();
        clients.Clear();
        lock (pollGate)
        {
            foreach (var netClient in netClients)
            {
                netClient.Disconnect();
                netClient.Dispose();
            }
            netClients.Clear();
        }
    }
}
