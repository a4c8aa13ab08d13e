/*
 * Builds the inventory window of the menu and wires it to its neighbours. BuildWithGrowthScreens
 * loads the weapon list, builds the upgrade screens and the window from it, and then connects the
 * two through the shop opener. Build lays out four weapon cards in one row and the backpack and
 * outfit cards in a second, and collects their slots in the InventoryViewController. A card is
 * kept inactive while its slot is filled in and is switched on at the end, whereas the window
 * itself is returned inactive.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Scenes;

/// <summary>Builds the menu's inventory window: a slot per weapon category, the backpack look and the way to the outfits.</summary>
internal static class InventoryScreenBuilder
{
    private static readonly Color empty = new(0.12f, 0.13f, 0.14f);
    private static readonly Color render = new(0.3f, 0.32f, 0.36f);

    /// <summary>The inventory window with the level-up and rank-up windows its weapons lead to.</summary>
    public static GameObject BuildWithGrowthScreens(Transform root, MainMenuManager navigator, GameObject mainPanel)
    {
        // One list serves both the growth screens and the window, so they work on the same weapon
        // entries.
        var weapons = ItemCatalogues.Load().WeaponList;
        var upgrades = WeaponGrowthScreensBuilder.Build(root, weapons, LootTemplates.Pieces);
        var (window, overview) = Build(root, mainPanel, weapons);
        // Comes last because the opener needs the navigator, the growth screens and the finished
        // window.
        overview.mainMenuManager = new ItemScreensShopOpener(navigator, upgrades, window);
        return window;
    }

    /// <summary>
    /// Leaves mainMenuManager unset on the returned overview; the caller has to supply it, as
    /// BuildWithGrowthScreens does.
    /// </summary>
    public static (GameObject Window, InventoryViewController Overview) Build(Transform root, GameObject returnTo, WeaponList weapons)
    {
        var (window, panel) = MenuWidgets.Window("InventoryWindow", root, "Menu_Inventory", new Vector2(1100f, 600f));
        // Switched off before the controller is added, so nothing in the window starts while its
        // slots are still missing.
        window.SetActive(false);
        var overview = window.AddComponent<InventoryViewController>();
        ShopCategory[] categories = [ShopCategory.Pistol, ShopCategory.Rifle, ShopCategory.Shotgun, ShopCategory.Melee];
        // Subtracting 1.5 centres four cards: they stand at -382.5, -127.5, 127.5 and 382.5. With
        // cards 235 wide the gaps are 20 and the row spans 1000 of the window's 1100. Another
        // number of categories needs another middle value.
        for (var i = 0; i < categories.Length; i++)
            overview.items.Add(WeaponSlot(panel, categories[i], weapons, new Vector2((i - 1.5f) * 255f, 248f)));
        // The second row covers 425 to 555 down, below the weapon cards, which end at 411.
        overview.items.Add(BackpackSlot(panel, OutfitsList.Load(), new Vector2(-130f, 490f)));
        overview.items.Add(OutfitSlot(panel, new Vector2(130f, 490f)));

        var close = UiBuilder.Button("CloseButton", panel, new Vector2(1f, 0f), new Vector2(130f, 46f), new Vector2(-85f, 44f), "Menu_Close", MenuWidgets.ButtonColor);
        // Closing goes through this component, which knows both the button and the panel to return
        // to; the click has to be connected to it by hand.
        var back = window.AddComponent<GoBackInMenu>();
        back.prevPanel = returnTo;
        back.backButton = close.GameObject;
        close.OnClick += back.OnGoBack;
        return (window, overview);
    }

    /// <summary>
    /// Builds the card of one weapon category, with the views for its empty, locked and equipped
    /// states laid over each other. The slot gets references to the parts that change and the list
    /// to look weapons up in.
    /// </summary>
    private static InventoryViewWeaponItem WeaponSlot(Transform panel, ShopCategory category, WeaponList weapons, Vector2 offset)
    {
        var card = Card(panel, category + "Slot", offset, new Vector2(235f, 326f));
        // Inactive until the last field is set, so that the slot and WeaponStats do not start half
        // filled.
        card.GameObject.SetActive(false);
        var slot = card.GameObject.AddComponent<InventoryViewWeaponItem>();
        slot.itemCategory = category;
        slot.weaponsList = weapons;
        slot.button = card.GameObject.AddComponent<Button>();
        ItemScreenWidgets.Text(card.Transform, "Category", new Vector2(0f, 26f), new Vector2(220f, 36f), 24f, Color.White, "Inventory_" + category, FontStyle.Bold);

        // The empty tile, the weapon's picture and the lock share this centre and size, covering
        // 55 to 165 down. They are created in that order, so the lock lies on top.
        var picture = new Vector2(0f, 110f);
        var size = new Vector2(200f, 110f);
        slot.defaultItemIcon = UiBuilder.Panel("Empty", card.Transform, new Vector2(0.5f, 0f), size, empty, picture);
        slot.defaultItemIcon.raycastTarget = false;
        // Keeps the tile's starting colour with the slot, so it can be put back after a change.
        slot.defaultImageColor = empty;
        slot.textOnIcon = ItemScreenWidgets.Text(slot.defaultItemIcon.Transform, "EmptyText", new Vector2(0f, 55f), new Vector2(190f, 40f), 20f, MenuWidgets.Muted, "Inventory_Empty");
        // the weapon's rendered picture, in its own colours and shape
        slot.itemRender = UiBuilder.Panel("Render", card.Transform, new Vector2(0.5f, 0f), size, Color.White, picture);
        slot.itemRender.preserveAspect = true;
        slot.itemRender.raycastTarget = false;
        slot.lockContainer = UiBuilder.Panel("Lock", card.Transform, new Vector2(0.5f, 0f), size, MenuWidgets.Dim, picture).GameObject;
        var lockLabel = ItemScreenWidgets.Text(slot.lockContainer.Transform, "LockText", new Vector2(0f, 55f), new Vector2(190f, 40f), 20f, Color.White);
        // The lock text is a translated pattern with a value put into it; "1" is the value it
        // starts with.
        slot.lockText = lockLabel.GameObject.AddComponent<LocalizedRichTextFormatted>();
        slot.lockText.key = "Inventory_Locked";
        slot.lockText.defaultValues = ["1"];
        slot.lockContainer.SetActive(false);

        slot.rankIcon = ItemScreenWidgets.Stars(card.Transform, new Vector2(0f, 186f));
        // Caption and value sit in one container, so the level line can be hidden as a whole. The
        // ammo line below is built the same way.
        slot.lvlContainer = UiBuilder.Element("Level", card.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 34f), new Vector2(0f, 218f));
        ItemScreenWidgets.Text(slot.lvlContainer.Transform, "Caption", new Vector2(-20f, 17f), new Vector2(100f, 34f), 20f, MenuWidgets.Muted, "Training_Level");
        slot.lvl = ItemScreenWidgets.Text(slot.lvlContainer.Transform, "Value", new Vector2(50f, 17f), new Vector2(60f, 34f), 24f, Color.White, style: FontStyle.Bold);
        slot.ammoContainer = UiBuilder.Element("Ammo", card.Transform, new Vector2(0.5f, 0f), new Vector2(220f, 30f), new Vector2(0f, 248f));
        ItemScreenWidgets.Text(slot.ammoContainer.Transform, "Caption", new Vector2(-20f, 15f), new Vector2(100f, 30f), 18f, MenuWidgets.Muted, "Inventory_Ammo");
        slot.ammonCount = ItemScreenWidgets.Text(slot.ammoContainer.Transform, "Value", new Vector2(50f, 15f), new Vector2(80f, 30f), 20f, ItemScreenWidgets.Gold);
        // a coin: the shop has weapons of this kind for him
        var shopMarker = UiBuilder.Panel("ShopMarker", card.Transform, new Vector2(1f, 0f), new Vector2(22f, 22f), Color.White, new Vector2(-18f, 18f));
        shopMarker.sprite = new Sprite(ItemIconsBuilder.Gold, 22f, 22f);
        shopMarker.raycastTarget = false;
        slot.shopIcon = shopMarker.GameObject;
        // Two rows of 26 fill the height of 52, which ends at 318, just inside the card's 326.
        var stats = UiBuilder.Element("EquippedStats", card.Transform, new Vector2(0.5f, 0f), new Vector2(205f, 52f), new Vector2(0f, 292f));
        var equipped = stats.AddComponent<WeaponStats>();
        equipped.category = category;
        equipped.weaponList = weapons;
        equipped.statsView = ItemScreenWidgets.StatRows(stats, 2, 26f, 18f);
        card.GameObject.SetActive(true);
        return slot;
    }

    /// <summary>
    /// Builds the backpack card, which is switched on after its fields are set, like the weapon
    /// cards.
    /// </summary>
    private static InventoryViewBackpackItem BackpackSlot(Transform panel, OutfitsList outfits, Vector2 offset)
    {
        var card = Card(panel, "BackpackSlot", offset, new Vector2(235f, 130f));
        card.GameObject.SetActive(false);
        var slot = card.GameObject.AddComponent<InventoryViewBackpackItem>();
        slot.outfitsList = outfits;
        slot.button = card.GameObject.AddComponent<Button>();
        ItemScreenWidgets.Text(card.Transform, "Caption", new Vector2(0f, 24f), new Vector2(220f, 34f), 22f, Color.White, "Inventory_Backpack", FontStyle.Bold);
        slot.outfitIcon = UiBuilder.Panel("Icon", card.Transform, new Vector2(0.5f, 0f), new Vector2(70f, 70f), render, new Vector2(0f, 84f));
        slot.outfitIcon.raycastTarget = false;
        // The slot keeps this sprite besides showing it, so the icon can return to it.
        slot.defaultImage = new Sprite(ItemIconsBuilder.Backpack, 64f, 64f);
        slot.outfitIcon.sprite = slot.defaultImage;
        card.GameObject.SetActive(true);
        return slot;
    }

    /// <summary>
    /// This card is a captioned button and shows no item, so unlike the others it needs no
    /// catalogue.
    /// </summary>
    private static InventoryViewOutfitItem OutfitSlot(Transform panel, Vector2 offset)
    {
        var card = Card(panel, "OutfitSlot", offset, new Vector2(235f, 130f));
        card.GameObject.SetActive(false);
        var slot = card.GameObject.AddComponent<InventoryViewOutfitItem>();
        slot.button = card.GameObject.AddComponent<Button>();
        ItemScreenWidgets.Text(card.Transform, "Caption", new Vector2(0f, 65f), new Vector2(220f, 40f), 24f, Color.White, "Inventory_Outfits", FontStyle.Bold);
        card.GameObject.SetActive(true);
        return slot;
    }

    /// <summary>
    /// The offset runs from the middle of the panel's top edge to the card's centre: 326 high at
    /// 248 covers 85 to 411 down.
    /// </summary>
    private static Image Card(Transform panel, string name, Vector2 offset, Vector2 size) =>
        UiBuilder.Panel(name, panel, new Vector2(0.5f, 0f), size, ItemScreenWidgets.TileColor, offset);
}
