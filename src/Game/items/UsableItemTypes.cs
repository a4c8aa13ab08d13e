namespace Hollowtown.Game.Items;

/// <summary>The kind of an item; a character carries at most one item of each kind. Stored as integers.</summary>
public enum UsableItemTypes
{
    undefined = -1,
    itemSwap = 0,
    unusable = 1,
    pistol = 2,
    rifle = 3,
    shotgun = 4,
    melee1Hand = 5,
    melee2Hand = 6,
}
