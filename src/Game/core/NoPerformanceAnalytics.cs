using System.Numerics;

namespace Hollowtown.Game.Core;

/// <summary>Drops the reports while no analytics service is installed.</summary>
public sealed class NoPerformanceAnalytics : IPerformanceAnalytics
{
    public void PerformanceBenchmark()
    {
    }

    public void PerformanceAvarageFps(float averageFps)
    {
    }

    public void PerformanceLowFps(float averageFps, Vector3? position)
    {
    }
}
