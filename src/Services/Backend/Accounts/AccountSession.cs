namespace Hollowtown.Services.Backend.Accounts;

/// <summary>A signed-in account: its user id, the session token to present to other services, and its provider ids.</summary>
public sealed record AccountSession(string UserId, string SessionToken, IReadOnlyList<string> Providers);
