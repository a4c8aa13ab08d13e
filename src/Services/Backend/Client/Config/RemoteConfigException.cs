namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>A fetch of the remote configuration that failed.</summary>
public sealed class RemoteConfigException(string reason) : Exception($"Remote configuration fetch failed: {reason}");
