using System.Runtime.CompilerServices;
using Hollowtown.Engine.Tests;
using Hollowtown.Game;
using Hollowtown.Game.Core;

namespace Hollowtown.Desktop.Tests;

/// <summary>Puts back every static of the game and the host around each world test, beside the engine's own reset.</summary>
internal static class HostStatics
{
    [ModuleInitializer]
    internal static void ResetAroundWorldTests()
    {
        LiveGameServices.Install();
        StaticState.ResetAroundWorldTests(typeof(PlayerSave).Assembly);
        StaticState.ResetAroundWorldTests(typeof(RunControl).Assembly);
    }
}
