namespace Hollowtown.Services.Realtime.Client;

/// <summary>Who the client claims to be: the backend's sign-in token decides the user id on the service.</summary>
public sealed class AuthenticationValues
{
    /// <summary>The id the game expects; the service answers with the id the token was issued for.</summary>
    public string UserId { get; set; } = "";

    public string Token { get; set; } = "";
}
