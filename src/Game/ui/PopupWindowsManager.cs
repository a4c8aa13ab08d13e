/*
 * Routes a popup record to the window of the same kind. Both methods take the first living match
 * in popupWindows, so list order decides between two windows of one kind.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.UI;

/// <summary>The scene's popup windows, one per kind; showing a kind again refills its window.</summary>
public sealed class PopupWindowsManager : SceneSingleton<PopupWindowsManager>
{
    public List<PopupWindowBase> popupWindows = [];

    public void ShowPopup(PopupWindowData popupWindow, Action<PopupResult>? callback)
    {
        var window = popupWindows.FirstOrDefault(w => w.Alive() && w.PopupType == popupWindow.Type);
        // Without a match the callback is never called, so a caller cannot count on an answer.
        if (window is null)
        {
            Log.Warning("PopupWindowsManager: no window for {0} popups in this scene", popupWindow.Type);
            return;
        }
        window.ShowPopupWindow(popupWindow, callback);
    }

    public void HidePopup(PopupType type) =>
        popupWindows.FirstOrDefault(w => w.Alive() && w.PopupType == type)?.HidePopupWindow();
}
