using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>Opens the first map as the game does and plays it until the local player stands in it.</summary>
internal static class MapWorld
{
    /// <summary>An English player past the tutorial, whose area would start him elsewhere and hold his hands.</summary>
    public static void PastTheTutorial(Hollowtown.Game.Core.PlayerSave save)
    {
        Hollowtown.Game.Core.UserGameSettings.Settings = new Hollowtown.Game.Core.UserGameSettingsData { language = (int)Hollowtown.Game.UI.GameLanguage.English };
        save.TutorialProgress = Hollowtown.Game.Progression.TutorialProgressionState.movement | Hollowtown.Game.Progression.TutorialProgressionState.quests;
        save.WasTutorialStarted = true;
    }

    public static GameObject OpenWithLocalPlayer()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        for (var i = 0; i < 90; i++)
            EngineLoop.Tick(1f / 60f);
        // the offline room's service is polled with the frames, so a bounded number of them is enough
        Pump.TickUntil(() => PlayerNetwork.LocalPlayerInstance is not null, () => EngineLoop.Tick(1f / 60f), "the map made its local player", 600);
        return PlayerNetwork.LocalPlayerInstance!;
    }
}
