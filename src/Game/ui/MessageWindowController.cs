/*
 * Fills a popup with a localised title and message and shows its one button only when the record
 * names a kind. ShowPopupWindow checks the record, lets Open store the callback and show the
 * window, then fills the labels. A press goes through OnButton to Answer, which reports buttonType
 * and hides the window.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A message with a title and at most one button, whose label depends on the button kind asked for.</summary>
public sealed class MessageWindowController : PopupWindowBase
{
    public List<ButtonsToLocalizationKey> buttonsToLocalizationKey = [];
    public RichText? titleText;
    public RichText? messageText;
    public Button? button;
    public RichText? buttonText;

    /// <summary>The result the button reports, whatever the record asked for.</summary>
    public PopupResult buttonType = PopupResult.Ok;

    public override PopupType PopupType => PopupType.Message;

    public override void ShowPopupWindow(PopupWindowData data, Action<PopupResult>? resultCallback)
    {
        // A record of another class returns before Open, so its callback is neither stored nor
        // called.
        if (data is not MessageWindowData message)
        {
            Log.Error("Type {0} is not supported by MessageWindowData.", data.GetType().Name);
            return;
        }
        Open(resultCallback);
        SetLabel(titleText, message.titleKey);
        SetLabel(messageText, message.messageKey);
        if (!button.Alive())
            return;
        // Set both ways because the window is reused: an earlier showing may have hidden the
        // button.
        button.GameObject.SetActive(message.buttonType is not null);
        if (message.buttonType is not { } kind)
            return;
        // The first entry of a kind wins; a kind with no entry leaves the button visible with an
        // empty label.
        var entry = buttonsToLocalizationKey.FirstOrDefault(b => b.type == kind);
        if (buttonText.Alive())
            buttonText.Text = entry is null ? "" : LocalizationController.Instance.GetStringValue(entry.key);
    }

    public void OnButton() => Answer(buttonType);

    private static void SetLabel(RichText? label, string key)
    {
        // An empty key clears the label, so no text stays from an earlier showing.
        if (label.Alive())
            label.Text = string.IsNullOrEmpty(key) ? "" : LocalizationController.Instance.GetStringValue(key);
    }

    public sealed record ButtonsToLocalizationKey
    {
        public PopupResult type;
        public string key = "";
    }
}
