using Hollowtown.Game.Online;
using Hollowtown.Game.Progression;

namespace Hollowtown.Game.Core;

/// <summary>
/// What the progress record and its rules call outside themselves: by default the live parts of the game while they
/// exist (the database gateway, the bonus controller); hosts install the live choices, test fixtures install fakes.
/// </summary>
public static class ProgressServices
{
    public static IServerClock ServerClock { get; private set; } = new LiveCloudDatabase();
    public static IAccountSession Account { get; private set; } = new LiveCloudDatabase();
    private static Func<IRemoteConfigValues> remoteConfig = Always<IRemoteConfigValues>(new RemoteConfigDefaults());
    private static Func<IProgressAnalytics> analytics = Always<IProgressAnalytics>(new NoAnalytics());
    private static Func<ILocalPlayerIdentity> playerIdentity = Always<ILocalPlayerIdentity>(new OfflinePlayerIdentity());

    public static IRemoteConfigValues RemoteConfig => remoteConfig();
    public static IProgressAnalytics Analytics => analytics();
    public static ILocalPlayerIdentity PlayerIdentity => playerIdentity();
    public static IBonusMultipliers Bonuses { get; private set; } = new LiveBonuses();

    internal static void Install(IServerClock serverClock) => ServerClock = serverClock;
    internal static void Install(IAccountSession account) => Account = account;
    internal static void Install(IRemoteConfigValues values) => remoteConfig = Always(values);
    internal static void Install(IProgressAnalytics reports) => analytics = Always(reports);
    internal static void Install(ILocalPlayerIdentity identity) => playerIdentity = Always(identity);
    internal static void Install(IBonusMultipliers bonuses) => Bonuses = bonuses;

    /// <summary>Each read asks the choice again, so the live part is used while it exists.</summary>
    internal static void InstallLive(Func<IRemoteConfigValues> values) => remoteConfig = values;
    internal static void InstallLive(Func<IProgressAnalytics> reports) => analytics = reports;
    internal static void InstallLive(Func<ILocalPlayerIdentity> identity) => playerIdentity = identity;

    private static Func<T> Always<T>(T service) => () => service;
}
