/*
 * Checks the rotation helpers against known turns, which fix the conventions: forward is +Z, a yaw
 * of 90 turns it to +X, and a pitch of 90 points it down.
 */
using System.Numerics;
using Hollowtown.Engine.Tests.Objects;

namespace Hollowtown.Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    public static TheoryData<Vector3, Vector3> Turns => new()
    {
        // Euler angles, then where they take the forward direction.
        { new Vector3(0, 90, 0), new Vector3(1, 0, 0) },
        { new Vector3(0, -90, 0), new Vector3(-1, 0, 0) },
        { new Vector3(90, 0, 0), new Vector3(0, -1, 0) },
        { new Vector3(0, 180, 0), new Vector3(0, 0, -1) },
        { new Vector3(0, 0, 90), new Vector3(0, 0, 1) },
    };

    [Theory, MemberData(nameof(Turns))]
    public void EulerTurnsForwardAsTheFrameSays(Vector3 euler, Vector3 forward) =>
        GameObjectTests.AssertClose(forward, Rotations.Euler(euler).Rotate(Vectors.Forward));

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 0)]
    [InlineData(0, 270, 15)]
    [InlineData(90, 30, 0)]
    public void EulerAnglesRoundTrip(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);
        var back = Rotations.Euler(rotation.ToEuler());
        // The two rotations are compared, not the angles, because several Euler triples can
        // describe one rotation, for example at a pitch of 90.
        Assert.True(Rotations.Angle(rotation, back) < 0.05f, $"{rotation.ToEuler()}");
    }

    [Fact]
    public void LookRotationFacesTheDirectionWithUpKept()
    {
        var rotation = Rotations.LookRotation(new Vector3(1, 0, 1));
        GameObjectTests.AssertClose(Vector3.Normalize(new Vector3(1, 0, 1)), rotation.Rotate(Vectors.Forward));
        GameObjectTests.AssertClose(Vectors.Up, rotation.Rotate(Vectors.Up));
        // Equal X and Z parts lie halfway between forward and right, hence a yaw of 45.
        Assert.Equal(45f, rotation.ToEuler().Y, 3);
    }

    [Fact]
    public void SignedAngleFollowsTheTurn()
    {
        Assert.Equal(90f, Vectors.SignedAngle(Vectors.Forward, Vectors.Right, Vectors.Up), 3);
        // The sign comes from the axis: about up, a turn to the right is positive and one to the
        // left negative.
        Assert.Equal(-90f, Vectors.SignedAngle(Vectors.Forward, Vectors.Left, Vectors.Up), 3);
    }
}
