using Hollowtown.Engine;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Multiplayer;

/// <summary>Loads the map a room plays; the name comes from a peer, so only known maps are loaded.</summary>
public sealed class SceneLevelLoader : ILevelLoader
{
    private SceneOperation? operation;
    private bool starting;

    public float Progress => operation?.Progress ?? (starting ? 0f : 1f);

    public void LoadLevel(string levelName)
    {
        if (!SceneManager.IsRegistered(levelName) || !Core.SceneNamesConverter.IsPlayScene(levelName))
        {
            Log.Error("SceneLevelLoader: the room plays {0}, which this client does not know", levelName);
            return;
        }
        // the build starts after this frame is drawn, so the loading screen shown with the request is on screen first
        operation = null;
        starting = true;
        MainThread.Post(() => Start(levelName));
    }

    private void Start(string levelName)
    {
        starting = false;
        operation = SceneManager.LoadSceneAsync(levelName);
    }
}
