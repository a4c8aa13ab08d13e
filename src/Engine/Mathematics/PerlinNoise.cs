/*
 * Blends gradients hashed from the four lattice corners around a point, using a permutation table
 * built once from a fixed seed. Masking cell coordinates to 8 bits makes the pattern repeat every
 * 256 units on each axis.
 */
namespace Hollowtown.Engine;

/// <summary>Smooth two-dimensional gradient noise in [0, 1], the same for the same point on every run.</summary>
public static class PerlinNoise
{
    private static readonly int[] permutation = BuildPermutation();

    public static float Sample(float x, float y)
    {
        // Floor, unlike a plain cast, keeps offsets non-negative: -0.25 falls in cell -1 at offset
        // 0.75.
        var xi = (int)MathF.Floor(x);
        var yi = (int)MathF.Floor(y);
        var xf = x - xi;
        var yf = y - yi;
        var u = Fade(xf);
        var v = Fade(yf);
        var a = permutation[xi & 255] + (yi & 255);
        var b = permutation[(xi + 1) & 255] + (yi & 255);
        var bottom = Mathf.LerpUnclamped(Gradient(permutation[a], xf, yf), Gradient(permutation[b], xf - 1f, yf), u);
        var top = Mathf.LerpUnclamped(Gradient(permutation[a + 1], xf, yf - 1f), Gradient(permutation[b + 1], xf - 1f, yf - 1f), u);
        // The raw value lies within about ±0.7; this spreads it over 0..1.
        return Mathf.Clamp01((Mathf.LerpUnclamped(bottom, top, v) / 0.7072f + 1f) * 0.5f);
    }

    /// <summary>
    /// The slope is zero at 0 and 1, so neighbouring cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Gradient(int hash, float x, float y) => (hash & 3) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        _ => -x - y,
    };

    private static int[] BuildPermutation()
    {
        var order = Enumerable.Range(0, 256).ToArray();
        new Random(1307).Shuffle(order);
        // Doubled because Sample indexes up to 255 + 255 + 1 = 511 without masking again.
        var doubled = new int[512];
        for (var i = 0; i < doubled.Length; i++)
            doubled[i] = order[i & 255];
        return doubled;
    }
}
