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

public sealed class FakeMapNotices : IActiveGameSceneNotice, IQualityChangeNotice, IVisibilityNotice, IQualityChangeWarning
{
    public int warnings;

    public event Action<SceneName>? OnActiveGameSceneChange;

    public event Action<int>? OnQualityChanged;

    public event Action<bool>? OnVisibilityChange;

    public int Listeners => (OnActiveGameSceneChange?.GetInvocationList().Length ?? 0) + (OnQualityChanged?.GetInvocationList().Length ?? 0);

    public void ShowWarningChangQuality() => warnings++;

    public void ChangeActiveScene(SceneName scene) => OnActiveGameSceneChange?.Invoke(scene);

    public void PickQuality(int level) => OnQualityChanged?.Invoke(level);

    public void ShowMainView(bool visible) => OnVisibilityChange?.Invoke(visible);
}
