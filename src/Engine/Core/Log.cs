using System.Globalization;

namespace Hollowtown.Engine;

public enum LogLevel { Info, Warning, Error }

/// <summary>Receives every message the game logs; replace it to redirect output.</summary>
public interface ILogHandler
{
    void Write(LogLevel level, string message, Exception? exception);
}

/// <summary>Writes log lines to standard error, which keeps standard output free for scripted runs.</summary>
public sealed class ConsoleLogHandler : ILogHandler
{
    public void Write(LogLevel level, string message, Exception? exception)
    {
        var prefix = level switch { LogLevel.Warning => "[warn] ", LogLevel.Error => "[error] ", _ => "" };
        Console.Error.WriteLine(exception is null ? prefix + message : $"{prefix}{message}\n{exception}");
    }
}

/// <summary>The one log of the process. Messages are formatted with the invariant culture.</summary>
public static class Log
{
    private static readonly Lock gate = new();

    public static ILogHandler Handler { get; set; } = new ConsoleLogHandler();

    /// <summary>Raised after a message was written; scripted runs watch for expected lines here.</summary>
    public static event Action<LogLevel, string>? MessageLogged;

    public static void Info(string format, params object?[] args) => Write(LogLevel.Info, format, args, null);
    public static void Warning(string format, params object?[] args) => Write(LogLevel.Warning, format, args, null);
    public static void Error(string format, params object?[] args) => Write(LogLevel.Error, format, args, null);

    public static void Exception(Exception exception, string? context = null) =>
        Write(LogLevel.Error, context ?? exception.GetType().Name, [], exception);

    public static void Write(LogLevel level, string format, object?[] args, Exception? exception)
    {
        var message = args.Length == 0 ? format : string.Format(CultureInfo.InvariantCulture, format, args);
        lock (gate)
            Handler.Write(level, message, exception);
        MessageLogged?.Invoke(level, message);
    }
}
