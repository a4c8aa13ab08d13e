using System.Numerics;

namespace Hollowtown.Game.Core;

/// <summary>The analytics reports of the quality search and the frame-rate checkers.</summary>
public interface IPerformanceAnalytics
{
    void PerformanceBenchmark();

    void PerformanceAvarageFps(float averageFps);

    /// <summary>The position is the local player's, or none when there is no local player.</summary>
    void PerformanceLowFps(float averageFps, Vector3? position);
}
