/*
 * Hands out kill, currency, experience, item and level-up rewards and reads the effect from the
 * current save. The fixture's fake bonuses let a test set the multiplier of a kind directly. A new
 * save starts with 100 premium currency, which the expected totals include.
 */
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class RewardTests : ProgressWorld
{
    [Fact]
    public void KillReward_GivesTheTruncatedShare_GoldWithTheCoinBonus()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Coins] = 2f;
        Bonuses.Multipliers[BonusType.Exp] = 1f;
        var reward = new KillReward { expRewardAmount = 7, basicCurrenctRewardAmount = 9, premiumCurrencyReward = 3 };

        reward.AddPartialReward(0.5f);
        reward.AddPartialReward(0f);

        // Half of 7, 9 and 3 truncates to 3, 4 and 1. The coin bonus doubles the gold after
        // truncation, hence 8 and not 9, and the zero share adds nothing.
        Assert.Equal((3, 8, 101), (save.Experience, save.CurrencyBasic, save.CurrencyPremium));
        Assert.Equal("Kill rewards: exp 7, basic currency 9, premium currency 3", reward.Description);
    }

    [Fact]
    public void CurrencyRewardsAndGivers_NeverUseTheCoinBonus_AndKeepTheCap()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Coins] = 3f;

        new CurrencyBasicReward { amount = 50 }.AddReward();
        new CurrencyBasicGiver { Amount = 20 }.AddReward();
        // This giver has no amount of its own; the argument supplies it and pushes the gold to the
        // cap.
        new CurrencyBasicGiver().AddReward(70_000);
        new CurrencyPremiumGiver { Amount = 5 }.AddReward();
        new CurrencyPremiumReward { amount = 7 }.AddReward();

        Assert.Equal((PlayerSave.GoldCap, 112), (save.CurrencyBasic, save.CurrencyPremium));
    }

    [Fact]
    public void CurrencyGiver_ShowsAsAGoldTile()
    {
        var giver = new CurrencyBasicGiver { Amount = 250, icon = "gold" };

        Assert.Equal((0, 0, "250", "gold"), (giver.GetId(), giver.Rarity, giver.GetName(), giver.GetIcon()));
    }

    [Fact]
    public void ExpAndItemRewards_GiveExperienceAndAnUnownedWeapon()
    {
        var save = NewSave();
        Bonuses.Multipliers[BonusType.Exp] = 1.5f;

        new ExpReward { amount = 10 }.AddReward();
        new ItemReward { itemId = 9 }.AddReward();
        new ItemReward { itemId = 9 }.AddReward();

        Assert.Equal(15, save.Experience);
        // The second copy of the weapon changes neither its ammo nor its rank.
        Assert.Equal((0, 1), (save.GetWeaponUnlockedById(9)!.Ammo, save.GetCurrentRank(9)));
    }

    /// <summary>
    /// With four entries, 5 wraps to 1 and -1 to 3. The remainder operator alone would leave -1
    /// negative.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, 3)]
    public void RewardsList_WrapsAnyIndex(int index, int entry)
    {
        var rewards = Enumerable.Range(0, 4).Select(i => (Reward)new ExpReward { amount = i }).ToList();

        Assert.Same(rewards[entry], new RewardsList { rewardsList = rewards }[index]);
    }

    [Fact]
    public void LevelUpRewards_FollowTheCurrentRecord()
    {
        var first = NewSave();
        var controller = new GameObject("Rewards").AddComponent<RewardsOnLevelUpController>();
        controller.levelUpReward = new CurrencyPremiumReward { amount = 10 };
        // Lets the controller start and follow the first save before any experience arrives.
        Tick();

        first.Experience = 60 + 80;
        var second = NewSave();
        second.Experience = 60;

        // Two level-ups pay 20 to the first save and one pays 10 to the second, so the controller
        // moved to the new record and left the old one alone.
        Assert.Equal((120, 110), (first.CurrencyPremium, second.CurrencyPremium));
    }
}
