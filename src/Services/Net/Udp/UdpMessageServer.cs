using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>
/// The server half of <see cref="UdpTransport"/>. The transport has no threads of its own: the host's thread waits on
/// the socket, reads what arrived, and sends in one go what the services queued, merged into one datagram per
/// client where it fits. The transport's events are kept in order and raised once its own work is done, so a
/// service that disconnects someone while handling a message hears of it after that message, not inside it.
/// </summary>
public sealed class UdpMessageServer : IMessageServer
{
    /// <summary>How often the transport's timers run while nothing is sent (resends, pings, time-outs).</summary>
    private static readonly TimeSpan updateInterval = TimeSpan.FromMilliseconds(15);

    /// <summary>The most time one update tells the transport has passed. After the host stalled, the clients'
    /// datagrams still wait in the socket, so the stall must not count against them as silence.</summary>
    private const float MaxUpdateStepMs = 100f;

    private readonly EventBasedNetListener listener = new();
    private readonly HostDrivenNetManager manager;
    private readonly Queue<Action> arrived = new();
    private readonly Dictionary<int, UdpConnection> connections = [];
    private long lastUpdate;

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
    }

    public int Port => manager.LocalPort;

    public TransportSettings Settings { get; }

    public event Action<IConnection>? Connected;
    public event Action<IConnection, NetDisconnectReason>? Disconnected;
    public event ServerMessageHandler? MessageReceived;

    public void Poll()
    {
        manager.PollEvents();
        if (Stopwatch.GetElapsedTime(lastUpdate) >= updateInterval)
            Update();
        while (arrived.TryDequeue(out var work))
            work();
    }

    public void WaitForEvents(TimeSpan timeout, CancellationToken cancellation)
    {
        if (arrived.Count > 0 || cancellation.IsCancellationRequested)
            return;
        // the timers are due again within an update interval, and a stop is seen at the latest then
        var untilUpdate = updateInterval - Stopwatch.GetElapsedTime(lastUpdate);
        manager.WaitForDatagram(untilUpdate < timeout ? untilUpdate : timeout);
    }

    public void Flush() => Update();

    public void Dispose() => manager.Stop(true);

    private void Update()
    {
        var now = Stopwatch.GetTimestamp();
        manager.ManualUpdate(MathF.Min((float)Stopwatch.GetElapsedTime(lastUpdate, now).TotalMilliseconds, MaxUpdateStepMs));
        lastUpdate = now;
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
