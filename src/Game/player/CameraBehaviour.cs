using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>One way of placing the camera; the rig runs the active one after every frame.</summary>
public abstract class CameraBehaviour : Component
{
    public abstract CamType Type { get; }

    /// <summary>The world point the camera looks at: the aim point of every weapon.</summary>
    public abstract Vector3 LookPoint { get; }

    public abstract void SetCam(Camera mainCamera, Transform? target);

    public abstract void ChangeTarget(Transform? target);

    public abstract void UpdateCam();

    public abstract void AddEffectToCamera(Vector3? position, Vector3? rotation);

    public abstract void RotateCamera(Vector3 eulerAngles);
}
