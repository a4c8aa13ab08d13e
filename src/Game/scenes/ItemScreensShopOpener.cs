using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.UI;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Where the inventory's slots lead: an owned weapon opens its level-up window, anything else the shop on the view
/// and category of the slot, whose Back shows the inventory again.
/// </summary>
internal sealed class ItemScreensShopOpener : IShopOpener
{
    private readonly MainMenuManager navigator;
    private readonly WeaponUpgradeManager upgrades;
    private readonly GameObject inventoryWindow;
    private bool shopFromInventory;

    public ItemScreensShopOpener(MainMenuManager navigator, WeaponUpgradeManager upgrades, GameObject inventoryWindow)
    {
        this.navigator = navigator;
        this.upgrades = upgrades;
        this.inventoryWindow = inventoryWindow;
        if (navigator.customizePanel?.GetComponent<GoBackInMenu>() is { } shopBack)
            shopBack.OnWentBack += ReturnFromShop;
        // the shop opened from the menu's own button goes back to the menu alone
        navigator.customizePanel?.GetComponent<ActivationEvents>()?.onEnable.AddListener(() => shopFromInventory = false);
    }

    public void OpenShop(MenuViewDescriptor destinationView, int categoryID, int itemId)
    {
        inventoryWindow.SetActive(false);
        if (destinationView == MenuViewDescriptor.ShopWeaponsView && PlayerSave.Instance?.IsWeaponUnlocked(itemId) == true)
        {
            upgrades.SetCurrentWeaponId(itemId);
            upgrades.levelUpController.GameObject.SetActive(true);
            return;
        }
        navigator.GoToCustomizePanel();
        shopFromInventory = true;
        navigator.customizePanel?.GetComponent<ShopController>()?.OpenShopView(destinationView, categoryID, itemId);
    }

    private void ReturnFromShop()
    {
        if (!shopFromInventory)
            return;
        shopFromInventory = false;
        inventoryWindow.SetActive(true);
    }
}
