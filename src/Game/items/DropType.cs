namespace Hollowtown.Game.Items;

/// <summary>The rarity of crafting pieces and loot.</summary>
public enum DropType
{
    Common = 0,
    Rare = 1,
    Epic = 2,
    Legendary = 3,
}
