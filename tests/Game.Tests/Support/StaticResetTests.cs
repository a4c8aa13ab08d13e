/*
 * Fills two static stores by hand, runs another world test's life cycle in between, and checks
 * that both are empty afterwards.
 */
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Tests;

public sealed class StaticResetTests : WorldTest
{
    [Fact]
    public void TheResetAroundTests_EmptiesARegistryLeftFilled_AndKeepsTheFixedTables()
    {
        var player = new GameObject("left behind").Transform;
        RoomPlayers.Add(player);
        PlayerCustomPropertiesController.SetPlayerPaused(true);

        new NextTest().Dispose();

        Assert.Empty(RoomPlayers.Positions);
        Assert.Empty(PlayerCustomPropertiesController.LocalProperties);
        // The test never filled this lookup, so a reset that blindly cleared static tables would
        // break it.
        Assert.Equal(SceneName.Slums_GS, SceneNamesConverter.GetSceneName(SceneNamesConverter.SlumsName));
    }

    /// <summary>Another test's start and end, which run the reset.</summary>
    private sealed class NextTest : WorldTest;
}
