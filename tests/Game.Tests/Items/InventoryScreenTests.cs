/*
 * Opens the real menu on a fresh save and clicks through to the inventory, where both tests begin.
 * One test reads the weapon slots' state, also after the player record is replaced; the other
 * follows the ways back out of the shop. Slot finds a slot by its category and Shown tells whether
 * a named window is on screen.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;

namespace Hollowtown.Game.Tests.Items;

/// <summary>The menu's inventory of a new player, and the ways out of it and back.</summary>
public sealed class InventoryScreenTests : ProgressWorld
{
    public InventoryScreenTests()
    {
        NewSave();
        MenuWorld.Open();
        MainMenuSceneTests.Click("CloseButton");
        MainMenuSceneTests.Click("InventoryButton");
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Single makes the test fail if a category has no slot or more than one; inactive slots are
    /// searched too.
    /// </summary>
    private static InventoryViewWeaponItem Slot(ShopCategory category) =>
        EngineObject.FindObjectsByType<InventoryViewWeaponItem>(includeInactive: true).Single(s => s.itemCategory == category);

    private static bool Shown(string name) => GameObject.Find(name) is not null;

    [Fact]
    public void ANewPlayersMeleeSlotShowsTheDefaultWeaponBeforeTheShopWasEverOpened()
    {
        // The id comes from the shipped catalogue, so the test holds when the default weapon
        // changes.
        var bat = ItemCatalogues.Load().WeaponList.GetBaseWeaponId();
        Assert.True(PlayerSave.Instance!.IsWeaponEquiped(bat));
        var melee = Slot(ShopCategory.Melee);
        Assert.Equal(bat, melee.shownItemId);
        Assert.False(melee.defaultItemIcon!.GameObject.ActiveSelf);
        Assert.True(melee.itemRender!.GameObject.ActiveSelf);
        // The value -1 means that the slot shows no weapon, as expected for a category in which a
        // new player has nothing equipped.
        Assert.Equal(-1, Slot(ShopCategory.Pistol).shownItemId);

        // a new guest's record is made while the menu is already open
        PlayerSave.InitializeEmptySave("Guest1");
        // After one frame the slot must show the weapon of the replacing record, though the
        // inventory was not reopened.
        MainMenuSceneTests.Frame();
        Assert.True(PlayerSave.Instance!.IsWeaponEquiped(bat));
        Assert.Equal(bat, Slot(ShopCategory.Melee).shownItemId);
    }

    [Fact]
    public void BackFromTheCategoryASlotOpened_ReturnsToTheInventory_ButFromTheMenusShopToTheMenu()
    {
        Slot(ShopCategory.Pistol).OnClickedItem();
        MainMenuSceneTests.Frame();
        Assert.True(Shown("CustomizePanel"));
        Assert.False(Shown("InventoryWindow"));
        // Press and release get a frame each: the menu sees the key go down, and it is not left
        // held for the steps that follow.
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Escape, true));
        MainMenuSceneTests.Frame(() => KeyboardInput.SetKey(Key.Escape, false));
        Assert.False(Shown("CustomizePanel"));
        Assert.True(Shown("InventoryWindow") && Shown("MainPanel"));

        MainMenuSceneTests.Click("CloseButton");
        Assert.False(Shown("InventoryWindow"));
        // The shop is now entered from the menu, so Back must not return to the inventory that was
        // visited earlier.
        MainMenuSceneTests.Click("ShopButton");
        MainMenuSceneTests.Click("BackButton");
        Assert.True(Shown("MainPanel"));
        Assert.False(Shown("InventoryWindow"));
    }
}
