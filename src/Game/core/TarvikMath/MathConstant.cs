/*
 * Holds the square root of 2 and its half.
 */
namespace Hollowtown.Game.Core.TarvikMath;

public static class MathConstant
{
    public static readonly float sqrt2 = 1.4142135f;
    /// <summary>
    /// Needs sqrt2 initialised above it.
    /// </summary>
    public static readonly float sqrt2b2 = sqrt2 * 0.5f;
}
