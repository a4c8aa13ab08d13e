using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Online;

/// <summary>Tells analytics which map has loaded; the map's scene calls it once loaded.</summary>
public sealed class GameLoadedAnalyticsCallback : Component
{
    public SceneName scene;

    public void SendGameLoadedAnalytic() => AnalyticsController.OnGameLoaded(scene);
}
