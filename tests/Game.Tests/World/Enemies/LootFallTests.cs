/*
 * Follows one rare drop from its throw until it rests on the floor. The drop is made inactive from
 * its template, enabled, moved to its starting place and then ticked. Its particles mark the end
 * of the fall, so they must be off after the first tick and on once it has settled.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Items;
using Hollowtown.Game.World.Enemies;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class LootFallTests : WorldTest
{
    [Fact]
    public void ADropIsThrownFromWhereItAppearsSettlesOnTheFloorAndThenGlows()
    {
        var floor = new GameObject("Floor");
        // The box is 1 high and centred at -0.5, so its top is at y = 0, the height checked at the
        // end.
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(200f, 1f, 200f);
        LootTemplates.Register();
        var drop = GameObject.Instantiate(LootTemplates.Name(DropType.Rare), active: false);
        drop.SetActive(true);
        // The pool moves a drop to the body after enabling it; the throw starts from there.
        drop.Transform.Position = new Vector3(5f, 0f, 5f);
        var fall = drop.GetComponent<RandomizedObjectFallEffect>()!;
        Tick(1, 0.02f);
        Assert.False(fall.particles!.IsPlaying);

        // 80 steps of 0.05 s give the drop 4 s to land.
        Tick(80, 0.05f);

        Assert.True(fall.particles.IsPlaying);
        Assert.True(fall.rigidbody!.freezeRotation);
        Assert.Equal(Vector3.Zero, fall.rigidbody.Velocity);
        Assert.InRange(drop.Transform.Position.Y, -0.05f, 0.05f);
        Assert.InRange(Vector2.Distance(new Vector2(drop.Transform.Position.X, drop.Transform.Position.Z), new Vector2(5f, 5f)), 0f, 8f);
    }
}
