namespace Hollowtown.Services.Backend.Accounts;

/// <summary>An account known to this machine's account provider.</summary>
public sealed record LocalAccount(string Subject, string DisplayName);
