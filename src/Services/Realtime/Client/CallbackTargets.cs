using System.Diagnostics;
using Hollowtown.Engine;

namespace Hollowtown.Services.Realtime.Client;

/// <summary>The registered callback targets; one that throws is logged and the others still hear the event.</summary>
internal sealed class CallbackTargets(TrafficStatistics statistics)
{
    private readonly List<IRealtimeCallbacks> targets = [];

    public void Add(IRealtimeCallbacks target)
    {
        if (!targets.Contains(target))
            targets.Add(target);
    }

    public void Remove(IRealtimeCallbacks target) => targets.Remove(target);

    public void Raise(Action<IRealtimeCallbacks> callback)
    {
        foreach (var target in targets.ToArray())
            Run(() => callback(target));
    }

    /// <summary>Runs one piece of game code at the dispatch boundary, timing it for the statistics.</summary>
    public void Run(Action action)
    {
        var started = Stopwatch.GetTimestamp();
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Exception(e, "RealtimeClient: a callback failed");
        }
        statistics.OnCallback(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
    }
}
