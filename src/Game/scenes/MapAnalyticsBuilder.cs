using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;

namespace Hollowtown.Game.Scenes;

/// <summary>A map's analytics: the game's statistics reported when it ends, and the map reported as loaded.</summary>
public static class MapAnalyticsBuilder
{
    /// <summary>Called last in the map's build, when the scene has loaded.</summary>
    public static void Build(Transform root, SceneName map)
    {
        var analytics = new GameObject("Analytics", root);
        analytics.AddComponent<CurrentGameStatsController>();
        var loaded = analytics.AddComponent<GameLoadedAnalyticsCallback>();
        loaded.scene = map;
        loaded.SendGameLoadedAnalytic();
    }
}
