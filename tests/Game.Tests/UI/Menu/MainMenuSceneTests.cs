/*
 * Plays the real menu scene without a display, using pointer presses and the back key, and checks
 * what is on screen by object name. The constructor opens the scene and finds its navigator;
 * Dispose closes it again before the base clean-up. Input goes through Frame, which starts an
 * input frame, applies the change and ticks the engine, and Click and PressBack are built from it.
 * The scene starts with the daily rewards window on top, so many tests press back once before they
 * do anything else.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Scenes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI.Menu;

/// <summary>The menu scene played headless with the pointer and the back key: every entry leads somewhere and back.</summary>
public sealed class MainMenuSceneTests : WorldTest
{
    private readonly MainMenuManager navigator;

    public MainMenuSceneTests()
    {
        // The scene must be open before the search, which would otherwise find no navigator.
        MenuWorld.Open();
        navigator = EngineObject.FindFirstObjectByType<MainMenuManager>()!;
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Both devices begin their frame before the input is applied, so a press or release is seen as
    /// new in the tick that follows. Without an argument it only lets one frame of 1/30 second
    /// pass.
    /// </summary>
    internal static void Frame(Action? input = null)
    {
        PointerInput.BeginFrame();
        KeyboardInput.BeginFrame();
        input?.Invoke();
        EngineLoop.Tick(1f / 30f);
    }

    /// <summary>
    /// Presses in one frame, releases in the next and lets a third pass for the result to settle.
    /// The pointer is aimed at the centre of the object's pixel rectangle, measured before the
    /// press, so the target must be visible and laid out by then.
    /// </summary>
    internal static void Click(string name)
    {
        var target = GameObject.Find(name);
        Assert.True(target is not null, $"{name} is not shown");
        var centre = RectTransform.Of(target).PixelRect.Center;
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, true));
        Frame(() => PointerInput.SetPointer(PointerInput.MouseId, centre, false));
        Frame();
    }

    /// <summary>
    /// The release in a second frame lets the next call register as a fresh press.
    /// </summary>
    private static void PressBack()
    {
        Frame(() => KeyboardInput.SetKey(Key.Escape, true));
        Frame(() => KeyboardInput.SetKey(Key.Escape, false));
    }

    /// <summary>
    /// Find returns active objects only, so a hidden panel counts as not shown.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is not null;

    /// <summary>
    /// Looks the label up beneath the named card, since several cards have labels with the same
    /// name.
    /// </summary>
    private static string Text(string card, string label) => GameObject.Find(card)!.Transform.Find(label)!.GetComponent<RichText>()!.Text;

    [Fact]
    public void TheMenuOpensOnTheMainPanelWithTheDailyRewardsWindowOverIt()
    {
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        Assert.True(Shown("MainPanel") && Shown("TopBar") && Shown("PlayButton") && Shown("CharacterContainer"));
        Assert.True(Shown("DailyRewardsWindow"));
        // a piece day names its piece beside the bare amount; a gold day needs no name
        Assert.Equal(("Scrap metal", "x3", ""), (Text("Day2", "Name"), Text("Day2", "Amount"), Text("Day1", "Name")));
        Assert.Equal("Hollowtown", GameObject.Find("Title")!.GetComponentInChildren<RichText>()!.Text);
        // Closes the rewards with their own button here, where other tests use the back key.
        Click("CloseButton");
        Assert.False(Shown("DailyRewardsWindow"));
        Assert.Equal("0", GameObject.Find("Gold")!.GetComponentInChildren<RichText>()!.Text);
    }

    [Theory]
    [InlineData("ShopButton", "CustomizePanel")]
    [InlineData("TrainingButton", "WeaponTrainingPanel")]
    [InlineData("PlayButton", "MapSelectionWindow")]
    public void EachPanelOfTheMainPanelOpensAndItsBackButtonReturns(string button, string panel)
    {
        // Closes the daily rewards window, which would otherwise take the back step or cover the
        // buttons.
        PressBack();
        Click(button);
        Assert.True(Shown(panel));
        Assert.False(Shown("MainPanel"));
        // The customise panel is the one case of the three that hides the middle of the top bar;
        // training and map selection keep it.
        Assert.Equal(panel != "CustomizePanel", Shown("CentralPanel"));
        Click("BackButton");
        Assert.True(Shown("MainPanel") && Shown("CentralPanel"));
        Assert.False(Shown(panel));
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        // this menu runs without a progress record, which the training cards' level labels report
        if (panel == "WeaponTrainingPanel")
            Logs.Expect("Player save have no instance!");
    }

    /// <summary>
    /// Unlike the panels, these windows leave the main panel active beneath them, and one back
    /// press closes just the window. Two of the buttons lead to the same friends window.
    /// </summary>
    [Theory]
    [InlineData("InventoryButton", "InventoryWindow")]
    [InlineData("QuestsButton", "QuestsWindow")]
    [InlineData("FriendsButton", "FriendsWindow")]
    [InlineData("LobbyFriendsButton", "FriendsWindow")]
    [InlineData("ChatButton", "MenuChatPanel")]
    [InlineData("ProfileButton", "ProfileWindow")]
    [InlineData("BuyButton", "StoreWindow")]
    public void EachWindowOpensOverTheMainPanelAndTheBackKeyClosesIt(string button, string window)
    {
        PressBack();
        Assert.False(Shown("DailyRewardsWindow"));
        Click(button);
        Assert.True(Shown(window) && Shown("MainPanel"));
        PressBack();
        Assert.False(Shown(window));
        Assert.True(Shown("MainPanel"));
    }

    [Fact]
    public void AWindowOpenedOverAnotherTakesTheOnlyTopBar_AndClosingItGivesTheBarBack()
    {
        // Names the owner of each visible bar by going two levels up from its stripe image. A
        // second bar left on would add another name and fail the comparison.
        static string[] BarsShown() => [.. EngineObject.FindObjectsByType<Image>()
            .Where(i => i.GameObject.Name == "Stripe" && i.GameObject.ActiveInHierarchy)
            .Select(i => i.Transform.Parent!.Parent!.GameObject.Name)];
        PressBack();
        Click("InventoryButton");
        Assert.Equal(["InventoryWindow"], BarsShown());
        Click("BackpackButton");
        Assert.Equal(["BackpackWindow"], BarsShown());
        Click("CloseBackpackButton");
        Assert.Equal(["InventoryWindow"], BarsShown());
    }

    [Fact]
    public void EmptyListsSaySoInThePlayersLanguage()
    {
        // Pairs each visible note with the name of its list. Sorting makes the result independent
        // of the order in which objects are found.
        static string[] NotesShown() => [.. EngineObject.FindObjectsByType<RichText>()
            .Where(t => t.GameObject.Name == "EmptyNote" && t.GameObject.ActiveInHierarchy)
            .Select(t => t.Transform.Parent!.GameObject.Name + ": " + t.Text)
            .Order()];
        PressBack();
        Frame();
        // The chat lines belong to the main screen, so their note is there before any window opens
        // and stays in the list below.
        Assert.Equal(["MenuChatLines: No messages yet."], NotesShown());
        Click("FriendsButton");
        Frame();
        Assert.Equal(["MenuChatLines: No messages yet.", "MyFriendsList: No friends yet. Add one by nickname.", "OnlineList: No friends online."], NotesShown());
        Click("RequestsButton");
        Frame();
        Assert.Contains("RequestsList: No friend requests.", NotesShown());
        PressBack();
        Click("InventoryButton");
        Click("BackpackButton");
        Frame();
        Assert.Contains("Materials: No materials yet.", NotesShown());
        Assert.Contains("Schematics: No schematics yet.", NotesShown());
    }

    [Fact]
    public void TheLobbyScreenHoldsTheRoomTypeChooserClosed_WhichHidesItsLoadingPanelOnceOpened()
    {
        // The chooser starts inactive, so the search has to include inactive objects to find it.
        var creator = Assert.Single(EngineObject.FindObjectsByType<FriendsRoomCreator>(includeInactive: true));
        Assert.Same(navigator.lobbyStartPanel!.Transform, creator.Transform.Parent);
        Assert.False(creator.GameObject.ActiveSelf);

        // Activated directly instead of by clicks, parent first, because the chooser wakes only
        // once its whole hierarchy is active.
        navigator.lobbyStartPanel.SetActive(true);
        creator.GameObject.SetActive(true);
        Frame();

        Assert.False(creator.loadingPanel!.ActiveSelf);
        var toggles = creator.toggleGroup!.GetComponentsInChildren<Toggle>();
        Assert.Equal([RoomTypeEnum.Public, RoomTypeEnum.Friends, RoomTypeEnum.Private], toggles.Select(t => t.GetComponent<RoomType>()!.roomType));
        // The first toggle, Public, is the one switched on when the chooser opens.
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        // The caption is a sibling of the toggle, so it is reached through the parent.
        Assert.Equal(["Open to everyone", "Friends only", "Private"],
            toggles.Select(t => t.Transform.Parent!.Find("Text")!.GetComponent<RichText>()!.Text));
    }

    [Fact]
    public void PlayOpensTheLocations_TheTownFirstAndOpen_TheOthersComingSoon()
    {
        PressBack();
        Click("PlayButton");
        var tiles = navigator.mapSelectionWindowController!.mapViews;
        Assert.Equal("FirstMapButton", tiles[0].GameObject.Name);
        Assert.Equal("Hollowtown", tiles[0].mapNameText!.Text);
        Assert.False(tiles[0].blockRaycastImage!.raycastTarget);
        // A tile that is coming soon is blocked by an image that catches the pointer before it
        // reaches the button.
        Assert.All(tiles.Skip(1), t => Assert.True(t.commingSoonDisplay!.ActiveSelf && t.blockRaycastImage!.raycastTarget));
        // No tile has been tapped yet; opening the window alone selects the first location.
        Assert.Equal(SceneName.GameCannion, navigator.mapSelectionWindowController.SelectedScene);
    }

    [Fact]
    public void TheSettingsOpenFromTheTopBarWithTheVersion_AndTheirBackButtonStoresAndReturns()
    {
        PressBack();
        Click("SettingsButton");
        Assert.True(Shown("SettingsPanel"));
        Assert.Equal(navigator.settingsPanel, navigator.CurrentPanel);
        Assert.Equal("v. " + Application.Version, GameObject.Find("Version")!.GetComponentInChildren<RichText>()!.Text);
        // Despite its name, switching this toggle off is what silences the music: the stored
        // volume below is 0.
        navigator.settingsPanel!.GetComponent<SettingsValueChanger>()!.muteMusic!.IsOn = false;
        Click("BackButton");
        Frame();
        Assert.False(Shown("SettingsPanel"));
        Assert.True(Shown("MainPanel"));
        Assert.Equal(navigator.mainPanel, navigator.CurrentPanel);
        // A new store reads the file again, which proves that the back button wrote the value to
        // disk. The default of -1 sets a missing entry apart from a stored 0.
        Assert.Equal(0f, new PreferenceStore(Path.Combine(DataFolder, Preferences.FileName)).GetFloat("MusicVolumeLevel", -1f));
    }
}
