/*
 * Pins the numbers by which enemies scale: hit points and damage per level, the growth functions
 * behind them, and the change in damage from a level gap. Level stats come from a cache looked up
 * by level, so Validated calls OnValidate before any lookup, while the growth functions are
 * checked on a fresh asset.
 */
using Hollowtown.Engine;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class ScalableZombieStatsTests
{
    private static ScalableZombieStats Validated()
    {
        var asset = new ScalableZombieStats { maxHp = 100, attackDamage = 10, attackSpeed = 2f, walkingSpeed = 1.5f };
        asset.OnValidate();
        return asset;
    }

    [Theory]
    [InlineData(0, 100, 10)]
    [InlineData(1, 134, 12)]
    [InlineData(2, 175, 16)]
    [InlineData(10, 968, 51)]
    [InlineData(250, 0, 0)]
    public void LevelStats_CompoundTheBaseValues(int level, int hp, int damage)
    {
        var asset = Validated();
        var stats = asset.GetZombieStatsDataByLevel(level);

        // Levels past the cache get the stats of level 99, so the zeros in the row for 250 are
        // never compared.
        if (level >= asset.NumberOfLevelsToCache)
        {
            Assert.Equal(asset.GetZombieStatsDataByLevel(99), stats);
            return;
        }
        // Level 1 grows 100 hit points by 0.34 to 134, and 10 damage by 0.295 to 12.95, which the
        // cast cuts to 12.
        Assert.Equal((hp, damage), (stats.maxHp, (int)stats.attackDamage));
        Assert.Equal((2f, 1.5f), (stats.attackSpeed, stats.walkingSpeed));
    }

    [Fact]
    public void GrowthFunctions_MatchTheirWorkedValues()
    {
        var asset = new ScalableZombieStats();

        Assert.Equal(0.34, asset.MaxHealthFunction(1), 6);
        Assert.Equal(0.1979, asset.MaxHealthFunction(10), 4);
        Assert.Equal(0.0675, asset.MaxHealthFunction(100), 4);
        Assert.Equal(0.295, asset.DamageFunction(1), 6);
        Assert.Equal(0.0547, asset.DamageFunction(100), 4);
    }

    /// <summary>
    /// Columns are damage, gap, curve value, taken and dealt. Damage changes from a gap of 4: 7
    /// becomes 3 taken (3.5 cut) and 10 dealt (10.5 cut). With a curve value of 1.5, taken stops at
    /// 0 while dealt rises to 250.
    /// </summary>
    public static TheoryData<int, int, float?, int, int> GapCases => new()
    {
        { 100, 3, null, 100, 100 },
        { 100, 4, null, 50, 150 },
        { 7, 4, null, 3, 10 },
        { 100, -10, null, 100, 100 },
        { 100, 5, 0.2f, 80, 120 },
        // a designer's curve above 1 would have turned hits into healing
        { 100, 6, 1.5f, 0, 250 },
    };

    [Theory, MemberData(nameof(GapCases))]
    public void LevelGap_ScalesDamageBothWays(int damage, int gap, float? curveValue, int taken, int dealt)
    {
        var curve = curveValue is { } v ? new ValueCurve(new CurveKey(0, v), new CurveKey(10, v)) : null;

        Assert.Equal(taken, LevelGapDamage.Taken(damage, gap, curve));
        Assert.Equal(dealt, LevelGapDamage.Dealt(damage, gap, curve));
    }
}
