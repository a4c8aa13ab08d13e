/*
 * Wraps one LiteNetLib peer so the server can frame and send payloads to it, refusing them unless
 * the peer is connected.
 */
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>The server's view of one UDP client.</summary>
internal sealed class UdpConnection(NetPeer peer, TransportSettings settings) : IConnection
{
    public int Id => peer.Id;

    /// <summary>
    /// Formatted once, since the server passes it along with each frame it opens.
    /// </summary>
    public string RemoteAddress { get; } = peer.ToString();

    public bool Send(byte channel, ReadOnlySpan<byte> payload, Delivery delivery)
    {
        if (peer.ConnectionState != ConnectionState.Connected || !MessageFrame.CanSend(payload, delivery, settings))
            return false;
        return UdpDelivery.TrySend(peer, MessageFrame.Build(channel, payload), delivery);
    }

    public void Disconnect() => peer.Disconnect();
}
