namespace Hollowtown.Engine.Tests;

/// <summary>Collects log lines; a test that expects an error or warning asserts it, any other error fails the test.</summary>
public sealed class LogCapture : ILogHandler
{
    private readonly List<(LogLevel Level, string Message)> lines = [];

    public IReadOnlyList<(LogLevel Level, string Message)> Lines => lines;

    public void Write(LogLevel level, string message, Exception? exception)
    {
        lock (lines)
            lines.Add((level, exception is null ? message : $"{message}: {exception.Message}"));
    }

    /// <summary>The newest messages, oldest first.</summary>
    public string[] Last(int count)
    {
        lock (lines)
            return [.. lines.TakeLast(count).Select(l => l.Message)];
    }

    public bool Contains(LogLevel level, string fragment)
    {
        lock (lines)
            return lines.Any(l => l.Level == level && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>Forgets the errors a test expected, so they do not fail it.</summary>
    public void Expect(string fragment)
    {
        lock (lines)
            lines.RemoveAll(l => l.Level == LogLevel.Error && l.Message.Contains(fragment, StringComparison.Ordinal));
    }

    public IEnumerable<string> Errors
    {
        get
        {
            lock (lines)
                return lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToArray();
        }
    }
}
