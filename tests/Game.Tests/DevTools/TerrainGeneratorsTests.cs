/*
 * Runs the height, texture, grass and tree generators on a small terrain built in memory and reads
 * the results back from its TerrainData. The generators are not handed a terrain; they work on the
 * active one, so a test calls ActiveTerrain first, then sets the generator's fields, calls
 * Generate and, where it matters, Clear. Asset names, curves and grid sizes are chosen so that the
 * expected values can be worked out by hand. The last test instead loads the generator scene and
 * ticks the engine until its terrain is ready and the walker stands on it.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.DevTools.MapGenerator;
using Hollowtown.Game.Scenes;

namespace Hollowtown.Game.Tests.DevTools;

public sealed class TerrainGeneratorsTests : WorldTest
{
    /// <summary>
    /// Heights are shares of size.Y, not world units. The texture and detail grids get one cell
    /// fewer than there are samples, because cells lie between samples: 5 samples make 4 cells. The
    /// delegate takes x before z, while the array is indexed [z, x].
    /// </summary>
    private static TerrainData ActiveTerrain(int samples, Vector3 size, Func<int, int, float> height)
    {
        var terrain = new GameObject("Terrain").AddComponent<Terrain>();
        var data = terrain.terrainData;
        data.HeightmapResolution = samples;
        data.Size = size;
        data.AlphamapResolution = samples - 1;
        data.SetDetailResolution(samples - 1, 8);
        var heights = new float[samples, samples];
        for (var z = 0; z < samples; z++)
        {
            for (var x = 0; x < samples; x++)
                heights[z, x] = height(x, z);
        }
        data.SetHeights(0, 0, heights);
        return data;
    }

    /// <summary>
    /// The texture cases rely on this curve giving its input back, for example 0.25 for a height
    /// share of 0.25.
    /// </summary>
    private static ValueCurve Identity()
    {
        var curve = new ValueCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 1f);
        return curve;
    }

    /// <summary>
    /// The generator sits on its own object, apart from the terrain, so it has to find the terrain
    /// itself.
    /// </summary>
    private static T Generator<T>() where T : Component, new() => new GameObject(typeof(T).Name).AddComponent<T>();

    [Fact]
    public void Heights_SizeTheActiveTerrainAndItsGrids_AndClearFlattensIt()
    {
        // Starts with 3 samples and a unit size, so the sizes asserted below can only come from
        // Generate.
        var data = ActiveTerrain(3, Vector3.One, (_, _) => 0f);
        var heights = Generator<HeightsGenerator>();
        (heights.Width, heights.Height, heights.Depth, heights.Scale, heights.HeightCurve) = (16, 16, 12, 5f, Identity());

        heights.Generate();

        // A width of 16 cells needs 17 height samples; the texture and detail grids stay at 16.
        Assert.Equal((17, 16, 16, 8), (data.HeightmapResolution, data.AlphamapResolution, data.DetailWidth, data.DetailResolutionPerPatch));
        Assert.Equal(new Vector3(16f, 12f, 16f), data.Size);
        // The noise is computed a second time here, so this holds only while GenerateNoise gives
        // the same result for the same settings.
        Assert.Equal(heights.GenerateNoise(), data.GetHeights(0, 0, 16, 16));
        // Without this check, noise that is zero all over would pass the comparison above.
        Assert.Contains(data.GetHeights(0, 0, 16, 16).Cast<float>(), h => h > 0.5f);
        heights.Clear();
        Assert.All(data.GetHeights(0, 0, 17, 17).Cast<float>(), h => Assert.Equal(0f, h));
    }

    /// <summary>
    /// ActiveTerrain is not called here, so each of the three generators meets a missing terrain
    /// and logs one warning instead of throwing.
    /// </summary>
    [Fact]
    public void Generators_WithoutAnActiveTerrain_SayItAndChangeNothing()
    {
        foreach (var generator in new IGenerator[] { Generator<HeightsGenerator>(), Generator<GrassGenerator>(), Generator<TreeGenerator>() })
            generator.Generate();
        Assert.Equal(3, Logs.Lines.Count(l => l.Level == LogLevel.Warning && l.Message.Contains("there is no active terrain", StringComparison.Ordinal)));
    }

    // a flat terrain at 0.25 of its height, then a 45 degree ramp: height layer first, slope layer over it
    [Theory]
    [InlineData(false, 0.25f, 0f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void Textures_LaterLayersPaintOverEarlierOnes(bool ramp, float heightShare, float slopeShare)
    {
        // The ramp rises 4 units over 4 units, which is 45 degrees. That is half of 90, so the
        // slope curve gives 0.5; the flat terrain gives 0.
        var data = ramp ? ActiveTerrain(5, new Vector3(4f, 4f, 4f), (x, _) => x / 4f) : ActiveTerrain(5, new Vector3(4f, 4f, 4f), (_, _) => 0.25f);
        var textures = Generator<TexturesGenerator>();
        textures.textures = [new _Texture { HeightCurve = Identity() }, new _Texture { Type = _Texture.BySlope, AngleCurve = Identity() }];

        textures.Generate();

        // Cell 2 of 4 lies halfway up the ramp, where the height share is 0.5.
        var cell = data.GetAlphamaps(2, 2, 1, 1);
        Assert.Equal(2, data.AlphamapLayers);
        Assert.Equal(slopeShare, cell[0, 0, 1], 2);
        // The later layer takes its share and the earlier one keeps the rest: 0.5 * (1 - 0.5) =
        // 0.25 on the ramp, 0.25 * (1 - 0) = 0.25 on the flat.
        Assert.Equal(heightShare * (1f - slopeShare), cell[0, 0, 0], 2);
    }

    [Fact]
    public void Textures_RefuseAMissingList_CutWeightsToOne_AndSayWhenTheGridDoesNotFit()
    {
        // 5 samples make 4 texture cells across 8 units, so the grid does not match the size and
        // the message expected below is logged.
        var data = ActiveTerrain(5, new Vector3(8f, 4f, 8f), (_, _) => 0.5f);
        var textures = Generator<TexturesGenerator>();
        textures.textures = null;
        Assert.Equal("Textures list not setted", Assert.Throws<InvalidOperationException>(textures.Generate).Message);

        var strong = new ValueCurve();
        // A single key at 3 pushes the weight above 1, which must be cut back to 1.
        strong.AddKey(0f, 3f);
        textures.textures = [new _Texture { HeightCurve = strong }];
        textures.Generate();
        Assert.Equal(1f, data.GetAlphamaps(0, 0, 1, 1)[0, 0, 0]);
        Logs.Expect("terrainData.alphamapResolution must fit terrain size");

        // Clear checks the grid as well, so the message comes a second time and has to be taken
        // again.
        textures.Clear();
        Assert.Equal(0, data.AlphamapLayers);
        Logs.Expect("terrainData.alphamapResolution must fit terrain size");
    }

    // islands, highest level, steepest slope, expected count per cell
    [Theory]
    [InlineData(1e6f, 100f, 70f, 10)]
    [InlineData(-1e6f, 100f, 70f, 0)]
    [InlineData(1e6f, 1f, 70f, 0)]
    [InlineData(1e6f, 100f, 0f, 0)]
    public void Grass_GrowsWhereNoiseSlopeAndHeightAllow(float islands, float maxLevel, float maxSteepness, int expected)
    {
        // Half of a height of 4 puts the ground at level 2, under the limit of 100 but over the
        // limit of 1. The ground is flat, so a steepness limit of 0 giving no grass shows that the
        // limit itself is excluded.
        var data = ActiveTerrain(9, new Vector3(8f, 4f, 8f), (_, _) => 0.5f);
        var grass = Generator<GrassGenerator>();
        (grass.GrassTextures, grass.IslandsSize, grass.MaxLevel, grass.MaxSteepness) = (["Grass", "Flowers"], islands, maxLevel, maxSteepness);

        grass.Generate();

        Assert.Equal(2, data.DetailPrototypes.Length);
        for (var layer = 0; layer < 2; layer++)
            Assert.All(data.GetDetailLayer(0, 0, 8, 8, layer).Cast<int>(), c => Assert.Equal(expected, c));
        grass.Clear();
        Assert.Empty(data.DetailPrototypes);
    }

    [Fact]
    public void Trees_StandOnePerKeptCellWithinTheirRanges_AndAreCounted()
    {
        var data = ActiveTerrain(9, new Vector3(8f, 4f, 8f), (_, _) => 0.5f);
        var trees = Generator<TreeGenerator>();
        (trees.TreePrototypes, trees.IslandsSize, trees.Density) = (["Pine", "Oak"], 1e6f, 1f);
        // A fixed seed keeps the random picks repeatable, which the later check for at least one
        // tree of prototype 1 depends on.
        trees.Random = new Random(3);

        trees.Generate();

        // 9 samples make 8 by 8 cells, and a density of 1 keeps each of them: 64 trees.
        Assert.Equal(64, data.TreeInstanceCount);
        Assert.True(Logs.Contains(LogLevel.Info, "64 trees were created"));
        Assert.All(data.TreeInstances, t =>
        {
            Assert.InRange(t.PrototypeIndex, 0, 1);
            // Tree positions are shares of the terrain size, so the ground at 2 of 4 units reads
            // as 0.5.
            Assert.Equal(0.5f, t.Position.Y, 4);
            Assert.InRange(t.HeightScale, 0.75f, 1.5f);
            Assert.InRange(t.WidthScale, 0.5f, 1.25f);
            Assert.InRange(t.Color.R, 0.8f, 1f);
            Assert.Equal(Color.White, t.LightmapColor);
        });
        Assert.Contains(data.TreeInstances, t => t.PrototypeIndex == 1);

        // Generating again replaces the earlier trees, so the count falls from 64 to 0 instead of
        // staying.
        trees.Density = 0f;
        trees.Generate();
        Assert.Equal(0, data.TreeInstanceCount);
        // With no prototypes to choose from, even full density plants nothing and does not throw.
        trees.TreePrototypes = [];
        trees.Density = 1f;
        trees.Generate();
        Assert.Equal(0, data.TreeInstanceCount);
        trees.Clear();
        Assert.Empty(data.TreePrototypes);
    }

    [Fact]
    public void TheGeneratorScene_ShapesItsTerrain_AndTheWalkerStandsOnIt()
    {
        TerrainGeneratorScene.Register();
        SceneManager.LoadScene(TerrainGeneratorScene.Name);
        // While there is no active terrain the comparison with null is false, so the wait goes on.
        TickUntil(() => Terrain.ActiveTerrain?.terrainData.TreeInstanceCount > 0, "trees generated", frames: 20);
        // 60 ticks of 0.02 give the walker 1.2 seconds to come to rest on the ground.
        for (var i = 0; i < 60; i++)
            EngineLoop.Tick(0.02f);

        var terrain = Terrain.ActiveTerrain!;
        var data = terrain.terrainData;
        Assert.Equal((257, 3, 1), (data.HeightmapResolution, data.AlphamapLayers, data.DetailPrototypes.Length));
        Assert.Contains(data.GetDetailLayer(0, 0, 256, 256, 0).Cast<int>(), c => c > 0);
        var walker = GameObject.Find("Walker")!.GetComponent<CharacterController>()!;
        Assert.True(walker.IsGrounded);
        // The small range leaves room for the controller resting slightly above or below the
        // sampled height.
        Assert.InRange(walker.Transform.Position.Y - terrain.SampleHeight(walker.Transform.Position), -0.05f, 0.3f);
        Assert.True(Logs.Contains(LogLevel.Info, " trees were created"));
    }
}
