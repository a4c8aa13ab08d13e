/*
 * Blends pseudo-random gradients at the four corners of a grid cell into one value per point. At
 * picks each corner's gradient through a shuffled table, built once for the type, and mixes the
 * results with eased weights. Masking the cell numbers makes the pattern repeat every 256 cells
 * along each axis and keeps negative cells in range, so cell -1 becomes 255.
 */
namespace Hollowtown.Game.DevTools.MapGenerator;

/// <summary>Smooth two-dimensional gradient noise from 0 to 1, the same for the same point in every run.</summary>
public static class PerlinNoise
{
    private static readonly int[] permutation = Permutation();

    public static float At(float x, float y)
    {
        var (cellX, cellY) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - cellX, y - cellY);
        var (u, v) = (Fade(fx), Fade(fy));
        var (a, b) = (cellX & 255, cellY & 255);
        var n00 = Gradient(permutation[permutation[a] + b], fx, fy);
        var n10 = Gradient(permutation[permutation[a + 1] + b], fx - 1f, fy);
        var n01 = Gradient(permutation[permutation[a] + b + 1], fx, fy - 1f);
        var n11 = Gradient(permutation[permutation[a + 1] + b + 1], fx - 1f, fy - 1f);
        var noise = Lerp(Lerp(n00, n10, u), Lerp(n01, n11, u), v);
        return Math.Clamp((noise + 1f) * 0.5f, 0f, 1f);
    }

    /// <summary>
    /// Has zero slope at 0 and 1, so neighbouring cells join without a crease; 0.5 stays 0.5.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;

    // eight gradient directions, each of length at most sqrt 2, keep the sum within -1..1
    private static float Gradient(int hash, float x, float y) => (hash & 7) switch
    {
        0 => x + y,
        1 => -x + y,
        2 => x - y,
        3 => -x - y,
        4 => x,
        5 => -x,
        6 => y,
        _ => -y,
    } * 0.7071f;

    private static int[] Permutation()
    {
        var order = Enumerable.Range(0, 256).ToArray();
        new Random(1337).Shuffle(order);
        // Lookups reach a + 1 = 256 and a table value plus b + 1 = 511, so the order is repeated
        // past its 256 entries.
        return [.. order, .. order, order[0]];
    }
}
