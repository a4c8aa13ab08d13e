using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>
/// The server half of <see cref="UdpTransport"/>. LiteNetLib's events only queue work on its own threads, which wakes
/// a waiting host at once; the work itself runs in <see cref="Poll"/> on the host's thread.
/// </summary>
public sealed class UdpMessageServer : IMessageServer
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly ConcurrentQueue<Action> inbox = new();
    private readonly AutoResetEvent arrived = new(false);
    private readonly Dictionary<int, UdpConnection> connections = [];

    public UdpMessageServer(int port, TransportSettings settings, IPAddress? bindAddress = null)
    {
        Settings = settings;
        manager = new NetManager(listener) { DisconnectTimeout = settings.DisconnectTimeoutMs, IPv6Enabled = false, UnsyncedEvents = true };
        listener.ConnectionRequestEvent += request =>
        {
            if (manager!.ConnectedPeersCount >= settings.MaxConnections)
                request.Reject();
            else
                request.AcceptIfKey(settings.ProtocolKey);
        };
        listener.PeerConnectedEvent += peer => Enqueue(() => OnPeerConnected(peer));
        listener.PeerDisconnectedEvent += (peer, info) => Enqueue(() => OnPeerDisconnected(peer, info));
        listener.NetworkReceiveEvent += (peer, reader, _, method) =>
        {
            var frame = UdpDelivery.TakeFrame(reader);
            Enqueue(() => OnReceive(peer, frame, method));
        };
        if (!manager.Start(bindAddress ?? IPAddress.Any, IPAddress.IPv6Any, port))
            throw new InvalidOperationException($"Could not listen on UDP port {port}");
    }

    public int Port => manager.LocalPort;

    public TransportSettings Settings { get; }

    public event Action<IConnection>? Connected;
    public event Action<IConnection, NetDisconnectReason>? Disconnected;
    public event ServerMessageHandler? MessageReceived;

    public void Poll()
    {
        var count = inbox.Count;
        for (var i = 0; i < count && inbox.TryDequeue(out var work); i++)
            work();
    }

    public void WaitForEvents(TimeSpan timeout, CancellationToken cancellation)
    {
        if (inbox.IsEmpty)
            WaitHandle.WaitAny([arrived, cancellation.WaitHandle], timeout);
    }

    public void Flush() => manager.TriggerUpdate();

    public void Dispose()
    {
        manager.Stop(true);
        arrived.Dispose();
    }

    private void Enqueue(Action work)
    {
        inbox.Enqueue(work);
        arrived.Set();
    }

    private void OnPeerConnected(NetPeer peer)
    {
        var connection = new UdpConnection(peer, Settings);
        connections[peer.Id] = connection;
        Connected?.Invoke(connection);
    }

    private void OnPeerDisconnected(NetPeer peer, DisconnectInfo info)
    {
        if (connections.Remove(peer.Id, out var connection))
            Disconnected?.Invoke(connection, UdpDelivery.FromInfo(info));
    }

    private void OnReceive(NetPeer peer, byte[] frame, DeliveryMethod method)
    {
        if (!connections.TryGetValue(peer.Id, out var connection))
            return;
        if (MessageFrame.TryOpen(frame, Settings, connection.RemoteAddress, out var channel, out var payload))
            MessageReceived?.Invoke(connection, channel, payload, UdpDelivery.FromMethod(method));
    }
}
