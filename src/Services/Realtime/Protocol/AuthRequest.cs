using Hollowtown.Services.Net;

namespace Hollowtown.Services.Realtime.Protocol;

/// <summary>The first message of a session: the backend's token (which fixes the user id) and the display name.</summary>
public readonly record struct AuthRequest(string Token, string NickName)
{
    public void Write(NetWriter writer)
    {
        writer.WriteString(Token);
        writer.WriteString(NickName);
    }

    public static bool TryRead(NetReader reader, out AuthRequest request)
    {
        request = default;
        if (!reader.TryReadString(RealtimeLimits.MaxTokenLength, out var token)
            || !reader.TryReadString(RealtimeLimits.MaxNickNameLength, out var nickName))
            return false;
        request = new AuthRequest(token, nickName);
        return true;
    }
}
