using System.Net;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>The server half of <see cref="UdpTransport"/>; LiteNetLib's events queue until <see cref="Poll"/>.</summary>
public sealed class UdpMessageServer : IMessageServer
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly Dictionary<int, UdpConnection> connections = [];

    public UdpMessageServer(int port, TransportSettings settings, IPAddress? bindAddress = null)
    {
        Settings = settings;
        manager = new NetManager(listener) { DisconnectTimeout = settings.DisconnectTimeoutMs, IPv6Enabled = false };
        listener.ConnectionRequestEvent += request => request.AcceptIfKey(settings.ProtocolKey);
        listener.PeerConnectedEvent += OnPeerConnected;
        listener.PeerDisconnectedEvent += OnPeerDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
        if (!manager.Start(bindAddress ?? IPAddress.Any, IPAddress.IPv6Any, port))
            throw new InvalidOperationException($"Could not listen on UDP port {port}");
    }

    public int Port => manager.LocalPort;

    public TransportSettings Settings { get; }

    public event Action<IConnection>? Connected;
    public event Action<IConnection, NetDisconnectReason>? Disconnected;
    public event ServerMessageHandler? MessageReceived;

    public void Poll() => manager.PollEvents();

    public void Flush() => manager.TriggerUpdate();

    public void Dispose() => manager.Stop(true);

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

    private void OnReceive(NetPeer peer, NetPacketReader reader, byte channelNumber, DeliveryMethod method)
    {
        var frame = UdpDelivery.TakeFrame(reader);
        if (!connections.TryGetValue(peer.Id, out var connection))
            return;
        if (MessageFrame.TryOpen(frame, Settings, connection.RemoteAddress, out var channel, out var payload))
            MessageReceived?.Invoke(connection, channel, payload, UdpDelivery.FromMethod(method));
    }
}
