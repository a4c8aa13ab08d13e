namespace Hollowtown.Services.Backend.Accounts;

/// <summary>The signed-in player behind a session token: his user id and his current nickname (empty when he has none).</summary>
public sealed record SessionIdentity(string UserId, string Nickname);
