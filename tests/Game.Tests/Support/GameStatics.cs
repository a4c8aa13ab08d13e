using System.Runtime.CompilerServices;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests;

/// <summary>Puts back every static of the game around each world test, beside the engine's own reset.</summary>
internal static class GameStatics
{
    [ModuleInitializer]
    internal static void ResetAroundWorldTests() => StaticState.ResetAroundWorldTests(typeof(PlayerSave).Assembly);
}
