namespace Hollowtown.Services.Backend.Client.Auth;

/// <summary>The signed-in account. A guest has no providers.</summary>
public sealed class BackendUser
{
    private readonly BackendAuth auth;

    internal BackendUser(BackendAuth auth, string userId, IReadOnlyList<UserInfo> providerData)
    {
        this.auth = auth;
        UserId = userId;
        ProviderData = providerData;
    }

    public string UserId { get; }

    public IReadOnlyList<UserInfo> ProviderData { get; internal set; }

    public bool IsAnonymous => ProviderData.Count == 0;

    /// <summary>Links an identity to this account; code 10 (<c>CredentialAlreadyInUse</c>) when another account holds it.</summary>
    public Task LinkWithCredentialAsync(Credential credential) => auth.LinkAsync(this, credential);

    /// <summary>Proves again that the player owns this account, before a sensitive step.</summary>
    public Task ReauthenticateAsync(Credential credential) => auth.ReauthenticateAsync(credential);

    /// <summary>Deletes the account and signs out. Its database nodes are removed by the caller beforehand.</summary>
    public Task DeleteAsync() => auth.DeleteAsync(this);
}
