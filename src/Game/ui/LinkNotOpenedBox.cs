using System.Globalization;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>
/// When no browser opens a link, shows its address in a message box and puts it on the clipboard, so the player can
/// open it by hand.
/// </summary>
public sealed class LinkNotOpenedBox : Component
{
    public const string MessageKey = "Link_NotOpened";

    public MessageBoxPanel? messageBox;

    protected override void OnEnable() => Application.UrlNotOpened += Show;

    protected override void OnDisable() => Application.UrlNotOpened -= Show;

    private void Show(string url)
    {
        Application.CopyToClipboard(url);
        var text = LocalizationController.Instance.GetStringValue(MessageKey);
        messageBox?.ShowErrorMessage(string.Format(CultureInfo.InvariantCulture, text, url));
    }
}
