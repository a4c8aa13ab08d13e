/*
 * Builds a developer overlay by hand: a canvas with a corner switch, a panel of button pages, and
 * two readouts that live outside the panel. Build creates the tool components first, then binds
 * buttons to their methods, so a component has to exist before the button that calls it. The
 * options object is the home page; the other pages come from Page, start hidden and return to
 * options through their Back button. Add places buttons on a numbered grid and Text places labels,
 * and DevProgressTestBuilder uses both for its own page. The canvas stays inactive until
 * everything is wired, because components wake on activation and would otherwise find empty
 * fields.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;
using Hollowtown.Game.UI;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Builds the developer panel of development builds: a small switch in the bottom-right corner opens a page of cheat and save
/// buttons, the master line, the position readout and the five-click end button. The root decides whether it stays.
/// </summary>
internal static class DevPanelBuilder
{
    /// <summary>
    /// Shared by the button that adds the weapon as an item and the one that equips it through the
    /// presets, so both act on the same weapon.
    /// </summary>
    public const int CheatWeaponId = 122;
    /// <summary>
    /// The button captions spell out 1000, 100 and x60 as plain text, so a change to one of these
    /// three constants needs the matching caption changed in Build.
    /// </summary>
    public const int GrantAmount = 1000;
    public const int ExpGrant = 100;
    public const int FastClock = 60;
    /// <summary>
    /// Links two places by name: Graph registers the bar's builder under this key and hands the
    /// same key to the display, which has no direct reference to the builder.
    /// </summary>
    public const string GraphBarTemplate = "DevGraphBar";
    public const string DevelopmentRoomName = "DevRoom";

    private static readonly Color devColor = new(0.2f, 0.3f, 0.22f, 0.95f);
    private static readonly Vector2 buttonSize = new(210f, 40f);

    /// <summary>
    /// Runs from top to bottom once per panel. An exception on the way, such as one from loading
    /// content, leaves the canvas inactive, since activating it is the last step.
    /// </summary>
    public static void Build()
    {
        var canvas = UiBuilder.Canvas("DevCanvas");
        canvas.sortingOrder = 100;
        // Switched off before any component is added. An active object would wake each component
        // at once, before the assignments below have reached it.
        canvas.GameObject.SetActive(false);
        var root = canvas.GameObject.AddComponent<DevPanelInGame>();

        var panel = UiBuilder.Panel("DevPanel", canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(920f, 560f), UiBuilder.PanelColor).GameObject;
        // the bottom band's right corner, where no screen has a control
        var switchButton = PlainButton("DevPanelSwitch", canvas.Transform, Vector2.One, new Vector2(56f, BottomBand.Height - 2f), new Vector2(-30f, -BottomBand.Height / 2f), "DEV");
        // The canvas is still inactive, so the search has to include inactive objects or it would
        // find nothing. The result cannot be null because PlainButton gives its button a label
        // child.
        switchButton.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 14f;
        // Toggles the panel as a whole, so it reopens on whichever page was showing when it was
        // closed.
        switchButton.OnClick += () => panel.SetActive(!panel.ActiveSelf);

        // The tools sit under the panel, not the canvas, so they do not wake until the panel is
        // first opened.
        var tools = new GameObject("DevTools", panel.Transform);
        var player = tools.AddComponent<DevPlayerTools>();
        var save = tools.AddComponent<DevSaveTools>();
        var weapon = tools.AddComponent<CheatAddItem>();
        weapon.item = CheatWeaponId;
        weapon.equip = true;
        var tutorial = tools.AddComponent<DebugResetTutorial>();
        var presets = tools.AddComponent<InGamePresetChanger>();
        var exp = tools.AddComponent<CheatExp>();
        var money = tools.AddComponent<CheatMony>();
        tools.AddComponent<DebugTutorialSkip>().applicationSettings = ApplicationSettingsContent.Load();
        player.dailyReward = DailyRewardsContent.Load(LootTemplates.Pieces);
        // Takes the first piece that counts as a crafting material, in content order, or the
        // default value when none does.
        save.itemToAddToBackpack = LootTemplates.Pieces.Items.FirstOrDefault(BackpackController.IsCraftingMaterial);
        save.schematicsArray = [.. LootTemplates.Pieces.Items.Where(p => p.itemType == ItemPieceData.ItemType.Schematic)];

        // The home page. It keeps its active state while the sub-pages begin inactive, so it is
        // what the panel shows when first opened.
        var options = new GameObject("DevOptions", panel.Transform);
        RectTransform.Of(options).Stretch();
        var controller = panel.AddComponent<DevDebugPanelController>();
        controller.optionsPanel = options;
        // These two pages go to the controller, whose own methods are bound to the buttons that
        // open them. The progress and graph pages below are opened by local handlers instead.
        controller.lobbyPanel = Page("DevLobbyPage", panel.Transform, options, "Lobby");
        controller.inRoomOptionPanel = Page("DevInRoomPage", panel.Transform, options, "In room");
        var lobby = controller.lobbyPanel.Transform;
        controller.changeMapCanyon = Add(lobby, 0, "DevMapCanyon", "Map: city", () => controller.SelectMapImage(SceneName.GameCannion));
        Add(lobby, 1, "DevJoinRoom", "Join dev room", () => controller.JoinDevelopmentRoom(DevelopmentRoomName));
        var inRoom = controller.inRoomOptionPanel.Transform;
        Add(inRoom, 0, "DevForceMaster", "Master here", controller.ForceMasterOnThisClient);
        Add(inRoom, 1, "DevChangeMaster", "Next master", controller.ChangeMaster);

        var o = options.Transform;
        // The number is the grid slot, not the order of creation. Slots 26 and 28 are filled
        // further down, once the objects their handlers need exist, so check the whole method
        // before taking a free number.
        Add(o, 0, "DevImortality", "Immortality", player.Imortality);
        Add(o, 1, "DevGiveWeapon", "Give rifle", weapon.AddItem);
        Add(o, 2, "DevSuicide", "Suicide", player.Suicide);
        Add(o, 3, "DevFastMove", "Fast move", player.MakeMoveSpeedFast);
        Add(o, 4, "DevUnlimitedFps", "Unlimited FPS", player.UnlimitedFPS);
        Add(o, 5, "DevClearPreferences", "Reset settings", player.ClearPreferences);
        Add(o, 6, "DevPrintCurrency", "Print spending", player.PrintCurrency);
        Add(o, 7, "DevGiveExp", "+100 exp", () => controller.GiveExp(ExpGrant));
        Add(o, 8, "DevAddLevel", "+1 level", save.AddLvl);
        Add(o, 9, "DevGiveGold", "+1000 gold", () => controller.GiveCurrencyBasic(GrantAmount));
        Add(o, 10, "DevGiveGems", "+1000 gems", () => controller.GiveCurrencyPremium(GrantAmount));
        Add(o, 11, "DevMakeRich", "Make me rich", save.MakeMeRich);
        Add(o, 12, "DevSkillHp", "+1 health skill", () => save.AddSkillMaxHp(1));
        Add(o, 13, "DevSkillRegen", "+1 regen skill", () => save.AddSkillHpRegen(1));
        Add(o, 14, "DevSkillSpeed", "+1 speed skill", () => save.AddSkillMovementSpeed(1));
        Add(o, 15, "DevRespawnPoint", "+1 respawn point", controller.AddRespawnPoint);
        Add(o, 16, "DevResetDaily", "Reset daily rewards", controller.ResetDailyRewardsProgress);
        Add(o, 17, "DevResetTutorial", "Reset tutorial", tutorial.ResetTutorial);
        Add(o, 18, "DevSkipTutorial", "Skip tutorial", tutorial.SkipTutorial);
        Add(o, 19, "DevLogSave", "Log record", save.OnLogSave);
        Add(o, 20, "DevSaveInCloud", "Save in cloud", controller.SaveInCloud);
        Add(o, 21, "DevLoadFromCloud", "Load from cloud", controller.LoadFromCloud);
        Add(o, 22, "DevClearSave", "Clear save and quit", controller.ClearSaveAndThenCloseApp);
        Add(o, 23, "DevLobby", "Lobby page", controller.OnLobbyButton);
        Add(o, 24, "DevInRoom", "In-room page", controller.OnInRoomButton);

        // Created between the buttons because the position switch binds to a method of this
        // component, which must exist and know its label first.
        var readout = Text("DevPosition", o, new Vector2(0.5f, 1f), new Vector2(0f, -110f), new Vector2(200f, 50f));
        var info = readout.GameObject.AddComponent<DevLocalPlayerInfo>();
        info.position = readout;
        Add(o, 25, "DevPositionSwitch", "Position", info.ToggleActive);
        Add(o, 27, "DevEquipWeapon", "Own rifle", () => presets.EquipWeapon(CheatWeaponId));
        Add(o, 29, "DevFastClock", "Clock x60", () => player.GivePhatBuffs(FastClock));
        Add(o, 30, "DevClearClock", "Clock off", player.ClearPhatBuffs);
        Add(o, 31, "DevNetworkStats", "Network stats", controller.OnNetworkStatsGuiSwitch);
        Add(o, 32, "DevPerformance", "Frame rate", controller.TogglePerformanceOverlay);
        Add(o, 33, "DevMaterials", "+50 material", save.AddCraftingMaterials);
        Add(o, 34, "DevSchematics", "Every schematic", save.AddEverySchematic);
        // The caption is formatted once, here. Changing expToGive or MoneyToGive later would not
        // change the text on the button.
        Add(o, 35, "DevCheatExp", $"+{exp.expToGive} exp", exp.GibbeExperience);
        Add(o, 36, "DevCheatMoney", $"+{money.MoneyToGive} gold", money.GibbMoney);
        player.progressText = Text("DevClockBonus", o, new Vector2(0f, 1f), new Vector2(120f, -20f), new Vector2(200f, 30f));
        player.timeText = Text("DevClockTime", o, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(200f, 30f));
        // These two labels get their own inactive state, so opening the panel does not reveal
        // them; something has to activate them explicitly.
        player.progressText.GameObject.SetActive(false);
        player.timeText.GameObject.SetActive(false);

        // Starts with an empty handler because the click counter is a component on this very
        // button. The real handler is attached below, after the component and its counter label
        // exist.
        var kill = Add(o, 26, "DevQuit", "Quit (5 clicks)", () => { });
        var killer = kill.GameObject.AddComponent<AppKillDevButton>();
        killer.counter = Text("Counter", kill.Transform, new Vector2(1f, 0.5f), new Vector2(-14f, 0f), new Vector2(30f, 30f));
        kill.OnClick += killer.ClickButton;

        controller.masterText = Text("DevMaster", o, new Vector2(0f, 1f), new Vector2(170f, -110f), new Vector2(300f, 50f));
        player.text = Text("DevPrintout", o, new Vector2(1f, 1f), new Vector2(-200f, -110f), new Vector2(380f, 90f));
        player.text.GameObject.SetActive(false);
        save.respawnPointTimeText = Text("DevRespawnTimer", o, new Vector2(0.5f, 1f), new Vector2(0f, -60f), new Vector2(300f, 40f));
        save.playTimePointStateText = Text("DevPlayTimePoint", o, new Vector2(0f, 1f), new Vector2(170f, -60f), new Vector2(300f, 40f));

        var testPage = Page("DevProgressTestPage", panel.Transform, options, "Progress test");
        // Receives the same presets component that the slot 27 button uses, so its weapon and
        // preset lists are filled before any button can be clicked.
        DevProgressTestBuilder.Build(testPage.Transform, presets);
        Add(o, 37, "DevProgressTest", "Progress test", () =>
        {
            // Hides the home page before showing the other, since nothing else keeps two pages
            // from overlapping. The Back button made by Page does the reverse.
            options.SetActive(false);
            testPage.SetActive(true);
        });

        var graphPage = Page("DevGraphPage", panel.Transform, options, "Spending");
        var graph = Graph(graphPage.Transform);
        Add(o, 28, "DevGraph", "Spending graph", () =>
        {
            options.SetActive(false);
            graphPage.SetActive(true);
            // Drawn after the page is activated, so the display component has woken by then. It
            // redraws on each opening and so starts again from the combined view, whatever was
            // chosen before.
            graph.DisplayCurrencyPremiumAndBasicSpendingGraph();
        });

        // The message box belongs to the panel and vanishes with it. The stats window and the
        // frame rate line belong to the canvas, so they stay on screen while the panel is closed.
        controller.messageBox = MessageBox(panel.Transform);
        controller.networkStatsGui = StatsWindow(canvas.Transform);
        controller.performanceOverlay = Overlay(canvas.Transform);
        root.performanceOverlay = controller.performanceOverlay.GameObject;
        // The order matters: with the panel closed first, activating the canvas wakes the root and
        // the frame rate line but not the tools and pages inside the panel.
        panel.SetActive(false);
        canvas.GameObject.SetActive(true);
    }

    /// <summary>
    /// Puts a button into slot index of a four-column grid centred on the page and subscribes
    /// onClick to it. Nothing checks for a slot used twice; two buttons would simply lie on top of
    /// each other.
    /// </summary>
    public static Button Add(Transform page, int index, string name, string text, Action onClick)
    {
        const int columns = 4;
        // Y grows downward, so slot 0 is top left. Slot 25 is column 1, row 6, at (-115, 70).
        // Index and columns are integers, so the division drops the remainder. Row 9 ends at 240
        // and row 10 would end at 290, past the panel's half height of 280, which leaves slots 0
        // to 39.
        var offset = new Vector2(-345f + index % columns * 230f, -230f + index / columns * 50f);
        var button = PlainButton(name, page, new Vector2(0.5f, 0.5f), buttonSize, offset, text);
        button.OnClick += onClick;
        return button;
    }

    private static DevGraphDisplay Graph(Transform page)
    {
        // Has to be registered before the display asks for its first bar, which happens at the
        // earliest when the graph page is opened.
        Templates.Register(GraphBarTemplate, GraphBar);
        var area = UiBuilder.Panel("DevGraphBars", page, new Vector2(0.5f, 0.5f), new Vector2(760f, 300f), MenuWidgets.FieldColor, new Vector2(0f, -10f));
        // The group spaces the bars from left to right along the lower edge but leaves their
        // height alone, because the height is what shows the value.
        var bars = area.GameObject.AddComponent<HorizontalLayoutGroup>();
        (bars.spacing, bars.childControlHeight, bars.childAlignment) = (6f, false, TextAnchor.LowerLeft);
        var display = area.GameObject.AddComponent<DevGraphDisplay>();
        display.barsHolder = RectTransform.Of(area.GameObject);
        display.singleBarTemplate = GraphBarTemplate;
        display.header = Text("Header", page, new Vector2(0.5f, 0f), new Vector2(0f, 70f), new Vector2(400f, 30f));
        display.maxValueText = Text("Max", page, new Vector2(0f, 0.5f), new Vector2(50f, -160f), new Vector2(80f, 30f));
        display.purchasedCurrencyPremiumText = Text("Purchased", page, new Vector2(1f, 0f), new Vector2(-80f, 70f), new Vector2(120f, 30f));
        var line = UiBuilder.Panel("ValueLine", area.Transform, new Vector2(0.5f, 0.5f), new Vector2(760f, 2f), UiBuilder.Blood);
        line.raycastTarget = false;
        // The line is a child of the area that holds the layout group. Without this the group
        // would line it up beside the bars as if it were one.
        line.GameObject.AddComponent<LayoutElement>().ignoreLayout = true;
        display.selectedLineHolder = RectTransform.Of(line.GameObject);
        // A child of the line, so the number moves along with it.
        display.selectedLineValueText = Text("Value", line.Transform, new Vector2(0f, 0.5f), new Vector2(-40f, 0f), new Vector2(70f, 24f));
        var graphButtons = new (string Name, string Text, Action Show)[]
        {
            ("DevGraphBasic", "Gold", display.DisplayCurrencyBasicSpendingGraph),
            ("DevGraphPremium", "Gems", display.DisplayCurrencyPremiumSpendingGraph),
            ("DevGraphBoth", "Both", display.DisplayCurrencyPremiumAndBasicSpendingGraph),
        };
        // Puts the three buttons at x -230, 0 and 230. Show is read while the handler is added,
        // not on the click, so the loop variable is not captured.
        for (var i = 0; i < graphButtons.Length; i++)
            PlainButton(graphButtons[i].Name, page, new Vector2(0.5f, 1f), buttonSize, new Vector2(-230f + i * 230f, -100f), graphButtons[i].Text).OnClick +=
                graphButtons[i].Show;
        return display;
    }

    /// <summary>
    /// Fills the empty root of one new bar. The bar resizes the root itself, and the two texts are
    /// anchored to its top and bottom edges, so they follow the height without being moved.
    /// </summary>
    private static void GraphBar(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(60f, 0f);
        var fill = root.AddComponent<Image>();
        fill.color = devColor;
        fill.raycastTarget = false;
        var bar = root.AddComponent<DevGraphBar>();
        bar.barRectTransform = RectTransform.Of(root);
        bar.percentageText = Text("Share", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -12f), new Vector2(60f, 20f));
        bar.description = Text("Type", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, 12f), new Vector2(80f, 20f));
    }

    /// <summary>
    /// Makes a hidden page that fills the panel, with a title at the top and a Back button at the
    /// bottom. The caller adds the content and is responsible for hiding options when it shows the
    /// page.
    /// </summary>
    private static GameObject Page(string name, Transform panel, GameObject options, string title)
    {
        var page = new GameObject(name, panel);
        RectTransform.Of(page).Stretch();
        Text("Title", page.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(400f, 40f)).Text = title;
        var back = PlainButton("DevBack", page.Transform, new Vector2(0.5f, 1f), buttonSize, new Vector2(0f, -40f), "Back");
        back.OnClick += () =>
        {
            page.SetActive(false);
            options.SetActive(true);
        };
        page.SetActive(false);
        return page;
    }

    private static RealtimeStatsWindow StatsWindow(Transform canvas)
    {
        var box = UiBuilder.Panel("DevNetworkStatsWindow", canvas, new Vector2(1f, 0.5f), new Vector2(300f, 130f), MenuWidgets.Dim, new Vector2(-160f, 0f));
        // Lets clicks through to whatever lies behind the window, which can stay open during play.
        box.raycastTarget = false;
        var window = box.GameObject.AddComponent<RealtimeStatsWindow>();
        window.label = Text("Stats", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(280f, 120f));
        box.GameObject.SetActive(false);
        return window;
    }

    /// <summary>A small line in the bottom band's left corner, clear of buttons and never taking a click.</summary>
    private static PerformanceOverlay Overlay(Transform canvas)
    {
        var label = UiBuilder.Label("DevFrameRate", canvas, 13f, TextAnchor.LowerLeft, UiBuilder.Pale);
        label.raycastTarget = false;
        // Centred 84 from the left edge and 160 wide, so it covers 4 to 164; half the band's
        // height upward puts it in the middle of the band.
        RectTransform.Of(label.GameObject).Place(new Vector2(0f, 1f), new Vector2(160f, BottomBand.Height), new Vector2(84f, -BottomBand.Height / 2f), new Vector2(0.5f, 0.5f));
        var overlay = label.GameObject.AddComponent<PerformanceOverlay>();
        overlay.label = label;
        return overlay;
    }

    private static MessageBoxPanel MessageBox(Transform panel)
    {
        var box = UiBuilder.Panel("DevMessageBox", panel, new Vector2(0.5f, 0.5f), new Vector2(520f, 160f), MenuWidgets.Dim);
        var messages = box.GameObject.AddComponent<MessageBoxPanel>();
        messages.errorMessageHolder = Text("Message", box.Transform, new Vector2(0.5f, 0.35f), Vector2.Zero, new Vector2(480f, 60f));
        var close = PlainButton("DevMessageClose", box.Transform, new Vector2(0.5f, 1f), buttonSize, new Vector2(0f, -30f), "OK");
        // Only hides the box, so the same one serves the next message and the page beneath stays
        // as it was.
        close.OnClick += () => box.GameObject.SetActive(false);
        box.GameObject.SetActive(false);
        return messages;
    }

    /// <summary>
    /// Returns a button without a handler, so a caller has to subscribe its own. Mind the order of
    /// size then offset, which is the reverse of Text; both are Vector2, so a swap compiles.
    /// </summary>
    private static Button PlainButton(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string text)
    {
        var image = UiBuilder.Panel(name, parent, anchor, size, devColor, offset);
        UiBuilder.Label("Label", image.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold).Text = text;
        return image.GameObject.AddComponent<Button>();
    }

    /// <summary>
    /// The offset runs from the anchor to the label's centre, and comes before the size here,
    /// unlike in PlainButton.
    /// </summary>
    public static RichText Text(string name, Transform parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var label = UiBuilder.Label(name, parent, 16f, TextAnchor.MiddleCenter, UiBuilder.Pale);
        RectTransform.Of(label.GameObject).Place(anchor, size, offset, new Vector2(0.5f, 0.5f));
        return label;
    }
}
