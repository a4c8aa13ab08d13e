namespace Hollowtown.Game.Items.Inventory;

/// <summary>The slot that opens the outfit shop at its first category.</summary>
public sealed class InventoryViewOutfitItem : InventoryViewItem
{
    public override void Setup(IInventoryViewSetupItem view) => ClickCallback = view.ChangeViewToShop;

    public override void OnClickedItem() => ClickCallback?.Invoke(MenuViewDescriptor.ShopOutfitsView, -1, -1);
}
