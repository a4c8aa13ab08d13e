/*
 * Checks points on quadratic and cubic Bezier curves at both ends and halfway. Halfway the weights
 * are 1/4, 1/2, 1/4 or 1/8, 3/8, 3/8, 1/8, which floats hold exactly, so the results are compared
 * without tolerance.
 */
using System.Numerics;
using Hollowtown.Game.Core.TarvikMath;

namespace Hollowtown.Game.Tests.Core.TarvikMath;

public sealed class BezierCurveTests
{
    private static readonly Vector3 p0 = new(0, 0, 0), p1 = new(4, 8, 0), p2 = new(8, 0, 4), p3 = new(12, 4, 8);

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 4f, 4f, 1f)]
    [InlineData(1f, 8f, 0f, 4f)]
    public void Quadratic(float t, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), BezierCurve.CalculateQuadraticBezierPoint(t, p0, p1, p2));

    /// <summary>
    /// Halfway, y is 8 × 3/8 + 0 + 4 × 1/8 = 3.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 6f, 3.5f, 2.5f)]
    [InlineData(1f, 12f, 4f, 8f)]
    public void Cubic(float t, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), BezierCurve.CalculateCubicBezierPoint(t, p0, p1, p2, p3));
}
