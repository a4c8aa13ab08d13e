using Hollowtown.Game.Core;
using Hollowtown.Game.Items.Training;

namespace Hollowtown.Game.Items.Upgrades;

/// <summary>What level-ups, rank-ups and trainings call outside the item screens; hosts install the real ones.</summary>
public static class WeaponGrowthServices
{
    private static Func<ICurrencyShortfallPayment> payment = Always<ICurrencyShortfallPayment>(new NoShortfallPayment());
    private static Func<ITrainingServices> training = Always<ITrainingServices>(new NoTrainingServices());

    public static ICurrencyShortfallPayment Payment => payment();

    public static ITrainingServices Training => training();

    internal static void Install(ICurrencyShortfallPayment shortfallPayment) => payment = Always(shortfallPayment);

    internal static void Install(ITrainingServices trainingServices) => training = Always(trainingServices);

    /// <summary>Each read asks the choice again, so the live part is used while it exists.</summary>
    internal static void InstallLive(Func<ICurrencyShortfallPayment> shortfallPayment) => payment = shortfallPayment;

    internal static void InstallLive(Func<ITrainingServices> trainingServices) => training = trainingServices;

    /// <summary>Takes the price in gold, or in gold and gems for a shortfall; false when the player could not or would not pay.</summary>
    public static async Task<bool> PayGoldAsync(PlayerSave save, int price) =>
        save.TryPayCurrencyBasic(price) || await Payment.PayWithCurrencyBasicAndPremium(price);

    private static Func<T> Always<T>(T service) => () => service;
}
