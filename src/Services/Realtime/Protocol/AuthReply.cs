/*
 * Carries the outcome of a login, with both strings written and read whatever the status, so a
 * refusal has the same layout as an acceptance.
 */
using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The service's answer to <see cref="AuthRequest"/>, with the region it serves.</summary>
public readonly record struct AuthReply(TokenStatus Status, string UserId, string Region)
{
    public bool IsAccepted => Status == TokenStatus.Valid;

    public void Write(NetWriter writer)
    {
        writer.WriteByte((byte)Status);
        writer.WriteString(UserId);
        writer.WriteString(Region);
    }

    public static bool TryRead(NetReader reader, out AuthReply reply)
    {
        reply = default;
        // An undefined status byte fails the read. The reply is then only the default value, so
        // check the return value before IsAccepted.
        if (!reader.TryReadByte(out var status) || !Enum.IsDefined((TokenStatus)status)
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var userId)
            || !reader.TryReadString(RealtimeLimits.MaxNameLength, out var region))
            return false;
        reply = new AuthReply((TokenStatus)status, userId, region);
        return true;
    }
}
