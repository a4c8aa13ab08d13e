using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;
using Hollowtown.Services.Backend.Client.Auth;
using Hollowtown.Services.Backend.Client.Config;
using Hollowtown.Services.Backend.Client.Database;
using Hollowtown.Services.Backend.Push;

namespace Hollowtown.Services.Backend;

/// <summary>
/// The game's one way to the backend: accounts, database, remote configuration, both analytics sinks and push.
/// Hosts and test fixtures install the parts (embedded or hosted); using it before that is a programming error.
/// </summary>
public static class BackendApp
{
    private static Installed? installed;

    public static BackendAuth Auth => Current.Client.Auth;

    public static BackendDatabase Database => Current.Client.Database;

    public static RemoteConfig RemoteConfig => Current.Client.RemoteConfig;

    /// <summary>The hosted analytics (parameter values as texts).</summary>
    public static AnalyticsSink Analytics => Current.Analytics;

    /// <summary>The engine's analytics (typed parameter values, flushed on pause).</summary>
    public static AnalyticsSink EngineAnalytics => Current.EngineAnalytics;

    public static PushMessaging Messaging => Current.Messaging;

    public static bool IsInstalled => installed is not null;

    public static Task<DependencyStatus> CheckDependenciesAsync() => Current.Client.CheckDependenciesAsync();

    /// <summary>For hosts and test fixtures: the client and local parts the game will use.</summary>
    public static void Install(BackendClient client, AnalyticsLog analytics, PushMessaging messaging) =>
        installed = new Installed(client, new AnalyticsSink(AnalyticsSink.BackendName, analytics), new AnalyticsSink(AnalyticsSink.EngineName, analytics), messaging);

    /// <summary>For test fixtures: forgets the parts once they are disposed, so later code sees no backend rather than a closed one.</summary>
    public static void Uninstall() => installed = null;

    private static Installed Current => installed ?? throw new InvalidOperationException("The backend is not installed");

    private sealed record Installed(BackendClient Client, AnalyticsSink Analytics, AnalyticsSink EngineAnalytics, PushMessaging Messaging);
}
