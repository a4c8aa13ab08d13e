/*
 * Pays premium currency into the current save. An explicit amount goes straight to GiveCurrency,
 * while the parameterless AddReward uses the inherited Amount that GetDescription shows.
 */
using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>Gives gems.</summary>
public sealed class CurrencyPremiumGiver : RewardGiver
{
    public override int Rarity => 0;

    public override void AddReward(int amount) => CurrentSave.Get().GiveCurrency(amount, CurrencyType.Premium, false);

    public override void AddReward() => AddReward(Amount);

    public override void Setup(int cycle)
    {
    }

    public override string GetDescription() => Amount.ToString(CultureInfo.InvariantCulture);

    public override int GetId() => 0;
}
