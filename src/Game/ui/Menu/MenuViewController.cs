/*
 * Tracks the open window in currentWindow so that SwitchWindow knows which one to hide before it
 * shows the next. ShowInitialWindow sets that starting point and hides nothing itself. The avatar
 * goes on with the main window and off with the settings.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Menu;

/// <summary>Switches between the windows of a small menu (main, settings, round statistics) with the player's avatar.</summary>
public sealed class MenuViewController : Component
{
    public GameObject? mainWindow;
    public GameObject? settingWindow;
    public GameObject? roundStatsWindow;
    public GameObject? playerAvatar;
    public GameObject? currentWindow;

    public void ShowInitialWindow()
    {
        currentWindow = mainWindow;
        mainWindow?.SetActive(true);
        playerAvatar?.SetActive(true);
    }

    public void SwitchWindow(GameObject shownWindow)
    {
        // Without this check the window already open would be switched off and on again.
        if (shownWindow == currentWindow)
            return;
        currentWindow?.SetActive(false);
        currentWindow = shownWindow;
        shownWindow.SetActive(true);
    }

    public void ShowSettings()
    {
        playerAvatar?.SetActive(false);
        if (settingWindow.Alive())
            SwitchWindow(settingWindow);
    }

    public void ShowMainWindow()
    {
        playerAvatar?.SetActive(true);
        if (mainWindow.Alive())
            SwitchWindow(mainWindow);
    }
}
