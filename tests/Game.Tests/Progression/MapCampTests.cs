/*
 * Checks that a map opened with a local player puts him in the camp with play not yet begun, and
 * that leaving the camp begins it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;
using Hollowtown.Game.Player;
using Hollowtown.Game.Progression;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;

namespace Hollowtown.Game.Tests.Progression;

public sealed class MapCampTests : ProgressWorld
{
    [Fact]
    public void ThePlayerStartsInTheCampAndPlayStartsWhenHeLeavesIt()
    {
        NewSave();
        var player = MapWorld.OpenWithLocalPlayer().GetComponent<PlayerController>()!;
        Assert.NotNull(EngineObject.FindFirstObjectByType<CampfireRest>());
        Assert.False(PlayerSaveController.IsPlaying);

        // The 40 unit jump takes him out of the camp; the ten ticks (0.2 s) let the scene notice.
        player.ChangePlayerPosition(player.Transform.Position + new Vector3(0f, 0f, 40f));
        Tick(10, 0.02f);
        Assert.True(PlayerSaveController.IsPlaying);
    }
}
