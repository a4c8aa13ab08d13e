using Hollowtown.Services.Net;
using Hollowtown.Services.Realtime.Protocol;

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

    /// <summary>Logs the refusal and tells the sender, so a refused request is never a silent drop.</summary>
    public void Refuse(RealtimeSession session, byte requestOp, Refusal reason, string format, params object?[] args)
    {
        Hollowtown.Engine.Log.Warning(format, args);
        Send(session, RealtimeOp.RefusedNotice, new RefusedNotice(requestOp, reason).Write);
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
