/*
 * Plays the start of the game frame by frame with simulated pointer clicks, from the splash scene
 * to the main menu. Frame and Click drive the engine by hand, while Pump.TickUntilReal repeats
 * frames until a condition holds, because backend replies arrive in real time. RunUntilMenu,
 * ChooseWithTheAccountButton and SignedInUser are built on these and carry a test past its waiting
 * points. Screen, pointer, settings, url opener and clipboard are static state, so it is set up
 * before a test and put back after it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Online;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Online;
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
        // A fixed 1280 by 720 screen gives the layout known pixel positions, which Click relies on
        // to hit its targets.
        Screen.Attach(1280, 720, 60, null);
        PointerInput.Reset();
        new LocalizationController().SetLocalizationSettings(LocalizationContent.Settings);
        UserGameSettings.Load();
        // Both scenes are registered because the splash scene moves on to the menu by itself; the
        // tests load only the splash.
        SplashScene.Register();
        MainMenuScene.Register();
    }

    public override void Dispose()
    {
        // Static state outlives the test instance, so it is cleared here before the base class
        // tears down the rest.
        PointerInput.Reset();
        ApplicationsSetup.screenResolution = null;
        base.Dispose();
    }

    private static void Frame(Action? input = null)
    {
        // The order matters: BeginFrame opens the new input frame, the input then falls inside it,
        // and the tick lets the game react to it. A frame lasts a thirtieth of a second of game
        // time.
        PointerInput.BeginFrame();
        input?.Invoke();
        EngineLoop.Tick(1f / 30f);
    }

    private static void Click(GameObject target)
    {
        // The centre is taken once, before the press, so press and release land on the same point
        // even if the press moves or hides the target.
        var centre = RectTransform.Of(target).PixelRect.Center;
        // Press and release go in separate frames, so the game sees the pointer down before it
        // sees it up. One click therefore costs two frames.
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));
    }

    /// <summary>Plays frames until the menu is active, choosing the guest sign-in when it is offered; backend replies take real time.</summary>
    private static bool RunUntilMenu(LoadingScreenController loading, out bool loadingShown)
    {
        UseFrameContext();
        var shown = false;
        var chose = false;
        // The second delegate runs once per round until the first one holds. A round is either one
        // plain frame or the single click on the guest button.
        Pump.TickUntilReal(() => SceneManager.GetActiveScene().Name == MainMenuScene.Name, () =>
        {
            // The bar may be visible for just a few frames, so a sighting is remembered with |=.
            // IsAlive is tested first because the controller can be destroyed along the way, and
            // its members must not be touched then.
            shown |= loading.IsAlive && loading.loadingBar!.GameObject.ActiveInHierarchy;
            // The flag keeps the guest button from being clicked again while the sign-in is under
            // way and the button is still there. With a stored choice or no offer, the loop simply
            // plays frames.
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
        // Sixty frames are two seconds of game time, enough to show that the scene waits for the
        // player instead of moving on.
        for (var i = 0; i < 60; i++)
            Frame();
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>()!;
        Assert.True(panel.GameObject.ActiveInHierarchy);
        Assert.Equal(SplashScene.Name, SceneManager.GetActiveScene().Name);
        Assert.Equal("Accept", panel.GameObject.Transform.Find("AcceptButton")!.GetComponentInChildren<RichText>()!.Text);

        // Fetched while the splash scene is still active, so that RunUntilMenu can watch this
        // controller from the click onwards.
        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;
        Click(panel.GameObject.Transform.Find("AcceptButton")!.GameObject);
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(RunUntilMenu(loading, out var loadingShown));
        Assert.True(loadingShown);
        // A new store opened on the preferences file proves that the consent reached the disk and
        // not just the settings in memory.
        Assert.Equal(1, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetInt("AcceptedPolicy"));
    }

    [Fact]
    public void ThePolicyWithoutABrowser_ShowsItsAddressInABox_AndPutsItOnTheClipboard()
    {
        var copied = new List<string>();
        // Makes opening a link report failure, which is the case under test, and the line below
        // records clipboard writes in a list.
        Application.SetUrlOpener(Application.ReportUrlNotOpened);
        Application.SetClipboardSetter(copied.Add);
        try
        {
            SceneManager.LoadScene(SplashScene.Name);
            for (var i = 0; i < 60; i++)
                Frame();
            var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>()!;
            Click(panel.GameObject.Transform.Find("DetailsButton")!.GameObject);

            var box = GameObject.Find("LinkMessageBox");
            Assert.True(box is { ActiveInHierarchy: true });
            Assert.Contains(GlobalSettings.PrivacyPolicyLink, box.GetComponentInChildren<RichText>()!.Text);
            Assert.StartsWith("No browser opened the page.", box.GetComponentInChildren<RichText>()!.Text);
            // Comparing the whole list shows that the address was copied exactly once.
            Assert.Equal([GlobalSettings.PrivacyPolicyLink], copied);
            // Reading the policy isn't consent, so the panel must still be up.
            Assert.True(panel.GameObject.ActiveInHierarchy);
            Logs.Expect("no browser to open");
        }
        finally
        {
            // Both handlers are static, so they are replaced with harmless ones even when an
            // assertion above has thrown.
            Application.SetUrlOpener(url => Log.Info("Application: open {0}", url));
            Application.SetClipboardSetter(_ => { });
        }
    }

    [Fact]
    public void AStoredConsentSkipsThePanelAndGoesStraightToTheMenu()
    {
        // Consent is stored before the scene loads, since the splash decides at its start whether
        // to show the panel.
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        SceneManager.LoadScene(SplashScene.Name);
        Frame();
        // The panel exists in the scene but is hidden, so the search has to include inactive
        // objects.
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>(includeInactive: true)!;
        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;
        Assert.False(panel.GameObject.ActiveInHierarchy);
        Assert.True(RunUntilMenu(loading, out var loadingShown));
        Assert.True(loadingShown);
    }

    [Fact]
    public void WithTheProbedAddressUnreachable_TheNoInternetWindowShows_AndTheGameStillStartsOfflineToTheMenu()
    {
        // the real web request, sent where nothing listens, in place of the content's public address
        var probe = new UnreachableProbe();
        // Must be installed before the scene loads, so that the first check of the connection
        // already goes through it.
        InternetProbe.Install(probe);
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        SceneManager.LoadScene(SplashScene.Name);
        Frame();
        var loading = EngineObject.FindFirstObjectByType<LoadingScreenController>()!;

        Assert.True(RunUntilMenu(loading, out _));
        // The failed request answers in real time and may do so after the menu is active, hence a
        // second wait for the window.
        Pump.TickUntilReal(() => GameObject.Find(NoInternetWindowBuilder.WindowName) is not null, () => Frame(), "the window in the menu");
        Frame();

        // The game asked for the address from its settings content, even though the probe sent the
        // request elsewhere.
        Assert.Equal(ApplicationSettingsContent.Load().InternetProbeAddress, probe.Asked.First());
        var texts = GameObject.Find(NoInternetWindowBuilder.WindowName)!.GetComponentsInChildren<RichText>().Select(t => t.Text);
        Assert.Equal(["No internet connection", "You can keep playing; online features return with the connection."], texts);
        Assert.Equal(MainMenuScene.Name, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void TheAccountButtonLetsThePlayerChooseAnAccountOrAddOne_AndASignOutOffersTheChoiceAgain()
    {
        // Replaces the sign-in service with one that lets the player pick among local accounts in
        // a window; it has to be in place before the splash scene offers its buttons.
        GameServices.Install(new LocalAccountSignIn(Embedded.AccountProvider, new SceneAccountPicker()));
        Embedded.AccountProvider.CreateAccount("Ann");
        Embedded.AccountProvider.CreateAccount("Bob");
        UserGameSettings.Settings.acceptedPolicy = true;
        UserGameSettings.Save();
        SceneManager.LoadScene(SplashScene.Name);

        var rows = ChooseWithTheAccountButton();
        Assert.Equal(["Ann", "Bob"], rows.Select(r => r.GetComponentInChildren<RichText>()!.Text));
        Click(rows[1]);
        // Bob's user id is kept to compare with the account made after the sign-out.
        var bob = SignedInUser();
        Assert.Equal("Bob", Embedded.AccountProvider.SignedIn?.DisplayName);
        Pump.TickUntilReal(() => SceneManager.GetActiveScene().Name == MainMenuScene.Name, () => Frame(), "the main menu");

        // the profile window's sign-out, as its confirm button runs it
        EngineObject.FindFirstObjectByType<AccountManager>(includeInactive: true)!.SignOut();
        // Signing out leads back to the splash scene, where the choice is offered again.
        Pump.TickUntilReal(() => SceneManager.GetActiveScene().Name == SplashScene.Name, () => Frame(), "the start scene again");
        Assert.Null(Embedded.AccountProvider.SignedIn);
        // Both accounts are still listed: a sign-out ends the session but doesn't remove the
        // account.
        Assert.Equal(2, ChooseWithTheAccountButton().Count);
        var chooser = GameObject.Find(AccountChooserBuilder.WindowName)!;
        // The name is set directly on the field in place of typed keys; the create button then
        // reads it.
        chooser.GetComponentInChildren<InputField>()!.Text = "Cyd";
        Click(chooser.Transform.Find("Panel")!.Find(AccountChooserBuilder.CreateButtonName)!.GameObject);
        var cyd = SignedInUser();

        Assert.Equal(["Ann", "Bob", "Cyd"], Embedded.AccountProvider.Accounts.Select(a => a.DisplayName));
        // A new account must be given a backend user of its own and not take over Bob's.
        Assert.NotEqual(bob, cyd);
        Assert.False(chooser.ActiveSelf);
    }

    private static List<GameObject> ChooseWithTheAccountButton()
    {
        // The button appears once the start has got as far as sign-in, which depends on backend
        // replies, so its frame can't be counted in advance.
        Pump.TickUntilReal(() => GameObject.Find(SignInPanelBuilder.AccountButtonName) is not null, () => Frame(), "the account button");
        Click(GameObject.Find(SignInPanelBuilder.AccountButtonName)!);
        Pump.TickUntilReal(() => GameObject.Find(AccountChooserBuilder.WindowName) is not null, () => Frame(), "the account chooser");
        // One more frame lets the new window settle before its rows are read and clicked.
        Frame();
        // The chooser holds other buttons too, such as the one that creates an account; the name
        // prefix keeps just the account rows, in the order found.
        return GameObject.Find(AccountChooserBuilder.WindowName)!.GetComponentsInChildren<Button>()
            .Where(b => b.GameObject.Name.StartsWith(AccountChooserWindow.RowTemplate, StringComparison.Ordinal)).Select(b => b.GameObject).ToList();
    }

    private static string SignedInUser()
    {
        // The pattern rejects both null and a guest, so the wait ends only when a user with a real
        // account is signed in.
        Pump.TickUntilReal(() => SignInController.BackendAuthUser is { IsAnonymous: false }, () => Frame(), "the account's user signed in");
        return SignInController.BackendAuthUser!.UserId;
    }

    [Fact]
    public void TheStoredLanguageIsShownWhenItHasATable()
    {
        // The language is held as a number, hence the cast. It is set before loading so that the
        // panel's texts are already built or refreshed in Russian when read two frames later.
        UserGameSettings.Settings.language = (int)GameLanguage.Russian;
        SceneManager.LoadScene(SplashScene.Name);
        Frame();
        Frame();
        var panel = EngineObject.FindFirstObjectByType<PolicyPanelController>()!;
        Assert.Equal("Принять", panel.GameObject.Transform.Find("AcceptButton")!.GetComponentInChildren<RichText>()!.Text);
        Assert.Equal(new Vector2(1280, 720), new Vector2(Screen.Width, Screen.Height));
    }

    private sealed class UnreachableProbe : IInternetProbe
    {
        private readonly HttpInternetProbe web = new();

        public List<string> Asked { get; } = [];

        /// <summary>
        /// Claims that a network is present, so that the failure comes from the request itself and
        /// not from a missing connection.
        /// </summary>
        public bool IsNetworkReachable => true;

        public Task<bool> TryReachAsync(string address)
        {
            // Noted before the request is sent, so the address is on record although the request
            // fails.
            Asked.Add(address);
            // The real request goes to a port on the local machine where nothing is expected to
            // listen, which keeps the test independent of the outside network.
            return web.TryReachAsync("http://127.0.0.1:9/");
        }
    }
}
