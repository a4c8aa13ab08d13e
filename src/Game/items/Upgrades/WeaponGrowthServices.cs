using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Training;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>What level-ups, rank-ups and trainings call outside the item screens; hosts install the real ones.</summary>
public static class WeaponGrowthServices
{
    public static ICurrencyShortfallPayment Payment { get; private set; } = new NoShortfallPayment();

    public static ITrainingServices Training { get; private set; } = new NoTrainingServices();

    internal static void Install(ICurrencyShortfallPayment payment) => Payment = payment;

    internal static void Install(ITrainingServices training) => Training = training;

    /// <summary>Takes the price in gold, or in gold and gems for a shortfall; false when the player could not or would not pay.</summary>
    public static async Task<bool> PayGoldAsync(PlayerSave save, int price) =>
        save.TryPayCurrencyBasic(price) || await Payment.PayWithCurrencyBasicAndPremium(price);
}
