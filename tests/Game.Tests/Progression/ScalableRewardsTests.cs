/*
 * Checks rewards that grow with the enemy's level, from the growth functions to what the save
 * receives. Each test gets a reward with its curve already cached and a random source it controls,
 * so gold drops can be predicted.
 */
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class ScalableRewardsTests : ProgressWorld
{
    /// <summary>
    /// The fixed seed makes a run repeatable, and the curve has to be cached before a reward is
    /// read from it.
    /// </summary>
    private static ScalableRewards Rewards(int exp, float gold, Random? random = null)
    {
        var rewards = new ScalableRewards { expReward = exp, basicCurrencyReward = gold, Random = random ?? new Random(7) };
        rewards.CacheCurve(100);
        return rewards;
    }

    [Fact]
    public void GoldCurve_AndDrops_FollowTheWorkedValues()
    {
        var rewards = Rewards(0, 10f);
        var drops = Enumerable.Range(0, 2000).Select(_ => rewards.GetIntegerGoldReward(1)).ToList();

        // 10 gold grows by 0.02461 at level 1, giving 10.246; drops then spread around that from 8
        // to 13.
        Assert.Equal(10.246f, rewards.GetGoldReward(1), 3);
        Assert.Equal(0.02461, rewards.GoldRewardFunction(1), 5);
        Assert.Equal(0.011667, rewards.GoldRewardFunction(100), 5);
        Assert.Equal((8, 13), (drops.Min(), drops.Max()));
        Assert.Equal(8, Rewards(0, 10f, new FakeRandom(0)).GetIntegerGoldReward(1));
        Assert.Equal(13, Rewards(0, 10f, new FakeRandom(1)).GetIntegerGoldReward(1));
    }

    [Fact]
    public void PartialReward_GivesTheShare_AndNothingForNoShare()
    {
        var save = NewSave();
        var rewards = Rewards(10, 0f);

        rewards.AddPartialReward(0f, 10);
        // A zero share leaves even the level untouched, so the call ends before recording it.
        Assert.Equal((0, 0), (rewards.level, save.Experience));

        rewards.AddPartialReward(0.5f, 10);
        Assert.Equal(10, rewards.level);
        Assert.Equal((int)MathF.Round(rewards.expCurve.Evaluate(10) * 0.5f), PlayerSaveController.ExperienceLastGainValue);
        Assert.Equal(0, save.CurrencyBasic);
    }

    [Fact]
    public void GoldOnlyReward_UsesTheCoinBonus()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Coins] = 2f;
        var rewards = Rewards(0, 10f, new FakeRandom(0));

        rewards.AddPartialReward(1f, 1);

        // The lowest drop of 8 is doubled by the coin bonus.
        Assert.Equal((0, 16), (save.Experience, save.CurrencyBasic));
    }

    [Fact]
    public void ExperienceCurve_GrowsByTheReferenceFunction()
    {
        var rewards = Rewards(4, 0f);

        Assert.InRange(rewards.expCurve.Evaluate(1), 5.4814f, 5.4816f);
        // The curve holds about 5.48, of which the player gets the whole 5.
        Assert.Equal(5, rewards.GetExpReward(1));
    }
}
