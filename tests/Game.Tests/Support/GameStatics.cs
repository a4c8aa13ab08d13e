using System.Runtime.CompilerServices;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;
using Hollowtown.Services.Net.InProcess;
using Hollowtown.Services.Realtime;
using Hollowtown.Services.Realtime.Client;

namespace Hollowtown.Game.Tests;

/// <summary>
/// Puts back every static of the game around each world test, beside the engine's own reset, and gives each test a
/// realtime client of its own: the shared one keeps its connection state, which a failed test may leave half-way.
/// </summary>
internal static class GameStatics
{
    private static RealtimeClient? installed;

    [ModuleInitializer]
    internal static void ResetAroundWorldTests()
    {
        LiveGameServices.Install();
        StaticState.ResetAroundWorldTests(typeof(PlayerSave).Assembly);
        WorldTest.ResetAlso(InstallFreshRealtimeClient);
    }

    private static void InstallFreshRealtimeClient()
    {
        installed?.Dispose();
        installed = new RealtimeClient(new InProcessTransport(), new RealtimeClientSettings());
        RealtimeNetwork.Install(installed);
    }
}
