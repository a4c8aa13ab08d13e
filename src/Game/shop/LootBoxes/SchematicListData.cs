namespace Hollowtown.Game.Shop.LootBoxes;

/// <summary>A box's schematic list as written in content: piece ids by rarity index and the list's weight.</summary>
public sealed record SchematicListData
{
    public int[] schematicIds = [];
    public float chanceToGet;
}
