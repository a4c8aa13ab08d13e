using Hollowtown.Services.Net;

namespace Hollowtown.Services.Backend.Accounts;

/// <summary>
/// Lets the realtime and chat services accept backend session tokens. They know a player by his nickname, so the
/// user id given is the nickname the account holds now (its backend id while it has none).
/// </summary>
public sealed class RealtimeTokenValidator(ISessionTokenValidator sessions) : ITokenValidator
{
    public TokenStatus Validate(string token, out string userId)
    {
        userId = "";
        if (!sessions.TryValidate(token, out var identity))
            return TokenStatus.Invalid;
        userId = identity.Nickname.Length > 0 ? identity.Nickname : identity.UserId;
        return TokenStatus.Valid;
    }
}
