/*
 * Builds two hidden windows, one for levelling a weapon up and one for raising its rank, and the
 * WeaponUpgradeManager that holds both controllers. Each window method wires the buttons its own
 * controller can serve and passes out the one button whose click belongs to the manager, which
 * does not exist yet at that point. Build then creates the manager, connects those two buttons and
 * ties the rank-up event to the row of squares in the level-up window. A backpack is ensured
 * before any of this.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.UI;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's weapon level-up window and rank-up panel, opened for one weapon through their manager.</summary>
internal static class WeaponGrowthScreensBuilder
{
    /// <summary>
    /// Shared by the missing-gold line of the level-up window and the message line of the rank-up
    /// window.
    /// </summary>
    private static readonly Color warning = new(0.95f, 0.4f, 0.3f);
    private static readonly Color rankUpColor = new(0.35f, 0.28f, 0.12f);

    public static WeaponUpgradeManager Build(Transform root, WeaponList weapons, ItemPieceList pieces)
    {
        EnsureBackpack(pieces);
        var levelUp = LevelUpWindow(root, weapons, out var rankUpButton);
        var rankUp = RankUpPanel(root, pieces, out var upgradeButton);
        var managerObject = new GameObject("WeaponUpgradeManager", root);
        // Kept inactive until both controllers and the weapon list are set, so the manager does
        // not become active half filled.
        managerObject.SetActive(false);
        var manager = managerObject.AddComponent<WeaponUpgradeManager>();
        manager.upgradeController = rankUp;
        manager.levelUpController = levelUp;
        manager.listOfWeapons = weapons;
        managerObject.SetActive(true);
        // The row of squares is built right here and no field keeps it; the event's handler holds
        // the reference. It stands in the level-up window although the event comes from the
        // rank-up controller.
        rankUp.OnRankUp += LevelSquares(levelUp.levelUpInfo.Transform).activateSquares;
        rankUpButton.OnClick += manager.OpenUpgradePanel;
        upgradeButton.OnClick += manager.OnUpgradeButtonClick;
        return manager;
    }

    /// <summary>The menu has a backpack of its own until a map brings the one that stays across scenes.</summary>
    private static void EnsureBackpack(ItemPieceList pieces)
    {
        // A living backpack is left as it is, and its item list is not replaced by the one passed
        // in.
        if (BackpackController.Instance.Alive())
            return;
        // Created without a parent, so it is not part of the menu's tree. It is inactive while the
        // list is assigned, so the controller first becomes active with its items known.
        var backpack = new GameObject("Backpack");
        backpack.SetActive(false);
        backpack.AddComponent<BackpackController>().itemList = pieces;
        backpack.SetActive(true);
    }

    /// <summary>
    /// The window is returned hidden. Content goes into the panel, while the controller, the
    /// material selector and the closing component sit on the window object itself.
    /// </summary>
    private static WeaponLevelUpWindowController LevelUpWindow(Transform root, WeaponList weapons, out Button rankUpButton)
    {
        var (window, panel) = MenuWidgets.Window("LevelUpWindow", root, "LevelUp_Title", new Vector2(1080f, 600f));
        window.SetActive(false);
        var info = new GameObject("LevelUpInfo", panel).AddComponent<WeaponLevelUpInfo>();
        RectTransform.Of(info.GameObject).Stretch();
        info.rankController = ItemScreenWidgets.Stars(info.Transform, new Vector2(-320f, 110f));
        ItemScreenWidgets.Text(info.Transform, "LevelCaption", new Vector2(-400f, 160f), new Vector2(140f, 40f), 24f, MenuWidgets.Muted, "Training_Level");
        info.levelNrText = ItemScreenWidgets.Text(info.Transform, "Level", new Vector2(-300f, 160f), new Vector2(80f, 40f), 30f, Color.White, style: FontStyle.Bold);
        // An empty element with no image, midway between the level at -300 and its change at -210.
        // The DPS row below has the same at -245, between -300 and -190, so moving a text means
        // moving its spacer.
        info.levelSpacing = UiBuilder.Element("LevelSpacing", info.Transform, new Vector2(0.5f, 0f), new Vector2(10f, 10f), new Vector2(-255f, 160f));
        info.levelChangeText = ItemScreenWidgets.Text(info.Transform, "LevelChange", new Vector2(-210f, 160f), new Vector2(90f, 40f), 26f, ItemScreenWidgets.Gold);
        ItemScreenWidgets.Text(info.Transform, "DpsCaption", new Vector2(-400f, 210f), new Vector2(140f, 40f), 24f, MenuWidgets.Muted, "DPS");
        info.dpsText = ItemScreenWidgets.Text(info.Transform, "Dps", new Vector2(-300f, 210f), new Vector2(100f, 40f), 30f, Color.White, style: FontStyle.Bold);
        info.dpsSpacing = UiBuilder.Element("DpsSpacing", info.Transform, new Vector2(0.5f, 0f), new Vector2(10f, 10f), new Vector2(-245f, 210f));
        info.dpsChangeText = ItemScreenWidgets.Text(info.Transform, "DpsChange", new Vector2(-190f, 210f), new Vector2(110f, 40f), 26f, ItemScreenWidgets.Gold);
        var bar = MenuWidgets.Slider("ExpBar", info.Transform, 0f, 1f);
        RectTransform.Of(bar.GameObject).Place(new Vector2(0.5f, 0f), new Vector2(380f, 16f), new Vector2(-310f, 270f));
        // The slider only displays progress from 0 to 1; the player must not be able to drag it.
        bar.interactable = false;
        info.expSlider = bar;
        info.currentLevelExpText = ItemScreenWidgets.Text(info.Transform, "Exp", new Vector2(-310f, 300f), new Vector2(380f, 34f), 22f, Color.White);
        info.totalExpIncreaseText = ItemScreenWidgets.Text(info.Transform, "ExpIncrease", new Vector2(-310f, 334f), new Vector2(380f, 34f), 22f, ItemScreenWidgets.Gold);
        var hint = ItemScreenWidgets.Text(panel, "NotEnoughGold", new Vector2(-310f, 380f), new Vector2(380f, 34f), 22f, warning, "LevelUp_NotEnoughGold");

        var controller = window.AddComponent<WeaponLevelUpWindowController>();
        controller.levelUpInfo = info;
        controller.listOfWeapons = weapons;
        // This takes the object one level above the text, so it depends on how Text nests its
        // label. Were the label placed directly in the panel, the parent would be the whole panel.
        controller.currencyInfo = hint.Transform.Parent!.GameObject;
        controller.materialsPanelController = ItemScreenWidgets.MaterialsPanel(panel, new Vector2(215f, 300f), new Vector2(580f, 360f));
        controller.materialSelector = window.AddComponent<WeaponLevelUpMaterialSelector>();

        // The buttons along the bottom share this anchor and a centre 50 above the edge. Their x
        // ranges are -515 to -305, -295 to -85, -65 to 185 and 210 to 410, so widening one means
        // shifting its neighbours.
        var bottom = new Vector2(0.5f, 1f);
        var next = UiBuilder.Button("NextLevelButton", panel, bottom, new Vector2(210f, 60f), new Vector2(-410f, -50f), "LevelUp_Next", MenuWidgets.ButtonColor);
        next.OnClick += controller.SelectMaterialForNextLevelUp;
        var max = UiBuilder.Button("MaxLevelButton", panel, bottom, new Vector2(210f, 60f), new Vector2(-190f, -50f), "LevelUp_Max", MenuWidgets.ButtonColor);
        max.OnClick += controller.SelectMaterialForMaxLevel;
        var (levelUpButton, price) = ItemScreenWidgets.PriceButton(panel, "LevelUpButton", "LevelUp_Button", bottom, new Vector2(250f, 60f), new Vector2(60f, -50f), UiBuilder.Blood);
        levelUpButton.OnClick += controller.OnLevelUpButtonClick;
        controller.button = levelUpButton;
        // The price is used twice: the controller gets its object, the info gets the component.
        controller.price = price.GameObject;
        info.buttonWithCost = price;
        rankUpButton = UiBuilder.Button("RankUpButton", panel, bottom, new Vector2(200f, 60f), new Vector2(310f, -50f), "RankUp_Open", rankUpColor);
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(1f, 0f), new Vector2(130f, 46f), new Vector2(-85f, 44f), "Menu_Close", MenuWidgets.ButtonColor);
        // The component is added to the window, not to the button, and only its handler is given
        // to the button.
        close.OnClick += window.AddComponent<ToDisableOnClick>().OnDisableOnClick;
        return controller;
    }

    /// <summary>The row the window lights, when it opens, for the levels the weapon's rank holds.</summary>
    private static UpgradeSquaresManager LevelSquares(Transform info)
    {
        var row = UiBuilder.Element("UpgradeSquares", info, new Vector2(0.5f, 0f), new Vector2(140f, 22f), new Vector2(-170f, 110f));
        var squares = row.AddComponent<UpgradeSquaresManager>();
        // set here, since the row is first lit before it has ever been active
        for (var i = 0; i < squares.totalNumberOfSquares; i++)
        {
            // Offsets for i from 0 to 4 are -54, -27, 0, 27 and 54, which leaves gaps of 7 between
            // squares 20 wide. The 2 is the middle index of five, so the row is centred for that
            // count only.
            var square = UiBuilder.Panel("Square" + i, row.Transform, new Vector2(0.5f, 0.5f), new Vector2(20f, 20f), Color.White, new Vector2((i - 2f) * 27f, 0f));
            square.raycastTarget = false;
            // Added from left to right, so the list order matches the order on screen.
            squares.squares.Add(square);
        }
        squares.activeColor = ItemScreenWidgets.Gold;
        row.SetActive(false);
        return squares;
    }

    /// <summary>
    /// Returned hidden, like the level-up window. The upgrade button is both stored in the info and
    /// passed out, and its click is attached in Build.
    /// </summary>
    private static WeaponUpgradeController RankUpPanel(Transform root, ItemPieceList pieces, out Button upgradeButton)
    {
        var (window, panel) = MenuWidgets.Window("RankUpWindow", root, "RankUp_Title", new Vector2(900f, 560f));
        window.SetActive(false);
        var controller = window.AddComponent<WeaponUpgradeController>();
        controller.currentUpgrade = Side(panel, "Now", -220f);
        controller.nextUpgrade = Side(panel, "Next", 220f);
        // No key is passed; the arrow is set as plain text and needs no translation.
        ItemScreenWidgets.Text(panel, "Arrow", new Vector2(0f, 200f), new Vector2(80f, 60f), 48f, ItemScreenWidgets.Gold, style: FontStyle.Bold).Text = ">";

        var info = window.AddComponent<WeaponUpgradeInfo>();
        info.listOfItems = pieces;
        var preview = UiBuilder.Panel("Schematic", panel, new Vector2(0.5f, 0f), new Vector2(420f, 70f), MenuWidgets.FieldColor, new Vector2(0f, 375f));
        var item = preview.GameObject.AddComponent<ItemPreview>();
        item.itemName = ItemScreenWidgets.Text(preview.Transform, "Name", new Vector2(-40f, 24f), new Vector2(320f, 30f), 22f, Color.White);
        item.itemQuantity = ItemScreenWidgets.Text(preview.Transform, "Quantity", new Vector2(170f, 35f), new Vector2(60f, 40f), 26f, ItemScreenWidgets.Gold, style: FontStyle.Bold);
        for (var i = 0; i < 4; i++)
        {
            // The stars are squares of 12 turned by 45 degrees, about 17 across the diagonal, so
            // the step of 18 just keeps them apart. Their centres lie at x 60, 78, 96 and 114 from
            // the preview's left edge.
            var star = UiBuilder.Panel("Star" + i, preview.Transform, new Vector2(0f, 1f), new Vector2(12f, 12f), ItemScreenWidgets.Star, new Vector2(60f + i * 18f, -16f));
            star.rotation = 45f;
            item.itemStars.Add(star.GameObject);
        }
        info.schematicPreview = item;
        info.messageText = ItemScreenWidgets.Text(panel, "Message", new Vector2(0f, 436f), new Vector2(800f, 34f), 22f, warning);
        var (button, price) = ItemScreenWidgets.PriceButton(panel, "UpgradeButton", "RankUp_Button", new Vector2(0.5f, 1f), new Vector2(300f, 60f), new Vector2(0f, -50f), UiBuilder.Blood);
        info.upgradeButton = button;
        // The price goes to the controller and the button to the info, the opposite of the
        // level-up window.
        controller.buttonWithCost = price;
        controller.upgradeInfo = info;
        upgradeButton = button;
        var close = UiBuilder.Button("CloseButton", panel, new Vector2(1f, 0f), new Vector2(130f, 46f), new Vector2(-85f, 44f), "Menu_Close", MenuWidgets.ButtonColor);
        close.OnClick += window.AddComponent<ToDisableOnClick>().OnDisableOnClick;
        return controller;
    }

    /// <summary>
    /// The two cards mirror each other at x -220 and 220. At 330 wide they cover -385 to -55 and 55
    /// to 385, which leaves 110 in the middle for the arrow, 80 wide.
    /// </summary>
    private static WeaponUpgradeDisplay Side(Transform panel, string name, float x)
    {
        var card = UiBuilder.Panel(name, panel, new Vector2(0.5f, 0f), new Vector2(330f, 220f), MenuWidgets.FieldColor, new Vector2(x, 200f));
        var side = card.GameObject.AddComponent<WeaponUpgradeDisplay>();
        side.rankIconController = ItemScreenWidgets.Stars(card.Transform, new Vector2(0f, 30f));
        Row(card.Transform, "Rank", "RankUp_Rank", 80f, out side.rankLevel);
        Row(card.Transform, "Level", "Training_Level", 130f, out side.levelValue);
        Row(card.Transform, "Dps", "DPS", 180f, out side.dpsValue);
        return side;
    }

    /// <summary>
    /// Puts a muted caption on the left and an empty bold value on the right. The out parameter
    /// writes the value label straight into the display's field, so the display can fill it later.
    /// </summary>
    private static void Row(Transform card, string name, string key, float y, out TextLabel? value)
    {
        ItemScreenWidgets.Text(card, name + "Caption", new Vector2(-70f, y), new Vector2(150f, 36f), 22f, MenuWidgets.Muted, key);
        value = ItemScreenWidgets.Text(card, name, new Vector2(70f, y), new Vector2(150f, 36f), 28f, Color.White, style: FontStyle.Bold);
    }
}
