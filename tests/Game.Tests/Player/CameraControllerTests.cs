/*
 * Runs a camera rig through whole frames and checks where its camera stands, what point it reports
 * looking at, and how it swaps behaviours. The constructor builds the rig from a template, lets
 * one frame pass, hands it a target at the origin and starts recording LookingAt points. Each
 * frame test then arranges the scene or the rig, calls Tick, and reads the latest look point or
 * the camera's position. Colliders placed by a test go through Physics.SyncTransforms before that
 * frame, so that the camera's checks meet them at their new positions.
 */
using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.Tests;
using Hollowtown.Game.Player;

namespace Hollowtown.Game.Tests.Player;

public sealed class CameraControllerTests : WorldTest
{
    private readonly CameraController rig;
    private readonly TPPCameraBehavior thirdPerson;
    private readonly Transform camera;
    /// <summary>
    /// Filled only from the end of the constructor on, so a test has to run a frame before it reads
    /// lookPoints[^1].
    /// </summary>
    private readonly List<Vector3> lookPoints = [];

    public CameraControllerTests()
    {
        // built as a template, so the rig wakes with its references set, as in a scene
        Templates.Register("Rig", root =>
        {
            new GameObject("Main Camera", root.Transform) { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
            var behaviour = root.AddComponent<TPPCameraBehavior>();
            var controller = root.AddComponent<CameraController>();
            controller.activeCamBehavior = behaviour;
            controller.cameraBehaviors = [behaviour];
        });
        var made = GameObject.Instantiate("Rig");
        rig = made.GetComponent<CameraController>()!;
        thirdPerson = made.GetComponent<TPPCameraBehavior>()!;
        camera = made.Transform.GetChild(0);
        Tick();
        rig.SetCamToTarget(new GameObject("Target").Transform);
        rig.LookingAt += lookPoints.Add;
    }

    /// <summary>
    /// A point 1.84 above the target, which stands at the origin. The camera's offset is measured
    /// from here, so the tests that use it depend on the target staying unmoved.
    /// </summary>
    private static Vector3 Pivot => new(0f, 1.84f, 0f);

    [Fact]
    public void LookingAtOpenSkyPutsTheAimPointFarAheadOfTheCamera()
    {
        Tick();
        // With nothing in the way the camera stands at the full offset from the pivot, and the aim
        // point lies lookDistanceFar further along its forward direction.
        var expected = Pivot + thirdPerson.offsetToTarget + camera.Forward * thirdPerson.lookDistanceFar;
        Assert.True(Vector3.Distance(expected, lookPoints[^1]) < 0.01f, $"{lookPoints[^1]} instead of {expected}");
    }

    [Fact]
    public void TheAimPointIsWhereTheCameraRayMeetsAWall()
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.size = new Vector3(40f, 40f, 1f);
        wall.Transform.Position = new Vector3(0f, 0f, 20f);
        Physics.SyncTransforms();
        Tick();
        // The wall is 1 deep and centred at Z 20, so the face towards the camera is at 20 - 0.5 =
        // 19.5.
        Assert.Equal(19.5f, lookPoints[^1].Z, 2);
    }

    [Fact]
    public void AWallBehindTheShoulderPullsTheCameraIn()
    {
        var wall = new GameObject("Wall").AddComponent<BoxCollider>();
        wall.size = new Vector3(10f, 10f, 0.2f);
        var direction = Vector3.Normalize(thirdPerson.offsetToTarget);
        // The wall is 0.2 thick, so moving its centre back by 0.1 puts its front face across the
        // camera's line exactly 0.8 from the pivot.
        wall.Transform.Position = Pivot + direction * 0.8f - new Vector3(0f, 0f, 0.1f);
        Physics.SyncTransforms();
        Tick();
        Assert.True(camera.LocalPosition.Length() < thirdPerson.offsetToTarget.Length() - 0.3f, $"camera at {camera.LocalPosition}");
        // Only the distance may shrink. The camera has to stay on the line of its offset, or the
        // view would slide sideways when a wall comes near.
        Assert.Equal(Vector3.Normalize(camera.LocalPosition), direction, new Vector3Comparer());
    }

    [Fact]
    public void APostJustBesideTheCamerasLineStillPullsItIn_SoTheViewNeverEntersIt()
    {
        var post = new GameObject("Post").AddComponent<BoxCollider>();
        post.size = new Vector3(0.2f, 10f, 0.2f);
        // its face 0.15 m from where the camera would stand: a thin ray misses it, the camera's near plane would not
        post.Transform.Position = Pivot + thirdPerson.offsetToTarget + new Vector3(0.25f, 0f, 0f);
        Physics.SyncTransforms();
        Tick();
        Assert.True(camera.LocalPosition.Length() < thirdPerson.offsetToTarget.Length() - 0.1f, $"camera at {camera.LocalPosition}");
        // Clamping the camera's position to the box's corners gives the point of the post closest
        // to it. That point must be at least cameraRadius away, with 0.01 allowed for rounding.
        var nearest = Vector3.Clamp(camera.Position, post.Transform.Position - post.size / 2f, post.Transform.Position + post.size / 2f);
        Assert.True(Vector3.Distance(nearest, camera.Position) >= thirdPerson.cameraRadius - 0.01f, $"camera at {camera.Position}");
    }

    /// <summary>
    /// Pitch is held between -80 and 80, so 120 becomes 80 and -95 becomes -80, while 30 and the
    /// yaw of 15 pass unchanged. No frame runs between the call and the check.
    /// </summary>
    [Theory]
    [InlineData(120f, 80f)]
    [InlineData(-95f, -80f)]
    [InlineData(30f, 30f)]
    public void PitchStaysWithinItsLimits(float pitch, float expected)
    {
        rig.RotateCamera(new Vector3(pitch, 15f, 0f));
        Assert.Equal(new Vector3(expected, 15f, 0f), thirdPerson.Rotation);
    }

    [Fact]
    public void EffectsAddUpForOneFrameOnly()
    {
        Tick();
        var rest = camera.LocalPosition;
        rig.AddEffectToCam(new Vector3(0.1f, 0f, 0f), null);
        rig.AddEffectToCam(new Vector3(0.2f, 0f, 0f), null);
        // Both offsets land in this frame as 0.1 + 0.2 = 0.3. The next Tick gets no new effect and
        // must bring the camera back to rest, which shows that the sum is not carried over.
        Tick();
        Assert.Equal(rest.X + 0.3f, camera.LocalPosition.X, 4);
        Tick();
        Assert.Equal(rest.X, camera.LocalPosition.X, 4);
    }

    [Fact]
    public void SwitchingToTheFollowViewKeepsTheTargetAndTrailsItsTurn()
    {
        var follow = rig.GameObject.AddComponent<FollowCameraBehavior>();
        rig.cameraBehaviors.Add(follow);
        var target = rig.Target!;
        target.Rotation = Rotations.Euler(0f, 90f, 0f);
        // The switch alone, before any frame, must disable the old behaviour, keep the target and
        // place the camera at the new offset.
        rig.ChangeBehaviors(CamType.Follow);
        Assert.False(thirdPerson.Enabled);
        Assert.Same(target, rig.Target);
        Assert.Equal(follow.offsetToTarget, camera.LocalPosition);
        // The follow view trails the turn instead of snapping to it, so it gets 20 frames to come
        // within rounding of 90 degrees.
        Tick(20);
        Assert.Equal(90f, rig.Transform.EulerAngles.Y, 1);
        var lookPoint = lookPoints[^1];
        Assert.Equal(lookPoint.X - camera.Position.X, follow.lookDistanceFar * camera.Forward.X, 1);
    }

    [Fact]
    public void AMissingBehaviourKindIsReported()
    {
        // The rig's list holds only the third-person behaviour, so this request finds no match: it
        // logs an error and leaves the active behaviour in place.
        rig.ChangeBehaviors(CamType.Follow);
        Assert.True(Logs.Contains(LogLevel.Error, "Camera dont have refrence to Follow behavior!"));
        Logs.Expect("Camera dont have refrence");
        Assert.Same(thirdPerson, rig.ActiveCamBehavior);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        /// <summary>
        /// Equality with a tolerance cannot be matched by a finer hash, since two nearly equal
        /// vectors could hash apart. One constant keeps the comparer consistent.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
