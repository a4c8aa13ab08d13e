/*
 * Checks how daily rewards are scaled by player level and how a balance manager prices them in
 * gold. Both tests take their expected values from the same enemy reward curve, read through one
 * helper. The reward configuration is shared, so the test that recalculates it must restore it
 * afterwards.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core.TarvikExtensions;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.Progression;

public sealed class BalanceManagerTests : ProgressWorld
{
    private static float Gold(int level) => EnemyCatalogue.Shared.Find(DailyRewardsContent.GoldCurveEnemy)!.stats.KillRewards.GetGoldReward(level);

    [Theory]
    [InlineData(1)]
    [InlineData(30)]
    public void TheLevelScaledBuild_GivesFixedGemsOnConstantDays_AndGoldWorthSoManyKillsOnTheOthers(int level)
    {
        var daily = DailyRewardsContent.Configuration;
        try
        {
            daily.CalculateRewards(level);

            // The loop below pairs infos and rewards by index, so the two lists must have the same
            // length.
            Assert.Equal(daily.dailyRewardInfos.Count, daily.Rewards.Count);
            for (var i = 0; i < daily.Rewards.Count; i++)
            {
                var info = daily.dailyRewardInfos[i];
                var reward = daily.Rewards[i];
                if (info.constantValue)
                    Assert.Equal((typeof(CurrencyPremiumGiver), daily.gemRewardAmount.RoundToLogicalInt(true)), (reward.GetType(), reward.Amount));
                else
                    Assert.Equal((typeof(CurrencyBasicGiver), (info.multiplier * Gold(level) * daily.zombiePerReward).RoundToLogicalInt(true)), (reward.GetType(), reward.Amount));
            }
        }
        finally
        {
            // the shared track goes back to the build the window uses
            daily.CalculateRewards(1, 0);
        }
    }

    [Fact]
    public void TheBalance_PricesADailyRewardTierInGold_AndNothingWithoutItsTrack()
    {
        var balance = new GameObject("Balance").AddComponent<BalanceManager>();
        balance.zombieRewards = EnemyCatalogue.Shared.Find(DailyRewardsContent.GoldCurveEnemy)!.stats;
        // The enemy stats are already set here, so the 0 comes from the missing configuration
        // alone.
        Assert.Equal(0, balance.GetDailyRewardValue(2, 10));

        balance.dailyRewardsConfiguration = DailyRewardsContent.Configuration;

        // 1.4 and 5 are written out, so a change to the shipped multiplier or kill count shows up
        // here. The product is truncated by the cast, not rounded with RoundToLogicalInt as in the
        // test above.
        Assert.Equal((int)(1.4f * Gold(10) * 5f), balance.GetDailyRewardValue(2, 10));
        Assert.Equal(balance.GetDailyRewardValue(0, 10), balance.GetDailyRewardValue(7, 10));
        Assert.True(balance.GetDailyRewardValue(2, 40) > balance.GetDailyRewardValue(2, 10));
    }
}
