namespace Hollowtown.Game.Shop.ItemShop;

/// <summary>The shop's two lists; there is no member 0.</summary>
public enum MenuViewDescriptor
{
    ShopWeaponsView = 1,
    ShopOutfitsView = 2,
}
