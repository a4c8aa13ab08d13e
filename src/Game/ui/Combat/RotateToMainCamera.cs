/*
 * Aims this object along the main camera's forward direction on each update, so it lies parallel
 * to the screen rather than turning toward the camera's position.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Combat;

/// <summary>Keeps a world-space label facing the camera.</summary>
public sealed class RotateToMainCamera : Component
{
    private Camera? cam;

    protected override void Awake() => cam = Camera.Main;

    protected override void Update()
    {
        if (cam.Alive())
            Transform.LookAt(Transform.Position + cam.Transform.Forward, Vectors.Up);
    }
}
