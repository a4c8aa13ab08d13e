namespace Hollowtown.Engine;

/// <summary>The eight moves from a grid cell to its neighbours, with their lengths in cells.</summary>
internal static class NavSteps
{
    public static readonly (int X, int Z, float Length)[] All =
    [
        (1, 0, 1f), (-1, 0, 1f), (0, 1, 1f), (0, -1, 1f),
        (1, 1, MathF.Sqrt(2f)), (1, -1, MathF.Sqrt(2f)), (-1, 1, MathF.Sqrt(2f)), (-1, -1, MathF.Sqrt(2f)),
    ];
}
