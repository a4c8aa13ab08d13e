/*
 * Adds its amount of basic currency to the current save when AddReward runs, and shows that same
 * number, formatted culture-independently, as its description.
 */
using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>Gold, never raised by the coin bonus.</summary>
public sealed class CurrencyBasicReward : Reward
{
    public int amount;

    public override string Description => amount.ToString(CultureInfo.InvariantCulture);

    public override void AddReward() => CurrentSave.Get().GiveCurrency(amount, CurrencyType.Basic, false);
}
