using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Tests.Online;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Tests.Core;

/// <summary>
/// The start of the game, played headless with the pointer against the embedded backend: consent, the guest sign-in,
/// then the menu behind the loading screen.
/// </summary>
public sealed class SplashSceneTests : BackendWorld
{
    public SplashSceneTests()
    {
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        new LocalizationController().SetLocalizationSettings(LocalizationContent.Settings);
        UserGameSettings.Load();
        SplashScene.Register();
        MainMenuScene.Register();
    }

    public override void Dispose()
    {
        PointerInput.Reset();
        ApplicationsSetup.screenResolution = null;
        base.Dispose();
    }

    private static void Frame(Action? input = null)
    {
        PointerInput.BeginFrame();
        input?.Invoke();
        EngineLoop.Tick(1f / 30f);
    }

    private static void Click(GameObject target)
    {
        var centre = RectTransform.Of(target).PixelRect.Center;
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));
    }

    /// <summary>Plays frames until the menu is active, choosing the guest sign-in when it is offered; backend replies take real time.</summary>
    private static bool RunUntilMenu(LoadingScreenController loading, out bool loadingShown)
    {
        UseFrameContext();
        var shown = false;
        var chose = false;
        Pump.TickUntilReal(() => SceneManager.GetActiveScene().Name == MainMenuScene.Name, () =>
        {
            shown |= loading.IsAlive && loading.loadingBar!.GameObject.ActiveInHierarchy && loading.BarValue > 0f;
            if (!chose && GameObject.Find(SignInPanelBuilder.GuestButtonName) is { } guest)
            {
                Click(guest);
                chose = true;
            }
            else
                Frame();
        }, "the main menu");
        loadingShown = shown;
        return true;
    }

    [Fact]
    public void AFirstRunHoldsAtTheConsentUntilAcceptedThenLoadsTheMenuBehindTheLoadingScreen()
    {
        SceneManager.LoadScene(SplashScene.Name);
        for (var i = 0; i < 60; i++)
            Frame();
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(SplashScene.Name, SceneManager.GetActiveScene().Name);
        Assert.Equal("Accept", panel.GameObject.Transform.Find("AcceptButton")!.GetComponentInChildren<RichText>()!.Text);

        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;
        Click(panel.GameObject.Transform.Find("AcceptButton")!.GameObject);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(RunUntilMenu(loading, out var loadingShown));
        Assert.True(loadingShown);
        Assert.Equal(1, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetInt("AcceptedPolicy"));
    }

    [Fact]
    public void AStoredConsentSkipsThePanelAndGoesStraightToTheMenu()
    {
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        SceneManager.LoadScene(SplashScene.Name);
        Frame();
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>(includeInactive: true)!;
        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(RunUntilMenu(loading, out var loadingShown));
        Assert.True(loadingShown);
    }

    [Fact]
    public void TheStoredLanguageIsShownWhenItHasATable()
    {
        UserGameSettings.Settings.language = (int)GameLanguage.Russian;
        SceneManager.LoadScene(SplashScene.Name);
        Frame();
        Frame();
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>()!;
        Assert.Equal("Принять", panel.GameObject.Transform.Find("AcceptButton")!.GetComponentInChildren<RichText>()!.Text);
        Assert.Equal(new Vector2(1280, 720), new Vector2(Screen.Width, Screen.Height));
    }
}
