using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>Whether the keyboard is typing into a field, so the game's own keys leave it alone.</summary>
public static class TextInputFocus
{
    public static bool IsTyping() =>
        EventSystem.Current?.SelectedGameObject?.GetComponent<InputField>() is { IsFocused: true };
}
