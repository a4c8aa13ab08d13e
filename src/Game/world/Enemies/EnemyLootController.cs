using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.World.Enemies;

/// <summary>Rolls how many drops an enemy leaves for the local player and of which rarity; each drop is announced.</summary>
public sealed class EnemyLootController : Component
{
    public LootChanceParameters lootChanceParameters = new() { id = "" };
    public Vector3 dropPositionOffset = new(0f, 1f, 0f);
    public float maxOddsRoll = 100f;
    private readonly List<float> dropChances = [];

    public static event Action<DropType, Vector3>? OnItemDrop;

    /// <summary>The source of the rolls; tests give a seeded one.</summary>
    public Random Random { get; set; } = Random.Shared;

    public IReadOnlyList<float> DropChances => dropChances;

    /// <summary>Every full 100 of chance is a sure drop; the rest is the chance of one more.</summary>
    public void EstimateLoot(int zombieLevel, float multiplier)
    {
        var chance = lootChanceParameters.dropChance * multiplier * GameServices.Bonuses.BonusMultiplier(BonusType.Loot);
        while (CanDrop(ref chance))
        {
            if (OnItemDrop is null)
                continue;
            OnItemDrop(RollForDropType(zombieLevel), Transform.Position + dropPositionOffset);
        }
    }

    public DropType RollForDropType(int level)
    {
        var roll = Roll();
        ScaleDropChances(level);
        var sum = 0f;
        for (var i = 0; i < dropChances.Count; i++)
        {
            sum += dropChances[i];
            if (roll < sum)
                return (DropType)i;
        }
        return DropType.Common;
    }

    /// <summary>The level's weights scaled to add up to the largest roll.</summary>
    public void ScaleDropChances(int level)
    {
        dropChances.Clear();
        var total = 0f;
        foreach (var drop in lootChanceParameters.drops)
            total += drop.GetDropChance(level);
        foreach (var drop in lootChanceParameters.drops)
            dropChances.Add(total > 0f ? drop.GetDropChance(level) * maxOddsRoll / total : 0f);
    }

    /// <summary>A uniform draw from 0 to the largest roll, both ends included.</summary>
    public float Roll() => (float)(Random.NextInt64((1L << 24) + 1) / (double)(1L << 24) * maxOddsRoll);

    public bool CanDrop(ref float chanceToDrop)
    {
        if (Roll() >= chanceToDrop)
            return false;
        chanceToDrop -= maxOddsRoll;
        return true;
    }
}
