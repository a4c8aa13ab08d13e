namespace Hollowtown.Game.Core;

/// <summary>The session before sign-in: no account.</summary>
public sealed class SignedOutSession : IAccountSession
{
    public string UserId => "";

    public string UserName => "";
}
