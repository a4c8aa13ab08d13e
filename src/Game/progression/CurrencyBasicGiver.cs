/*
 * Pays basic currency into the current save. The parameterless AddReward passes on the inherited
 * Amount, which GetDescription also prints, so text and payout agree.
 */
using System.Globalization;
using Hollowtown.Game.Core;
using Hollowtown.Game.Items;

namespace Hollowtown.Game.Progression;

/// <summary>Gives gold, never raised by the coin bonus.</summary>
public sealed class CurrencyBasicGiver : RewardGiver
{
    public override int Rarity => 0;

    public override void AddReward(int amount) => CurrentSave.Get().GiveCurrency(amount, CurrencyType.Basic, false);

    public override void AddReward() => AddReward(Amount);

    /// <summary>
    /// The payout does not depend on the cycle, so nothing is prepared.
    /// </summary>
    public override void Setup(int cycle)
    {
    }

    public override string GetDescription() => Amount.ToString(CultureInfo.InvariantCulture);

    public override int GetId() => 0;
}
