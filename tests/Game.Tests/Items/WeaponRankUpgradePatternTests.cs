/*
 * Pins down the arithmetic of the rank upgrade pattern: damage bonus, upgrade price, required
 * schematic and the tables by rank. Pattern supplies small fixed tables, and each test passes its
 * own damage entries. Many cases use ranks outside the tables to show that lookups stay at the
 * nearest end instead of throwing.
 */
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Tests.Items;

public sealed class WeaponRankUpgradePatternTests
{
    internal static WeaponRankUpgradePattern Pattern(params float[] damageIncreaseByRank) => new()
    {
        id = "test",
        maxRank = 3,
        maxLevelByRank = [5, 5, 5],
        expForLevelByRank = [30, 40, 50],
        levelUpCost = [100, 200],
        damageIncreaseByRank = damageIncreaseByRank,
        upgradeSchemats = [201, 202, 203],
    };

    /// <summary>
    /// Within a rank the bonus climbs seventy percent of the way towards the next entry, in fifths
    /// per level. Rank 2 at level 3 is 1.5 + 0.5 / 5 * 2 * 0.7 = 1.64. Rank 3 has no next entry, so
    /// it stays at 2.0, as do ranks above it.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1.0f)]
    [InlineData(1, 5, 1.28f)]
    [InlineData(2, 1, 1.5f)]
    [InlineData(2, 3, 1.64f)]
    [InlineData(3, 1, 2.0f)]
    [InlineData(3, 5, 2.0f)]
    [InlineData(4, 1, 2.0f)]
    [InlineData(4, 9, 2.0f)]
    public void CalculateTotalUpgradeBonus_FollowsTheRankTable(int rank, int level, float factor)
    {
        var bonus = Pattern(1.0f, 1.5f, 2.0f).CalculateTotalUpgradeBonus(rank, level);
        Assert.Equal(factor, bonus.damageUpgrade, 5);
        Assert.Equal(0, bonus.accuracyUpgrade);
    }

    /// <summary>
    /// Rank 1 always starts at 1.0, even with a first entry of 0.5. That entry only widens the gap
    /// to the next one from 0.5 to 1.0, so level 5 reaches 1.56 instead of 1.28.
    /// </summary>
    [Fact]
    public void CalculateTotalUpgradeBonus_FirstEntryChangesTheSlopeOfRankOneButNotItsBase()
    {
        var pattern = Pattern(0.5f, 1.5f, 2.0f);
        Assert.Equal(1.0f, pattern.CalculateTotalUpgradeBonus(1, 1).damageUpgrade, 5);
        Assert.Equal(1.0f + 1.0f / 5 * 4 * 0.7f, pattern.CalculateTotalUpgradeBonus(1, 5).damageUpgrade, 5);
        Assert.Equal(1.5f, pattern.CalculateTotalUpgradeBonus(2, 1).damageUpgrade, 5);
    }

    [Theory]
    [InlineData(1, 100)]
    [InlineData(2, 200)]
    [InlineData(3, 200)]
    [InlineData(7, 200)]
    public void UpgradeCost_TakesTheLastEntryBeyondTheTable(int rank, int gold) =>
        Assert.Equal(gold, Pattern(1f, 1.5f, 2f).UpgradeCost(rank));

    [Theory]
    [InlineData(0, 201)]
    [InlineData(1, 201)]
    [InlineData(3, 203)]
    [InlineData(9, 203)]
    public void UpgradeRequirement_ClampsTheRank(int rank, int schematicId) =>
        Assert.Equal(schematicId, Pattern(1f, 1.5f, 2f).UpgradeRequirement(rank));

    [Fact]
    public void LevelTables_ReadByRank()
    {
        var pattern = Pattern(1f, 1.5f, 2f);
        // The price per level fits the experience table rather than levelUpCost: 30 * 2 = 60 for
        // rank 1, and 40 * 2 * 3 = 240 for rank 2 once the multiplier is 3.
        Assert.Equal(60, pattern.LevelUpCost(1));
        pattern.multiplier = 3;
        Assert.Equal(240, pattern.LevelUpCost(2));
        Assert.Equal(50, pattern.ExpForLevelByRank(3));
        Assert.Equal(5, pattern.MaxLevelByRank(2));
        Assert.Equal(3, pattern.MaxRank);
    }

    [Fact]
    public void CalculateUpgrade_StaysInsideTheTableAtTheTopRank()
    {
        var pattern = Pattern(1f, 1.5f, 2f);
        Assert.Equal(2f, pattern.CalculateUpgrade(pattern.MaxRank).damageUpgrade);
        Assert.Equal(1.28f, pattern.CalculateLevelUp(1, 5).damageUpgrade, 5);
    }
}
