using Hollowtown.Engine;
using Hollowtown.Services.Net;
using Hollowtown.Services.Net.Udp;

namespace Hollowtown.Game.Online;

/// <summary>
/// The network connection to a dedicated server, polled on its own worker so replies arrive while a frame is busy.
/// A lost or refused connection is tried again, waiting twice as long after each failed attempt.
/// </summary>
public sealed class HostedConnection : IDisposable
{
    public static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(5);
    public static readonly TimeSpan FirstRetryDelay = TimeSpan.FromSeconds(1);
    public static readonly TimeSpan LongestRetryDelay = TimeSpan.FromSeconds(30);
    private const int PollIntervalMs = 5;

    private readonly Thread poller;
    private readonly string host;
    private readonly int port;
    private TimeSpan retryDelay = FirstRetryDelay;
    private DateTime nextAttempt = DateTime.MaxValue;
    private bool wasConnected;
    private volatile bool stopping;

    private HostedConnection(IMessageClient client, string host, int port)
    {
        Client = client;
        this.host = host;
        this.port = port;
        client.Connected += OnConnected;
        client.Disconnected += OnDisconnected;
        poller = new Thread(Poll) { IsBackground = true, Name = "backend connection" };
    }

    public IMessageClient Client { get; }

    /// <summary>Connects, waiting a bounded time; a server that did not answer leaves the connection trying again, which its users see as failed requests meanwhile.</summary>
    public static HostedConnection Open(string host, int port, TransportSettings? transport = null)
    {
        var connection = new HostedConnection(new UdpTransport(transport).CreateClient(host, port), host, port);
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
        Client.Connected -= OnConnected;
        Client.Disconnected -= OnDisconnected;
        Client.Dispose();
    }

    // the client raises its events from Poll, so these run on the poller like the attempts they schedule
    private void OnConnected()
    {
        if (wasConnected)
            Log.Info("HostedConnection: connected to the server {0}:{1} again", host, port);
        wasConnected = true;
        retryDelay = FirstRetryDelay;
        nextAttempt = DateTime.MaxValue;
    }

    private void OnDisconnected(NetDisconnectReason reason)
    {
        if (stopping)
            return;
        if (wasConnected && retryDelay == FirstRetryDelay)
            Log.Warning("HostedConnection: the connection to the server {0}:{1} was lost ({2}); trying again", host, port, reason);
        nextAttempt = DateTime.UtcNow + retryDelay;
        retryDelay = TimeSpan.FromTicks(Math.Min(retryDelay.Ticks * 2, LongestRetryDelay.Ticks));
    }

    private void Poll()
    {
        while (!stopping)
        {
            Client.Poll();
            if (Client.State == ClientConnectionState.Disconnected && DateTime.UtcNow >= nextAttempt)
                TryAgain();
            Thread.Sleep(PollIntervalMs);
        }
    }

    private void TryAgain()
    {
        nextAttempt = DateTime.MaxValue;
        try
        {
            Client.Connect();
        }
        catch (InvalidOperationException e)
        {
            Log.Exception(e, "HostedConnection: could not try the server again");
        }
        // an attempt that could not even start raises no event, so it is scheduled here
        if (Client.State == ClientConnectionState.Disconnected && nextAttempt == DateTime.MaxValue)
            OnDisconnected(NetDisconnectReason.ConnectFailed);
    }
}
