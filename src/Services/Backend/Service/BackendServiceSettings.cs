namespace Hollowtown.Services.Backend.Service;

/// <summary>Where the service keeps its data and finds its rules and configuration, and whom it trusts to vouch for identities.</summary>
public sealed record BackendServiceSettings
{
    public const string RulesFileName = "database-rules.json";
    public const string RemoteConfigFileName = "remote-config.json";

    public required string DataFolder { get; init; }

    /// <summary>A shared PostgreSQL database instead of the SQLite file in the data folder; several nodes may use one.</summary>
    public Storage.PostgresAddress? Database { get; init; }
    public required string RulesFile { get; init; }
    public required string RemoteConfigFile { get; init; }

    /// <summary>Public keys (SubjectPublicKeyInfo) of the account providers whose identity tokens are accepted.</summary>
    public IReadOnlyList<byte[]> TrustedProviderKeys { get; init; } = [];

    /// <summary>The width in levels of the ranking tree's top ranges, times three; the game reads the tree with the same value.</summary>
    public int RankingTopWidth { get; init; } = Data.RankingTreeLayout.DefaultTopWidth;

    /// <summary>A damaged database file is kept aside and an empty one started, instead of failing the start.</summary>
    public bool SetAsideDamagedDatabase { get; init; }

    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;

    /// <summary>How long a session token is good for after it was issued; signing in again gives a new one.</summary>
    public TimeSpan SessionLifetime { get; init; } = TimeSpan.FromDays(30);
}
