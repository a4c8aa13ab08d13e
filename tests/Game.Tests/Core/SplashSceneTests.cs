using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Services.Backend;
using Hollowtown.Services.Backend.Accounts;
using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Push;

namespace Hollowtown.Game.Tests.Core;

/// <summary>The start of the game, played headless with the pointer against the embedded backend: consent, sign-in, then the menu behind the loading screen.</summary>
public sealed class SplashSceneTests : WorldTest
{
    private readonly EmbeddedBackend backend;
    private readonly BackendClient client;
    private readonly AnalyticsLog analytics;

    public SplashSceneTests()
    {
        backend = new EmbeddedBackend(DataFolder, Path.Combine(ContentLoader.Root, GameBackend.BackendContentFolder));
        client = backend.Connect();
        analytics = new AnalyticsLog(DataFolder);
        BackendApp.Install(client, analytics, new PushMessaging(DataFolder));
        BackendServices.Install(new LocalAccountSignIn(backend.AccountProvider, new HeadlessAccountPicker()));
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
        client.Dispose();
        analytics.Dispose();
        backend.Dispose();
        base.Dispose();
    }

    private static void Frame(Action? input = null)
    {
        // the game's awaits resume on the frame context; the test runner's own context would wait for them after the test
        SynchronizationContext.SetSynchronizationContext(MainThread.Context);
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

    private static bool RunUntilMenu(LoadingScreenController loading, out bool loadingShown)
    {
        loadingShown = false;
        // the backend answers in real time, so frames are spaced out a little
        for (var frame = 0; frame < 1200 && SceneManager.GetActiveScene().Name != MainMenuScene.Name; frame++)
        {
            loadingShown |= loading.IsAlive && loading.loadingBar!.GameObject.ActiveInHierarchy && loading.BarValue > 0f;
            Frame();
            Thread.Sleep(2);
        }
        return SceneManager.GetActiveScene().Name == MainMenuScene.Name;
    }

    private static GameObject WaitForActive(string name)
    {
        for (var frame = 0; frame < 1200 && GameObject.Find(name) is null; frame++)
        {
            Frame();
            Thread.Sleep(2);
        }
        return GameObject.Find(name) ?? throw new InvalidOperationException($"{name} never showed");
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
        var guest = WaitForActive(SignInPanelBuilder.GuestButtonName);
        Click(guest);
        Assert.True(RunUntilMenu(loading, out var loadingShown));
        Assert.True(loadingShown);
        Assert.Equal(1, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetInt("AcceptedPolicy"));
    }

    [Fact]
    public void AStoredConsentSkipsThePanelAndGoesStraightToTheMenu()
    {
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        GamePrefs.LastSignInType = (int)SignInController.SignInType.Guest;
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
