/*
 * Drives a car without a floor or wheels and checks its speed, braking, steering and handbrake.
 * The constructor builds a body with a top speed of 12, and Drive feeds Move the same input before
 * each physics step. The tests then compare velocity with the car's heading, which starts along
 * +Z.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.World.Vehicles;

namespace Hollowtown.Game.Tests.World.Vehicles;

[Collection("World")]
public sealed class VehiclePhysicsTests : WorldTest
{
    private readonly VehiclePhysics car;

    public VehiclePhysicsTests()
    {
        var root = new GameObject("Car");
        var body = root.AddComponent<Rigidbody>();
        // There is no ground in this world, so gravity would pull the car down and add to its
        // velocity.
        body.useGravity = false;
        body.mass = 1200f;
        car = root.AddComponent<VehiclePhysics>();
        car.Topspeed = 12f;
    }

    /// <summary>
    /// Input is given anew before each 0.05 s step, so one second is about 20 calls of Move.
    /// </summary>
    private void Drive(float seconds, float steering, float accel, float brake)
    {
        for (var t = 0f; t < seconds; t += 0.05f)
        {
            car.Move(steering, accel, brake);
            Tick(1, 0.05f);
        }
    }

    [Fact]
    public void FullThrottleSpeedsUpAlongTheHeadingToTheTopSpeedAndNoFurther()
    {
        Drive(1f, 0f, 1f, 0f);
        var early = car.CurrentSpeed;
        // An accel of 5 lies well above the 1 used before, yet the speed must still settle at 12
        // to two decimals.
        Drive(20f, 0f, 5f, 0f);

        Assert.InRange(early, 0.5f, 11.9f);
        Assert.Equal(12f, car.CurrentSpeed, 2);
        Assert.True(car.Transform.Position.Z > 50f && MathF.Abs(car.Transform.Position.X) < 0.01f);
    }

    [Fact]
    public void TheFootBrakeStopsTheCarAndThenBacksItUp()
    {
        Drive(10f, 0f, 1f, 0f);
        // The foot brake is passed as a negative value, with -1 as a full press. Two seconds must
        // take away all forward speed, and two more must give more than 0.5 backwards.
        Drive(2f, 0f, 0f, -1f);
        Assert.True(Vector3.Dot(car.body!.Velocity, car.Transform.Forward) <= 0f);
        Drive(2f, 0f, 0f, -1f);
        Assert.True(Vector3.Dot(car.body.Velocity, car.Transform.Forward) < -0.5f);
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, -1f)]
    public void SteeringTurnsTheMovingCarToThatSideAndItsSpeedFollows(float steering, float side)
    {
        Drive(3f, 0f, 1f, 0f);
        Drive(1f, steering, 1f, 0f);

        // The car set out along +Z, so the sign of the heading's X tells which way it turned.
        Assert.Equal(side, MathF.Sign(car.Transform.Forward.X));
        var heading = Vector3.Normalize(car.body!.Velocity.Flat());
        // A dot product above 0.9 keeps the direction of travel within about 26 degrees of the
        // heading, so the car may slip a little but not slide on sideways.
        Assert.True(Vector3.Dot(heading, Vector3.Normalize(car.Transform.Forward.Flat())) > 0.9f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheHandbrakeStopsTheCarWhicheverWayItRollsAndNeverBacksItUp(float way)
    {
        // Velocity is set directly to 8 forwards or backwards, so the test does not depend on
        // Move.
        car.body!.Velocity = car.Transform.Forward * (8f * way);
        for (var t = 0f; t < 1.5f; t += 0.05f)
        {
            car.Handbrake(1f);
            Tick(1, 0.05f);
        }

        Assert.Equal(Vector3.Zero, car.body.Velocity);
    }

    [Fact]
    public void ADisabledBodyIgnoresMoves()
    {
        car.Enabled = false;
        // Drive calls Move directly, which works on a disabled component too, so Move itself has
        // to ignore the input.
        Drive(2f, 1f, 1f, 0f);
        Assert.Equal(Vector3.Zero, car.body!.Velocity);
        Assert.Equal(Quaternion.Identity, car.Transform.Rotation);
    }
}
