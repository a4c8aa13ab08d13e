/*
 * Checks rounding to the nearest multiple of a step and wrapping of angles in degrees.
 */
using Hollowtown.Game.Core.TarvikExtensions;

namespace Hollowtown.Game.Tests.Core.TarvikExtensions;

public sealed class FloatExtensionsTests
{
    /// <summary>
    /// 7.5 / 5 = 1.5 goes up to 2 steps, 7.4 / 5 = 1.48 down to 1.
    /// </summary>
    [Theory]
    [InlineData(7.5f, 5f, 10f)]
    [InlineData(7.4f, 5f, 5f)]
    [InlineData(0.26f, 0.5f, 0.5f)]
    public void RoundToStep(float value, float step, float expected) => Assert.Equal(expected, value.RoundToStep(step), 5);

    /// <summary>
    /// Results lie above -180 and up to 180 inclusive, so -180 becomes 180, and 725 loses two full
    /// turns.
    /// </summary>
    [Theory]
    [InlineData(180f, 180f)]
    [InlineData(181f, -179f)]
    [InlineData(-190f, 170f)]
    [InlineData(360f, 0f)]
    [InlineData(-180f, 180f)]
    [InlineData(725f, 5f)]
    public void WrapAngle(float angle, float expected) => Assert.Equal(expected, angle.WrapAngle());
}
