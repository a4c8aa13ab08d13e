using Hollowtown.Engine;

namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>Fractal noise over a square: octaves of noise of rising frequency and falling amplitude, summed around zero.</summary>
public sealed class PerlinMap : IMap
{
    public const float MinScale = 0.0001f;

    public int Size { get; set; }
    public int Octaves { get; set; }
    public float Scale { get; set; }
    public float Offset { get; set; }
    public float Persistance { get; set; }
    public float Lacunarity { get; set; }

    public float[,] Generate() => GenerateNoise(out _, out _);

    /// <summary>The map with the lowest and highest value in it.</summary>
    public float[,] GenerateNoise(out float min, out float max)
    {
        var noise = new float[Size, Size];
        var scale = Scale <= 0f ? MinScale : Scale;
        var half = Size / 2f;
        (min, max) = (float.MaxValue, float.MinValue);
        for (var a = 0; a < Size; a++)
        {
            for (var b = 0; b < Size; b++)
            {
                var (frequency, amplitude, sum) = (1f, 1f, 0f);
                for (var octave = 0; octave < Octaves; octave++)
                {
                    var n = PerlinNoise.Sample((a - half + Offset) / scale * frequency, (b - half + Offset) / scale * frequency);
                    sum += (2f * n - 1f) * amplitude;
                    frequency *= Lacunarity;
                    amplitude *= Persistance;
                }
                noise[a, b] = sum;
                // both bounds follow every value, so the first one counts for the minimum too
                max = MathF.Max(max, sum);
                min = MathF.Min(min, sum);
            }
        }
        return noise;
    }
}
