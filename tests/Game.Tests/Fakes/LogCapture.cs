/*
 * Collects log lines in the order they are written and lets a test search them. TakeError removes
 * an error the test expects, so AssertNoUnexpectedErrors, called afterwards, sees just the ones
 * left over. Lines of other levels stay in the list and do not fail that check.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.Tests.Fakes;

/// <summary>Records the log; an error nobody took with <see cref="TakeError"/> fails the test.</summary>
public sealed class LogCapture : ILogHandler
{
    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// The exception is dropped, so tests can match on the message text alone.
    /// </summary>
    public void Write(LogLevel level, string message, Exception? exception) => Lines.Add((level, message));

    public bool Has(LogLevel level, string text) => Lines.Any(l => l.Level == level && l.Message.Contains(text, StringComparison.Ordinal));

    /// <summary>
    /// Takes the first match only; the same error logged twice needs two calls.
    /// </summary>
    public void TakeError(string text)
    {
        var index = Lines.FindIndex(l => l.Level == LogLevel.Error && l.Message.Contains(text, StringComparison.Ordinal));
        Assert.True(index >= 0, $"expected an error containing \"{text}\"");
        Lines.RemoveAt(index);
    }

    public void AssertNoUnexpectedErrors()
    {
        var errors = Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Message).ToList();
        Assert.True(errors.Count == 0, "unexpected errors: " + string.Join("; ", errors));
    }
}
