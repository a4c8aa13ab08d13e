namespace Hollowtown.Game.Items.Inventory;

/// <summary>The menu's way into the shop at a list, a category and an item.</summary>
public interface IShopOpener
{
    void OpenShop(MenuViewDescriptor destinationView, int categoryID, int itemId);
}
