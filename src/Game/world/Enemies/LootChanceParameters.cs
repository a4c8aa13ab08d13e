using System.Text.Json.Serialization;
namespace Hollowtown.Game.World.Enemies;

/// <summary>An enemy kind's loot table: the chance of one drop for a full share and the rarities in their order.</summary>
public sealed class LootChanceParameters
{
    public required string id;
    /// <summary>Percent chance of one drop for a full share of the kill.</summary>
    public float dropChance = 10f;
    /// <summary>Listed in rarity order: the position of a drop is its rarity.</summary>
    public List<Drop> drops = [];

    [JsonIgnore]
    public float DropChance => dropChance;

    [JsonIgnore]
    public IReadOnlyList<Drop> Drops => drops;
}
