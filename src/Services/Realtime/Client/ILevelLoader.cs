namespace Hollowtown.Services.Realtime.Client;

/// <summary>The game's hook that loads the level the room plays.</summary>
public interface ILevelLoader
{
    void LoadLevel(string levelName);

    /// <summary>From 0 to 1 while the last requested level loads.</summary>
    float Progress { get; }
}
