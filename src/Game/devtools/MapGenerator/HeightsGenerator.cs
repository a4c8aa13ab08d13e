using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>
/// Terrain heights from fractal noise, normalised to 0..1, shaped by the designers' curve and lowered towards the edges
/// by an optional falloff; generating also sizes the active terrain and its texture and detail grids.
/// </summary>
public sealed class HeightsGenerator : Component, IGenerator
{
    public const int DetailCellsPerPatch = 8;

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

    public Random Random { get; set; } = new();

    /// <summary>Sizes the active terrain to the generator and writes the heights, with a new random offset first when asked for.</summary>
    public void Generate()
    {
        if (Randomize)
            Offset = Random.NextSingle() * MaxRandomOffset;
        if (ActiveTerrainData.Find(nameof(HeightsGenerator)) is not { } data)
            return;
        data.HeightmapResolution = Width + 1;
        data.AlphamapResolution = Width;
        data.SetDetailResolution(Width, DetailCellsPerPatch);
        data.Size = new Vector3(Width, Depth, Height);
        data.SetHeights(0, 0, GenerateNoise());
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

    public void Clear() => ActiveTerrainData.Find(nameof(HeightsGenerator))?.SetHeights(0, 0, new float[Height, Width]);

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
