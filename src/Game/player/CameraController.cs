/*
 * Owns the main camera of a scene and hands its placement to one active CameraBehaviour at a time.
 * Awake finds the camera among the child transforms, sets up the active behaviour and disables the
 * others; LateUpdate then drives it and raises LookingAt. Callers reach the rig through Instance,
 * and their calls for target, rotation and effects are passed to the active behaviour, or do
 * nothing there if none is set.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>The camera rig of a game scene: it runs the active behaviour after every frame and publishes where the camera looks.</summary>
public sealed class CameraController : Component
{
    private static CameraController? instance;

    public event Action<Vector3>? LookingAt;
    public PlayerCameraAnimationController? playerCameraAnimationController;
    public CameraBehaviour? activeCamBehavior;
    public List<CameraBehaviour> cameraBehaviors = [];
    private Camera? mainCamera;

    public static CameraController? Instance => instance.Alive() ? instance : null;

    public Transform? Target { get; private set; }

    public Camera? MainCamera => mainCamera;

    public PlayerCameraAnimationController? PlayerCameraAnimationController => playerCameraAnimationController;

    public CameraBehaviour? ActiveCamBehavior => activeCamBehavior;

    public void SetCamToTarget(Transform? target)
    {
        activeCamBehavior?.ChangeTarget(target);
        // Kept even when no behaviour is active, so that a later ChangeBehaviors can pass it to
        // SetCam.
        Target = target;
    }

    public void RotateCamera(Vector3 eulerAngles) => activeCamBehavior?.RotateCamera(eulerAngles);

    public void AddEffectToCam(Vector3? position, Vector3? rotation) => activeCamBehavior?.AddEffectToCamera(position, rotation);

    public void ChangeBehaviors(CamType type)
    {
        var next = cameraBehaviors.Find(b => b.Type == type);
        if (next is null)
        {
            Log.Error("Camera dont have refrence to {0} behavior!", type);
            return;
        }
        if (next == activeCamBehavior)
            return;
        if (activeCamBehavior is not null)
            activeCamBehavior.Enabled = false;
        activeCamBehavior = next;
        // The new behaviour gets camera and target before it is enabled. The target may have
        // changed while it was inactive, since SetCamToTarget tells only the active one.
        if (mainCamera is not null)
            next.SetCam(mainCamera, Target);
        next.Enabled = true;
    }

    protected override void Awake()
    {
        if (instance != this)
        {
            foreach (var child in Transform.Children)
            {
                if (child.CompareTag(Camera.MainCameraTag) && child.GetComponent<Camera>() is { } camera)
                {
                    mainCamera = camera;
                    // The rig becomes the instance only once it has found a tagged camera, and
                    // then replaces any earlier rig.
                    instance = this;
                    break;
                }
            }
            if (mainCamera is null)
                Log.Error("Camera is not a child in this object");
        }
        if (activeCamBehavior is not null && mainCamera is not null)
            activeCamBehavior.SetCam(mainCamera, Target);
        foreach (var behaviour in cameraBehaviors)
        {
            if (behaviour != activeCamBehavior)
                behaviour.Enabled = false;
        }
    }

    protected override void LateUpdate()
    {
        if (activeCamBehavior is null)
            return;
        // The camera moves first, so LookingAt carries this frame's point.
        activeCamBehavior.UpdateCam();
        LookingAt?.Invoke(activeCamBehavior.LookPoint);
    }

    protected override void OnDestroy()
    {
        // A rig that has since been replaced must not clear its successor.
        if (instance == this)
            instance = null;
    }
}
