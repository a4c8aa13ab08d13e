/*
 * Pins the arithmetic that places overlays: scale by squared distance and depth along the view
 * direction.
 */
using System.Numerics;
using Hollowtown.Game.UI.Hud;

namespace Hollowtown.Game.Tests.UI.Hud;

public sealed class OverlayPlacementTests
{
    /// <summary>
    /// The fourth argument acts as a span, not an end point: at 10 metres (100 - 36) / 225 = 0.284,
    /// giving 2 - 1.9 * 0.284 = 1.46, and the floor is reached at a square of 36 + 225 = 261.
    /// </summary>
    [Theory]
    [InlineData(0f, 2f)]
    [InlineData(6f, 2f)]
    [InlineData(10f, 1.4596f)]
    [InlineData(15f, 0.404f)]
    [InlineData(16.1555f, 0.1f)]
    [InlineData(40f, 0.1f)]
    public void ScaleFallsFromTwoAtSixMetresToATenthPastSixteen(float distance, float expected) =>
        Assert.Equal(expected, OverlayPlacement.Scale(distance * distance, 36f, 225f, 2f, 0.1f), 3);

    [Theory]
    [InlineData(0f, 0f, -1f, -1f)]
    [InlineData(0f, 0f, 0.19f, 0.19f)]
    [InlineData(0f, 0f, 0.2f, 0.2f)]
    [InlineData(50f, 0f, 0.3f, 0.3f)]
    public void ForwardDistanceIgnoresHowFarToTheSideThePointLies(float x, float y, float z, float expected) =>
        Assert.Equal(expected, OverlayPlacement.ForwardDistance(Vector3.Zero, Vector3.UnitZ, new Vector3(x, y, z)), 4);
}
