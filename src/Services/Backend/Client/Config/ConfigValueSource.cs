namespace Hollowtown.Services.Backend.Client.Config;

/// <summary>Where a configuration value came from: nowhere (a fixed empty value), a registered default, or the service.</summary>
public enum ConfigValueSource
{
    Static,
    Default,
    Remote,
}
