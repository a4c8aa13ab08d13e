/*
 * Connects to one server over UDP and exchanges framed messages with it. Connect opens the socket
 * and sets the state to Connecting; the LiteNetLib handlers then move it to Connected or back to
 * Disconnected. LiteNetLib queues its events until Poll, so the caller must keep polling, and the
 * public events are raised on the polling thread.
 */
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>The client half of <see cref="UdpTransport"/>.</summary>
public sealed class UdpMessageClient : IMessageClient
{
    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly string host;
    private readonly int port;
    private NetPeer? peer;
    private volatile ClientConnectionState state;

    public UdpMessageClient(string host, int port, TransportSettings settings)
    {
        this.host = host;
        this.port = port;
        Settings = settings;
        manager = new NetManager(listener) { DisconnectTimeout = settings.DisconnectTimeoutMs, IPv6Enabled = false };
        listener.PeerConnectedEvent += OnPeerConnected;
        listener.PeerDisconnectedEvent += OnPeerDisconnected;
        listener.NetworkReceiveEvent += OnReceive;
    }

    public ClientConnectionState State => state;

    public int RoundTripMs => peer?.RoundTripTime ?? 0;

    public TransportSettings Settings { get; }

    public event Action? Connected;
    public event Action<NetDisconnectReason>? Disconnected;
    public event ClientMessageHandler? MessageReceived;

    public void Connect()
    {
        if (state != ClientConnectionState.Disconnected)
            throw new InvalidOperationException("The client is already connecting or connected");
        // The socket stays open after a disconnect, so a later Connect reuses it.
        if (!manager.IsRunning && !manager.Start())
            throw new InvalidOperationException("Could not open a UDP socket");
        state = ClientConnectionState.Connecting;
        peer = manager.Connect(host, port, Settings.ProtocolKey);
        // No peer came back, so the state is reset to let Connect be called again.
        if (peer is null)
            state = ClientConnectionState.Disconnected;
    }

    public bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery)
    {
        // Read once, so the null check and the send use the same peer even if a disconnect clears
        // the field between.
        var current = peer;
        if (state != ClientConnectionState.Connected || current is null || !MessageFrame.CanSend(payload, delivery, Settings))
            return false;
        return UdpDelivery.TrySend(current, MessageFrame.Build(channel, payload), delivery);
    }

    public void Poll() => manager.PollEvents();

    public void Flush() => manager.TriggerUpdate();

    public void Disconnect() => peer?.Disconnect();

    public void Dispose() => manager.Stop(true);

    private void OnPeerConnected(NetPeer connected)
    {
        state = ClientConnectionState.Connected;
        Connected?.Invoke();
    }

    private void OnPeerDisconnected(NetPeer disconnected, DisconnectInfo info)
    {
        // State and peer are cleared before the event, so a handler may call Connect at once
        // without its new peer being overwritten.
        state = ClientConnectionState.Disconnected;
        peer = null;
        Disconnected?.Invoke(UdpDelivery.FromInfo(info));
    }

    private void OnReceive(NetPeer sender, NetPacketReader reader, byte channelNumber, DeliveryMethod method)
    {
        // Taken before the check, so the reader is recycled even when the frame is refused.
        var frame = UdpDelivery.TakeFrame(reader);
        if (MessageFrame.TryOpen(frame, Settings, "server", out var channel, out var payload))
            MessageReceived?.Invoke(channel, payload, UdpDelivery.FromMethod(method));
    }
}
