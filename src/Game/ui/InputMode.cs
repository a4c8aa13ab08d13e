using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI;

/// <summary>
/// Whether the player plays with the keyboard and mouse or by touch. A desktop starts with the keyboard and mouse;
/// the on-screen touch controls show while touch is in use or while the settings keep them on, and the hints name
/// the keys while the keyboard and mouse are in use.
/// </summary>
public static class InputMode
{
    public static bool KeysInUse { get; private set; } = true;

    public static bool ShowsTouchControls => !KeysInUse || UserGameSettings.Settings.alwaysShowTouchControls;

    public static event Action? Changed;

    public static void Use(bool keys)
    {
        if (KeysInUse == keys)
            return;
        KeysInUse = keys;
        Changed?.Invoke();
    }
}
