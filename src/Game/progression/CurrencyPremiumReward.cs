/*
 * Adds its amount of premium currency to the current save when AddReward runs; the description is
 * the same number as plain text.
 */
using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>Gems.</summary>
public sealed class CurrencyPremiumReward : Reward
{
    public int amount;

    public override string Description => amount.ToString(CultureInfo.InvariantCulture);

    public override void AddReward() => CurrentSave.Get().GiveCurrency(amount, CurrencyType.Premium, false);
}
