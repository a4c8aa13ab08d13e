using Hollowtown.Engine;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Loads the map a room plays; the name comes from a peer, so only known maps are loaded.</summary>
public sealed class SceneLevelLoader : ILevelLoader
{
    private SceneOperation? operation;

    public float Progress => operation?.Progress ?? 1f;

    public void LoadLevel(string levelName)
    {
        if (!SceneManager.IsRegistered(levelName) || !Core.SceneNamesConverter.IsPlayScene(levelName))
        {
            Log.Error("SceneLevelLoader: the room plays {0}, which this client does not know", levelName);
            return;
        }
        operation = SceneManager.LoadSceneAsync(levelName);
    }
}
