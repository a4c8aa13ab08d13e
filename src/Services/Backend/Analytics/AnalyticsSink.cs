namespace Hollowtown.Services.Backend.Analytics;

/// <summary>One named destination for analytics events; parameters keep the order they are given in.</summary>
public sealed class AnalyticsSink(string name, AnalyticsLog log)
{
    /// <summary>The hosted analytics, whose parameter values are texts.</summary>
    public const string BackendName = "backend";

    /// <summary>The engine's analytics, whose parameter values keep their types.</summary>
    public const string EngineName = "engine";

    public string Name { get; } = name;

    public void LogEvent(string eventName) => log.Write(Name, eventName, null);

    public void LogEvent(string eventName, IEnumerable<KeyValuePair<string, object?>> parameters) => log.Write(Name, eventName, parameters);

    /// <summary>Writes out what was buffered (the game calls it when paused).</summary>
    public void FlushEvents() => log.Flush();
}
