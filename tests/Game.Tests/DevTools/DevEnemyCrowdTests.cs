/*
 * Checks that a requested crowd of enemies spawns near the local player and takes the player as
 * its target.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.DevTools;
using Hollowtown.Game.Player;
using Hollowtown.Game.Tests.Fakes;
using Hollowtown.Game.Tests.Scenes;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.DevTools;

public sealed class DevEnemyCrowdTests : ProgressWorld
{
    [Fact]
    public void TheSwitch_SetsItsCrowdAroundThePlayer_AllChasingHim()
    {
        NewSave();
        // The request is static, so it is set before the map opens and returned to 0 in the
        // finally block; otherwise later tests would open maps with a crowd.
        DevEnemyCrowd.Requested = 6;
        try
        {
            var player = MapWorld.OpenWithLocalPlayer();
            TickUntil(() => CrowdOf(player).Count == 6, "the crowd spawned and set on the player");
            // Heights are flattened to 0 so that only ground distance counts, with 2 units of
            // slack beyond the outer radius.
            Assert.All(CrowdOf(player), enemy =>
                Assert.InRange(Vector3.Distance(enemy.Transform.Position with { Y = 0f }, player.Transform.Position with { Y = 0f }), 0f, DevEnemyCrowd.OuterRadius + 2f));
            Assert.Contains(Logs.Lines, l => l.Message == "DevEnemyCrowd: 6 zombies set on the player");
        }
        finally
        {
            DevEnemyCrowd.Requested = 0;
        }
    }

    /// <summary>
    /// An enemy's target may be the player's root or an object below it, so both count.
    /// </summary>
    private static List<AggroController> CrowdOf(GameObject player) =>
        EngineObject.FindObjectsByType<AggroController>().Where(a => a.CurrentTarget is { } target && (target.Transform == player.Transform || target.Transform.IsChildOf(player.Transform))).ToList();
}
