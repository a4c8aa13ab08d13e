/*
 * Tests the joystick used at the wheel, where two pedal buttons give the vertical axis and the
 * wrapped stick supplies only the horizontal one.
 */
using System.Numerics;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.World.Vehicles;

public sealed class VehicleButtonJoystickTests
{
    private sealed class FixedStick(Vector2 direction) : IJoystick
    {
        public float Horizontal => direction.X;

        public float Vertical => direction.Y;

        public Vector2 Direction => direction;
    }

    /// <summary>
    /// The stick's own vertical 0.9 must not show in any row, and both pedals together cancel out
    /// to 0.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0f)]
    [InlineData(true, false, 1f)]
    [InlineData(false, true, -1f)]
    [InlineData(true, true, 0f)]
    public void ThePedalsGiveTheThrottleAndTheStickOnlySteers(bool forward, bool backward, float throttle)
    {
        var stick = new VehicleButtonJoystick { moveJoystick = new FixedStick(new Vector2(-0.4f, 0.9f)) };
        stick.OnForward(forward);
        stick.OnBackward(backward);
        Assert.Equal(new Vector2(-0.4f, throttle), stick.Direction);
    }

    [Fact]
    public void ReleasingBackwardWhileBothAreHeldDrivesForward()
    {
        // Without a moveJoystick the vertical axis still works, and forward counts again because
        // it was never released.
        var stick = new VehicleButtonJoystick();
        stick.OnForward(true);
        stick.OnBackward(true);
        stick.OnBackward(false);
        Assert.Equal(1f, stick.Vertical);
    }
}
