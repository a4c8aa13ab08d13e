using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Game.Core;

namespace Hollowtown.Game.Player;

/// <summary>
/// The third-person view: behind the right shoulder of the player's head, pulled in before walls, with the aim-zoom offset
/// and one-frame effects, and the look point a ray from the camera finds. The wall test sweeps a sphere of the camera's
/// near-plane size, so a wall passing just beside the line still keeps the view out of it.
/// </summary>
public sealed class TPPCameraBehavior : CameraBehaviour
{
    /// <summary>Every layer but the players': a character is never a wall, and trigger volumes are skipped too.</summary>
    private const int WallMask = ~(1 << (int)LayerType.Player);

    public int layerMask = Physics.DefaultRaycastLayers;
    public Vector3 headOffset = new(0f, 1.84f, 0f);
    public Vector3 offsetToTarget = new(0.5f, -0.03f, -1.6f);
    public Vector3 offsetAngle = new(0f, -4f, 0f);
    public float lookDistanceFar = 100f;
    public float lookDistanceNear = 0.2f;
    public float verticalAngleMin = -80f;
    public float verticalAngleMax = 80f;
    public float distanceHeadToWall = 0.2f;
    public float cameraRadius = 0.3f;
    public Vector3 cameraAdditionalOffsetFromAnimation;
    private Transform? target;
    private Transform? mainCameraTransform;
    private Vector3 rotation;
    private float zAxisCorrection;
    private float offsetToTargetMagnitude;
    private Vector3 rotationEffectChange;
    private Vector3 positionEffectChange;
    private Vector3 lookPoint;

    public override CamType Type => CamType.PlayerControll;

    public override Vector3 LookPoint => lookPoint;

    /// <summary>The pivot's Euler angles as last set by the movement.</summary>
    public Vector3 Rotation => rotation;

    public override void SetCam(Camera mainCamera, Transform? newTarget)
    {
        mainCameraTransform = mainCamera.Transform;
        target = newTarget;
        offsetToTargetMagnitude = offsetToTarget.Length();
    }

    public override void ChangeTarget(Transform? newTarget) => target = newTarget;

    public override void RotateCamera(Vector3 eulerAngles) =>
        rotation = eulerAngles with { X = Math.Clamp(eulerAngles.X, verticalAngleMin, verticalAngleMax) };

    public override void AddEffectToCamera(Vector3? position, Vector3? rotationOffset)
    {
        if (position is { } p)
            positionEffectChange += p;
        if (rotationOffset is { } r)
            rotationEffectChange += r;
    }

    public override void UpdateCam()
    {
        if (!target.Alive() || mainCameraTransform is null)
            return;
        var pivot = target.Position + headOffset;
        var pivotRotation = Rotations.Euler(rotation);
        Transform.SetPositionAndRotation(pivot, pivotRotation);

        var offset = WallSafeOffset(pivot, pivotRotation);
        mainCameraTransform.LocalPosition = offset + positionEffectChange + cameraAdditionalOffsetFromAnimation;

        var roll = mainCameraTransform.EulerAngles.Z;
        zAxisCorrection += (roll > 180f ? 360f : 0f) - roll;
        mainCameraTransform.LocalEulerAngles = offsetAngle + new Vector3(0f, 0f, zAxisCorrection) + rotationEffectChange;

        var origin = pivot + pivotRotation.Rotate(offset);
        var forward = mainCameraTransform.Forward;
        var start = origin + forward * (offset.Length() + lookDistanceNear);
        lookPoint = Physics.Raycast(start, forward, out var hit, lookDistanceFar, layerMask, QueryTriggerInteraction.Ignore)
            ? hit.Point
            : origin + forward * lookDistanceFar;

        positionEffectChange = Vector3.Zero;
        rotationEffectChange = Vector3.Zero;
    }

    /// <summary>The camera's offset from the pivot, shortened to the first wall behind the shoulder.</summary>
    private Vector3 WallSafeOffset(Vector3 pivot, Quaternion pivotRotation)
    {
        var direction = pivotRotation.Rotate(offsetToTarget);
        var unit = direction.NormalizedOrZero();
        if (Physics.SphereCast(pivot + unit * distanceHeadToWall, cameraRadius, unit, out var hit, offsetToTargetMagnitude, WallMask, QueryTriggerInteraction.Ignore))
            return Vector3.Normalize(offsetToTarget) * hit.Distance;
        return offsetToTarget;
    }
}
