using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>
/// Terrain heights from fractal noise, normalised to 0..1, shaped by the designers' curve and lowered towards the edges
/// by an optional falloff.
/// </summary>
public sealed class HeightsGenerator
{
    public const float MaxRandomOffset = 9999f;

    public int Width = 256;
    public int Height = 256;
    public int Depth = 10;
    public int Octaves = 4;
    public float Scale = 50f;
    public float Lacunarity = 2f;
    public float Persistance = 0.5f;
    public ValueCurve HeightCurve = new();
    public float Offset = 100f;
    public float FalloffDirection = 3f;
    public float FalloffRange = 3f;
    public bool UseFalloffMap;
    public bool Randomize;
    public bool AutoUpdate;

    /// <summary>The heights, row by row, with a new random offset first when asked for.</summary>
    public float[,] Generate(Random random)
    {
        if (Randomize)
            Offset = random.NextSingle() * MaxRandomOffset;
        return GenerateNoise();
    }

    /// <summary>Height rows by width columns; the noise map covers the longer side, so every row has its noise.</summary>
    public float[,] GenerateNoise()
    {
        var side = Math.Max(Width, Height);
        var falloff = UseFalloffMap ? new FalloffMap { Size = side, FalloffDirection = FalloffDirection, FalloffRange = FalloffRange }.Generate() : null;
        var noise = new PerlinMap { Size = side, Octaves = Octaves, Scale = Scale, Offset = Offset, Persistance = Persistance, Lacunarity = Lacunarity }
            .GenerateNoise(out var min, out var max);
        var range = max - min;
        var heights = new float[Height, Width];
        for (var r = 0; r < Height; r++)
        {
            for (var c = 0; c < Width; c++)
            {
                var t = range > 0f ? Math.Clamp((noise[c, r] - min) / range, 0f, 1f) : 0f;
                if (falloff is not null)
                    t -= falloff[c, r];
                heights[r, c] = t >= 0f ? HeightCurve.Evaluate(t) : 0f;
            }
        }
        return heights;
    }

    public float[,] Clear() => new float[Height, Width];

    /// <summary>Keeps edited values in range.</summary>
    public void Validate()
    {
        Width = Math.Max(1, Width);
        Height = Math.Max(1, Height);
        Lacunarity = MathF.Max(1f, Lacunarity);
        Octaves = Math.Max(0, Octaves);
        if (Scale <= 0f)
            Scale = PerlinMap.MinScale;
    }
}
