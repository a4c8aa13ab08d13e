/*
 * Loads the real bonus, daily reward and skill content and checks that it is complete, then feeds
 * the bonus validation bad numbers.
 */
using Hollowtown.Game.Items;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Tests.Progression;

public sealed class ProgressionContentTests
{
    [Fact]
    public void TheBonusCatalogueLoadsWithADescriptionForEveryKind()
    {
        var catalogue = BonusesContent.Load();
        Assert.NotEmpty(catalogue.playerBonuses);
        // Goes through the enum itself, so a new kind of bonus without a description fails here.
        Assert.All(Enum.GetValues<BonusType>(), type => Assert.Contains(catalogue.bonusDescriptions, d => d.bonusType == type));
    }

    [Fact]
    public void TheDailyRewardTrackLoadsAGiverForEveryDayOfTheRow()
    {
        var track = DailyRewardsContent.Load(ItemCatalogues.Load().ItemPieceList);
        Assert.Equal(track.cycleLength, track.dailyRewardInfos.Count);
        Assert.All(track.dailyRewardInfos, info => Assert.NotNull(info.rewardGiver));
        Assert.Equal(2.5f, track.GetRewardMultiplier(13));
    }

    /// <summary>
    /// Level 5 must give the same 272 health as a strategy built in code.
    /// </summary>
    [Fact]
    public void TheSkillStrategyLoadsWithItsCurves() => Assert.Equal(272f, PlayerStatsContent.Load().CalculateCurrStatsValue(5, PlayerSkills.SkillPointType.MaxHp));

    [Fact]
    public void BadBonusNumbersAreAllReported()
    {
        var errors = BonusesContent.Validate(new PlayerBonusesDataList
        {
            intervalBetweenBonuses = 0,
            playerBonuses = [new PlayerBonus { multiplier = float.NaN, duration = 0, weight = -1 }],
        });
        // The interval, multiplier, duration and weight are each reported, so validation does not
        // stop at the first error. NaN needs its own check, since ordered comparisons with it are
        // false.
        Assert.Equal(4, errors.Count);
    }
}
