/*
 * Checks terrain data on its own and then as part of the world: height sampling, physics queries,
 * character movement, navigation and the choice of active terrain. The expected numbers are worked
 * out by hand, mostly from one ramp that rises 0.4 m per metre along x. Tests of the data alone
 * build it directly, while those that need a scene pass it to Place, which also syncs physics so
 * that queries can follow at once. The world reset inherited from WorldTest keeps terrains of one
 * test out of the next.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Terrain;

public sealed class TerrainTests : WorldTest
{
    /// <summary>A 10 by 10 m ramp from 0 m at x = 0 to 4 m at x = 10, on three samples a side.</summary>
    private static TerrainData Ramp()
    {
        // Three samples over 10 m lie 5 m apart, and heights are fractions of Size.Y, so 0, 0.5
        // and 1 become 0, 2 and 4 m. The array is indexed [z, x]: the values rise within a row,
        // which makes the ramp climb along x.
        var data = new TerrainData { HeightmapResolution = 3, Size = new Vector3(10f, 4f, 10f) };
        data.SetHeights(0, 0, new float[,] { { 0f, 0.5f, 1f }, { 0f, 0.5f, 1f }, { 0f, 0.5f, 1f } });
        return data;
    }

    /// <summary>
    /// The terrain and its collider hold the data separately, so both must get the same instance or
    /// sampled heights and physics would disagree. The corner is the terrain's minimum x and z, not
    /// its centre. The sync comes last, after the position is set, because callers query physics
    /// without running a frame first.
    /// </summary>
    private static Engine.Terrain Place(TerrainData data, Vector3 corner)
    {
        var terrain = new GameObject("Terrain").AddComponent<Engine.Terrain>();
        terrain.terrainData = data;
        terrain.Transform.Position = corner;
        terrain.GameObject.AddComponent<TerrainCollider>().terrainData = data;
        Engine.Physics.SyncTransforms();
        return terrain;
    }

    /// <summary>
    /// x and z are fractions of the terrain's size: 0.9 is 9 m along, so 9 * 0.4 = 3.6 m. The 1.5
    /// row lies beyond the edge and gets the edge height, 4 m.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f, 0f)]
    [InlineData(0.25f, 0.5f, 1f)]
    [InlineData(0.5f, 0f, 2f)]
    [InlineData(0.9f, 1f, 3.6f)]
    [InlineData(1.5f, 0.5f, 4f)]
    public void InterpolatedHeight_FollowsTheRampAndStopsAtItsEdges(float x, float z, float expected) =>
        Assert.Equal(expected, Ramp().GetInterpolatedHeight(x, z), 4);

    [Fact]
    public void HeightsAndSteepness_MatchTheHandWorkedRamp()
    {
        // GetHeight takes sample indices as x, then z, the reverse of the array's order: (2, 1) is
        // the last column, at 4 m.
        var data = Ramp();
        Assert.Equal(4f, data.GetHeight(2, 1), 4);
        Assert.Equal(2f, data.GetHeight(1, 0), 4);
        Assert.Equal(MathF.Atan(0.4f) * Mathf.Rad2Deg, data.GetSteepness(0.5f, 0.5f), 2);

        var pyramid = new TerrainData { HeightmapResolution = 3, Size = new Vector3(10f, 5f, 10f) };
        pyramid.SetHeights(0, 0, new float[,] { { 0f, 0f, 0f }, { 0f, 1f, 0f }, { 0f, 0f, 0f } });
        Assert.Equal(5f, pyramid.GetInterpolatedHeight(0.5f, 0.5f), 4);
        // Halfway along the edge between a border sample at 0 and the peak at 5. The next check
        // tells the triangle split apart from other schemes: a bilinear blend would give 1.25
        // there, and a split along the other diagonal 0.
        Assert.Equal(2.5f, pyramid.GetInterpolatedHeight(0.25f, 0.5f), 4);
        // on a cell's diagonal the two triangles meet: 2.5 m from the corner sample 0 and the peak 5
        Assert.Equal(2.5f, pyramid.GetInterpolatedHeight(0.25f, 0.25f), 4);
    }

    [Fact]
    public void SetHeights_KeepsValuesInRangeAndInsideTheGrid()
    {
        var data = new TerrainData { HeightmapResolution = 3, Size = new Vector3(4f, 2f, 4f) };
        // The block starts at column 1, row 1 of a 3 by 3 grid, so only its upper left 2 by 2 part
        // fits and the sevens are dropped. Of the values kept, 2 is clamped to 1 and -1 to 0.
        data.SetHeights(1, 1, new float[,] { { 2f, -1f, 7f }, { 0.5f, 0.5f, 7f }, { 7f, 7f, 7f } });
        Assert.Equal(new float[,] { { 0f, 0f, 0f }, { 0f, 1f, 0f }, { 0f, 0.5f, 0.5f } }, data.GetHeights(0, 0, 3, 3));
    }

    [Fact]
    public void RayFromAbove_HitsTheSlopeWithItsNormal_AndSampleHeightAgrees()
    {
        // The corner puts world x = 0 in the middle of the ramp: 2 m of ramp plus the terrain's
        // own 1 m gives ground at 3 m, which is 7 m below the ray's start.
        var terrain = Place(Ramp(), new Vector3(-5f, 1f, -5f));

        Assert.True(Engine.Physics.Raycast(new Vector3(0f, 10f, 0f), Vectors.Down, out var hit, 20f));
        Assert.Equal(3f, hit.Point.Y, 2);
        Assert.Equal(7f, hit.Distance, 2);
        // A surface rising 0.4 per metre along x has a normal leaning back by the same 0.4.
        var slope = Vector3.Normalize(new Vector3(-0.4f, 1f, 0f));
        Assert.True(Vector3.Dot(slope, hit.Normal) > 0.999f, $"normal {hit.Normal}");
        Assert.Equal(3f, terrain.SampleHeight(new Vector3(0f, 50f, 0f)), 3);

        // a slanted ray and a sphere sweep along the ground meet the rising ramp
        Assert.True(Engine.Physics.Raycast(new Vector3(-4f, 2.5f, 0f), Vector3.Normalize(new Vector3(1f, -0.1f, 0f)), out var slanted, 20f));
        // The ground's height as a function of world x. The ray starts 1.1 m above it and closes
        // 0.5 m per metre of x, so they meet near x = -1.8, y = 2.28.
        Assert.Equal(1f + 0.4f * (slanted.Point.X + 5f), slanted.Point.Y, 2);
        Assert.True(Engine.Physics.SphereCast(new Vector3(-4f, 3f, 0f), 0.5f, Vectors.Right, out var swept, 20f));
        Assert.InRange(swept.Point.Y, 1f, 5f);
        // This ray starts 1 m below the surface and heads down, so it finds nothing: the field is
        // a surface and has no floor beneath it.
        Assert.False(Engine.Physics.Raycast(new Vector3(0f, 2f, 0f), Vectors.Down, 5f));
        // The ground is at 3 m here. A centre 0.3 m above it is within the 0.5 m radius, a centre
        // 1 m above is not.
        Assert.Single(Engine.Physics.OverlapSphere(new Vector3(0f, 3.3f, 0f), 0.5f));
        Assert.Empty(Engine.Physics.OverlapSphere(new Vector3(0f, 4f, 0f), 0.5f));
    }

    [Fact]
    public void CharacterController_StandsOnTheSlope_AndWalksUpIt()
    {
        Place(Ramp(), new Vector3(-5f, 0f, -5f));
        var mover = new GameObject("Walker").AddComponent<CharacterController>();
        mover.Transform.Position = new Vector3(-2f, 3f, 0f);
        Engine.Physics.SyncTransforms();

        // Falls 0.08 m a step, so 100 steps are ample for the 1.8 m down to the ground at x = -2,
        // which is 0.4 * 3 = 1.2 m high.
        for (var i = 0; i < 100; i++)
        {
            mover.Move((Vectors.Down * 4f) * 0.02f);
            Tick(1, 0.02f);
        }
        Assert.True(mover.IsGrounded);
        Assert.InRange(mover.Transform.Position.Y, 1.2f - 0.02f, 1.2f + 0.15f);

        for (var i = 0; i < 100; i++)
        {
            // The downward part keeps the walker pressed to the slope. Sideways it can cover at
            // most 6 m, from -2 to 4, and the check below leaves room for the climb to slow it.
            mover.Move((Vectors.Right * 3f + Vectors.Down * 2f) * 0.02f);
            Tick(1, 0.02f);
        }
        var p = mover.Transform.Position;
        Assert.True(p.X > 2.5f, $"walked only to {p.X}");
        // Compares the feet with the ground at the x actually reached, so the result does not
        // depend on the walking speed.
        Assert.InRange(p.Y - 0.4f * (p.X + 5f), -0.02f, 0.15f);
    }

    [Fact]
    public void Navigation_IsBuiltOverTheField_AndPathsClimbIt()
    {
        Place(Ramp(), new Vector3(-5f, 0f, -5f));
        NavMesh.Build(new NavMeshBuildSettings { agentRadius = 0.3f });

        Assert.True(NavMesh.SamplePosition(new Vector3(3f, 3.4f, 0f), out var point, 2f, NavMesh.AllAreas));
        // The ground at x = 3 is 0.4 * 8 = 3.2 m high, so the point must have moved from the
        // queried 3.4 m towards the surface.
        Assert.InRange(point.Position.Y, 3.1f, 3.4f);
        var path = new NavMeshPath();
        Assert.True(NavMesh.CalculatePath(new Vector3(-3f, 0.8f, -3f), new Vector3(3f, 3.2f, 3f), NavMesh.AllAreas, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
    }

    [Fact]
    public void ActiveTerrain_IsTheFirstEnabledOne()
    {
        Assert.Null(Engine.Terrain.ActiveTerrain);
        var first = Place(Ramp(), Vector3.Zero);
        var second = Place(Ramp(), new Vector3(20f, 0f, 0f));
        Assert.Same(first, Engine.Terrain.ActiveTerrain);
        first.Enabled = false;
        Assert.Same(second, Engine.Terrain.ActiveTerrain);
    }

    [Fact]
    public void Layers_WeightsAndDetails_AreHeldPerCell()
    {
        var data = new TerrainData { AlphamapResolution = 2 };
        data.TerrainLayers = [new TerrainLayer(), new TerrainLayer()];
        // Indexed [z, x, layer], with the offset given as x, then z. The last dimension must equal
        // the number of layers, so the three weights tried below are refused for two layers.
        data.SetAlphamaps(1, 0, new float[,,] { { { 0.25f, 0.75f } } });
        Assert.Equal(0.75f, data.GetAlphamaps(1, 0, 1, 1)[0, 0, 1]);
        Assert.Throws<ArgumentException>(() => data.SetAlphamaps(0, 0, new float[1, 1, 3]));

        data.SetDetailResolution(16, 8);
        data.DetailPrototypes = [new DetailPrototype()];
        // Starts at x = 2, z = 3, so the 5 is read back at [3, 2]; the negative count beside it is
        // stored as 0.
        data.SetDetailLayer(2, 3, 0, new[,] { { 5, -2 } });
        var counts = data.GetDetailLayer(0, 0, 16, 16, 0);
        Assert.Equal(5, counts[3, 2]);
        Assert.Equal(0, counts[3, 3]);
        var version = data.Version;
        data.TreeInstances = [new TreeInstance(new Vector3(0.5f, 0f, 0.5f), 0, Color.White, Color.White, 1f, 1f, 0f)];
        Assert.True(data.Version > version);
    }
}
