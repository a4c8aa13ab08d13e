using Hollowtown.Services.Backend.Analytics;
using Hollowtown.Services.Backend.Client;

namespace Hollowtown.Game.Online;

/// <summary>The backend the game talks to: the client (embedded or hosted), the device's account sign-in and the analytics sinks. Hosts install it.</summary>
public static class BackendServices
{
    internal static BackendClient? Client { get; private set; }

    internal static IAccountSignIn AccountSignIn { get; private set; } = new NoAccountSignIn();

    internal static IReadOnlyList<AnalyticsSink> AnalyticsSinks { get; private set; } = [];

    internal static void Install(BackendClient? client, IAccountSignIn accountSignIn, IReadOnlyList<AnalyticsSink> analyticsSinks)
    {
        Client = client;
        AccountSignIn = accountSignIn;
        AnalyticsSinks = analyticsSinks;
    }

    /// <summary>The client, for code that only runs once the backend started; none installed is a programming error.</summary>
    internal static BackendClient RequireClient() =>
        Client ?? throw new InvalidOperationException("No backend client is installed.");

    /// <summary>Whether the backend can be used; there is nothing to repair on the desktop, only a missing client.</summary>
    public static Task<DependencyStatus> CheckAndFixDependenciesAsync() =>
        Task.FromResult(Client is null ? DependencyStatus.UnavailableOther : DependencyStatus.Available);
}
