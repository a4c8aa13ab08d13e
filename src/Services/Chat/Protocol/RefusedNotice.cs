using Hollowtown.Services.Net;

namespace Hollowtown.Services.Chat.Protocol;

/// <summary>Tells the sender that a request of his was refused and reached nobody; the reason is a short code name.</summary>
public readonly record struct RefusedNotice(byte RequestOp, string Reason)
{
    public const string TooLong = "TooLong";
    public const string TooFast = "TooFast";
    public const string UnknownName = "UnknownName";

    public void Write(NetWriter writer)
    {
        writer.WriteByte(RequestOp);
        writer.WriteString(Reason);
    }

    public static bool TryRead(NetReader reader, out RefusedNotice notice)
    {
        notice = default;
        if (!reader.TryReadByte(out var op) || !reader.TryReadString(ChatLimits.MaxChannelNameLength, out var reason))
            return false;
        notice = new RefusedNotice(op, reason);
        return true;
    }
}
