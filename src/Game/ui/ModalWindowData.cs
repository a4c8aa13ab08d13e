namespace Hollowtown.Game.UI;

/// <summary>A notice with a title and a message, both localisation keys, and one accept button.</summary>
public sealed class ModalWindowData(PopupType type, string title, string message) : PopupWindowData(type)
{
    public string TitleKey { get; set; } = title;

    public string MessageKey { get; set; } = message;
}
