namespace Hollowtown.Services.Realtime.Client;

/// <summary>The room's level on this client: what was asked for last and the game's loader that loads it.</summary>
internal sealed class LevelSync(CallbackTargets callbacks)
{
    public ILevelLoader? Loader { get; set; }

    public string LoadedLevel { get; private set; } = "";

    public float Progress => Loader?.Progress ?? 1f;

    /// <summary>Loads a level unless it is the one already loaded, so joining a room on its level loads nothing.</summary>
    public void Load(string levelName)
    {
        if (levelName.Length == 0 || levelName == LoadedLevel)
            return;
        LoadedLevel = levelName;
        callbacks.Raise(c => c.OnLevelLoadRequested(levelName));
        if (Loader is { } loader)
            callbacks.Run(() => loader.LoadLevel(levelName));
    }
}
