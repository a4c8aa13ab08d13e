/*
 * Follows one round trip from the menu into the map and back, checking which loading screen shows
 * its bar, with what text, and that the bar moves forward. Menu and map each have their own
 * LoadingScreenController. The network client runs on an in-process transport and replaces the
 * installed one for the length of the test. Every loop has a frame limit, so a change of scene
 * that never happens ends in a failed assertion and not in a hang.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Hud;
using Hollowtown.Game.Player;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests.Scenes;

/// <summary>Play from the built menu into the first map and back: each change of scene runs behind a loading screen.</summary>
public sealed class SceneChangeLoadingTests : WorldTest
{
    private readonly RealtimeClient client = new(new InProcessTransport(), new RealtimeClientSettings());
    /// <summary>
    /// Field initialisers run before the constructor's body, so this holds the client that was
    /// installed before the test put in its own.
    /// </summary>
    private readonly IRealtimeClient previous = RealtimeNetwork.Instance;

    public SceneChangeLoadingTests()
    {
        RealtimeNetwork.Install(client);
        GameCannionScene.Register();
        PlayerTemplate.Register();
        // The last bar value is static and may carry over from another test, so it is set before
        // the menu opens.
        LoadingScreenController.lastLoadingBarValue = 1f;
        MenuWorld.Open();
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        client.Disconnect();
        // Disconnect is followed by one Service call, which lets the client process it before it
        // is disposed. The earlier client and the cleared local player then leave the static state
        // as other tests expect it.
        client.Service();
        client.Dispose();
        RealtimeNetwork.Install(previous);
        PlayerNetwork.LocalPlayerInstance = null;
        base.Dispose();
    }

    private static bool BarShown(LoadingScreenController screen) => screen.loadingBar!.GameObject.ActiveInHierarchy;

    [Fact]
    public void PlayShowsTheBarUntilTheMapRunsAndLeavingShowsItUntilTheMenuIsBack()
    {
        MainMenuSceneTests.Click("CloseButton");
        MainMenuSceneTests.Click("PlayButton");
        var menuScreen = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;
        Assert.False(BarShown(menuScreen));

        var tile = RectTransform.Of(GameObject.Find("FirstMapButton")!).PixelRect.Center;
        // Press and release take a frame each. Right after the release the menu is still the
        // active scene, and its own screen already shows the bar.
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tile, true));
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tile, false));
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().Name);
        Assert.True(BarShown(menuScreen));
        Assert.Equal("Entering the town", menuScreen.descriptionText!.Text);
        for (var i = 0; i < 30 && SceneManager.GetActiveScene().Name != GameCannionScene.Name; i++)
            MainMenuSceneTests.Frame();
        Assert.Equal(GameCannionScene.Name, SceneManager.GetActiveScene().Name);
        MainMenuSceneTests.Frame();
        // From here the HUD's screen is the one to watch, since the menu's belonged to the scene
        // just left.
        var hudScreen = GUIManager.Instance!.LoadingScreenController!;
        Assert.True(BarShown(hudScreen));
        Assert.Equal("Entering the town", hudScreen.descriptionText!.Text);
        var bars = new List<float>();
        for (var i = 0; i < 60 && BarShown(hudScreen); i++)
        {
            bars.Add(hudScreen.BarValue);
            MainMenuSceneTests.Frame();
        }
        Assert.False(BarShown(hudScreen));
        Assert.True(bars.Count > 20, "the map's bar filled in " + bars.Count + " frames");
        // A list equal to its sorted self never falls, though neighbouring values may be equal:
        // 0.2, 0.2, 0.5 passes and 0.5, 0.4 fails.
        Assert.Equal(bars.Order(), bars);

        GUIPanelsController.Instance!.GoToExitPanel();
        MainMenuSceneTests.Frame();
        MainMenuSceneTests.Click("ExitYesButton");
        Assert.True(BarShown(hudScreen));
        Assert.Equal("Loading the main menu", hudScreen.descriptionText.Text);
        var leaving = hudScreen.BarValue;
        MainMenuSceneTests.Frame();
        Assert.True(hudScreen.BarValue > leaving);
        for (var i = 0; i < 200 && SceneManager.GetActiveScene().Name != MainMenuScene.Name; i++)
            MainMenuSceneTests.Frame();
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().Name);
        // 200 more frames give a late answer from the room time to arrive; the player must still
        // be in the menu and out of the room.
        for (var i = 0; i < 200; i++)
            MainMenuSceneTests.Frame();
        Assert.False(client.InRoom);
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().Name);
    }
}
