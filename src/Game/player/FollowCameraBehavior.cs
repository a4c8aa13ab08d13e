/*
 * Each UpdateCam eases the stored rotation toward the target's, places this rig on the target with
 * it, then casts a ray from the camera to refresh LookPoint. SetCam has to run first, because it
 * supplies the camera and writes its local offset and angle just once. ChangeTarget later swaps
 * only the target.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>Trails a vehicle: the rig eases toward the target's turn each frame and the camera sits behind and above it.</summary>
public sealed class FollowCameraBehavior : CameraBehaviour
{
    public int layerMask = Physics.DefaultRaycastLayers;
    public float lookDistanceFar = 100f;
    public Vector3 offsetToTarget = new(0f, 1f, -3f);
    public Vector3 offsetAngle = new(-10f, 0f, 0f);
    public float rotationSmoothing = 0.5f;
    private Transform? target;
    private Transform? mainCameraTransform;
    private Vector3 lookPoint;
    /// <summary>
    /// All zero rather than identity, so the first blend holds only the target's share and
    /// normalises to its exact rotation; this needs rotationSmoothing above 0.
    /// </summary>
    private Quaternion rotation = new(0f, 0f, 0f, 0f);

    public override CamType Type => CamType.Follow;

    public override Vector3 LookPoint => lookPoint;

    public override void SetCam(Camera mainCamera, Transform? newTarget)
    {
        mainCameraTransform = mainCamera.Transform;
        target = newTarget;
        mainCameraTransform.LocalPosition = offsetToTarget;
        mainCameraTransform.LocalEulerAngles = offsetAngle;
    }

    public override void ChangeTarget(Transform? newTarget) => target = newTarget;

    public override void UpdateCam()
    {
        if (!target.Alive() || mainCameraTransform is null)
            return;
        // The share is taken per call, not per second: at 0.5, about a quarter of the turn is left
        // after two calls.
        rotation = Quaternion.Normalize(Quaternion.Lerp(rotation, target.Rotation, rotationSmoothing));
        Transform.SetPositionAndRotation(target.Position, rotation);
        var origin = mainCameraTransform.Position;
        var forward = mainCameraTransform.Forward;
        lookPoint = Physics.Raycast(origin, forward, out var hit, lookDistanceFar, layerMask, QueryTriggerInteraction.Ignore)
            ? hit.Point
            : origin + forward * lookDistanceFar;
    }

    public override void AddEffectToCamera(Vector3? position, Vector3? rotationOffset) { }

    public override void RotateCamera(Vector3 eulerAngles) { }
}
