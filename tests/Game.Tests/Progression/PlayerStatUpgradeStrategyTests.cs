/*
 * Pins down the numbers that turn a skill level into health, regeneration and movement speed. Most
 * tests build a strategy, run its validation step and compare its results with worked values. The
 * last two go through the player's skills and save, where the values are truncated and level-ups
 * hand out points.
 */
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Type = Hollowtown.Game.Progression.PlayerSkills.SkillPointType;

namespace Hollowtown.Game.Tests.Progression;

public sealed class PlayerStatUpgradeStrategyTests : ProgressWorld
{
    private static PlayerStatUpgradeStrategy Strategy()
    {
        var strategy = new PlayerStatUpgradeStrategy();
        // Has to run before any stat is read, so every test gets its strategy from here.
        strategy.OnValidate();
        return strategy;
    }

    [Theory]
    [InlineData(Type.MaxHp, new[] { 100, 128, 160, 195, 232, 272 })]
    [InlineData(Type.HpRegen, new[] { 1, 1, 1, 1, 2, 2, 3, 3, 4, 4, 5, 5 })]
    [InlineData(Type.MovementSpeed, new[] { 0, 5, 10, 15 })]
    public void StatsGrowWithTheSkillLevel(Type type, int[] expected)
    {
        var strategy = Strategy();
        // The index in the expected array serves as the level, starting at 0, and the cast drops
        // the fraction: 128.9 health counts as 128.
        Assert.Equal(expected, expected.Select((_, level) => (int)strategy.CalculateCurrStatsValue(level, type)));
    }

    [Fact]
    public void FarLevelsReadTheLastKey_AndTheGrowthFunctionMatchesItsFormula()
    {
        var strategy = Strategy();
        Assert.Equal(515f, strategy.CalculateCurrStatsValue(10, Type.MaxHp));
        // Levels past the end of the curve keep its last value instead of growing further.
        Assert.Equal(strategy.CalculateCurrStatsValue(99, Type.MaxHp), strategy.CalculateCurrStatsValue(150, Type.MaxHp));
        Assert.Equal(100f, strategy.CalculateCurrStatsValue(20, Type.MovementSpeed));
        Assert.Equal(0.28923, strategy.HealthFunction(1), 5);
        Assert.Equal(0.11859, strategy.HealthFunction(10), 5);
        Assert.Equal(0.03344, strategy.HealthFunction(100), 5);
    }

    [Fact]
    public void TheNextGainCompoundsTheBaseUpToTheLevel()
    {
        var strategy = Strategy();
        // 100 raised by 0.28923 is 128.9, which this method gives as the whole number 129; the
        // gain for the next level is then taken from 129 and truncated.
        Assert.Equal(129d, PlayerStatUpgradeStrategy.CalculateTotalStatAtLevel(1, 100, strategy.HealthFunction));
        Assert.Equal((int)(strategy.HealthFunction(2) * 129d), strategy.GetStatScalling(1, Type.MaxHp));
        Assert.Equal(5, strategy.GetStatScalling(7, Type.MovementSpeed));
    }

    [Fact]
    public void AnUnknownStatIsLoggedAndGivesZero()
    {
        var strategy = Strategy();
        // The cast compiles although 7 names no stat, so both calls reach the fallback.
        Assert.Equal(0f, strategy.CalculateCurrStatsValue(3, (Type)7));
        Assert.Equal(0, strategy.MaxStatLevel((Type)7));
        ExpectError("Unexpected stat encountered");
    }

    [Fact]
    public void TheTotalStatValueTruncatesAtTheCurrentSkillLevel()
    {
        var skills = new PlayerSkills();
        skills.SetSkill(5, 4, 20);
        var strategy = Strategy();
        Assert.Equal((272, 2, 100), (skills.GetTotalStatValue(strategy, Type.MaxHp), skills.GetTotalStatValue(strategy, Type.HpRegen),
            skills.GetTotalStatValue(strategy, Type.MovementSpeed)));
    }

    [Fact]
    public void ThreeLevelUpsInOneGainGiveSixPointsInThreeGains()
    {
        var save = NewSave();
        var gains = new List<int>();
        save.Skills.OnSkillPointsGain += gains.Add;
        // Levels cost 60, 80 and 100 in turn, so one assignment crosses three thresholds and
        // raises the gain event once for each.
        save.Experience += 60 + 80 + 100;
        Assert.Equal(4, save.Level);
        Assert.Equal([2, 2, 2], gains);
        Assert.Equal(6, save.Skills.AvailablePoints);
    }
}
