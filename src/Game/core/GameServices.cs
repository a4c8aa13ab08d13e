using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;
using Hollowtown.Services.Backend.Accounts;

namespace Hollowtown.Game.Core;

/// <summary>
/// What the game calls outside itself: the server clock and account session, remote values, analytics, the player's
/// identity, bonuses, the weapons' trainings and gold shortfalls, the quality warning and the device's account
/// sign-in. Hosts install the live choices, test fixtures install fakes.
/// </summary>
public static class GameServices
{
    public static IServerClock ServerClock { get; private set; } = new LiveCloudDatabase();
    public static IAccountSession Account { get; private set; } = new LiveCloudDatabase();
    private static Func<IRemoteConfigValues> remoteConfig = Always<IRemoteConfigValues>(new RemoteConfigDefaults());
    private static Func<IProgressAnalytics> progressAnalytics = Always<IProgressAnalytics>(new NoAnalytics());
    private static Func<ILocalPlayerIdentity> playerIdentity = Always<ILocalPlayerIdentity>(new OfflinePlayerIdentity());
    private static Func<IPerformanceAnalytics> performanceAnalytics = Always<IPerformanceAnalytics>(new NoPerformanceAnalytics());
    private static Func<IQualityChangeWarning?> qualityWarning = () => null;
    private static Func<ICurrencyShortfallPayment> payment = Always<ICurrencyShortfallPayment>(new NoShortfallPayment());
    private static Func<ITrainingServices> training = Always<ITrainingServices>(new NoTrainingServices());

    public static IRemoteConfigValues RemoteConfig => remoteConfig();
    public static IProgressAnalytics ProgressAnalytics => progressAnalytics();
    public static ILocalPlayerIdentity PlayerIdentity => playerIdentity();
    public static IBonusMultipliers Bonuses { get; private set; } = new LiveBonuses();
    public static IPerformanceAnalytics PerformanceAnalytics => performanceAnalytics();
    public static IQualityChangeWarning? QualityWarning => qualityWarning();
    public static ICurrencyShortfallPayment Payment => payment();
    public static ITrainingServices Training => training();
    internal static IAccountSignIn AccountSignIn { get; private set; } = new NoAccountSignIn();

    internal static void Install(IServerClock serverClock) => ServerClock = serverClock;
    internal static void Install(IAccountSession account) => Account = account;
    internal static void Install(IRemoteConfigValues values) => remoteConfig = Always(values);
    internal static void Install(IProgressAnalytics reports) => progressAnalytics = Always(reports);
    internal static void Install(ILocalPlayerIdentity identity) => playerIdentity = Always(identity);
    internal static void Install(IBonusMultipliers bonuses) => Bonuses = bonuses;
    internal static void Install(IPerformanceAnalytics reports) => performanceAnalytics = Always(reports);
    internal static void Install(IQualityChangeWarning? warning) => qualityWarning = () => warning;
    internal static void Install(ICurrencyShortfallPayment shortfallPayment) => payment = Always(shortfallPayment);
    internal static void Install(ITrainingServices trainingServices) => training = Always(trainingServices);
    internal static void Install(IAccountSignIn accountSignIn) => AccountSignIn = accountSignIn;

    /// <summary>Each read asks the choice again, so the live part is used while it exists.</summary>
    internal static void InstallLive(Func<IRemoteConfigValues> values) => remoteConfig = values;
    internal static void InstallLive(Func<IProgressAnalytics> reports) => progressAnalytics = reports;
    internal static void InstallLive(Func<ILocalPlayerIdentity> identity) => playerIdentity = identity;
    internal static void InstallLive(Func<IPerformanceAnalytics> reports) => performanceAnalytics = reports;
    internal static void InstallLive(Func<IQualityChangeWarning?> warning) => qualityWarning = warning;
    internal static void InstallLive(Func<ICurrencyShortfallPayment> shortfallPayment) => payment = shortfallPayment;
    internal static void InstallLive(Func<ITrainingServices> trainingServices) => training = trainingServices;

    /// <summary>Takes the price in gold, or in gold and gems for a shortfall; false when the player could not or would not pay.</summary>
    public static async Task<bool> PayGoldAsync(PlayerSave save, int price) =>
        save.TryPayCurrencyBasic(price) || await Payment.PayWithCurrencyBasicAndPremium(price);

    private static Func<T> Always<T>(T service) => () => service;

    /// <summary>Used while none is installed: every attempt fails.</summary>
    private sealed class NoAccountSignIn : IAccountSignIn
    {
        public Task<AccountPickerResult> SignInAsync() => Task.FromResult(AccountPickerResult.Faulted);

        public void SignOut()
        {
        }
    }
}
