using System.Numerics;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests.Core;

public sealed class RecordingPerformanceAnalytics : IPerformanceAnalytics
{
    public int benchmarks;
    public readonly List<float> averages = [];
    public readonly List<(float Fps, Vector3? Position)> lowFps = [];

    public void PerformanceBenchmark() => benchmarks++;

    public void PerformanceAvarageFps(float averageFps) => averages.Add(averageFps);

    public void PerformanceLowFps(float averageFps, Vector3? position) => lowFps.Add((averageFps, position));
}

public sealed class FakeMapNotices : IVisibilityNotice, IQualityChangeWarning
{
    public int warnings;

    public event Action<bool>? OnVisibilityChange;

    public void ShowWarningChangQuality() => warnings++;

    /// <summary>
    /// Plays the part of the interface showing or hiding its main view; with no subscriber the call
    /// does nothing.
    /// </summary>
    public void ShowMainView(bool visible) => OnVisibilityChange?.Invoke(visible);
}
