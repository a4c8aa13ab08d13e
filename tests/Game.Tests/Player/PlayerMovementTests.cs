/*
 * Tests PlayerMovement alone on a bare object, without a template or ground. Most tests give a
 * stick value through Step, which calls Move and then runs one fixed step, and read the resulting
 * state. RotatePlayer, MoveToPosition and the move angle are read right after the call, with no
 * step between.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class PlayerMovementTests : WorldTest
{
    private readonly PlayerMovement movement;

    public PlayerMovementTests()
    {
        // a step that binary floats hold exactly, so every frame runs exactly one fixed step
        Time.FixedDeltaTime = 1f / 64f;
        movement = new GameObject("Player").AddComponent<PlayerMovement>();
    }

    private void Step(Vector2 stick, int steps = 1)
    {
        for (var i = 0; i < steps; i++)
        {
            // Move comes before the tick so that the fixed step works with this stick value.
            movement.Move(stick);
            Tick(1, Time.FixedDeltaTime);
        }
    }

    /// <summary>
    /// Running depends on the stick: 0.89 is enough and 0.6 is not. Sprinting needs both a stick of
    /// 0.9 and a bonus of 0.25, and just missing either one prevents it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.24f, true, false)]
    [InlineData(1f, 0.25f, true, true)]
    [InlineData(0.6f, 0.5f, false, false)]
    [InlineData(0.9f, 0.25f, true, true)]
    [InlineData(0.89f, 0.5f, true, false)]
    public void RunningAndSprintingFollowTheStickAndTheSpeedFactor(float stick, float bonus, bool running, bool sprinting)
    {
        movement.AddSpeedPercent(bonus);
        Step(new Vector2(0f, stick), 2);
        Assert.Equal((running, sprinting), (movement.IsRunningForward, movement.IsSprinting));
    }

    [Fact]
    public void BuffsNeverTakeTheSpeedFactorBelowZero()
    {
        movement.AddSpeedPercent(-0.5f);
        movement.AddSpeedPercent(-0.5f);
        // The factor is held at zero on this call. Were the excess kept as a debt, the later gain
        // of 0.5 would not read as 0.5.
        movement.AddSpeedPercent(-0.5f);
        Assert.Equal(0f, movement.SpeedPercentage);
        movement.AddSpeedPercent(0.5f);
        Assert.Equal(0.5f, movement.SpeedPercentage);
    }

    [Fact]
    public void WhileFiringTheStickIsLimitedSoThePlayerNeitherRunsNorSprints()
    {
        // This bonus with a full stick would be enough to sprint, so the limit alone must prevent
        // it.
        movement.AddSpeedPercent(1f);
        movement.LimitMovementSpeedToShooting();
        Step(Vector2.UnitY, 2);
        Assert.Equal(0.2f, movement.MoveMagnitude, 4);
        Assert.False(movement.IsRunningForward || movement.IsSprinting);
        movement.LimitMovementSpeedToMelee();
        Step(Vector2.UnitY);
        Assert.Equal(0f, movement.MoveMagnitude);
    }

    [Fact]
    public void TheTenthStepWithoutInputStopsTheCharacter()
    {
        Step(Vector2.UnitY);
        // The tick inside Step already counts as the first since Move, so these eight make nine
        // and the stick value still stands. The next tick is the tenth and clears it.
        Tick(8, Time.FixedDeltaTime);
        Assert.Equal(1f, movement.MoveMagnitude);
        Tick(1, Time.FixedDeltaTime);
        Assert.Equal(0f, movement.MoveMagnitude);
    }

    [Theory]
    [InlineData(0f, 100f, 80f)]
    [InlineData(0f, -100f, -80f)]
    [InlineData(370f, 0f, 0f)]
    [InlineData(-10f, 0f, 0f)]
    public void PitchStopsAtItsLimitsAndYawWraps(float yaw, float pitch, float expectedPitch)
    {
        movement.RotatePlayer(new Vector2(yaw, pitch));
        Assert.Equal(expectedPitch, movement.TargetRotation.X);
        // The remainder keeps its sign in C#, so 360 is added before the second one: -10 becomes
        // 350, and 370 becomes 10.
        Assert.Equal(((yaw % 360f) + 360f) % 360f, movement.TargetRotation.Y, 3);
    }

    [Theory]
    [InlineData(1f, 0f, 90f)]
    [InlineData(-1f, 0f, -90f)]
    [InlineData(0f, -1f, 180f)]
    public void TheMoveAngleIsMeasuredFromCameraForward(float x, float y, float angle)
    {
        // Half a stick keeps the player from running forward, where the angle is held at zero
        // because the body turns instead.
        movement.Move(new Vector2(x, y) * 0.5f);
        Assert.Equal(angle, movement.AngleFromCameraForward, 3);
    }

    [Fact]
    public void RunningForwardTurnsTheBodyTowardTheStick()
    {
        Step(new Vector2(0f, 1f), 2);
        // This stick has a length of about 0.99, so the player keeps running. The 45 degrees go
        // into the body's yaw and leave the move angle at zero.
        Step(new Vector2(0.7f, 0.7f), 2);
        Assert.Equal(0f, movement.AngleFromCameraForward);
        Assert.Equal(45f, movement.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void ATeleportMovesAtOnceAndKeepsTheLook()
    {
        movement.RotatePlayer(new Vector2(30f, 10f));
        movement.MoveToPosition(new Vector3(5f, 0f, 7f));
        Assert.Equal(new Vector3(5f, 0f, 7f), movement.Transform.Position);
        Assert.Equal(new Vector3(5f, 0f, 7f), movement.PositionToTeleport);
        // RotatePlayer takes yaw first, while the rotation holds pitch in X and yaw in Y, so (30,
        // 10) reads back as (10, 30, 0).
        Assert.Equal(new Vector3(10f, 30f, 0f), movement.TargetRotation);
    }
}
