using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Multiplayer;
using Hollowtown.Game.Online;
using Hollowtown.Game.Shop.Payments;
using Hollowtown.Game.UI.Combat;

namespace Hollowtown.Game;

/// <summary>
/// The game's services as the running game provides them: each read asks for the component that serves it and takes
/// the stand-in while there is none, so components never install themselves. Hosts and test fixtures install it once.
/// </summary>
public static class LiveGameServices
{
    private static readonly GameAnalytics analytics = new();
    private static readonly NoAnalytics noProgressAnalytics = new();
    private static readonly NoPerformanceAnalytics noPerformanceAnalytics = new();
    private static readonly OnlineTrainingServices training = new();
    private static readonly NoTrainingServices noTraining = new();
    private static readonly NoShortfallPayment noPayment = new();
    private static readonly RemoteConfigValues remoteConfig = new();
    private static readonly RemoteConfigDefaults remoteConfigDefaults = new();
    private static readonly RealtimePlayerIdentity realtimeIdentity = new();
    private static readonly OfflinePlayerIdentity offlineIdentity = new();

    public static void Install()
    {
        GameServices.InstallLive(ProgressAnalytics);
        GameServices.InstallLive(RemoteConfig);
        GameServices.InstallLive(PlayerIdentity);
        GameServices.InstallLive(PerformanceAnalytics);
        GameServices.InstallLive(QualityWarning);
        GameServices.InstallLive(Training);
        GameServices.InstallLive(Payment);
    }

    private static bool IsAnalyticsListening => CallbacksForAnalyticsListener.instance.Alive();

    private static IProgressAnalytics ProgressAnalytics() => IsAnalyticsListening ? analytics : noProgressAnalytics;

    private static IPerformanceAnalytics PerformanceAnalytics() => IsAnalyticsListening ? analytics : noPerformanceAnalytics;

    private static ITrainingServices Training() => IsAnalyticsListening ? training : noTraining;

    // the weapons' level-up and rank-up pay their gold shortfalls through the store's window
    private static ICurrencyShortfallPayment Payment() => (ICurrencyShortfallPayment?)IapLinkWindowController.Instance ?? noPayment;

    private static IQualityChangeWarning? QualityWarning() => UIEffectsController.Instance;

    private static IRemoteConfigValues RemoteConfig() => RemoteConfigController.DefaultsRegistered ? remoteConfig : remoteConfigDefaults;

    private static ILocalPlayerIdentity PlayerIdentity() => NetworkController.HasStartedOutsideMaps ? realtimeIdentity : offlineIdentity;
}
