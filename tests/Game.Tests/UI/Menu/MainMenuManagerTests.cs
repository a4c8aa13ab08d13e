/*
 * Drives the menu navigator over bare panels and checks which of them are active after each step.
 * The constructor wires everything under an inactive root, and activating that root starts the
 * navigator, so a test changes the account, listeners or options first and activates afterwards.
 * From then on the navigator keeps CurrentPanel, the showcase, the lobby and the top bar in step,
 * while windows such as the store open over the current panel without replacing it. Back handlers
 * are attached by the tests that need them.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.MenuModels;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

/// <summary>The navigator over a small menu: main, customise, training and settings panels, the lobby and the top bar.</summary>
public sealed class MainMenuManagerTests : ProgressWorld
{
    private readonly GameObject root;
    private readonly MainMenuManager navigator;
    private readonly TopBarController topBar;
    private readonly List<bool> visibility = [];

    public MainMenuManagerTests()
    {
        // Key state is static and outlives a test, so it is cleared here and again in Dispose.
        KeyboardInput.Reset();
        root = new GameObject("Menu");
        root.SetActive(false);
        navigator = root.AddComponent<MainMenuManager>();
        navigator.mainPanel = Hidden("MainPanel");
        navigator.customizePanel = Hidden("CustomizePanel");
        navigator.weaponTrainingPanel = Hidden("WeaponTrainingPanel");
        navigator.settingsPanel = Hidden("SettingsPanel");
        navigator.dailyRewardsPanel = Hidden("DailyRewards");
        navigator.buyCurrencyPanel = Hidden("Store");
        navigator.lobbyPanel = Hidden("Lobby");
        // The start panel, like the character below, is active itself under a hidden parent. Its
        // ActiveInHierarchy therefore tells whether the navigator has shown the parent.
        navigator.lobbyStartPanel = new GameObject("StartPanel", navigator.lobbyPanel.Transform);
        navigator.showcase = Hidden("Showcase");
        navigator.characterContainer = new GameObject("Character", navigator.showcase.Transform);
        topBar = new GameObject("TopBar", root.Transform).AddComponent<TopBarController>();
        topBar.centralPanelObjectsHolder = new GameObject("Centre", topBar.Transform);
        topBar.basicCurrencyBalance = new GameObject("Gold", topBar.Transform).AddComponent<RichText>();
        topBar.premiumCurrencyBalance = new GameObject("Gems", topBar.Transform).AddComponent<RichText>();
        navigator.topBar = topBar;
        // Subscribed before the root is activated, so the first visibility event is recorded too.
        navigator.OnVisibilityChange += visibility.Add;
    }

    private GameObject Hidden(string name)
    {
        var panel = new GameObject(name, root.Transform);
        panel.SetActive(false);
        return panel;
    }

    /// <summary>
    /// For a panel that is still hidden, the previous panel and the button are set before the
    /// handler is first enabled. A null prevPanel makes a handler that has nowhere to go.
    /// </summary>
    private static GoBackInMenu Back(GameObject panel, GameObject? prevPanel)
    {
        var back = panel.AddComponent<GoBackInMenu>();
        back.prevPanel = prevPanel;
        back.backButton = new GameObject("BackButton", panel.Transform);
        return back;
    }

    /// <summary>
    /// Takes two frames, one with the key down and one with it up, so that a later call counts as a
    /// new press. BeginFrame comes before the key change, which keeps the change inside the frame
    /// about to be ticked.
    /// </summary>
    private static void PressBack()
    {
        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.Escape, true);
        EngineLoop.Tick(0.02f);
        KeyboardInput.BeginFrame();
        KeyboardInput.SetKey(Key.Escape, false);
        EngineLoop.Tick(0.02f);
    }

    /// <summary>
    /// Main, Customize and Centre read the object's own flag, while Character and LobbyStart read
    /// the whole hierarchy because their parents are what gets switched.
    /// </summary>
    private (bool Main, bool Customize, bool Character, bool LobbyStart, bool Centre) Shown() =>
        (navigator.mainPanel!.ActiveSelf, navigator.customizePanel!.ActiveSelf, navigator.characterContainer!.ActiveInHierarchy,
            navigator.lobbyStartPanel!.ActiveInHierarchy, topBar.centralPanelObjectsHolder!.ActiveSelf);

    public override void Dispose()
    {
        KeyboardInput.Reset();
        // This setting is static as well, so it is put back to false for the tests that follow.
        GlobalSettings.iapWindowEnabled = false;
        base.Dispose();
    }

    [Fact]
    public void APlayerWithANicknameOpensOnTheMainPanelOnceEvenWhenTheNicknameWindowIsWired()
    {
        var asked = 0;
        navigator.onNicknameMissing.AddListener(() => asked++);
        root.SetActive(true);
        Assert.Equal((true, false, true, true, true), Shown());
        Assert.True(navigator.dailyRewardsPanel!.ActiveSelf && topBar.GameObject.ActiveSelf);
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        Assert.Equal(0, asked);
        Assert.Equal([true], visibility);

        navigator.dailyRewardsPanel.SetActive(false);
        navigator.GoToCustomizePanel();
        // The first panel has been shown already, so a second call must neither reopen the daily
        // rewards nor pull the player away from the customise panel.
        navigator.ShowFirstPanel();
        Assert.False(navigator.dailyRewardsPanel.ActiveSelf);
        Assert.Equal(navigator.customizePanel, navigator.CurrentPanel);
    }

    [Fact]
    public void WithoutANicknameTheNicknameWindowTakesOverAndAChosenNameOpensTheMenu()
    {
        // The name is cleared before activation because the navigator checks it when it starts.
        Account.UserName = "";
        var asked = 0;
        navigator.onNicknameMissing.AddListener(() => asked++);
        root.SetActive(true);
        Assert.Equal(1, asked);
        // While the nickname window is in charge no panel is current, and neither the main panel
        // nor the lobby may show behind it.
        Assert.Null(navigator.CurrentPanel);
        Assert.False(navigator.mainPanel!.ActiveSelf || navigator.lobbyPanel!.ActiveSelf);

        navigator.OnUserNameChanged("Walker");
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        Assert.Equal((true, false, true, true, true), Shown());
    }

    /// <summary>
    /// No listener is attached to onNicknameMissing here. Without one there is nothing that could
    /// ask for a name, so the menu opens instead of leaving the player with an empty screen.
    /// </summary>
    [Fact]
    public void ANewAccountSkipsTheMenuAndWithNoNicknameWindowTheMenuStillOpens()
    {
        Account.UserName = "";
        root.SetActive(true);
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);

        // Creating an account closes the daily rewards opened at the start and leaves the lobby
        // active.
        navigator.OnAccountCreated();
        Assert.False(navigator.dailyRewardsPanel!.ActiveSelf);
        Assert.True(navigator.lobbyPanel!.ActiveSelf);
    }

    [Fact]
    public void TheCustomisePanelHoldsTheStageCharacterOnItsDefaultIdle_AndTheMainPanelShowsItAgain()
    {
        var models = new GameObject("Stage").AddComponent<MenuModelsController>();
        models.charactersContainer = new GameObject("Characters", models.Transform).Transform;
        var character = new GameObject("Character");
        character.AddComponent<Animator>().Controller = MenuModelAnimatorAssets.Character();
        models.menuModelAnimatorController = character.AddComponent<MenuModelAnimatorController>();
        models.menuModelAnimatorController.animator = character.GetComponent<Animator>();
        navigator.modelController = models;
        navigator.showDailyRewardsWindow = false;
        root.SetActive(true);

        navigator.GoToCustomizePanel();
        // Hidden by hand so that the last check proves something: returning to the main panel must
        // switch the container on again, not merely leave it on.
        models.charactersContainer.GameObject.SetActive(false);
        Assert.True(models.menuModelAnimatorController.IsLockedOnDefault);
        navigator.GoToMainPanel();
        Assert.False(models.menuModelAnimatorController.IsLockedOnDefault);
        Assert.True(models.charactersContainer.GameObject.ActiveSelf);

        navigator.RotateModel(45f);
        Assert.Equal(45f, models.charactersContainer.EulerAngles.Y, 3);
    }

    [Fact]
    public void SwitchingPanelsKeepsTheShowcaseLobbyAndTopBarInStep()
    {
        navigator.showDailyRewardsWindow = false;
        root.SetActive(true);
        Assert.False(navigator.dailyRewardsPanel!.ActiveSelf);

        navigator.GoToCustomizePanel();
        Assert.Equal((false, true, false, false, false), Shown());

        // Asking for the panel that is already open, or for null, keeps the current panel. The
        // central top bar objects, hidden by GoToCustomizePanel, are back after these two calls.
        navigator.ChangePanel(navigator.customizePanel);
        navigator.ChangePanel(null);
        Assert.Equal((false, true, false, false, true), Shown());
        Assert.Equal(navigator.customizePanel, navigator.CurrentPanel);

        navigator.GoToWeaponTrainingPanel();
        Assert.True(navigator.weaponTrainingPanel!.ActiveSelf);
        Assert.Equal((false, false, false, false, true), Shown());

        navigator.GoToMainPanel();
        Assert.Equal((true, false, true, true, true), Shown());
        Assert.False(navigator.weaponTrainingPanel.ActiveSelf);
    }

    [Fact]
    public void WindowsOpenOverThePanelAndSceneChangesHideAndRestoreIt()
    {
        root.SetActive(true);
        // The store is a window: it shows over the main panel, which stays active and stays
        // current.
        navigator.GoToBasicCurrencyPanel();
        Assert.True(navigator.buyCurrencyPanel!.ActiveSelf && navigator.mainPanel!.ActiveSelf);
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);

        navigator.PrepareForSceneChange();
        Assert.False(navigator.mainPanel.ActiveSelf || navigator.lobbyPanel!.ActiveSelf);
        // A failed scene change brings back the panel that PrepareForSceneChange hid, so the
        // player is not stranded without a menu.
        navigator.OnSceneChangeFail();
        Assert.True(navigator.mainPanel.ActiveSelf);

        navigator.EnableMainPanel(false);
        Assert.False(navigator.mainPanel.ActiveSelf || topBar.GameObject.ActiveSelf);
        root.SetActive(false);
        // Only activating and deactivating the root raised the event; the scene change steps and
        // EnableMainPanel in between added no entries.
        Assert.Equal([true, false], visibility);
    }

    [Fact]
    public void TheBackKeyMovesOnlyTheShownPanelAndAHandlerWithoutAPreviousPanelIgnoresIt()
    {
        // The handlers go onto panels that are still hidden, so one wakes up only when its panel
        // is opened.
        root.SetActive(true);
        var fromCustomize = Back(navigator.customizePanel!, navigator.mainPanel);
        var fromTraining = Back(navigator.weaponTrainingPanel!, navigator.mainPanel);
        var stuck = Back(navigator.settingsPanel!, null);
        navigator.GoToCustomizePanel();
        EngineLoop.Tick(0.02f);

        // The training panel has a handler too, but it is not shown, so the key press must act on
        // the customise panel alone.
        PressBack();
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        Assert.Equal((true, false, true, true, true), Shown());
        Assert.False(navigator.weaponTrainingPanel!.ActiveSelf);
        Assert.True(fromCustomize.backButton!.ActiveSelf && fromTraining.backButton!.ActiveSelf);

        navigator.GoToSettings();
        EngineLoop.Tick(0.02f);
        // With no previous panel the handler hides its back button, and the key press below leaves
        // the settings open.
        Assert.False(stuck.backButton!.ActiveSelf);
        PressBack();
        Assert.True(navigator.settingsPanel!.ActiveSelf);
    }

    [Fact]
    public void GoingBackFromTheCurrentPanelLetsTheSamePanelBeOpenedAgain()
    {
        root.SetActive(true);
        var back = Back(navigator.customizePanel!, navigator.mainPanel);
        navigator.GoToCustomizePanel();
        // Going back has to update CurrentPanel as well as the active flags. If the customise
        // panel stayed current, opening it again would count as no change and it would remain
        // hidden.
        back.OnGoBack();
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);

        navigator.GoToCustomizePanel();
        Assert.True(navigator.customizePanel!.ActiveSelf);
        Assert.False(navigator.mainPanel!.ActiveSelf);
    }

    [Fact]
    public void AWindowsBackStepHidesItWithoutTouchingTheCurrentPanel()
    {
        root.SetActive(true);
        navigator.GoToBasicCurrencyPanel();
        // The store is not the current panel, so going back only hides it. The main panel below
        // was never closed and needs no reopening.
        Back(navigator.buyCurrencyPanel!, navigator.mainPanel).OnGoBack();
        Assert.False(navigator.buyCurrencyPanel!.ActiveSelf);
        Assert.True(navigator.mainPanel!.ActiveSelf);
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
    }
}
