using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Puts itself in front of the log's handler and passes every message on unchanged.</summary>
public sealed class GameLogHandler : ILogHandler
{
    private readonly ILogHandler defaultLogHandler;

    public GameLogHandler()
    {
        defaultLogHandler = Log.Handler;
        Log.Handler = this;
    }

    public void Write(LogLevel level, string message, Exception? exception) => defaultLogHandler.Write(level, message, exception);
}
