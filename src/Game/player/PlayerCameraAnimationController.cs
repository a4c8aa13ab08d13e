/*
 * Holds the zoom on or off state and, on each update, moves the camera behaviour's extra offset
 * toward zoomOffset or back to zero.
 */
using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.Player;

/// <summary>The rig's aim zoom: while zooming the camera eases toward a closer shoulder offset.</summary>
public sealed class PlayerCameraAnimationController : Component
{
    public TPPCameraBehavior? cameraBehavior;
    public Vector3 zoomOffset = new(0.05f, 0.1f, 0.9f);
    public float zoomSeconds = 0.15f;

    public bool IsZooming { get; private set; }

    public void ChangeZoomState()
    {
        if (IsZooming)
            ForceCancelZoom();
        else
            StartZoom();
    }

    public void StartZoom() => IsZooming = true;

    public void ForceCancelZoom() => IsZooming = false;

    protected override void Update()
    {
        if (cameraBehavior is null)
            return;
        var goal = IsZooming ? zoomOffset : Vector3.Zero;
        // Covers the full offset in zoomSeconds, which must be above zero: the default offset is
        // about 0.907 long, so a 0.02 s frame moves it about 0.121.
        var step = zoomOffset.Length() * Time.DeltaTime / zoomSeconds;
        cameraBehavior.cameraAdditionalOffsetFromAnimation = Vectors.MoveTowards(cameraBehavior.cameraAdditionalOffsetFromAnimation, goal, step);
    }
}
