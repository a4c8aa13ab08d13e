using Hollowtown.Game.Scenes;

namespace Hollowtown.Game;

/// <summary>Registers the game's scenes and templates with the engine and names the scene the game starts in.</summary>
public static class GameEntry
{
    public static string FirstScene => SplashScene.Name;

    public static void Register()
    {
        EngineShowcaseScene.Register();
        SplashScene.Register();
        MainMenuScene.Register();
        GameCannionScene.Register();
        PlayerTemplate.Register();
        WeaponRangeScene.Register();
        TerrainGeneratorScene.Register();
        RenderBaselineScene.Register();
    }

    /// <summary>A start in another scene than the first (a developer's switch) sets the application up as the splash would, and a map the record the menu would have.</summary>
    public static void PrepareStartIn(string scene)
    {
        if (scene == FirstScene)
            return;
        DirectStart.EnsureApplication();
        if (scene == GameCannionScene.Name)
            DirectStart.EnsureRecord();
    }
}
