using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools;

/// <summary>
/// The root of the developer panel: kept across scene loads in development builds, where the newest root replaces
/// an older one; anywhere else it removes itself, every tool under it and the performance overlay.
/// </summary>
public sealed class DevPanelInGame : Component
{
    public static GameObject? instance { get; private set; }

    public GameObject? performanceOverlay;

    protected override void Awake()
    {
        if (Application.IsDevelopmentBuild)
        {
            if (instance.Alive() && instance != GameObject)
                Destroy(instance!);
            instance = GameObject;
            DontDestroyOnLoad(GameObject);
            return;
        }
        if (performanceOverlay.Alive())
            Destroy(performanceOverlay!);
        Destroy(GameObject);
    }

    protected override void OnDestroy()
    {
        if (instance == GameObject)
            instance = null;
    }
}
