using Hollowtown.Engine;
using LiteNetLib;

namespace Hollowtown.Services.Net.Udp;

/// <summary>Maps our delivery modes and disconnect reasons to LiteNetLib's and back.</summary>
internal static class UdpDelivery
{
    public static DeliveryMethod ToMethod(Delivery delivery) =>
        delivery == Delivery.Sequenced ? DeliveryMethod.Sequenced : DeliveryMethod.ReliableOrdered;

    public static Delivery FromMethod(DeliveryMethod method) =>
        method == DeliveryMethod.Sequenced ? Delivery.Sequenced : Delivery.ReliableOrdered;

    public static NetDisconnectReason FromInfo(DisconnectInfo info) => info.Reason switch
    {
        DisconnectReason.DisconnectPeerCalled => NetDisconnectReason.LocalRequest,
        DisconnectReason.RemoteConnectionClose => NetDisconnectReason.RemoteRequest,
        DisconnectReason.Timeout => NetDisconnectReason.Timeout,
        DisconnectReason.ConnectionFailed or DisconnectReason.ConnectionRejected or DisconnectReason.HostUnreachable
            or DisconnectReason.NetworkUnreachable or DisconnectReason.UnknownHost => NetDisconnectReason.ConnectFailed,
        _ => NetDisconnectReason.RemoteRequest,
    };

    /// <summary>Sends a frame; false (with a warning) when a sequenced one would not fit the path's datagram size.</summary>
    public static bool TrySend(NetPeer peer, byte[] frame, Delivery delivery)
    {
        var method = ToMethod(delivery);
        if (delivery == Delivery.Sequenced && frame.Length > peer.GetMaxSinglePacketSize(method))
        {
            Log.Warning("UdpTransport: a {0}-byte sequenced frame does not fit one datagram", frame.Length);
            return false;
        }
        peer.Send(frame, method);
        return true;
    }

    /// <summary>Copies the packet out so the payload outlives LiteNetLib's pooled reader.</summary>
    public static byte[] TakeFrame(NetPacketReader reader)
    {
        var frame = reader.GetRemainingBytes();
        reader.Recycle();
        return frame;
    }
}
