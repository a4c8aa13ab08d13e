using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Progression;

/// <summary>
/// The experience each level needs and the total through it: the kills of the level curve times
/// the experience of one reference kill at that level, rounded up to a readable number.
/// </summary>
public sealed class LevelCurves
{
    public const int CachedLevels = 99;
    public const int EnemyExpKeys = 100;
    public const double ReferenceKillBaseExp = 4;

    private readonly ValueCurve enemyExpCurve = new();
    private readonly ValueCurve expPerLvl = new();
    private readonly ValueCurve expCurve = new();

    public LevelCurves(PlayerProgressionCurve levelCurve)
    {
        LevelCurve = levelCurve;
        CacheCurve();
    }

    public PlayerProgressionCurve LevelCurve { get; }

    /// <summary>The growth of one reference kill's experience per enemy level.</summary>
    public static double ExperienceRewardFunction(int level) => 1 / (0.002 * level + 0.025) / 100;

    public float EnemyExp(int level) => enemyExpCurve.Evaluate(level);

    public int GetExpForLevel(int level) => (int)expPerLvl.Evaluate(level);

    public int GetTotalExpForLevel(int level) => (int)expCurve.Evaluate(level);

    private void CacheCurve()
    {
        BalanceExtensions.CreateCurveFromFunction(enemyExpCurve, EnemyExpKeys, ReferenceKillBaseExp, ExperienceRewardFunction);
        var total = 0f;
        for (var level = 1; level <= CachedLevels; level++)
        {
            var need = enemyExpCurve.Evaluate(level) * LevelCurve.Evaluate(level);
            total += need;
            expPerLvl.AddKey(new CurveKey(level, IntExtensions.RoundToLogicalInt((int)need, true)));
            expCurve.AddKey(new CurveKey(level, IntExtensions.RoundToLogicalInt((int)total, true)));
        }
    }
}
