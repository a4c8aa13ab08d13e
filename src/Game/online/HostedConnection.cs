using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Game.Online;

/// <summary>The network connection to a dedicated server, polled on its own worker so replies arrive while a frame is busy.</summary>
public sealed class HostedConnection : IDisposable
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    private const int PollIntervalMs = 5;

    private readonly Thread poller;
    private volatile bool stopping;

    private HostedConnection(IMessageClient client)
    {
        Client = client;
        poller = new Thread(Poll) { IsBackground = true, Name = "backend connection" };
    }

    public IMessageClient Client { get; }

    /// <summary>Connects, waiting a bounded time; a server that did not answer leaves the connection unconnected, which its users see as failed requests.</summary>
    public static HostedConnection Open(string host, int port)
    {
        var connection = new HostedConnection(new UdpTransport().CreateClient(host, port));
        connection.Client.Connect();
        connection.poller.Start();
        var deadline = DateTime.UtcNow + ConnectTimeout;
        while (connection.Client.State != ClientConnectionState.Connected && DateTime.UtcNow < deadline)
            Thread.Sleep(PollIntervalMs);
        if (connection.Client.State != ClientConnectionState.Connected)
            Log.Error("HostedConnection: the server {0}:{1} did not answer", host, port);
        return connection;
    }

    public void Dispose()
    {
        stopping = true;
        if (poller.IsAlive)
            poller.Join();
        Client.Dispose();
    }

    private void Poll()
    {
        while (!stopping)
        {
            Client.Poll();
            Thread.Sleep(PollIntervalMs);
        }
    }
}
