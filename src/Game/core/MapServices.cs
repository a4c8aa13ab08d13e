using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>
/// What the quality, light and audio components reach in the running map. The district manager, the game scene
/// root and the HUD effects register themselves while they live; each is none outside a map.
/// </summary>
public static class MapServices
{
    public static IActiveGameSceneNotice? GameScenes { get; set; }

    /// <summary>The engine's active scene as a scene name.</summary>
    public static SceneName ActiveScene => SceneNamesConverter.GetSceneName(SceneManager.GetActiveScene().Name);

    public static IQualityChangeNotice? GameRoot { get; set; }

    public static IQualityChangeWarning? QualityWarning { get; set; }

    /// <summary>The local player's position, or none while there is no local player.</summary>
    public static Func<Vector3?> LocalPlayerPosition { get; set; } = NoPosition;

    public static IPerformanceAnalytics Analytics { get; private set; } = new NoPerformanceAnalytics();

    internal static void Install(IPerformanceAnalytics analytics) => Analytics = analytics;

    private static Vector3? NoPosition() => null;
}
