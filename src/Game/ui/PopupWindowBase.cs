using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>A popup window of one kind: shown with a record and a callback, it reports the button the player pressed.</summary>
public abstract class PopupWindowBase : Component
{
    private Action<PopupResult>? callback;

    public abstract PopupType PopupType { get; }

    public abstract void ShowPopupWindow(PopupWindowData data, Action<PopupResult>? resultCallback);

    /// <summary>Hides the window; a caller still waiting is dropped without an answer.</summary>
    public virtual void HidePopupWindow()
    {
        callback = null;
        GameObject.SetActive(false);
    }

    /// <summary>
    /// Shows the window with a new callback. A caller still waiting from an earlier showing hears Cancel first,
    /// so no caller waits for ever.
    /// </summary>
    protected void Open(Action<PopupResult>? resultCallback)
    {
        var waiting = callback;
        callback = resultCallback;
        GameObject.SetActive(true);
        if (waiting is not null && waiting != resultCallback)
            waiting(PopupResult.Cancel);
    }

    /// <summary>Reports a button press once, then hides the window.</summary>
    protected void Answer(PopupResult result)
    {
        var waiting = callback;
        callback = null;
        waiting?.Invoke(result);
        HidePopupWindow();
    }
}
