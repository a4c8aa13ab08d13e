using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// Lets the realtime and chat services accept backend session tokens. The user id given is the account's own id,
/// never its nickname, which a player chooses and changes.
/// </summary>
public sealed class RealtimeTokenValidator(ISessionTokenValidator sessions) : ITokenValidator
{
    public TokenStatus Validate(string token, out string userId)
    {
        userId = "";
        if (!sessions.TryValidate(token, out var identity))
            return TokenStatus.Invalid;
        userId = identity.UserId;
        return TokenStatus.Valid;
    }
}
