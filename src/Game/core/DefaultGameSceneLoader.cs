using Hollowtown.Engine;

namespace Hollowtown.Game.Core;

/// <summary>Loads a map's first district when its logic scene starts, and makes it active once loaded.</summary>
public sealed class DefaultGameSceneLoader : Component
{
    public SceneName defaultScene = SceneName.HomeCity;
    public bool asActive = true;

    protected override void Start()
    {
        var manager = GameSceneManager.Instance;
        manager.LoadGameScene(defaultScene);
        if (asActive)
            manager.ChangeActiveScene(defaultScene, isGameScene: true);
    }
}
