using Hollowtown.Engine;
using Hollowtown.Game.Player;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>Opens the first map as the game does and plays it until the local player stands in it.</summary>
internal static class MapWorld
{
    public static GameObject OpenWithLocalPlayer()
    {
        GameCannionScene.Register();
        PlayerTemplate.Register();
        SceneManager.LoadScene(GameCannionScene.Name);
        for (var i = 0; i < 90; i++)
            EngineLoop.Tick(1f / 60f);
        return PlayerNetwork.LocalPlayerInstance ?? throw new InvalidOperationException("The map made no local player.");
    }
}
