// every static of the game is put back around each world test, so no test of the game runs beside one
[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Hollowtown.Game.Tests;

/// <summary>Tests that touch the one engine world run one at a time.</summary>
[CollectionDefinition("World", DisableParallelization = true)]
public sealed class WorldCollection;
