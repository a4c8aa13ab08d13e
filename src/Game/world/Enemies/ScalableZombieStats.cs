/*
 * Turns one kind's base values into the stats of an enemy at a given level. OnValidate has to run
 * first: it samples the two growth functions into cached curves and prepares the rewards, and
 * GetZombieStatsDataByLevel then only reads those curves. Changing a base value or a coefficient
 * has no effect on health or damage until OnValidate runs again.
 */
using System.Text.Json.Serialization;
using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.World.Enemies;

/// <summary>
/// One enemy kind's level rules: health and attack damage compounded over the levels, the kill reward and the
/// two level-gap curves. Shared by every enemy of the kind and never changed after loading.
/// </summary>
public sealed class ScalableZombieStats
{
    public const int TestDrawsPerLevel = 1500;

    public ValueCurve? difficultyIncreaseCurve;
    public int maxHp = 100;
    public bool regeneratesHp;
    public ValueCurve hpRegenCurve = new();
    public float regenPerSec;
    public float regenDelay;
    public float regenSteps;
    public float headshotMultiplier = 1f;
    public float attackSpeed = 1f;
    public float walkingSpeed = 2f;
    public float runningSpeed = 3.5f;
    public float attackDamage = 10f;
    public ValueCurve rewardsPenaltyCurve = new();
    public ScalableRewards killRewards = new();
    public int NumberOfLevelsToCache = 100;
    public double HealthA = 300;
    public double HealthB = 0.03;
    public double HealthC = 4;
    public double DamageA = 100;
    public double DamageB = 0.03;
    public double DamageC = 4.5;

    /// <summary>
    /// Derived from the base values by OnValidate, so it is rebuilt after loading and not stored.
    /// </summary>
    [JsonIgnore]
    public ValueCurve cachedHealthCurve = new();

    [JsonIgnore]
    public ValueCurve cachedAttackCurve = new();

    [JsonIgnore]
    public ScalableRewards KillRewards { get => killRewards; set => killRewards = value; }

    /// <summary>
    /// The growth rate at a level, as a fraction, which shrinks as levels rise. With the defaults,
    /// level 21 gives 0.03 + 0.07 = 0.1, then (4 + 10) / 100 = 0.14; at very high levels it nears
    /// HealthC / 100 = 0.04. HealthB keeps the division defined at level 0.
    /// </summary>
    public double MaxHealthFunction(int level) => (HealthC + 1 / (HealthB + level / HealthA)) / 100;

    /// <summary>
    /// Same shape as the health rate, but HealthA's counterpart is smaller, so it falls faster:
    /// level 7 already gives (4.5 + 10) / 100 = 0.145.
    /// </summary>
    public double DamageFunction(int level) => (DamageC + 1 / (DamageB + level / DamageA)) / 100;

    /// <summary>Builds the cached per-level curves; run once after the values are loaded or changed.</summary>
    public void OnValidate()
    {
        cachedAttackCurve = new ValueCurve().CreateCurveFromFunction(NumberOfLevelsToCache, attackDamage, DamageFunction);
        cachedHealthCurve = new ValueCurve().CreateCurveFromFunction(NumberOfLevelsToCache, maxHp, MaxHealthFunction);
        killRewards.CacheCurve(NumberOfLevelsToCache);
    }

    /// <summary>
    /// Builds a new object per call, so a caller can change its stats without touching the shared
    /// rules. Health is cut to a whole number, and regeneration adds the curve as a share of the
    /// base: 2 per second with a curve value of 0.5 gives 3.
    /// </summary>
    public ZombieStatsData GetZombieStatsDataByLevel(int lvl) => new()
    {
        maxHp = (int)cachedHealthCurve.Evaluate(lvl),
        regeneratesHp = regeneratesHp,
        regenPerSec = regenPerSec + regenPerSec * hpRegenCurve.Evaluate(lvl),
        regenDelay = regenDelay,
        headshotMultiplier = headshotMultiplier,
        attackSpeed = attackSpeed,
        walkingSpeed = walkingSpeed,
        runningSpeed = runningSpeed,
        attackDamage = cachedAttackCurve.Evaluate(lvl),
    };

    public void SetRewardsLevel(int level) => killRewards.level = level;

    public void AddKillRewards(float multiplier, int difficultyLevel) => killRewards.AddPartialReward(multiplier, difficultyLevel);

    /// <summary>A designers' balance check of the gold drops at a few levels.</summary>
    public void TestGoldDistribution()
    {
        foreach (var level in (int[])[1, 5, 10, 25, 50])
        {
            // A long, so that 1500 large drops cannot overflow the sum.
            long sum = 0;
            var max = 0;
            var nonZero = 0;
            for (var i = 0; i < TestDrawsPerLevel; i++)
            {
                var drop = killRewards.GetIntegerGoldReward(level);
                sum += drop;
                max = Math.Max(max, drop);
                if (drop > 0)
                    nonZero++;
            }
            // The casts keep the divisions from being whole-number ones: 300 drops in 1500 draws
            // show as 0.2, not 0.
            Log.Info("Gold from {0} zombies with {1}lvl: {2}, avg {3}, max drop: {4}, overall chance: {5}",
                TestDrawsPerLevel, level, sum, (float)sum / TestDrawsPerLevel, max, (float)nonZero / TestDrawsPerLevel);
        }
    }
}
