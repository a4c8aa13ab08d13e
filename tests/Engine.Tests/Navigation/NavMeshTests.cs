/*
 * Queries the baked navigation mesh directly, without agents: path calculation, nearest-point
 * sampling, area masks and carving. Tests place box colliders, call NavMesh.Build, and then
 * compare results with positions worked out from the box sizes. The mesh keeps about 0.5 away from
 * walls and floor edges, which explains most of the expected numbers. A NavMeshPath is created by
 * the caller and filled by CalculatePath, so one instance can serve several queries.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Navigation;

public sealed class NavMeshTests : WorldTest
{
    private static GameObject Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name);
        box.Transform.Position = position;
        box.AddComponent<BoxCollider>().size = size;
        return box;
    }

    /// <summary>A 40 by 40 floor with a wall across the middle that leaves a gap at the east end,
    /// and a closed pen in the south-west corner.</summary>
    private static void BuildYard()
    {
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        // Centred at -4 and 32 wide, the wall runs from x = -20 to 12, so the only gap is from 12
        // to the floor's edge at 20.
        Box("Wall", new Vector3(-4f, 1f, 0f), new Vector3(32f, 2f, 1f));
        // The four pen walls close off x from -18 to -10 and z from -18 to -10.
        Box("PenNorth", new Vector3(-14f, 1f, -10f), new Vector3(8f, 2f, 0.5f));
        Box("PenSouth", new Vector3(-14f, 1f, -18f), new Vector3(8f, 2f, 0.5f));
        Box("PenWest", new Vector3(-18f, 1f, -14f), new Vector3(0.5f, 2f, 8f));
        Box("PenEast", new Vector3(-10f, 1f, -14f), new Vector3(0.5f, 2f, 8f));
        NavMesh.Build();
    }

    [Fact]
    public void CalculatePath_GoesAroundTheWallThroughTheGap()
    {
        BuildYard();
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-10f, 0f, -5f), new Vector3(-10f, 0f, 5f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Contains(path.Corners, c => c.X > 12f);
        // Touching the wall's end with no clearance would give about 22.5 + 1 + 22.5, just under
        // 46; the clearance adds a little, and 52 rules out needless detours.
        Assert.InRange(path.Length, 46f, 52f);
        Assert.Equal(new Vector3(-10f, 0f, 5f), path.Corners[^1]);
        // The tiny radius of 0.01 demands that each corner lies on the mesh itself, not merely
        // near it.
        Assert.All(path.Corners, c => Assert.True(NavMesh.SamplePosition(c, out _, 0.01f, NavMesh.AllAreas)));
    }

    // source, target, expected status
    public static TheoryData<Vector3, Vector3, NavMeshPathStatus> Paths => new()
    {
        { new Vector3(5f, 0f, 10f), new Vector3(-14f, 0f, -14f), NavMeshPathStatus.PathPartial },
        { new Vector3(5f, 0f, 10f), new Vector3(5f, 0f, 80f), NavMeshPathStatus.PathPartial },
        { new Vector3(5f, 0f, 80f), new Vector3(5f, 0f, 10f), NavMeshPathStatus.PathInvalid },
        { new Vector3(5f, 0f, 10f), new Vector3(6f, 0f, 12f), NavMeshPathStatus.PathComplete },
    };

    [Theory, MemberData(nameof(Paths))]
    public void CalculatePath_ReportsCompletePartialAndInvalid(Vector3 source, Vector3 target, NavMeshPathStatus status)
    {
        BuildYard();
        var path = new NavMeshPath();
        // A partial path still returns true; only a source off the mesh gives false and
        // PathInvalid.
        Assert.Equal(status != NavMeshPathStatus.PathInvalid, NavMesh.CalculatePath(source, target, NavMesh.AllAreas, path));
        Assert.Equal(status, path.Status);
        if (status == NavMeshPathStatus.PathPartial)
            Assert.True(Vector3.Distance(path.Corners[^1], target) > 1f);
    }

    // query point, radius, found, expected point (when found)
    public static TheoryData<Vector3, float, bool, Vector3> Samples => new()
    {
        { new Vector3(5f, 3f, 5f), 4f, true, new Vector3(5f, 0f, 5f) },
        { new Vector3(5f, 3f, 5f), 2f, false, Vector3.Zero },
        { new Vector3(-4f, 0f, 0f), 2f, true, new Vector3(-4f, 0f, -1f) },
        { new Vector3(25f, 0f, 5f), 10f, true, new Vector3(19.5f, 0f, 5f) },
        { new Vector3(25f, 0f, 5f), 3f, false, Vector3.Zero },
    };

    /// <summary>
    /// The radius counts in three dimensions: a point 3 above the floor is found with radius 4 but
    /// not with 2. From x = 25 the mesh edge at 19.5 is 5.5 away, so radius 10 reaches it and 3
    /// does not. Inside the wall, the nearest mesh is 1 from its centre line: half the thickness
    /// plus the clearance.
    /// </summary>
    [Theory, MemberData(nameof(Samples))]
    public void SamplePosition_FindsTheNearestMeshPointWithinTheRadius(Vector3 query, float radius, bool found, Vector3 expected)
    {
        BuildYard();
        Assert.Equal(found, NavMesh.SamplePosition(query, out var hit, radius, NavMesh.AllAreas));
        Assert.Equal(found, hit.Hit);
        if (found)
            Assert.True(Vector3.Distance(expected, hit.Position) < 0.3f, $"sampled {hit.Position}");
    }

    [Fact]
    public void AreaMasks_KeepPathsAndSamplesOnTheirAreas()
    {
        Box("Floor", new Vector3(0f, -0.5f, 0f), new Vector3(40f, 1f, 40f));
        NavMesh.DefineArea(3, "Road");
        // The road is a slab 0.1 high covering z from 7 to 13, and its modifier puts it in area 3.
        var road = Box("Road", new Vector3(0f, 0.05f, 10f), new Vector3(40f, 0.1f, 6f));
        road.AddComponent<NavMeshModifier>().area = 3;
        NavMesh.Build();
        // Masks hold one bit per area, so area 3 becomes 1 << 3 = 8.
        var roadMask = 1 << NavMesh.GetAreaFromName("Road");
        Assert.True(NavMesh.SamplePosition(new Vector3(0f, 0f, 0f), out var hit, 20f, roadMask));
        // From z = 0 the plain floor is nearer, but the mask leaves only the road, whose near edge
        // is at z = 7.
        Assert.InRange(hit.Position.Z, 7f, 7.8f);
        Assert.Equal(roadMask, hit.Mask);
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-10f, 0.1f, 10f), new Vector3(10f, 0f, 0f), roadMask, path);
        // The target lies on plain floor, which the mask excludes, so the path ends on the road.
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        Assert.All(path.Corners, c => Assert.InRange(c.Z, 7f, 13f));
    }

    [Fact]
    public void CarvingObstacle_ClosesTheGapUntilItMovesAway()
    {
        BuildYard();
        var plug = new GameObject("Plug");
        // Centred at 16 and 8 wide, the plug covers x from 12 to 20, exactly the gap.
        plug.Transform.Position = new Vector3(16f, 0f, 0f);
        var obstacle = plug.AddComponent<NavMeshObstacle>();
        obstacle.shape = NavMeshObstacleShape.Box;
        obstacle.size = new Vector3(8f, 2f, 2f);
        obstacle.carving = true;
        // The carving is applied during a frame, so the query has to wait for one.
        Tick();
        var path = new NavMeshPath();
        NavMesh.CalculatePath(new Vector3(-10f, 0f, -5f), new Vector3(-10f, 0f, 5f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // Deactivating the obstacle must reopen the gap for the very next query, with no frame in
        // between.
        plug.SetActive(false);
        NavMesh.CalculatePath(new Vector3(-10f, 0f, -5f), new Vector3(-10f, 0f, 5f), NavMesh.AllAreas, path);
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }
}
