/*
 * Checks how character controllers and rigid bodies move by running the simulation for a known
 * time and comparing where they end up. The character tests first place a ground slab and an
 * obstacle, then create the mover with Walker and drive it with Walk. The expected ranges follow
 * from speed, frame count and the faces of the boxes, with the ground's top face at y = 0. The
 * rigid body test needs no mover and relies on Tick alone.
 */
using System.Numerics;

namespace Hollowtown.Engine.Tests.Physics;

public sealed class MotionTests : WorldTest
{
    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.size = size;
        return box;
    }

    /// <summary>
    /// SyncTransforms hands the new positions to the physics world before the first Move, so tests
    /// place their boxes before calling this.
    /// </summary>
    private static CharacterController Walker(Vector3 position)
    {
        var mover = new GameObject("Walker").AddComponent<CharacterController>();
        mover.Transform.Position = position;
        Engine.Physics.SyncTransforms();
        return mover;
    }

    private static void Walk(CharacterController mover, Vector3 velocity, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            // The added 2 m/s downward keeps the mover pressed to the ground. Multiplying by 0.02
            // s turns velocity into one frame's displacement and matches the frame length given to
            // Tick.
            mover.Move((velocity + Vectors.Down * 2f) * 0.02f);
            Tick(1, 0.02f);
        }
    }

    [Fact]
    public void Mover_StandsOnTheGroundAndSlidesAlongAWall()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(20f, 2f, 1f));
        var mover = Walker(new Vector3(0f, 0.05f, 0f));
        // 100 frames make 2 s, so unhindered travel would reach x = 4 and z = 8. The wall's near
        // face at z = 2.5 holds z at about 2, while x must keep nearly its full 4 m.
        Walk(mover, new Vector3(2f, 0f, 4f), 100);
        Assert.True(mover.IsGrounded);
        var p = mover.Transform.Position;
        Assert.InRange(p.Y, -0.05f, 0.12f);
        Assert.InRange(p.Z, 1.8f, 2.05f);
        Assert.True(p.X > 3.5f, $"slid only to {p.X}");
    }

    [Fact]
    public void Mover_PassesThroughAWallItIgnores()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var wall = Box("Wall", new Vector3(0f, 1f, 3f), new Vector3(20f, 2f, 1f));
        var mover = Walker(new Vector3(0f, 0.05f, 0f));
        Engine.Physics.IgnoreCollision(mover, wall);
        // 50 frames at 4 m/s cover 4 m. The wall's far face is at z = 3.5, so ending beyond that
        // means the mover went through.
        Walk(mover, new Vector3(0f, 0f, 4f), 50);
        Assert.True(mover.Transform.Position.Z > 3.5f);
    }

    // step height, expected to climb
    [Theory]
    [InlineData(0.2f, true)]
    [InlineData(0.6f, false)]
    public void Mover_ClimbsStepsUpToItsStepOffset(float step, bool climbs)
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        // A centre at half the height puts the top at y = step. The block spans z 2 to 4 and the
        // walk covers 3.6 m, so a climber ends on top while a blocked mover stays short of z = 2.
        Box("Step", new Vector3(0f, step * 0.5f, 3f), new Vector3(10f, step, 2f));
        var mover = Walker(new Vector3(0f, 0.05f, 0f));
        Walk(mover, new Vector3(0f, 0f, 3f), 60);
        var p = mover.Transform.Position;
        Assert.Equal(climbs, p.Z > 2.5f);
        if (climbs)
            Assert.InRange(p.Y, step - 0.05f, step + 0.12f);
    }

    [Fact]
    public void Rigidbody_FallsOntoTheGroundAndTakesImpulses()
    {
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(50f, 1f, 50f));
        var crate = new GameObject("Crate");
        crate.Transform.Position = new Vector3(0f, 3f, 0f);
        crate.AddComponent<BoxCollider>();
        var body = crate.AddComponent<Rigidbody>();
        body.freezeRotation = true;
        // Two seconds let the crate drop and settle with its centre half its height above the
        // ground, at y = 0.5.
        Tick(20, 0.1f);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(MathF.Abs(body.Velocity.Y) < 0.5f);
        // VelocityChange sets 2 m/s regardless of mass, which gives about 0.04 m in the 0.02 s
        // frame that follows.
        body.AddForce(new Vector3(2f, 0f, 0f), ForceMode.VelocityChange);
        Tick(1, 0.02f);
        Assert.True(crate.Transform.Position.X > 0.03f);
        // A kinematic body must not fall: lifted to y = 5 with no velocity, it has to be there
        // still after half a second.
        body.isKinematic = true;
        body.Velocity = Vector3.Zero;
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        Tick(5, 0.1f);
        Assert.Equal(5f, crate.Transform.Position.Y, 3);
    }
}
