using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The map's performance watch: the first-visit quality search, the average and low frame-rate reports, and the
/// navigation system's settings.
/// </summary>
internal static class MapPerformanceBuilder
{
    public static void Build(Transform root)
    {
        var search = new GameObject("AdaptivePerformance", root);
        var service = search.AddComponent<AdaptivePerformanceService>();
        root.GameObject.AddComponent<AdaptivePerformanceHandler>().adaptivePerformanceService = service;

        // built switched off, so the controller finds both checkers when it wakes
        var checkers = new GameObject("PerformanceCheckers", root);
        checkers.SetActive(false);
        var controller = checkers.AddComponent<PerformanceCheckersController>();
        controller.performanceCheckerAverage = Checker(checkers.Transform, "AverageFps", "the average frame rate of a play");
        controller.performanceCheckerLowFps = Checker(checkers.Transform, "LowFps", "moments of a low frame rate");
        checkers.SetActive(true);

        root.GameObject.AddComponent<NavMeshSettingsController>();
    }

    private static PerformanceChecker Checker(Transform parent, string name, string purpose)
    {
        var checker = new GameObject(name, parent).AddComponent<PerformanceChecker>();
        checker.purpose = purpose;
        return checker;
    }
}
