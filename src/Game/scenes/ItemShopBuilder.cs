/*
 * Assembles the shop panel from code and wires its controllers together; Build is the entry point
 * and the other methods each make one part of it. Weapon tiles and category buttons are not
 * created directly but registered as templates, which the controllers refer to by name. The weapon
 * list and the outfit list share one ItemsPanelController and one SelectedItemUI, so a change to
 * either object affects both. The panel is returned inactive, and the listeners added at the end
 * of Build prepare the stage and open the pistols whenever it is enabled.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.Shop.Tutorial;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's item shop: weapon categories, a row of weapon tiles, the shown weapon's detail and its buy and equip panel.</summary>
internal static class ItemShopBuilder
{
    /// <summary>
    /// Both names are used twice in Build, to register the template and to tell a controller which
    /// one to use, so they have to stay the same on both sides.
    /// </summary>
    public const string WeaponTileTemplate = "ShopWeaponTile";
    public const string CategoryButtonTemplate = "ShopCategoryButton";

    private static readonly Color tileColor = new(0.19f, 0.2f, 0.23f);
    private static readonly Color green = new(0.2f, 0.45f, 0.25f);

    /// <summary>
    /// Returns the finished panel still inactive; showing it is up to the caller. Back leads to
    /// mainPanel. Without a menu the shop is still built, but there is no model controller to show
    /// weapons or bring the character back, and no menu event that gives the default weapon.
    /// </summary>
    public static GameObject Build(Transform root, GameObject mainPanel, MainMenuManager? menu = null)
    {
        // One catalogue list serves the tile template, the list controller and the detail view, so
        // they all work on the same weapons.
        var weapons = ItemCatalogues.Load().WeaponList;
        // The lambda binds this list to the template, because the callback itself is handed only
        // the tile's root object.
        Templates.Register(WeaponTileTemplate, tile => WeaponTile(tile, weapons));
        Templates.Register(CategoryButtonTemplate, CategoryButton);
        var (panel, area) = MenuWidgets.MainArea("CustomizePanel", root);
        // Switched off before any controller is added, so the enable event cannot fire until its
        // listeners are attached further down.
        panel.SetActive(false);
        var back = UiBuilder.Button("BackButton", area, new Vector2(0f, 1f), new Vector2(220f, 60f), new Vector2(170f, -50f), "Menu_Back", MenuWidgets.ButtonColor);
        var goBack = panel.AddComponent<GoBackInMenu>();
        goBack.prevPanel = mainPanel;
        goBack.backButton = back.GameObject;
        back.OnClick += goBack.OnGoBack;

        var shop = panel.AddComponent<ShopController>();
        var heading = UiBuilder.Element("Header", area, Vector2.Zero, new Vector2(600f, 60f), new Vector2(360f, 50f));
        shop.header = UiBuilder.Label("Text", heading.Transform, 40f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        var tiles = UiBuilder.Element("WeaponTiles", area, new Vector2(0.5f, 0f), new Vector2(1200f, 210f), new Vector2(0f, 230f));
        var row = tiles.AddComponent<HorizontalLayoutGroup>();
        row.spacing = 14f;
        row.childAlignment = TextAnchor.MiddleLeft;
        // The layout only places the tiles and leaves them the 160 by 200 that WeaponTile sets.
        // Six tiles need 6 * 160 + 5 * 14 = 1030 of the 1200 units available.
        row.childControlWidth = false;
        row.childControlHeight = false;
        var items = panel.AddComponent<ItemsPanelController>();
        items.IconPanel = WeaponTileTemplate;
        items.ItemsLocation = tiles.Transform;
        shop.itemsPanelController = items;
        var bar = new GameObject("CategoryButtons", area);
        RectTransform.Of(bar).Place(new Vector2(0.5f, 0f), new Vector2(900f, 60f), new Vector2(0f, 100f), new Vector2(0.5f, 0.5f));
        // Assigned even though the bar is switched off just below, so the shop's reference to the
        // controller is set.
        shop.buttonsController = bar.AddComponent<ItemShopCategoryButtonsController>();
        shop.buttonsController.buttonTemplate = CategoryButtonTemplate;
        // the icon bar has no pictures to show: the outfit types get named tabs instead
        bar.SetActive(false);
        // The shop treats these tabs as its category panel in place of the bar. The shop is passed
        // in so that the tabs can drive it.
        shop.categoryButtonsPanel = ShopOutfitsBuilder.TypeTabs(area, shop);

        var list = panel.AddComponent<WeaponListController>();
        list.weaponList = weapons;
        list.itemsPanelController = items;
        // One entry for each ShopCategory value, with only the category filled in. A new enum
        // value gets its entry here without further work.
        list.categoryIcons = [.. Enum.GetValues<ShopCategory>().Select(c => new WeaponListController.CategoryIcon { category = c })];
        // Has to come before the outfit list, which receives this same panel, and before the
        // tutorial, which takes its buy button from it.
        list.selectedItemUI = SelectedItem(area, shop);
        list.weaponView = WeaponView(area, weapons);
        list.rotableModelsController = menu?.modelController;
        shop.weaponItemList = list;
        shop.outfitItemList = ShopOutfitsBuilder.Build(panel, area, list.selectedItemUI, menu);
        // The same tile row as the weapons use, so weapons and outfits take turns in it.
        shop.outfitItemList.itemsPanelController = items;
        WeaponTabs(area, shop);
        // the top bar hides its balances in the shop, so the shop shows them over the details
        Balance(area, "GoldBalance", CurrencyType.Basic, -345f, StoreWindowBuilder.Gold, round: true);
        Balance(area, "GemsBalance", CurrencyType.Premium, -135f, StoreWindowBuilder.Gem, round: false);
        var tutorial = panel.AddComponent<ShopTutorialCallbacksController>();
        tutorial.itemsPanelController = items;
        // buttonBuy is filled by SelectedItem, which is why it is asserted as not null. It holds
        // the game object, so the button component is fetched from it.
        tutorial.buyWeaponButton = list.selectedItemUI.buttonBuy!.GetComponent<Button>();
        tutorial.buttonPosition = RectTransform.Of(list.selectedItemUI.buttonBuy!);
        var activation = panel.AddComponent<ActivationEvents>();
        var opened = activation.onEnable;
        // Attached ahead of the listener that opens the weapon view, so that the default weapon
        // has been dealt with before the tiles are shown.
        opened.AddListener(list.TryToUnlockDefaultWeapon);
        // The menu can trigger the same unlocking through its own event, without the shop being
        // opened.
        menu?.giveDefaultWeapon.AddListener(list.TryToUnlockDefaultWeapon);
        // the stage shows the weapon, not the character, until the outfits are opened
        opened.AddListener(() => shop.outfitItemList.OnActivityChange(false));
        // Each enabling resets the shop to the pistols. A caller that wants another view must ask
        // for it after the panel is shown, as ItemScreensShopOpener.OpenShop does by calling
        // OpenShopView after GoToCustomizePanel.
        opened.AddListener(() => shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, (int)ShopCategory.Pistol, -1));
        // the menu behind the shop shows the character again
        activation.onDisable.AddListener(() => menu?.modelController?.EnableCharacterModel(true));
        return panel;
    }

    /// <summary>
    /// Makes one currency pill and leaves its amount to CurrencyDisplayInGame, which receives the
    /// currency type and the label. At 200 wide, the centres -345 and -135 leave a gap of 10
    /// between the two pills. They reach down to 109, just above the weapon card that starts at
    /// 110.
    /// </summary>
    private static void Balance(Transform area, string name, CurrencyType type, float x, Color color, bool round)
    {
        var pill = UiBuilder.Panel(name, area, new Vector2(1f, 0f), new Vector2(200f, 30f), MenuWidgets.FieldColor, new Vector2(x, 94f));
        pill.raycastTarget = false;
        StoreWindowBuilder.CurrencyIcon(pill.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 20f, color, round);
        var label = UiBuilder.Label("Balance", pill.Transform, 20f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(label.GameObject).Stretch(40f, 0f, 10f, 0f);
        var display = pill.GameObject.AddComponent<CurrencyDisplayInGame>();
        display.currencyType = type;
        display.currencyBalance = label;
    }

    /// <summary>
    /// Adds one tab for each weapon category and then the outfits tab, in a row with centres 150
    /// apart. Each tab is 140 wide, which leaves gaps of 10.
    /// </summary>
    private static void WeaponTabs(Transform area, ShopController shop)
    {
        var index = 0;
        foreach (var category in Enum.GetValues<ShopCategory>())
        {
            // The enum value's name doubles as the caption's key, so renaming a ShopCategory value
            // changes the key that is looked up. The first tabs are centred at -680, -530 and -380
            // from the right edge.
            var tab = UiBuilder.Button("Tab" + category, area, new Vector2(1f, 0f), new Vector2(140f, 50f), new Vector2(-680f + index++ * 150f, 50f), category.ToString(), MenuWidgets.ButtonColor);
            tab.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
            // The loop variable is new in each pass, so every handler keeps its own category.
            tab.OnClick += () => shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, (int)category, -1);
        }
        // After the loop index equals the number of categories, which puts this tab right after
        // the last one. Each added category moves it 150 to the right: at index 4 it is centred at
        // -80, while index 5 would put it at 70, beyond the right edge.
        var outfits = UiBuilder.Button("TabOutfits", area, new Vector2(1f, 0f), new Vector2(140f, 50f), new Vector2(-680f + index * 150f, 50f), "Shop_OutfitsTab", MenuWidgets.ButtonColor);
        outfits.GetComponentInChildren<RichText>(includeInactive: true)!.fontSize = 20f;
        // The category argument is a plain int shared by two enums; the view passed with it
        // decides whether it is read as a ShopCategory or an OutfitType.
        outfits.OnClick += () => shop.OpenShopView(MenuViewDescriptor.ShopOutfitsView, (int)OutfitType.head, -1);
    }

    /// <summary>
    /// Builds the price and action panel in the bottom right corner. The buy, equip and unequip
    /// buttons and the equipped text all occupy the same spot, so no more than one of them should
    /// be visible at a time. Only the panel as a whole is hidden here; the parts are stored in
    /// SelectedItemUI fields so that they can be switched separately.
    /// </summary>
    private static SelectedItemUI SelectedItem(Transform area, ShopController shop)
    {
        var panel = UiBuilder.Panel("SelectedItemPanel", area, new Vector2(1f, 1f), new Vector2(420f, 110f), UiBuilder.PanelColor, new Vector2(-240f, -80f));
        var selected = panel.GameObject.AddComponent<SelectedItemUI>();
        selected.selectedItemPanel = panel.GameObject;
        selected.shopController = shop;
        // Covers 20 to 180 of the panel's 420 units, while the action buttons cover 205 to 405, so
        // price and button stand side by side.
        var price = UiBuilder.Element("PricePanel", panel.Transform, new Vector2(0f, 0.5f), new Vector2(160f, 60f), new Vector2(100f, 0f));
        selected.pricePanel = price;
        // Both currency icons lie on the same spot, from 7 to 33, and the cost text starts at 44.
        // Showing the right one is a matter of toggling these two objects.
        selected.currencyIconBasic = StoreWindowBuilder.CurrencyIcon(price.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 26f, StoreWindowBuilder.Gold, round: true).GameObject;
        selected.currencyIconPremium = StoreWindowBuilder.CurrencyIcon(price.Transform, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 26f, StoreWindowBuilder.Gem, round: false).GameObject;
        selected.costText = UiBuilder.Label("Cost", price.Transform, 30f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        RectTransform.Of(selected.costText.GameObject).Stretch(44f, 0f, 0f, 0f);
        selected.buttonBuy = Action(panel.Transform, "BuyWeaponButton", "Store_Buy", UiBuilder.Blood, selected.OnBuyButton);
        selected.buttonEquip = Action(panel.Transform, "EquipWeaponButton", "Shop_Equip", green, selected.OnEquipButton);
        selected.buttonUnequip = Action(panel.Transform, "UnequipWeaponButton", "Shop_Unequip", MenuWidgets.ButtonColor, selected.OnUnequipButton);
        var equipped = UiBuilder.Element("EquippedText", panel.Transform, new Vector2(1f, 0.5f), new Vector2(200f, 60f), new Vector2(-115f, 0f));
        UiBuilder.LocalizedLabel("Text", equipped.Transform, "Shop_Equipped", 26f, TextAnchor.MiddleCenter, StoreWindowBuilder.Gold, FontStyle.Bold);
        selected.equippedText = equipped;
        // At 380 wide and centred, this plate runs from 20 to 400 and so lies across both the
        // price and the action button.
        var level = UiBuilder.Panel("LevelRequired", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(380f, 70f), MenuWidgets.FieldColor);
        selected.insufficientLevelText = UiBuilder.Label("Text", level.Transform, 28f, TextAnchor.MiddleCenter, UiBuilder.Blood, FontStyle.Bold);
        selected.buttonLevelRequired = level.GameObject;
        panel.GameObject.SetActive(false);
        return selected;
    }

    /// <summary>
    /// The fixed anchor, size and offset make the three actions interchangeable in one place. The
    /// game object is returned, not the button, because the SelectedItemUI fields hold objects to
    /// show or hide.
    /// </summary>
    private static GameObject Action(Transform panel, string name, string key, Color color, Action click)
    {
        var button = UiBuilder.Button(name, panel, new Vector2(1f, 0.5f), new Vector2(200f, 64f), new Vector2(-115f, 0f), key, color);
        button.OnClick += click;
        return button.GameObject;
    }

    /// <summary>
    /// Builds the detail card, which is stacked from the top as name (9 to 59), statistics (64 to
    /// 124), level (126 to 166) and ammunition (186 to 286) within a height of 300. Changing the
    /// height of one block means checking the offsets of its neighbours.
    /// </summary>
    private static ShopWeaponView WeaponView(Transform area, WeaponList weapons)
    {
        var card = UiBuilder.Panel("WeaponView", area, new Vector2(1f, 0f), new Vector2(420f, 300f), UiBuilder.PanelColor, new Vector2(-240f, 260f));
        var view = card.GameObject.AddComponent<ShopWeaponView>();
        var shown = UiBuilder.Element("ShownWeapon", card.Transform, new Vector2(0.5f, 0f), new Vector2(400f, 50f), new Vector2(0f, 34f));
        var display = shown.AddComponent<ItemDisplayPanel>();
        display.itemNameText = UiBuilder.Label("Name", shown.Transform, 30f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        view.itemDisplay = display;
        var stats = UiBuilder.Element("Stats", card.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 60f), new Vector2(0f, 94f));
        // Two rows of 30 fill the 60 units of the holder exactly; a third row would run into the
        // level line below.
        view.statsView = ItemScreenWidgets.StatRows(stats, 2, 30f, 22f);
        var upgrade = UiBuilder.Element("UpgradeInfo", card.Transform, new Vector2(0.5f, 0f), new Vector2(380f, 40f), new Vector2(0f, 146f));
        UiBuilder.LocalizedLabel("Title", upgrade.Transform, "Shop_Level", 22f, TextAnchor.MiddleLeft, MenuWidgets.Muted);
        var digitHolder = UiBuilder.Element("Level", upgrade.Transform, new Vector2(1f, 0.5f), new Vector2(60f, 40f), new Vector2(-30f, 0f));
        view.levelDigit = UiBuilder.Label("Digit", digitHolder.Transform, 26f, TextAnchor.MiddleRight, Color.White, FontStyle.Bold);
        view.upgradeButtons = upgrade;
        view.weaponUpgradeNotification = WeaponBadgesBuilder.OnDetailView(upgrade.Transform, shown.Transform);
        var ammo = UiBuilder.Element("AmmoPanel", card.Transform, new Vector2(0.5f, 1f), new Vector2(380f, 100f), new Vector2(0f, -64f));
        UiBuilder.LocalizedLabel("Title", ammo.Transform, "Shop_Ammo", 22f, TextAnchor.UpperLeft, MenuWidgets.Muted);
        var rounds = UiBuilder.Element("Rounds", ammo.Transform, new Vector2(0f, 0.5f), new Vector2(160f, 50f), new Vector2(80f, 14f));
        view.ammoAmountText = UiBuilder.Label("Text", rounds.Transform, 30f, TextAnchor.MiddleLeft, Color.White, FontStyle.Bold);
        // Put together from a panel and a bare Button because it shows a coin and a cost where
        // UiBuilder.Button would take a caption key.
        var buyAmmo = UiBuilder.Panel("BuyAmmoButton", ammo.Transform, new Vector2(1f, 0.5f), new Vector2(190f, 56f), UiBuilder.Blood, new Vector2(-95f, 14f));
        buyAmmo.GameObject.AddComponent<Button>().OnClick += view.OnBuyAmmoButtonClick;
        StoreWindowBuilder.CurrencyIcon(buyAmmo.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), 22f, StoreWindowBuilder.Gold, round: true);
        view.ammoCostText = UiBuilder.Label("Cost", buyAmmo.Transform, 26f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        view.buyAmmoWithCostPanel = buyAmmo.GameObject;
        view.ammoPanel = ammo;
        // Receives the view after the fields above are set, and while the card is still active.
        ShopWeaponExtrasBuilder.Build(area, card.Transform, view, weapons);
        card.GameObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// Template callback that fills an empty root with one weapon tile. It sets up the parts and
    /// their starting visibility but picks no weapon; the name, level, stars and overlays are
    /// handed to ItemDisplayPanel through its fields.
    /// </summary>
    private static void WeaponTile(GameObject root, WeaponList weapons)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(160f, 200f);
        // the frame behind the tile is what the selection colours
        var frame = root.AddComponent<Image>();
        // Four units smaller than the frame on each side, so the frame shows as a rim around it.
        // It ignores the pointer, which leaves clicks to the button on the root.
        var background = UiBuilder.Panel("Background", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(152f, 192f), tileColor);
        background.raycastTarget = false;
        var button = root.AddComponent<Button>();
        button.targetGraphic = frame;
        var selection = root.AddComponent<ButtonSelectionController>();
        selection.button = button;
        var tile = root.AddComponent<ItemDisplayPanel>();
        tile.listOfWeapons = weapons;
        var icon = UiBuilder.Panel("Icon", root.Transform, new Vector2(0.5f, 0f), new Vector2(110f, 60f), MenuWidgets.Muted, new Vector2(0f, 60f));
        icon.raycastTarget = false;
        tile.itemIcon = icon;
        var name = UiBuilder.Element("Name", root.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 40f), new Vector2(0f, 122f));
        tile.itemNameText = UiBuilder.Label("Text", name.Transform, 18f, TextAnchor.MiddleCenter, Color.White, FontStyle.Bold);
        var level = UiBuilder.Element("Level", root.Transform, new Vector2(0f, 0f), new Vector2(40f, 30f), new Vector2(24f, 20f));
        tile.levelDigit = UiBuilder.Label("Digit", level.Transform, 20f, TextAnchor.MiddleCenter, StoreWindowBuilder.Gold, FontStyle.Bold);
        for (var i = 0; i < 5; i++)
        {
            // Centres run from -44 to 44 in steps of 22, so the five stars are symmetrical about
            // the middle, 24 above the bottom edge.
            var star = UiBuilder.Panel("Rank" + i, root.Transform, new Vector2(0.5f, 1f), new Vector2(14f, 14f), StoreWindowBuilder.Gold, new Vector2(-44f + i * 22f, -24f));
            star.rotation = 45f;
            star.raycastTarget = false;
            tile.rankIcon.Add(star.GameObject);
        }
        // Created after the icon, name, level and stars so that it dims them, and before the coin,
        // which stays on top. As it takes no pointer input, a locked tile can still be clicked.
        var locked = UiBuilder.Panel("Locked", root.Transform, new Vector2(0.5f, 0.5f), new Vector2(152f, 192f), new Color(0f, 0f, 0f, 0.55f));
        locked.raycastTarget = false;
        var lockText = UiBuilder.Element("Text", locked.Transform, new Vector2(0.5f, 0f), new Vector2(150f, 40f), new Vector2(0f, 60f));
        UiBuilder.LocalizedLabel("Text", lockText.Transform, "Shop_Locked", 22f, TextAnchor.MiddleCenter, UiBuilder.Blood, FontStyle.Bold);
        locked.GameObject.SetActive(false);
        tile.lockedOverlay = locked.GameObject;
        // a coin: the weapon may be bought
        var unlockable = UiBuilder.Panel("Unlockable", root.Transform, new Vector2(1f, 0f), new Vector2(22f, 22f), Color.White, new Vector2(-18f, 18f));
        unlockable.sprite = new Sprite(ItemIconsBuilder.Gold, 22f, 22f);
        unlockable.raycastTarget = false;
        unlockable.GameObject.SetActive(false);
        tile.unlockableIcon = unlockable.GameObject;
        button.OnClick += tile.ButtonClick;
        // Comes last because it is given the tile with its fields already filled.
        WeaponBadgesBuilder.OnTile(root, tile, weapons);
    }

    /// <summary>
    /// Template callback for an icon button. The background image is also the one SpriteChanger
    /// works on, and isCategoryIcon sets its selection controller apart from the one on a weapon
    /// tile, where the flag is left alone.
    /// </summary>
    private static void CategoryButton(GameObject root)
    {
        RectTransform.Of(root).SizeDelta = new Vector2(60f, 60f);
        var image = root.AddComponent<Image>();
        image.color = MenuWidgets.ButtonColor;
        var button = root.AddComponent<Button>();
        root.AddComponent<SpriteChanger>().image = image;
        var selection = root.AddComponent<ButtonSelectionController>();
        selection.button = button;
        selection.isCategoryIcon = true;
    }
}
