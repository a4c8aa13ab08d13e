namespace Hollowtown.Services.Backend.Client.Auth;

/// <summary>One provider an account is linked to.</summary>
public sealed record UserInfo(string ProviderId);
