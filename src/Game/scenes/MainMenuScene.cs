/*
 * Builds the whole main menu in code when its scene is loaded: shared services first, then the
 * item catalogues, then the panels and windows on one canvas. Build makes each screen through its
 * own builder and stores it in a MainMenuManager, the navigator, whose methods the buttons call to
 * move between screens. The private helpers make the parts that belong to the menu itself, such as
 * the main panel, the lobby panel and the top bar. Order matters, because later steps take objects
 * that earlier ones return or search the panels they filled.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Notifications;
using Hollowtown.Game.Items.Skins;
using Hollowtown.Game.Items.Training;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Multiplayer.Friends;
using Hollowtown.Game.Online;
using Hollowtown.Game.Player.Weapons;
using Hollowtown.Game.Progression.Quests.Content;
using Hollowtown.Game.Shop.LootBoxes;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// The main menu: the navigator with its main panel, the top bar, the settings panel, and the screens and windows it
/// opens. Screens whose features are still to come stand as placeholders so that every entry leads somewhere.
/// </summary>
public static class MainMenuScene
{
    public const string Name = SceneNamesConverter.MainMenuName;
    /// <summary>
    /// The showcase and the lobby panel leave this much free at the top, so changing it moves them
    /// together with the bar.
    /// </summary>
    public const float TopBarHeight = 72f;

    private static readonly Color topBarColor = new(0.09f, 0.1f, 0.11f, 0.97f);
    private static readonly Color gold = new(0.95f, 0.75f, 0.2f);
    private static readonly Color gem = new(0.3f, 0.8f, 0.85f);

    /// <summary>
    /// Only hands over Build as a callback under the menu's name, so this has to be called before
    /// the scene is asked for by that name.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        // These steps set up what the screens lean on and come before any of them. The ones named
        // Ensure are for things that may outlast a visit to the menu.
        DirectStart.EnsureApplication();
        UiBuilder.EventSystem();
        NotificationsBuilder.Ensure();
        LevelUpRewardsBuilder.Ensure();
        GameAudioBuilder.MenuMusic();
        var canvas = UiBuilder.Canvas("MenuCanvas");
        UiBuilder.Fullscreen("Backdrop", canvas.Transform, UiBuilder.Backdrop);
        var menu = new GameObject("MainMenu", canvas.Transform);
        RectTransform.Of(menu).Stretch();
        var root = menu.Transform;

        var catalogues = ItemCatalogues.Load();
        // Runs before the stage, shop and training builders, so the weapon templates are
        // registered by the time those screens are made.
        WeaponTemplates.Register(catalogues.WeaponList, WeaponTrainingTables.Load(), WeaponSkinsCatalogue.Load());
        // Must come before TopBar, which reads the avatar picture from ItemIconsBuilder.
        ItemIconsBuilder.Ensure(catalogues);
        var showcase = Showcase(root, out var characterContainer);
        var main = MainPanel(root);
        var lobby = LobbyPanel(root, out var startPanel, out var play);
        var loadingScreen = LoadingScreenBuilder.BuildOnOwnCanvas("MenuLoadingCanvas");
        NoInternetWindowBuilder.Build();
        var lobbyController = LobbyMenuBuilder.Build(root, startPanel, loadingScreen);
        // Added once the first panels exist, because the lines below fill its fields with them,
        // and before the builders that take the navigator as an argument.
        var navigator = menu.AddComponent<MainMenuManager>();
        navigator.mainPanel = main.GameObject;
        navigator.showcase = showcase;
        navigator.characterContainer = characterContainer;
        navigator.modelController = MenuStageBuilder.Build(characterContainer, catalogues.WeaponList);
        navigator.lobbyPanel = lobby;
        navigator.lobbyStartPanel = startPanel;
        navigator.customizePanel = ItemShopBuilder.Build(root, main.GameObject, navigator);
        navigator.weaponTrainingPanel = TrainingScreenBuilder.Build(root, main.GameObject);
        TrainingScreenBuilder.LockEntry(main.training);
        // The PlayButton component is created here on the Play button and handed straight to the
        // map window builder, along with the lobby controller.
        navigator.mapSelectionWindowController = MapSelectionWindowBuilder.Build(root, lobbyController, play.GameObject.AddComponent<PlayButton>());
        var settings = MenuSettingsPanelBuilder.Build(root);
        // Leaving the settings goes through the navigator, while the GoBackInMenu component below
        // is told which panel came before.
        settings.onBack.AddListener(navigator.GoToMainPanel);
        navigator.settingsPanel = settings.GameObject;
        var settingsBack = settings.GameObject.AddComponent<GoBackInMenu>();
        settingsBack.prevPanel = main.GameObject;

        // The bar does not know the navigator when it is built; it raises events, and the links
        // between the two are made here and in RouteTopBar.
        var topBar = TopBar(root);
        topBar.showSettingsPanel.AddListener(navigator.GoToSettings);
        navigator.topBar = topBar;
        GiftsWindowBuilder.Build(root);

        main.shop.OnClick += navigator.GoToCustomizePanel;
        main.training.OnClick += navigator.GoToWeaponTrainingPanel;
        play.OnClick += navigator.GoToMapSelection;
        // Built before the backpack screen and the main view's wiring, which both need the
        // inventory window.
        var inventory = InventoryScreenBuilder.BuildWithGrowthScreens(root, navigator, main.GameObject);
        BackpackScreenBuilder.Build(root, inventory);
        Opens(main.inventory, inventory);
        // MainPanel adds this component, so the lookup cannot come back null as long as that
        // helper keeps doing so.
        var mainView = main.GameObject.GetComponent<MainViewController>()!;
        mainView.mainMenuManager = navigator;
        // The search includes inactive objects, because a window that is still closed would
        // otherwise yield nothing.
        mainView.inventoryView = inventory.GetComponentInChildren<InventoryViewController>(includeInactive: true);
        // Weapon badges count towards the shop button, so that button must already carry its
        // notification node.
        WeaponBadges(catalogues.WeaponList, main.shop.GetComponent<NotificationNode>()!);
        Opens(main.quests, QuestScreensBuilder.Panel(root, QuestCatalogue.Story, main.quests.GetComponent<NotificationNode>(), main.GameObject));
        // Kept in a variable because the chat wiring further down searches this window for its
        // friends components.
        var friendsWindow = FriendsWindowBuilder.Build(root, main.GameObject, main.friends);
        Opens(main.friends, friendsWindow);
        navigator.rankingManager = RankingWindowBuilder.Build(root, main.GameObject);
        navigator.buyCurrencyPanel = ShopMenuBuilder.Build(root, main.GameObject);
        ShopMenuBuilder.RouteTopBar(topBar, navigator.buyCurrencyPanel);
        navigator.notEnoughEnergyPanel = ShopMenuBuilder.RefillWindow(root);
        navigator.dailyRewardsPanel = DailyRewardsWindowBuilder.Build(root, main.GameObject);
        SkillsMenuBuilder.Build(root, main.GameObject.Transform);
        // The account manager made with the profile window is what NewPlayerRoad needs, so the
        // window comes first.
        var (profileWindow, accounts) = ProfileWindowBuilder.Build(root, main.GameObject);
        navigator.playerProfileWindow = profileWindow;
        NewPlayerRoad(navigator, accounts, lobbyController);
        // Takes the friends monitor and the online list out of the friends window, so it has to
        // follow that window's builder.
        var chat = ChatWindowsBuilder.Menu(root, startPanel.Transform, friendsWindow.GetComponentInChildren<FriendsDatabaseMonitor>(includeInactive: true),
            friendsWindow.GetComponentInChildren<FriendsOnlineControllerUI>(includeInactive: true));
        // Lets a choice in the friends list open the chat with that friend; without the controller
        // the link is simply left out.
        if (friendsWindow.GetComponentInChildren<FriendsPanelController>(includeInactive: true) is { } friendsController)
            friendsController.OnOpenFriendChat += chat.OpenFriendChat;
        RatingWindowBuilder.Build(root);
        MenuTutorialBuilder.Build(root, navigator, mainView);
        // Looks for the chat line inside startPanel, so it runs after ChatWindowsBuilder.Menu,
        // which was given that panel.
        LobbyScreenBuilder.Build(startPanel, lobbyController, loadingScreen);
        PopupWindowsBuilder.Build();
        // over every window, for the profile window's account linking
        AccountChooserBuilder.Build(root);
        SplashScene.LinkBox(canvas.Transform);
        // Last, so that the buttons made above already exist when it runs.
        ButtonSoundsInstaller.AddToAll();
    }

    /// <summary>A player without a nickname gets a guest name and his account, and a new account goes on into the first map.</summary>
    private static void NewPlayerRoad(MainMenuManager navigator, AccountManager accounts, LobbyController lobby)
    {
        // The lobby controller and the name window are made by other builders; the navigator only
        // borrows them.
        navigator.lobbyController = lobby;
        navigator.chooseNameWindowController = accounts.chooseNameWindowController;
        // The task is discarded, so the event returns without waiting for the nickname to be made.
        navigator.onNicknameMissing.AddListener(() => _ = accounts.GenerateNicknameAsync());
    }

    /// <summary>
    /// Only shows the window; hiding whatever was open is left to others.
    /// </summary>
    private static void Opens(Button button, GameObject window) => button.OnClick += () => window.SetActive(true);

    /// <summary>Weapons that a level-up made buyable count on the shop button, one node per shop category.</summary>
    private static void WeaponBadges(WeaponList weapons, NotificationNode shopBadge)
    {
        // The controller survives the menu, so on a later visit it already exists with its
        // category nodes. Only its parent changes, to the badge of the newly built shop button,
        // and a second controller is not made.
        if (WeaponNotificationsController.HasInstance)
        {
            WeaponNotificationsController.Instance!.SetParentNode(shopBadge);
            return;
        }
        // a root object, since it stays when the menu goes
        var badges = new GameObject("WeaponNotifications").AddComponent<WeaponNotificationsController>();
        badges.listOfWeapons = weapons;
        foreach (var category in Enum.GetValues<ShopCategory>())
        {
            // The nodes are children of the surviving object, so they stay with it when the menu
            // goes. Their parent in the counting sense is the shop badge, set separately below.
            var node = new GameObject(category + "Notification", badges.Transform).AddComponent<NotificationNode>();
            node.SetParentNode(shopBadge);
            badges.notificationsByCategory.Add(new WeaponNotificationsController.CategoryNotification { category = category, notificationNode = node });
        }
    }

    /// <summary>
    /// Returns the showcase hidden, and hands out the container that the stage builder fills with
    /// the character.
    /// </summary>
    private static GameObject Showcase(Transform root, out GameObject characterContainer)
    {
        var showcase = new GameObject("Showcase", root);
        RectTransform.Of(showcase).Stretch(0f, TopBarHeight, 0f, 0f);
        // between the menu buttons on the left and the level, chat and Play column on the right
        characterContainer = UiBuilder.Element("CharacterContainer", showcase.Transform, new Vector2(0.5f, 0.55f), new Vector2(440f, 620f));
        // Centred 30 above the container's middle, and mostly transparent so that the backdrop
        // shows through.
        Part(characterContainer.Transform, "Glow", new Vector2(0.5f, 0.5f), new Vector2(420f, 420f), new Vector2(0f, -30f), new Color(0.4f, 0.07f, 0.05f, 0.22f), round: true);
        // under the feet as the stage camera frames them
        Part(characterContainer.Transform, "Shadow", new Vector2(0.5f, 1f), new Vector2(150f, 22f), new Vector2(0f, -172f), new Color(0f, 0f, 0f, 0.5f), round: true);
        showcase.SetActive(false);
        return showcase;
    }

    private static void Part(Transform parent, string name, Vector2 anchor, Vector2 size, Vector2 offset, Color color, bool round = false)
    {
        var part = UiBuilder.Panel(name, parent, anchor, size, color, offset);
        // Pure decoration: it must not catch clicks meant for what lies behind it.
        part.raycastTarget = false;
        if (!round)
            return;
        // A full radial fill is how this menu draws a round shape without a picture; Balance does
        // the same for its round icon.
        part.type = ImageType.Filled;
        part.fillMethod = FillMethod.Radial360;
    }

    private static (GameObject GameObject, Button shop, Button inventory, Button training, Button quests, Button friends) MainPanel(Transform root)
    {
        var (panel, area) = MenuWidgets.MainArea("MainPanel", root);
        panel.AddComponent<MainPanelController>();
        panel.AddComponent<MainViewController>();
        var title = UiBuilder.Element("Title", area, Vector2.Zero, new Vector2(700f, 90f), new Vector2(60f, 36f));
        // With anchor and pivot both at the upper left corner, the offset is the margin from that
        // corner. The title starts at 36 and is 90 high, so the subtitle at 126 follows directly
        // below.
        RectTransform.Of(title).Pivot = Vector2.Zero;
        UiBuilder.LocalizedLabel("Text", title.Transform, "MainMenu_Title", 72f, TextAnchor.MiddleLeft, UiBuilder.Blood, FontStyle.Bold);
        var subtitle = UiBuilder.Element("Subtitle", area, Vector2.Zero, new Vector2(700f, 40f), new Vector2(64f, 126f));
        RectTransform.Of(subtitle).Pivot = Vector2.Zero;
        UiBuilder.LocalizedLabel("Text", subtitle.Transform, "Menu_Subtitle", 24f, TextAnchor.MiddleLeft, MenuWidgets.Muted);

        // The order sets both the place on screen and the meaning of the indices returned below,
        // so reordering the keys means changing those too. Each key also gives the object's name:
        // "Menu_Shop" becomes "ShopButton".
        var buttons = new[] { "Menu_Shop", "Menu_Inventory", "Menu_Training", "Menu_Quests", "Menu_Friends" }
            .Select((key, i) => MenuButton(area, key.Replace("Menu_", "", StringComparison.Ordinal) + "Button", key, i))
            .ToArray();
        // Starts hidden, like the showcase and the lobby panel, so it appears only once something
        // activates it.
        panel.SetActive(false);
        return (panel, buttons[0], buttons[1], buttons[2], buttons[3], buttons[4]);
    }

    private static Button MenuButton(Transform area, string name, string key, int index)
    {
        // Each step is 74 for a button 60 high, which leaves a gap of 14. Index 0 starts at 200
        // and index 4 at 496.
        var button = UiBuilder.Button(name, area, Vector2.Zero, new Vector2(360f, 60f), new Vector2(60f, 200f + index * 74f), key, MenuWidgets.ButtonColor);
        var rect = RectTransform.Of(button.GameObject);
        rect.Pivot = Vector2.Zero;
        var label = button.GetComponentInChildren<RichText>(includeInactive: true)!;
        label.alignment = TextAnchor.MiddleLeft;
        // The left inset of 28 keeps the caption clear of the accent stripe, which covers the
        // first 6.
        RectTransform.Of(label.GameObject).Stretch(28f, 0f, 20f, 0f);
        var accent = UiBuilder.Panel("Accent", button.Transform, new Vector2(0f, 0.5f), new Vector2(6f, 60f), UiBuilder.Blood, new Vector2(3f, 0f));
        accent.raycastTarget = false;
        MenuWidgets.Badge(button.Transform);
        return button;
    }

    /// <summary>
    /// Only the outer panel is switched off; the start panel inside stays active itself, so it
    /// shows as soon as the lobby panel does.
    /// </summary>
    private static GameObject LobbyPanel(Transform root, out GameObject startPanel, out Button play)
    {
        var lobby = new GameObject("LobbyPanel", root);
        RectTransform.Of(lobby).Stretch(0f, TopBarHeight, 0f, 0f);
        startPanel = new GameObject("StartPanel", lobby.Transform);
        RectTransform.Of(startPanel).Stretch();
        // Anchored and pivoted at the lower right corner, so it keeps 60 from the right edge and
        // 50 from the bottom at any screen size.
        play = UiBuilder.Button("PlayButton", startPanel.Transform, Vector2.One, new Vector2(340f, 104f), new Vector2(-60f, -50f), "Menu_Play", UiBuilder.Blood);
        RectTransform.Of(play.GameObject).Pivot = Vector2.One;
        play.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 44f;
        lobby.SetActive(false);
        return lobby;
    }

    private static TopBarController TopBar(Transform root)
    {
        var bar = new GameObject("TopBar", root).AddComponent<Image>();
        var rect = RectTransform.Of(bar.GameObject);
        // The anchors span the full top edge, so a width of 0 in SizeDelta means exactly as wide
        // as the parent, while the height is taken as given.
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = new Vector2(1f, 0f);
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = new Vector2(0f, TopBarHeight);
        bar.color = topBarColor;
        // Far wider than the bar, so that the rule along its lower edge reaches both sides of a
        // wide screen.
        var line = UiBuilder.Panel("Line", bar.Transform, new Vector2(0.5f, 1f), new Vector2(4000f, 3f), UiBuilder.Blood, new Vector2(0f, -1f));
        line.raycastTarget = false;
        var topBar = bar.GameObject.AddComponent<TopBarController>();

        // Elements sit on their centre here: 131 less half of 230 leaves a margin of 16, the same
        // that the settings button keeps on the right.
        var profile = UiBuilder.Button("ProfileButton", bar.Transform, new Vector2(0f, 0.5f), new Vector2(230f, 52f), new Vector2(131f, 0f), "Menu_Profile", MenuWidgets.ButtonColor);
        var avatar = UiBuilder.Panel("Avatar", profile.Transform, new Vector2(0f, 0.5f), new Vector2(44f, 44f), Color.White, new Vector2(28f, 0f));
        avatar.sprite = new Sprite(ItemIconsBuilder.Avatar, 44f, 44f);
        avatar.preserveAspect = true;
        avatar.raycastTarget = false;
        // The avatar ends at 50, so the caption starts at 54.
        RectTransform.Of(profile.GetComponentInChildren<RichText>(includeInactive: true)!.GameObject).Stretch(54f, 0f, 0f, 0f);
        profile.OnClick += topBar.ShowPlayerProfile;

        var centre = UiBuilder.Element("CentralPanel", bar.Transform, new Vector2(0.5f, 0.5f), new Vector2(640f, 52f));
        topBar.centralPanelObjectsHolder = centre;
        // Each pill is 220 wide: gold covers -200 ± 110 and gems 40 ± 110, which leaves 20 between
        // them. The returned label is kept so that the controller can write the amount.
        topBar.basicCurrencyBalance = Balance(centre.Transform, "Gold", -200f, gold, round: true, topBar.ShowBasicCurrencyPanel);
        topBar.premiumCurrencyBalance = Balance(centre.Transform, "Gems", 40f, gem, round: false, topBar.ShowPremiumCurrencyPanel);
        var loot = UiBuilder.Button("LootBoxButton", centre.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 44f), new Vector2(240f, 0f), "Menu_LootBoxes", new Color(0.35f, 0.24f, 0.14f));
        loot.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        loot.OnClick += topBar.ShowLootBoxPanel;
        FreeBoxBadge(bar.GameObject, loot);

        var settings = UiBuilder.Button("SettingsButton", bar.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 52f), new Vector2(-111f, 0f), "Settings_Title", MenuWidgets.ButtonColor);
        settings.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 22f;
        settings.OnClick += topBar.ShowSettingsPanel;
        return topBar;
    }

    /// <summary>The chest button's badge and pulsing rim while the free loot box is ready; the button waits for the quests tutorial.</summary>
    private static void FreeBoxBadge(GameObject topBar, Button chest)
    {
        // A thin strip along the button's lower edge, as wide as the button.
        var rim = UiBuilder.Panel("FreeBoxShine", chest.Transform, new Vector2(0.5f, 1f), new Vector2(170f, 5f), gold, new Vector2(0f, -3f));
        rim.raycastTarget = false;
        var pulse = rim.GameObject.AddComponent<GlowingIconEffect>();
        pulse.iconImage = rim;
        // Hidden until the notifications controller, which receives it below, shows it.
        rim.GameObject.SetActive(false);
        // on the bar, which stays shown while the button waits and while the free box cools down
        var notices = topBar.AddComponent<LootboxNotificationsController>();
        notices.chestButton = chest.GameObject;
        notices.notificationTarget = MenuWidgets.Badge(chest.Transform);
        notices.freeChestButtonShineEffect = rim.GameObject;
    }

    /// <summary>
    /// Makes one currency pill of icon, amount and plus button, and returns the amount's label,
    /// which is still empty. The action runs when the plus is clicked.
    /// </summary>
    private static RichText Balance(Transform centre, string name, float x, Color iconColor, bool round, Action buy)
    {
        var pill = UiBuilder.Panel(name, centre, new Vector2(0.5f, 0.5f), new Vector2(220f, 44f), MenuWidgets.FieldColor, new Vector2(x, 0f));
        var icon = UiBuilder.Panel("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(26f, 26f), iconColor, new Vector2(24f, 0f));
        icon.raycastTarget = false;
        if (round)
        {
            icon.type = ImageType.Filled;
            icon.fillMethod = FillMethod.Radial360;
        }
        else
        {
            // Turns the square into a diamond. Its diagonal is about 37, so it reaches to about 42
            // and stays clear of the amount, which starts at 50.
            icon.rotation = 45f;
        }
        var balance = UiBuilder.Label("Balance", pill.Transform, 24f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        // The right inset of 50 leaves room for the plus button, which covers the strip from 41 to
        // 3 before the edge.
        RectTransform.Of(balance.GameObject).Stretch(50f, 0f, 50f, 0f);
        var plus = UiBuilder.Panel("BuyButton", pill.Transform, new Vector2(1f, 0.5f), new Vector2(38f, 38f), UiBuilder.Blood, new Vector2(-22f, 0f));
        UiBuilder.Label("Plus", plus.Transform, 28f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold).Text = "+";
        // The panel itself becomes the button, so only the plus can be clicked and not the whole
        // pill.
        plus.GameObject.AddComponent<Button>().OnClick += buy;
        return balance;
    }
}
