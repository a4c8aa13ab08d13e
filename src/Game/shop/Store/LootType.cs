namespace Hollowtown.Game.Shop.Store;

/// <summary>What a store tile sells.</summary>
public enum LootType
{
    Lootbox = 0,
    Gold = 1,
    Gems = 2,
}
