namespace Hollowtown.Services.Backend.Accounts;

/// <summary>Who an account provider vouches for: its issuer id and the account's subject id there.</summary>
public sealed record IdentityClaims(string Issuer, string Subject, string DisplayName);
