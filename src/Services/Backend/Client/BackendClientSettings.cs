using Hollowtown.Engine;

namespace Hollowtown.Services.Backend.Client;

/// <summary>How a backend client delivers events, where it keeps its session, and how long it waits.</summary>
public sealed record BackendClientSettings
{
    /// <summary>Runs listener and account events on the game's main thread.</summary>
    public Action<Action> Dispatch { get; init; } = MainThread.Post;

    /// <summary>File for the signed-in session, so a guest stays himself across starts; null keeps it in memory only.</summary>
    public string? SessionFile { get; init; }

    public TimeSpan RequestTimeout { get; init; } = BackendChannel.DefaultTimeout;

    public Func<DateTimeOffset> Clock { get; init; } = () => DateTimeOffset.UtcNow;
}
