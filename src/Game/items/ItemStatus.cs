namespace Hollowtown.Game.Items;

/// <summary>A shop item's state for the player.</summary>
public enum ItemStatus
{
    NotOwned = 0,
    Equipped = 1,
    NotEquipped = 2,
}
