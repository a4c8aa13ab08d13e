using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Service;

/// <summary>Encodes a notice once and sends it to one session or to a room's active members.</summary>
internal sealed class RealtimeSender
{
    private readonly NetWriter writer = new(256);

    public void Send(RealtimeSession session, byte op, Action<NetWriter>? write = null, Delivery delivery = Delivery.ReliableOrdered)
    {
        Encode(op, write);
        session.Connection.Send(ServiceChannel.Realtime, writer.Span, delivery);
    }

    public void Broadcast(ServiceRoom room, byte op, Action<NetWriter>? write, RoomMember? except = null,
        Delivery delivery = Delivery.ReliableOrdered)
    {
        Encode(op, write);
        foreach (var member in room.ActiveMembers)
        {
            if (member != except)
                member.Session!.Connection.Send(ServiceChannel.Realtime, writer.Span, delivery);
        }
    }

    private void Encode(byte op, Action<NetWriter>? write)
    {
        writer.Clear();
        writer.WriteByte(op);
        write?.Invoke(writer);
    }
}
