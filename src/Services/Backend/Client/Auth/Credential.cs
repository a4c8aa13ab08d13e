namespace Hollowtown.Services.Backend.Client.Auth;

/// <summary>Proof of an identity from an account provider, to sign in, link or re-authenticate with.</summary>
public sealed record Credential(string ProviderId, string IdToken)
{
    /// <summary>A credential from an identity token of this machine's account provider.</summary>
    public static Credential FromLocalAccount(string idToken) => new(Accounts.LocalAccountProvider.ProviderId, idToken);
}
