using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Core;

/// <summary>
/// What the progress record and its rules call outside themselves: by default the live parts of the game while they
/// exist (the database gateway, the bonus controller); test fixtures install fakes.
/// </summary>
public static class ProgressServices
{
    public static IServerClock ServerClock { get; private set; } = new LiveCloudDatabase();
    public static IAccountSession Account { get; private set; } = new LiveCloudDatabase();
    public static IRemoteConfigValues RemoteConfig { get; private set; } = new RemoteConfigDefaults();
    public static IProgressAnalytics Analytics { get; private set; } = new NoAnalytics();
    public static ILocalPlayerIdentity PlayerIdentity { get; private set; } = new OfflinePlayerIdentity();
    public static IBonusMultipliers Bonuses { get; private set; } = new LiveBonuses();

    internal static void Install(IServerClock serverClock) => ServerClock = serverClock;
    internal static void Install(IAccountSession account) => Account = account;
    internal static void Install(IRemoteConfigValues remoteConfig) => RemoteConfig = remoteConfig;
    internal static void Install(IProgressAnalytics analytics) => Analytics = analytics;
    internal static void Install(ILocalPlayerIdentity playerIdentity) => PlayerIdentity = playerIdentity;
    internal static void Install(IBonusMultipliers bonuses) => Bonuses = bonuses;
}
