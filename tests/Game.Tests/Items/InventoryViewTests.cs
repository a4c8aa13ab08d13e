/*
 * Tests the inventory slots, the material panel and the item preview on hand-built objects instead
 * of the menu scene. A test builds its slots, passes them to Overview, which wires them to the
 * recording shop and activates them, and then changes the PlayerSave and reads what the slot
 * shows. Most changes are followed by no Tick, so the slots have to react to the save's own
 * notifications. The RecordingShop keeps each request to open the shop, so clicks can be checked
 * without a menu.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Outfits;
using Hollowtown.Game.Tests.Items.Support;

namespace Hollowtown.Game.Tests.Items;

public sealed class InventoryViewTests : ItemScreensWorld
{
    /// <summary>
    /// Stands in for the menu and keeps each call as destination view, category and item id, in the
    /// order of the clicks.
    /// </summary>
    private sealed class RecordingShop : IShopOpener
    {
        public List<(MenuViewDescriptor, int, int)> Opened { get; } = [];

        public void OpenShop(MenuViewDescriptor destinationView, int categoryID, int itemId) => Opened.Add((destinationView, categoryID, itemId));
    }

    private readonly RecordingShop shop = new();
    private PlayerSave save = null!;

    /// <summary>
    /// The shop and the slots are assigned while the controller is inactive, because it must find
    /// them once it is activated; the tick then runs a first frame.
    /// </summary>
    private InventoryViewController Overview(params InventoryViewItem[] slots)
    {
        var overview = Inactive<InventoryViewController>("Inventory");
        overview.mainMenuManager = shop;
        overview.items = [.. slots];
        overview.GameObject.SetActive(true);
        Tick();
        return overview;
    }

    /// <summary>
    /// Builds a slot with a child for each thing it can show. The object is activated last, so the
    /// slot does not start with parts or weapons missing.
    /// </summary>
    private static InventoryViewWeaponItem WeaponSlot(ShopCategory category, params ShopWeapon[] weapons)
    {
        var slot = Inactive<InventoryViewWeaponItem>(category + "Slot");
        var root = slot.GameObject;
        slot.itemCategory = category;
        slot.weaponsList = new WeaponList("", weapons);
        slot.defaultItemIcon = new GameObject("Empty", root.Transform).AddComponent<Image>();
        slot.itemRender = new GameObject("Render", root.Transform).AddComponent<Image>();
        slot.lvlContainer = new GameObject("Level", root.Transform);
        slot.lvl = Text(slot.lvlContainer, "Value");
        slot.textOnIcon = Text(root, "EmptyText");
        slot.lockContainer = new GameObject("Lock", root.Transform);
        slot.ammoContainer = new GameObject("Ammo", root.Transform);
        slot.ammonCount = Text(slot.ammoContainer, "Count");
        slot.shopIcon = new GameObject("Shop", root.Transform);
        root.SetActive(true);
        return slot;
    }

    /// <summary>
    /// The level requirement is 0 unless given, so tests that are not about locking get a gun
    /// without one.
    /// </summary>
    private static ShopWeapon Gun(int id, UsableItemTypes kind, int level = 0) => Weapon(Pattern(), id, kind, levelRequirement: level);

    [Fact]
    public void ALockedCategory_ShowsTheLock_IgnoresClicks_AndOpensAtItsLevel()
    {
        save = NewSave();
        save.Level = 5;
        // The category opens at the lowest requirement among its weapons: with 10 and 12 that is
        // 10, and the player is at level 5.
        var slot = WeaponSlot(ShopCategory.Rifle, Gun(21, UsableItemTypes.rifle, 10), Gun(22, UsableItemTypes.rifle, 12));
        Overview(slot);

        Assert.Equal((10, true, false), (slot.minCategoryLvl, slot.lockContainer!.ActiveSelf, slot.textOnIcon!.GameObject.ActiveSelf));
        slot.OnClickedItem();
        Assert.Empty(shop.Opened);

        // Enough experience to pass level 10. No tick follows, so the slot has to unlock in
        // response to the gain itself.
        PlayerSaveController.AddFlatExperience(100_000);

        Assert.Equal((false, true), (slot.lockContainer.ActiveSelf, slot.textOnIcon.GameObject.ActiveSelf));
        slot.OnClickedItem();
        // The item id is -1 because nothing is equipped, so the shop opens on the category without
        // a chosen weapon.
        Assert.Equal([(MenuViewDescriptor.ShopWeaponsView, (int)ShopCategory.Rifle, -1)], shop.Opened);
    }

    [Fact]
    public void TheSlot_FollowsTheEquippedWeaponOfItsCategory_WithLevelAndAmmunition()
    {
        save = NewSave();
        var pistol = Gun(11, UsableItemTypes.pistol);
        var slot = WeaponSlot(ShopCategory.Pistol, pistol, Gun(12, UsableItemTypes.pistol));
        // Unlocks the pistol with 36 rounds, the number the slot shows later.
        save.WeaponUnlock(11, 36);
        save.GetWeaponUnlockedById(11)!.Lvl = 4;
        Overview(slot);
        // Owning a weapon is not enough: the slot stays empty until the weapon is equipped.
        Assert.True(slot.defaultItemIcon!.GameObject.ActiveSelf);

        save.WeaponEquip(11, true);
        Assert.Equal((11, "4", "36", true), (slot.shownItemId, slot.lvl!.Text, slot.ammonCount!.Text, slot.ammoContainer!.ActiveSelf));
        // 36 rounds plus 4 make 40, and the text must follow while the weapon stays equipped.
        save.WeaponAddAmmo(11, 4);
        Assert.Equal("40", slot.ammonCount.Text);

        save.WeaponEquip(11, false);
        Assert.Equal((-1, true, false), (slot.shownItemId, slot.defaultItemIcon.GameObject.ActiveSelf, slot.itemRender!.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheSlots_WaitForARecord_AndFollowTheOneThatReplacesIt()
    {
        var slot = WeaponSlot(ShopCategory.Melee, Gun(1, UsableItemTypes.melee2Hand));
        // The overview is built before this test makes a save, so the slot must start without a
        // record and pick one up later.
        Overview(slot);

        var first = NewSave();
        first.WeaponUnlock(1, 0);
        first.WeaponEquip(1, true);
        Assert.Equal(1, slot.shownItemId);

        // A second save replaces the first, and its empty slot must replace the weapon shown so
        // far.
        NewSave();
        Assert.Equal(-1, slot.shownItemId);
        // Changes to the replaced record must no longer reach the slot; if it still listened to
        // the old one, weapon 1 would reappear here.
        first.WeaponEquip(1, false);
        first.WeaponEquip(1, true);
        Assert.Equal(-1, slot.shownItemId);
    }

    [Fact]
    public void AMeleeSlot_NeverShowsAmmunition()
    {
        save = NewSave();
        var slot = WeaponSlot(ShopCategory.Melee, Gun(1, UsableItemTypes.melee2Hand));
        // The weapon is given 10 rounds, so the ammunition stays hidden because of the category
        // and not because there is nothing to count.
        save.WeaponUnlock(1, 10);
        save.WeaponEquip(1, true);
        Overview(slot);

        Assert.Equal((1, false), (slot.shownItemId, slot.ammoContainer!.ActiveSelf));
    }

    [Fact]
    public void TheBackpackSlot_ShowsTheWornBackOutfit_OrItsDefaultPicture()
    {
        save = NewSave();
        var slot = Inactive<InventoryViewBackpackItem>("BackpackSlot");
        // Outfit 5 is for the head and must not count for this slot; 6 and 7 are both worn on the
        // back and differ in their icons.
        slot.outfitsList = new OutfitsList { outfits = [new Outfit(5, OutfitType.head), new Outfit(6, OutfitType.back) { outfitIcon = "bag" }, new Outfit(7, OutfitType.back) { outfitIcon = "pack" }] };
        slot.defaultImage = new Sprite("none", 1f, 1f);
        slot.outfitIcon = slot.GameObject.AddComponent<Image>();
        slot.GameObject.SetActive(true);
        save.EquippedOutfits.SetTrueAtId(6);
        Overview(slot);
        Assert.Equal((6, "bag"), (slot.shownOutfitId, slot.outfitIcon.sprite!.Name));

        save.EquippedOutfits.SetBoolAtId(6, false);
        Assert.Equal((-1, "none"), (slot.shownOutfitId, slot.outfitIcon.sprite!.Name));
        save.EquippedOutfits.SetTrueAtId(7);
        Assert.Equal("pack", slot.outfitIcon.sprite!.Name);

        slot.OnClickedItem();
        // The click passes on the worn outfit's id, 7, so the shop can open at that outfit.
        Assert.Equal([(MenuViewDescriptor.ShopOutfitsView, (int)OutfitType.back, 7)], shop.Opened);
    }

    [Fact]
    public void SelectMaterial_ClicksTheFirstUnselectedTileOfThatPiece()
    {
        var panel = Panel(new GameObject("Window"));
        var scrap = Material(1, 10);
        panel.ShowItemIcons([scrap, Material(2, 10), scrap, scrap]);
        var clicks = new List<(int, bool)>();
        panel.OnItemPanelClick += (id, selected) => clicks.Add((id, selected));
        // Selects the third tile by hand, so the tiles for piece 1 are unselected at positions 0
        // and 3 and selected at 2.
        panel.materialDisplays[2].ButtonClick();

        panel.SelectMaterial(1);

        // SelectMaterial(1) takes position 0, the first unselected tile of piece 1, and leaves the
        // selected one alone.
        Assert.Equal([true, false, true, false], panel.materialDisplays.Select(t => t.Selected));
        // Both clicks ended with a selected tile but report false, so the event carries the state
        // from before the click.
        Assert.Equal([(1, false), (1, false)], clicks);
    }

    [Fact]
    public void ItemPreview_ShowsTheAmountAndOneStarPerRarityStep()
    {
        var preview = new GameObject("Preview").AddComponent<ItemPreview>();
        preview.itemQuantity = Text(preview.GameObject, "Quantity");
        preview.itemStars = [.. Enumerable.Range(0, 4).Select(i => new GameObject("Star" + i, preview.Transform))];

        preview.SetItemPreviewData("icon", "piece_scrap_metal", 12, DropType.Epic);

        Assert.Equal("x12", preview.itemQuantity.Text);
        // Epic lights the first three of the four stars.
        Assert.Equal([true, true, true, false], preview.itemStars.Select(s => s.ActiveSelf));
    }
}
