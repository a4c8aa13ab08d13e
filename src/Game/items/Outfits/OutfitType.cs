namespace Hollowtown.Game.Items.Outfits;

/// <summary>The slot an outfit takes; one outfit of each type is worn at a time.</summary>
public enum OutfitType
{
    head = 0,
    top = 1,
    back = 2,
    trousers = 3,
    shoes = 4,
    onTop = 5,
}
