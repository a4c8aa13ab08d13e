using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Items.MenuModels;

/// <summary>
/// The stage camera's view modes: the mode goes to the animator's "Mode", and the camera eases toward the view of the
/// mode (one local position and rotation per mode, in mode order).
/// </summary>
public sealed class MenuModelCameraAnimator : Component
{
    public const string ModeParameter = "Mode";
    public const string ResetTrigger = "Reset";

    public Animator? animator;
    public MenuModelCamMode currentCameraMode = MenuModelCamMode.Normal;
    /// <summary>The camera's local position and Euler rotation for each mode.</summary>
    public List<(Vector3 Position, Vector3 Rotation)> views = [];
    public float viewChangeSpeed = 4f;

    public MenuModelCamMode CurrentCameraMode
    {
        get => currentCameraMode;
        set
        {
            currentCameraMode = value;
            animator?.SetInteger(ModeParameter, (int)value);
        }
    }

    public void SetModelsCamMode(MenuModelCamMode mode) => CurrentCameraMode = mode;

    public void ResetCamera()
    {
        if (currentCameraMode == MenuModelCamMode.Normal)
            return;
        CurrentCameraMode = MenuModelCamMode.Normal;
        animator?.SetTrigger(ResetTrigger);
    }

    protected override void LateUpdate()
    {
        if ((int)currentCameraMode >= views.Count)
            return;
        var (position, rotation) = views[(int)currentCameraMode];
        var t = Mathf.Clamp01(viewChangeSpeed * Time.DeltaTime);
        Transform.LocalPosition = Vector3.Lerp(Transform.LocalPosition, position, t);
        Transform.LocalRotation = Quaternion.Slerp(Transform.LocalRotation, Rotations.Euler(rotation.X, rotation.Y, rotation.Z), t);
    }
}
