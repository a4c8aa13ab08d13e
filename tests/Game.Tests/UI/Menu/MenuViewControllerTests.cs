/*
 * Checks that the menu's view controller keeps a single window open and ties the avatar's
 * visibility to the main window. One test builds four inactive objects under the controller and
 * then walks through its calls in sequence, so each assertion starts from the state the previous
 * call left.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

public sealed class MenuViewControllerTests : WorldTest
{
    [Fact]
    public void OneWindowShowsAtATimeAndTheAvatarOnlyBesideTheMainWindow()
    {
        var views = new GameObject("Views").AddComponent<MenuViewController>();
        GameObject Hidden(string name)
        {
            var window = new GameObject(name, views.Transform);
            window.SetActive(false);
            return window;
        }
        views.mainWindow = Hidden("Main");
        views.settingWindow = Hidden("Settings");
        views.roundStatsWindow = Hidden("RoundStats");
        views.playerAvatar = Hidden("Avatar");
        bool[] Shown() => [views.mainWindow.ActiveSelf, views.settingWindow.ActiveSelf, views.roundStatsWindow.ActiveSelf, views.playerAvatar.ActiveSelf];

        views.ShowInitialWindow();
        Assert.Equal([true, false, false, true], Shown());
        views.ShowSettings();
        Assert.Equal([false, true, false, false], Shown());
        // Two calls with the same window must end like one. A controller that toggled would hide
        // the round stats on the second call and leave no window open.
        views.SwitchWindow(views.roundStatsWindow);
        views.SwitchWindow(views.roundStatsWindow);
        Assert.Equal([false, false, true, false], Shown());
        views.ShowMainWindow();
        Assert.Equal([true, false, false, true], Shown());
    }
}
