namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>How the last fetch went and whether the service's values are in force.</summary>
public sealed record ConfigInfo(LastFetchStatus LastFetchStatus, DateTimeOffset? FetchTime, bool IsRemoteActive);
