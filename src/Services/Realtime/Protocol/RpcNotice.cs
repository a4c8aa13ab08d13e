/*
 * Carries a remote call to a client as sender, view id, method name and arguments, the arguments
 * being a counted list of tagged values.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>A remote call delivered to a client, with the sender the service saw.</summary>
public readonly record struct RpcNotice(int SenderActor, int ViewId, string Method, object?[] Args)
{
    public void Write(NetWriter writer)
    {
        writer.WriteInt32(SenderActor);
        writer.WriteInt32(ViewId);
        writer.WriteString(Method);
        ValueCodec.WriteList(writer, Args);
    }

    public static bool TryRead(NetReader reader, out RpcNotice notice)
    {
        notice = default;
        // Sender and view id must be at least 1 and the method name non-empty. The list reader
        // itself allows 1024 items, so the limit of 16 arguments is applied afterwards.
        if (!reader.TryReadInt32(out var sender) || sender <= 0 || !reader.TryReadInt32(out var viewId) || viewId <= 0
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var method) || method.Length == 0
            || !ValueCodec.TryReadList(reader, out var args) || args.Length > RealtimeLimits.MaxArguments)
            return false;
        notice = new RpcNotice(sender, viewId, method, args);
        return true;
    }
}
