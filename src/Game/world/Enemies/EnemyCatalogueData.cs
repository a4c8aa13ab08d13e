namespace Hollowtown.Game.World.Enemies;

/// <summary>The enemies file: loot tables and enemy kinds.</summary>
public sealed class EnemyCatalogueData
{
    public List<LootChanceParameters> lootTables = [];
    public List<EnemyKindData> enemies = [];
}
