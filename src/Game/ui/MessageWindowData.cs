namespace Hollowtown.Game.UI;

/// <summary>A message with localisation keys for its title and text, and a button of the given kind or none.</summary>
public sealed class MessageWindowData(string titleKey, string messageKey, PopupResult? buttonType) : PopupWindowData(PopupType.Message)
{
    public string titleKey = titleKey;
    public string messageKey = messageKey;
    public PopupResult? buttonType = buttonType;
}
