using System.Collections.Concurrent;
using Hollowtown.Engine;

namespace Hollowtown.Services.Tests.Net;

/// <summary>Keeps the log lines written while it is alive; tests that expect a warning assert it here.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Message)> lines = new();

    public LogCapture() => Log.MessageLogged += Keep;

    public bool HasWarning(string part) => lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains(part, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= Keep;

    private void Keep(LogLevel level, string message) => lines.Enqueue((level, message));
}
