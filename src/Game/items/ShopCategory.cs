namespace Hollowtown.Game.Items;

/// <summary>The shop tab of a weapon; 3 was never a category.</summary>
public enum ShopCategory
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    Melee = 4,
}
