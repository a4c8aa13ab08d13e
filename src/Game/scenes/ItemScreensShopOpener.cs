using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Inventory;
using Hollowtown.Game.Items.Upgrades;
using Hollowtown.Game.UI.Menu;

namespace Hollowtown.Game.Scenes;

/// <summary>
/// Where the inventory's slots lead while the shop has no views of its own: an owned weapon opens its level-up
/// window, anything else the shop panel.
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
    }
}
