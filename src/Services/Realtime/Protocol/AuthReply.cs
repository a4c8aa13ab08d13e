using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The service's answer to <see cref="AuthRequest"/>, with the region it serves.</summary>
public readonly record struct AuthReply(bool IsAccepted, string UserId, string Region)
{
    public void Write(NetWriter writer)
    {
        writer.WriteBool(IsAccepted);
        writer.WriteString(UserId);
        writer.WriteString(Region);
    }

    public static bool TryRead(NetReader reader, out AuthReply reply)
    {
        reply = default;
        if (!reader.TryReadBool(out var accepted) || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var userId)
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var region))
            return false;
        reply = new AuthReply(accepted, userId, region);
        return true;
    }
}
