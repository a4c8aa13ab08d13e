/*
 * Carries a client's remote call, with the choice of receivers placed between the method name and
 * the arguments.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A remote call by method name through a view; the target actor matters only for <see cref="RpcTarget.Player"/>.</summary>
public readonly record struct RpcRequest(int ViewId, string Method, RpcTarget Target, int TargetActor, object?[] Args)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(ViewId);
        writer.WriteString(Method);
        writer.WriteByte((byte)Target);
        writer.WriteInt32(TargetActor);
        ValueCodec.WriteList(writer, Args);
    }

    public static bool TryRead(NetReader reader, out RpcRequest request)
    {
        request = default;
        // AllViaServer serves as the upper bound for the target byte, so a new RpcTarget member
        // with a higher value would be refused until this test changes. The target actor may be
        // any number here; the arguments are limited to 16 once the list is read.
        if (!reader.TryReadInt32(out var viewId) || viewId <= 0
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var method) || method.Length == 0
            || !reader.TryReadByte(out var target) || target > (byte)RpcTarget.AllViaServer
            || !reader.TryReadInt32(out var actor) || !ValueCodec.TryReadList(reader, out var args)
            || args.Length > RealtimeLimits.MaxArguments)
            return false;
        request = new RpcRequest(viewId, method, (RpcTarget)target, actor, args);
        return true;
    }
}
