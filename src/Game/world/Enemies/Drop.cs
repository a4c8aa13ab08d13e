using System.Text.Json.Serialization;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.World.Enemies;

/// <summary>One loot rarity: its weight per enemy level and the experience multiplier of its pieces.</summary>
public sealed class Drop
{
    public const int LevelCount = 100;

    public DropType dropType;
    /// <summary>The weight per enemy level from 0; levels past the list read its last entry.</summary>
    public float[] dropChances = [];
    public float dropExpMultiplier = 1f;

    [JsonIgnore]
    public DropType DropType => dropType;

    [JsonIgnore]
    public float DropExpMultiplier => dropExpMultiplier;

    public float GetDropChance(int level) =>
        dropChances.Length == 0 ? 0f : dropChances[Math.Clamp(level, 0, dropChances.Length - 1)];
}
