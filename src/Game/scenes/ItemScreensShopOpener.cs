using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.Shop.ItemShop;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Where the inventory's slots lead: an owned weapon opens its level-up window, anything else the shop on the view
/// and category of the slot.
/// </summary>
internal sealed class ItemScreensShopOpener(MainMenuManager navigator, WeaponUpgradeManager upgrades, GameObject inventoryWindow) : IShopOpener
{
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
        navigator.customizePanel?.GetComponent<ShopController>()?.OpenShopView(destinationView, categoryID, itemId);
    }
}
