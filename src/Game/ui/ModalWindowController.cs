using Hollowtown.Engine;
using Hollowtown.Engine.UI;

namespace Hollowtown.Game.UI;

/// <summary>A notice with a title, a message and an accept button; an untranslated key shows as itself.</summary>
public sealed class ModalWindowController : PopupWindowBase
{
    public RichText? title;
    public RichText? message;

    public override PopupType PopupType => PopupType.Modal;

    public override void ShowPopupWindow(PopupWindowData data, Action<PopupResult>? resultCallback)
    {
        if (data is not ModalWindowData modal)
        {
            Log.Error("Modal window controller must be called with modal window data!");
            return;
        }
        Open(resultCallback);
        SetLabel(title, modal.TitleKey);
        SetLabel(message, modal.MessageKey);
    }

    /// <summary>Bound to the accept button.</summary>
    public void Accept() => Answer(PopupResult.Accept);

    private static void SetLabel(RichText? label, string key)
    {
        if (!label.Alive())
            return;
        var text = LocalizationController.Instance.GetStringValue(key);
        label.Text = text.Length == 0 ? key : text;
    }
}
