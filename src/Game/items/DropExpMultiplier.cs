namespace Hollowtown.Game.Items;

/// <summary>What a crafting piece reads of one loot rarity entry: its rarity and its experience multiplier.</summary>
public sealed record DropExpMultiplier
{
    public required DropType dropType;
    public float dropExpMultiplier = 1f;
}
