/*
 * Runs the sell question and the backpack notice through the opened menu scene, mostly with
 * simulated clicks. The constructor creates the save, opens the menu, finds the navigator and
 * clicks the close button; Dispose closes the menu before the base class cleans up. The sell cases
 * first go through OwnedWeaponThatNeverGrew, which unlocks a weapon and selects its tile in the
 * shop, and then compare gold and ownership on the save.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.UI;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.Shop.Store;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.Tests.UI.Menu;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Tests.UI;

/// <summary>The menu's popups as the player meets them: the sell question of a weapon that never grew, the full-backpack notice.</summary>
public sealed class PopupWindowsSceneTests : ProgressWorld
{
    private readonly MainMenuManager navigator;
    private readonly PlayerSave save;

    public PopupWindowsSceneTests()
    {
        // The record is created before the menu opens, so the scene comes up with this save
        // already current.
        save = NewSave();
        MenuWorld.Open();
        navigator = EngineObject.FindFirstObjectByType<MainMenuManager>()!;
        MainMenuSceneTests.Click("CloseButton");
    }

    public override void Dispose()
    {
        MenuWorld.Close();
        base.Dispose();
    }

    /// <summary>
    /// Uses Find as a test of visibility: the checks after each click rely on a hidden window not
    /// being found.
    /// </summary>
    private static bool Shown(string name) => GameObject.Find(name) is not null;

    private ShopWeapon OwnedWeaponThatNeverGrew()
    {
        var weapons = ItemCatalogues.Load().WeaponList;
        // The price must be above zero, or the refund would be 0 and the sold and kept cases would
        // show the same gold. The base weapon is left out as well.
        var weapon = weapons.shopWeapons.First(w => w.weaponData is not null && w.unlockCost > 0 && w.weaponData.ItemId != weapons.GetBaseWeaponId());
        save.WeaponUnlock(weapon.GetId(), 10);
        navigator.GoToCustomizePanel();
        var shop = navigator.customizePanel!.GetComponent<ShopController>()!;
        shop.OpenShopView(MenuViewDescriptor.ShopWeaponsView, (int)weapon.shopCategory, -1);
        // The tile's position is read from the screen, so the opened view gets two frames to load
        // its items and lay them out.
        MainMenuSceneTests.Frame();
        MainMenuSceneTests.Frame();
        var tile = RectTransform.Of(shop.itemsPanelController!.LoadedItems.First(t => t.ItemId == weapon.GetId()).GameObject).PixelRect.Center;
        // Press and release go into separate frames so that the input code sees the pointer first
        // down and then up, which makes a click.
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tile, true));
        MainMenuSceneTests.Frame(() => PointerInput.SetPointer(PointerInput.MouseId, tile, false));
        return weapon;
    }

    [Theory]
    [InlineData("SellButton", true)]
    [InlineData("SellCloseButton", false)]
    public void SellingAWeaponThatNeverGrewAsksFirstAndPaysSixtyPercentOfItsPrice(string answer, bool sold)
    {
        var weapon = OwnedWeaponThatNeverGrew();
        var gold = save.CurrencyBasic;
        // The cast cuts off the fraction: a price of 99 would give 59.4 and so pay 59.
        var refund = (int)(weapon.unlockCost * 0.6f);

        MainMenuSceneTests.Click("DismantleButton");

        var window = EngineObject.FindFirstObjectByType<SellWindowController>()!;
        // The dismantle button leads to the sell question for a weapon that never grew, so the
        // dismantle window must stay away.
        Assert.True(Shown("SellWindow"));
        Assert.False(Shown("DismantleWindow"));
        Assert.Equal(LocalizationController.Instance.GetStringValue(weapon.GetName()), window.toSellNameText!.Text);
        Assert.Equal(refund.ToString(System.Globalization.CultureInfo.InvariantCulture), window.sellforAmountText!.Text);
        Assert.False(window.toSellNameIcon!.GameObject.ActiveSelf);

        MainMenuSceneTests.Click(answer);

        Assert.False(Shown("SellWindow"));
        Assert.Equal(gold + (sold ? refund : 0), save.CurrencyBasic);
        Assert.Equal(!sold, save.IsWeaponUnlocked(weapon.GetId()));
    }

    [Fact]
    public void ALootBoxWithTheBackpackFullShowsTheNoticeAndTakesNoGems()
    {
        var backpack = BackpackController.Instance!;
        var piece = backpack.itemList.items.First(p => p.itemType == ItemPieceData.ItemType.Material);
        // Adding skips the capacity check, so the loop itself has to stop at the limit. It ends
        // only because each round of adding raises the number of used slots.
        while (backpack.CalculateSlots() < backpack.Slots)
            backpack.AddItemIgnoringCapacity(piece);
        save.CurrencyPremium = 1000;
        // Inactive objects are searched too, because the test never navigates to the panel that
        // holds the loot box offers.
        var box = EngineObject.FindObjectsByType<IAPOfferManager>(includeInactive: true).First(o => o.offerData?.lootType == LootType.Lootbox);

        box.BuyLootBox();
        MainMenuSceneTests.Frame();

        Assert.True(Shown("ModalWindow"));
        Assert.Equal("Backpack full", EngineObject.FindFirstObjectByType<ModalWindowController>()!.title!.Text);
        // An unchanged balance shows that the purchase stopped before payment, not merely that a
        // notice appeared.
        Assert.Equal(1000, save.CurrencyPremium);
        MainMenuSceneTests.Click("ModalAcceptButton");
        Assert.False(Shown("ModalWindow"));
    }
}
