using Hollowtown.Engine;

namespace Hollowtown.Game.World.Enemies;

/// <summary>How a level gap of more than three between an enemy and the local player changes damage.</summary>
public static class LevelGapDamage
{
    /// <summary>Damage the player deals to an enemy that many levels above him; never below 0, so a hit never heals.</summary>
    public static int Taken(int damage, int gap, ValueCurve? difficultyIncreaseCurve)
    {
        if (gap <= EnemyStats.HighDifficultyLevelDifference)
            return damage;
        var factor = difficultyIncreaseCurve is null
            ? EnemyStats.HighDifficultyDamageReductionMultiplier
            : 1f - difficultyIncreaseCurve.Evaluate(gap);
        return (int)(damage * Math.Max(0f, factor));
    }

    /// <summary>Damage an enemy that many levels above the player deals him.</summary>
    public static int Dealt(int damage, int gap, ValueCurve? difficultyIncreaseCurve)
    {
        if (gap <= EnemyStats.HighDifficultyLevelDifference)
            return damage;
        var factor = difficultyIncreaseCurve is null
            ? EnemyStats.HighDifficultyDamageBonusMultiplier
            : 1f + difficultyIncreaseCurve.Evaluate(gap);
        return (int)(damage * factor);
    }
}
