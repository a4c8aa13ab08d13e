using System.Collections.Concurrent;
using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>
/// The server half of <see cref="UdpTransport"/>. The host's thread drives the transport: it waits on the socket,
/// reads what arrived, and sends in one go what the services queued, merged into one datagram per client where it
/// fits. The transport's events are kept in order and raised once its own work is done, so a service that disconnects
/// someone while handling a message hears of it after that message, not inside it. Only while the host is stuck (a
/// slow call inside a service) does a keeper thread take over the transport's reading and timers, so the clients'
/// connections are answered and kept meanwhile; what arrives waits for the host.
/// </summary>
public sealed class UdpMessageServer : IMessageServer
{
    /// <summary>How often the transport's timers run while nothing is sent (resends, pings, time-outs).</summary>
    private static readonly TimeSpan updateInterval = TimeSpan.FromMilliseconds(15);

    /// <summary>The most time one update tells the transport has passed. After the host stalled, the clients'
    /// datagrams still wait in the socket, so the stall must not count against them as silence.</summary>
    private const float MaxUpdateStepMs = 100f;

    /// <summary>How long the host may leave the transport alone before the timer keeps it going.</summary>
    private static readonly TimeSpan stallAfter = TimeSpan.FromMilliseconds(100);

    private readonly EventBasedNetListener listener = new();
    private readonly HostDrivenNetManager manager;
    private readonly ConcurrentQueue<Action> arrived = new();
    private readonly Dictionary<int, UdpConnection> connections = [];
    private readonly Lock gate = new();
    private readonly Thread keeper;
    private readonly ManualResetEvent stopping = new(false);
    private long lastUpdate;
    private bool disposed;

    public UdpMessageServer(int port, TransportSettings settings, IPAddress? bindAddress = null)
    {
        Settings = settings;
        manager = new HostDrivenNetManager(listener) { DisconnectTimeout = settings.DisconnectTimeoutMs, IPv6Enabled = false };
        listener.ConnectionRequestEvent += request =>
        {
            if (manager.ConnectedPeersCount >= settings.MaxConnections)
                request.Reject();
            else
                request.AcceptIfKey(settings.ProtocolKey);
        };
        listener.PeerConnectedEvent += peer => arrived.Enqueue(() => OnPeerConnected(peer));
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            var reason = UdpDelivery.FromInfo(info);
            arrived.Enqueue(() => OnPeerDisconnected(peer, reason));
        };
        listener.NetworkReceiveEvent += (peer, reader, _, method) =>
        {
            var frame = UdpDelivery.TakeFrame(reader);
            arrived.Enqueue(() => OnReceive(peer, frame, method));
        };
        if (!manager.StartInManualMode(bindAddress ?? IPAddress.Any, IPAddress.IPv6Any, port))
            throw new InvalidOperationException($"Could not listen on UDP port {port}");
        lastUpdate = Stopwatch.GetTimestamp();
        // a thread of its own that sleeps between looks: a pool timer wakes the pool's workers, which spin each time
        keeper = new Thread(KeepGoing) { IsBackground = true, Name = "UDP server keeper" };
        keeper.Start();
    }

    public int Port => manager.LocalPort;

    public TransportSettings Settings { get; }

    public event Action<IConnection>? Connected;
    public event Action<IConnection, NetDisconnectReason>? Disconnected;
    public event ServerMessageHandler? MessageReceived;

    public void Poll()
    {
        lock (gate)
        {
            manager.PollEvents();
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref lastUpdate)) >= updateInterval)
                Update();
        }
        while (arrived.TryDequeue(out var work))
            work();
    }

    public void WaitForEvents(TimeSpan timeout, CancellationToken cancellation)
    {
        if (!arrived.IsEmpty || cancellation.IsCancellationRequested)
            return;
        // the timers are due again within an update interval, and a stop is seen at the latest then
        var untilUpdate = updateInterval - Stopwatch.GetElapsedTime(Volatile.Read(ref lastUpdate));
        manager.WaitForDatagram(untilUpdate < timeout ? untilUpdate : timeout);
    }

    public void Flush()
    {
        lock (gate)
            Update();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        stopping.Set();
        keeper.Join();
        stopping.Dispose();
        lock (gate)
            manager.Stop(true);
    }

    /// <summary>Runs the transport's reading and timers for a host that has not for a while; never beside the host.</summary>
    private void KeepGoing()
    {
        while (!stopping.WaitOne(stallAfter))
        {
            if (Stopwatch.GetElapsedTime(Volatile.Read(ref lastUpdate)) < stallAfter || !gate.TryEnter())
                continue;
            try
            {
                manager.PollEvents();
                Update();
            }
            finally
            {
                gate.Exit();
            }
        }
    }

    private void Update()
    {
        var now = Stopwatch.GetTimestamp();
        manager.ManualUpdate(MathF.Min((float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds, MaxUpdateStepMs));
        Volatile.Write(ref lastUpdate, now);
    }

    private void OnPeerConnected(NetPeer peer)
    {
        var connection = new UdpConnection(peer, Settings);
        connections[peer.Id] = connection;
        Connected?.Invoke(connection);
    }

    private void OnPeerDisconnected(NetPeer peer, NetDisconnectReason reason)
    {
        if (connections.Remove(peer.Id, out var connection))
            Disconnected?.Invoke(connection, reason);
    }

    private void OnReceive(NetPeer peer, byte[] frame, DeliveryMethod method)
    {
        if (!connections.TryGetValue(peer.Id, out var connection))
            return;
        if (MessageFrame.TryOpen(frame, Settings, connection.RemoteAddress, out var channel, out var payload))
            MessageReceived?.Invoke(connection, channel, payload, UdpDelivery.FromMethod(method));
    }
}
