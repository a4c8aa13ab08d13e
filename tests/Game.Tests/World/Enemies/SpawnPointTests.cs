/*
 * Checks where a spawn point places its object and what happens when it spawns: the delay, the
 * event and the removal of the point. Point registers an empty template and builds a point that
 * spawns locally. The tests set the remaining fields before the first Tick, so the point starts
 * with them.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.World;

namespace Hollowtown.Game.Tests.World.Enemies;

public sealed class SpawnPointTests : WorldTest
{
    private const string Crate = "SpawnPointTestCrate";

    private static SpawnPoint Point(float height)
    {
        Templates.Register(Crate, _ => { });
        var point = new GameObject("Spawn").AddComponent<SpawnPoint>();
        point.Transform.Position = new Vector3(4f, height, -2f);
        point.objectToSpawn = Crate;
        point.spawnType = InstantiateType.local;
        return point;
    }

    [Theory]
    [InlineData(false, 3f, 10.1f)]
    [InlineData(true, 3f, 7.1f)]
    [InlineData(true, 150f, 10.1f)]
    public void ThePositionSitsAnOffsetAboveThePointOrTheGroundItFindsWithinReach(bool alignToGround, float floorBelow, float expectedY)
    {
        var floor = new GameObject("Floor");
        // Half the box height is taken off so that its top lies floorBelow under the point: 3 puts
        // it at 7, and the 0.1 offset gives 7.1. Ground 150 below is out of reach, so the point's
        // own height counts.
        floor.Transform.Position = new Vector3(4f, 10f - floorBelow - 0.5f, -2f);
        floor.AddComponent<BoxCollider>().size = new Vector3(10f, 1f, 10f);
        var point = Point(10f);
        point.alignToGround = alignToGround;
        Tick();

        Assert.Equal(new Vector3(4f, expectedY, -2f), point.CalculateSpawnPosition());
    }

    [Fact]
    public void ASpawnWaitsForItsDelayCreatesTheCopyRaisesTheEventAndMayRemoveThePoint()
    {
        var point = Point(0f);
        point.delay = 1f;
        point.spawnDestroyAfter = true;
        var raised = 0;
        point.onSpawn.AddListener(() => raised++);
        // Without spawnOnStart, ticking alone must create nothing.
        Tick(3);
        Assert.Null(GameObject.Find(Crate));

        point.Spawn();
        // 0.5 s is short of the 1 s delay; the next seven steps bring it to 1.2 s.
        Tick(5, 0.1f);
        Assert.Equal(0, raised);
        Tick(7, 0.1f);
        Assert.Equal(1, raised);
        Assert.NotNull(GameObject.Find(Crate));
        Assert.False(point.Alive());
    }

    [Fact]
    public void WithoutATemplateNothingIsMadeButTheEventStillComes()
    {
        var point = Point(0f);
        point.objectToSpawn = "";
        point.spawnOnStart = true;
        var raised = 0;
        point.onSpawn.AddListener(() => raised++);
        Tick(2);
        // The event comes even when no copy was made, so a listener can't take it as proof of a
        // new object.
        Assert.Equal(1, raised);
        Assert.Null(GameObject.Find(Crate));
    }
}
