namespace Hollowtown.Game.Items.Inventory;

/// <summary>The shop's two lists.</summary>
public enum MenuViewDescriptor
{
    ShopWeaponsView = 1,
    ShopOutfitsView = 2,
}
