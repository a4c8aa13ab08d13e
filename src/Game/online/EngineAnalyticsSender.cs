using Hollowtown.Services.Backend;

namespace Hollowtown.Game.Online;

/// <summary>The engine's analytics, which takes the parameter values as they are.</summary>
public static class EngineAnalyticsSender
{
    /// <summary>Without a backend there is nowhere to send it, and the game goes on.</summary>
    public static void SendEvent(string name, IReadOnlyList<KeyValuePair<string, object>>? parameters = null)
    {
        if (!BackendApp.IsInstalled)
            return;
        if (parameters is null || parameters.Count == 0)
            BackendApp.EngineAnalytics.LogEvent(name);
        else
            BackendApp.EngineAnalytics.LogEvent(name, parameters.Select(p => new KeyValuePair<string, object?>(p.Key, p.Value)));
    }

    /// <summary>Writes out the queued events at once (the application is being paused).</summary>
    public static void FlushEvents()
    {
        if (BackendApp.IsInstalled)
            BackendApp.EngineAnalytics.FlushEvents();
    }
}
