/*
 * Pairs the code of a refused request with the reason for it, one byte each.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>Tells the sender that a request of his was refused and changed nothing.</summary>
public readonly record struct RefusedNotice(byte RequestOp, Refusal Reason)
{
    public void Write(NetWriter writer)
    {
        writer.WriteByte(RequestOp);
        writer.WriteByte((byte)Reason);
    }

    public static bool TryRead(NetReader reader, out RefusedNotice notice)
    {
        notice = default;
        // The request code is accepted as it comes, but the reason must be a defined Refusal: 1 to
        // 3 pass, 0 or 4 fails.
        if (!reader.TryReadByte(out var op) || !reader.TryReadByte(out var reason) || !Enum.IsDefined((Refusal)reason))
            return false;
        notice = new RefusedNotice(op, (Refusal)reason);
        return true;
    }
}
