/*
 * Checks the numeric parts of the map generator: the falloff map, the Perlin noise and the height
 * map that combines them with a curve. The assertions rest on ranges, dimensions and edge values,
 * not on particular noise values. Arrays are indexed by row first, then column.
 */
using Hollowtown.Engine;
using Hollowtown.Game.DevTools.MapGenerator;

namespace Hollowtown.Game.Tests.DevTools;

public sealed class MapGeneratorTests
{
    [Fact]
    public void TheFalloffIsZeroInTheMiddleAndOneAlongTheFirstRowAndColumn()
    {
        var map = new FalloffMap { Size = 4, FalloffDirection = 3f, FalloffRange = 3f }.Generate();
        Assert.Equal(0f, map[2, 2]);
        for (var k = 0; k < 4; k++)
            Assert.Equal((1f, 1f), (map[0, k], map[k, 0]));
    }

    [Fact]
    public void OneOctaveStaysWithinMinusOneAndOneAndItsBoundsAreTheMapsOwn()
    {
        var noise = new PerlinMap { Size = 32, Octaves = 1, Scale = 7.3f, Offset = 100f, Persistance = 0.5f, Lacunarity = 2f }
            .GenerateNoise(out var min, out var max);
        var values = noise.Cast<float>().ToList();
        Assert.All(values, v => Assert.InRange(v, -1f, 1f));
        // The reported bounds must be the smallest and largest values really present, not the
        // theoretical -1 and 1.
        Assert.Equal((values.Min(), values.Max()), (min, max));
        Assert.True(max > min);
    }

    [Fact]
    public void HeightsFillEveryRowOfAMapTallerThanWideWithCurveValues()
    {
        var curve = new ValueCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 2f);
        var generator = new HeightsGenerator { Width = 8, Height = 20, Scale = 4f, HeightCurve = curve };
        var heights = generator.GenerateNoise();
        // The map is 8 wide and 20 high, so the first dimension is 20; swapped loop limits would
        // fail or leave rows empty.
        Assert.Equal((20, 8), (heights.GetLength(0), heights.GetLength(1)));
        Assert.All(heights.Cast<float>(), h => Assert.InRange(h, 0f, 2f));
        Assert.Contains(heights.Cast<float>(), h => h > 1.5f);
    }

    [Fact]
    public void AFlatMapGivesFlatHeightsAndTheFalloffSinksTheEdges()
    {
        var curve = new ValueCurve();
        curve.AddKey(0f, 0f);
        curve.AddKey(1f, 1f);
        // In a map of one cell the minimum equals the maximum, so scaling by their difference
        // would divide by zero; the expected height is 0.
        var single = new HeightsGenerator { Width = 1, Height = 1, HeightCurve = curve }.GenerateNoise();
        Assert.Equal(0f, single[0, 0]);
        var sunk = new HeightsGenerator { Width = 16, Height = 16, Scale = 5f, HeightCurve = curve, UseFalloffMap = true }.GenerateNoise();
        // The falloff is 1 along the first row, which takes the height there down to 0 whatever
        // the noise gives.
        Assert.Equal(0f, sunk[0, 5]);
    }
}
