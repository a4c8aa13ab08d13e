/*
 * Drives navigation agents through simulated frames and checks where they end up. Each test builds
 * a floor from box colliders, bakes the mesh with NavMesh.Build, and only then adds agents.
 * SetDestination merely queues a request; the search and the walking happen in Tick, so path state
 * is read after at least one frame. The tests cover detours, stopping, warping, carving obstacles,
 * agents avoiding each other, and the search budget that all agents share.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Navigation;

public sealed class NavMeshAgentTests : WorldTest
{
    /// <summary>
    /// The floor's top lies at y = 0 (centre -0.5, height 1) and reaches 20 units each way. The
    /// wall covers x from -10 to 10 and z from -0.5 to 0.5, leaving a way round at both ends. Build
    /// needs the colliders in place, so it runs before the agent is added.
    /// </summary>
    private static NavMeshAgent Floor(Vector3 start)
    {
        var floor = new GameObject("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0f, 1f, 0f);
        wall.AddComponent<BoxCollider>().size = new Vector3(20f, 2f, 1f);
        NavMesh.Build();
        var walker = new GameObject("Walker");
        walker.Transform.Position = start;
        return walker.AddComponent<NavMeshAgent>();
    }

    [Fact]
    public void Agent_WalksAroundTheWallAndArrives()
    {
        var agent = Floor(new Vector3(0f, 0f, -5f));
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(0f, 0f, 5f)));
        Assert.True(agent.PathPending);
        // Until the queued search has run there is no length to report, and the distance reads as
        // infinity.
        Assert.True(float.IsPositiveInfinity(agent.RemainingDistance));
        Tick();
        Assert.False(agent.PathPending);
        Assert.True(agent.HasPath);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        // The straight line is only 10 long, but each leg to a wall end at x = 10 takes about 11,
        // so the detour exceeds 20.
        Assert.True(agent.RemainingDistance > 20f);
        // 200 frames of 0.05 give the agent 10 seconds to arrive.
        Tick(200, 0.05f);
        Assert.False(agent.HasPath);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(0f, 0f, 5f)) < 0.2f);
        Assert.True(agent.Velocity.Length() < 0.01f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void UpdatePositionAndStoppedFlag_DecideWhatMoves(bool isStopped, bool updatePosition)
    {
        var agent = Floor(new Vector3(-15f, 0f, -5f));
        agent.updatePosition = updatePosition;
        agent.IsStopped = isStopped;
        agent.SetDestination(new Vector3(-15f, 0f, -15f));
        Tick(10, 0.1f);
        // NextPosition is the simulated place and Transform.Position the object's own. With
        // updatePosition off, the first moves on while the second stays.
        var simulated = Vector3.Distance(agent.NextPosition, new Vector3(-15f, 0f, -5f));
        var moved = Vector3.Distance(agent.Transform.Position, new Vector3(-15f, 0f, -5f));
        Assert.Equal(!isStopped, simulated > 1f);
        Assert.Equal(!isStopped && updatePosition, moved > 1f);
    }

    [Fact]
    public void WarpAndMove_StayOnTheMesh()
    {
        var agent = Floor(new Vector3(-15f, 0f, -5f));
        Assert.True(agent.Warp(new Vector3(5f, 0f, 10f)));
        Assert.Equal(new Vector3(5f, 0f, 10f), agent.Transform.Position);
        // x = 100 is far past the floor's edge at 20, so there is no mesh to land on.
        Assert.False(agent.Warp(new Vector3(100f, 0f, 0f)));
        // Unhindered, a step of -20 from z = 10 would end at z = -10, on the far side of the wall.
        // The agent must stop before the wall's face at z = 0.5.
        agent.Move(new Vector3(0f, 0f, -20f));
        Assert.True(agent.NextPosition.Z > 0.5f, "moved through the wall");
    }

    [Theory]
    [InlineData(-14f, true)]
    [InlineData(14f, false)]
    public void CarvingAcrossTheWay_MakesThePathStaleAndTheAgentGoesAround(float obstacleX, bool acrossTheWay)
    {
        var agent = Floor(new Vector3(-15f, 0f, -5f));
        // With automatic repathing on, the agent could replace the stale path before the test sees
        // it.
        agent.autoRepath = false;
        agent.SetDestination(new Vector3(-15f, 0f, 15f));
        Tick();
        var block = new GameObject("Block");
        // The block is 10 wide. Centred at x = -14 it covers -19 to -9 and cuts the straight path
        // along x = -15; centred at 14 it covers 9 to 19 and leaves the path alone.
        block.Transform.Position = new Vector3(obstacleX, 0f, 5f);
        var obstacle = block.AddComponent<NavMeshObstacle>();
        obstacle.shape = NavMeshObstacleShape.Box;
        obstacle.size = new Vector3(10f, 2f, 1f);
        obstacle.carving = true;
        Tick();
        Assert.Equal(acrossTheWay, agent.IsPathStale);
        // Repathing is allowed again, so the agent can now find a way round the block.
        agent.autoRepath = true;
        Tick(300, 0.05f);
        Assert.True(Vector3.Distance(agent.Transform.Position, new Vector3(-15f, 0f, 15f)) < 0.3f, $"{agent.Transform.Position}");
    }

    [Fact]
    public void TwoAgentsMeetingHeadOn_PassEachOtherAndArrive()
    {
        var west = Floor(new Vector3(-8f, 0f, 10f));
        var eastObject = new GameObject("East");
        eastObject.Transform.Position = new Vector3(8f, 0f, 10f);
        var east = eastObject.AddComponent<NavMeshAgent>();
        // Both walk the same line, z = 10, in opposite directions, so without avoidance they would
        // meet in the middle.
        west.SetDestination(new Vector3(8f, 0f, 10f));
        east.SetDestination(new Vector3(-8f, 0f, 10f));
        var closest = float.MaxValue;
        for (var i = 0; i < 200; i++)
        {
            Tick(1, 0.05f);
            // The gap is sampled after every frame, because the final positions would not show how
            // near they came in passing.
            closest = MathF.Min(closest, Vector3.Distance(west.NextPosition, east.NextPosition));
        }
        Assert.True(closest > 0.5f, $"came within {closest}");
        Assert.True(Vector3.Distance(west.NextPosition, new Vector3(8f, 0f, 10f)) < 0.5f, $"west at {west.NextPosition}");
        Assert.True(Vector3.Distance(east.NextPosition, new Vector3(-8f, 0f, 10f)) < 0.5f, $"east at {east.NextPosition}");
    }

    [Fact]
    public void SearchBudget_SpreadsManyRequestsOverFrames()
    {
        var agent = Floor(new Vector3(-15f, 0f, -5f));
        var others = Enumerable.Range(0, 20).Select(i =>
        {
            var o = new GameObject("Other" + i);
            o.Transform.Position = new Vector3(-15f + i, 0f, -10f);
            return o.AddComponent<NavMeshAgent>();
        }).ToList();
        // A budget this small cannot serve twenty searches across the floor in one frame, so
        // requests have to queue.
        NavMesh.PathfindingIterationsPerFrame = 20;
        foreach (var other in others)
            other.SetDestination(new Vector3(15f, 0f, 15f));
        // Stops at the first frame in which some agent has a path. Others must still be pending
        // then, which shows that the work is spread out.
        for (var frame = 0; frame < 20 && !others.Any(o => o.HasPath); frame++)
            Tick();
        Assert.Contains(others, o => o.PathPending);
        Assert.Contains(others, o => o.HasPath);
        Tick(40);
        Assert.All(others, o => Assert.False(o.PathPending));
        // This agent was never given a destination, so the others' searches must not leave it a
        // path.
        Assert.False(agent.HasPath);
    }

    /// <summary>A 100 by 100 floor, bigger than one frame's search budget, with a walled pen around (30, 30)
    /// and a ring of carving obstacles around (-30, 30).</summary>
    private static NavMeshAgent WideFloor()
    {
        // A plain box gets a collider, which the bake takes in; a carving one gets an obstacle,
        // which cuts the finished mesh instead.
        static void Box(string name, Vector3 position, Vector3 size, bool carving = false)
        {
            var box = new GameObject(name);
            box.Transform.Position = position;
            if (!carving)
            {
                box.AddComponent<BoxCollider>().size = size;
                return;
            }
            var obstacle = box.AddComponent<NavMeshObstacle>();
            obstacle.shape = NavMeshObstacleShape.Box;
            obstacle.size = size;
            obstacle.carving = true;
        }
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f));
        foreach (var (centre, carving) in new[] { (new Vector3(30f, 1f, 30f), false), (new Vector3(-30f, 0f, 30f), true) })
        {
            Box("North", centre + new Vector3(0f, 0f, 5f), new Vector3(10f, 2f, 0.5f), carving);
            Box("South", centre + new Vector3(0f, 0f, -5f), new Vector3(10f, 2f, 0.5f), carving);
            Box("West", centre + new Vector3(-5f, 0f, 0f), new Vector3(0.5f, 2f, 10f), carving);
            Box("East", centre + new Vector3(5f, 0f, 0f), new Vector3(0.5f, 2f, 10f), carving);
        }
        NavMesh.Build();
        var walker = new GameObject("Walker");
        walker.Transform.Position = new Vector3(0f, 0f, -20f);
        // The obstacles get one frame to carve before the agent joins.
        Tick();
        return walker.AddComponent<NavMeshAgent>();
    }

    [Theory]
    [InlineData(0f, 30f, NavMeshPathStatus.PathComplete)]
    [InlineData(0f, 90f, NavMeshPathStatus.PathPartial)]
    [InlineData(30f, 30f, NavMeshPathStatus.PathPartial)]
    [InlineData(-30f, 30f, NavMeshPathStatus.PathPartial)]
    public void TargetsOffTheMeshOrShutIn_GetTheirPartialPathWithinOneFrameLikeReachableOnes(float x, float z, NavMeshPathStatus status)
    {
        var agent = WideFloor();
        var start = agent.NextPosition;
        var target = new Vector3(x, 0f, z);
        agent.SetDestination(target);
        // One frame must settle the request even when the target cannot be reached and the search
        // runs out of mesh to explore.
        Tick();
        Assert.False(agent.PathPending);
        Assert.Equal(status, agent.PathStatus);
        var end = agent.Path.Corners[^1];
        // A partial path has to stop short of the target yet end at least 10 nearer than the
        // start. For the target at z = 90, the start at z = -20 is 110 away, so the end must lie
        // between 1 and 100 from it.
        if (status == NavMeshPathStatus.PathComplete)
            Assert.Equal(target, end);
        else
            Assert.InRange(Vector3.Distance(end, target), 1f, Vector3.Distance(start, target) - 10f);
    }
}
