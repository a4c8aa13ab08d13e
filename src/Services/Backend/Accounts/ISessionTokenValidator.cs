namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Lets other services (realtime, chat) check the session token a client presents, instead of trusting a claimed name.</summary>
public interface ISessionTokenValidator
{
    bool TryValidate(string? sessionToken, out SessionIdentity identity);
}
