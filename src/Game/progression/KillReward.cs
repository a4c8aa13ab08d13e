/*
 * Pays up to three fixed amounts for a kill, experience through PlayerSaveController and both
 * currencies through the current save. AddReward is the partial payout with a share of 1.
 */
using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>Fixed kill amounts, given whole or as the share of the kill the player earned.</summary>
public sealed class KillReward : Reward
{
    public int expRewardAmount;
    public int basicCurrenctRewardAmount;
    public int premiumCurrencyReward;

    public override string Description => string.Format(CultureInfo.InvariantCulture,
        "Kill rewards: exp {0}, basic currency {1}, premium currency {2}", expRewardAmount, basicCurrenctRewardAmount, premiumCurrencyReward);

    public override void AddReward() => AddPartialReward(1f);

    public void AddPartialReward(float multiplier)
    {
        if (multiplier <= 0)
            return;
        // The cast drops the fraction, here and for both currencies: 5 at a share of 0.5 pays 2.
        if (expRewardAmount > 0)
            PlayerSaveController.AddExperience((int)(expRewardAmount * multiplier));
        var save = CurrentSave.Get();
        // The true flag lets the coin bonus raise this gold, unlike the fixed gold rewards, which
        // pass false.
        if (basicCurrenctRewardAmount > 0)
            save.GiveCurrency((int)(basicCurrenctRewardAmount * multiplier), CurrencyType.Basic, true);
        if (premiumCurrencyReward > 0)
            save.GiveCurrency((int)(premiumCurrencyReward * multiplier), CurrencyType.Premium, false);
    }
}
