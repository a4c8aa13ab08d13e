using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI.Menu;

/// <summary>
/// Where the settings panel hands on what takes effect outside the settings record: the sound and music switches
/// and the platform's quality level. Until the game has its mixer switches the record alone carries the sound state.
/// </summary>
internal static class SettingsEffects
{
    public static void EnableSounds(bool enable) => UserGameSettings.EnableSounds(enable);

    public static void EnableMusic(bool enable) => UserGameSettings.EnableMusic(enable);

    public static void ApplyQuality(int level) => QualitySettings.Level = level;
}
