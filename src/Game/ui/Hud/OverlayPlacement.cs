using System.Numerics;
using Hollowtown.Engine;

namespace Hollowtown.Game.UI.Hud;

/// <summary>The placement rules of world-anchored overlays: whether a point is far enough in front of the camera, and its scale by distance.</summary>
public static class OverlayPlacement
{
    /// <summary>The point's distance in front of the camera along its view direction.</summary>
    public static float ForwardDistance(Vector3 cameraPosition, Vector3 cameraForward, Vector3 point) => Vector3.Dot(cameraForward, point - cameraPosition);

    /// <summary>
    /// Full size up to the near distance, falling to the smallest size further away; the divisor is the far distance's
    /// square alone, which the designers tuned the sizes against.
    /// </summary>
    public static float Scale(float sqrDistance, float sqrNear, float sqrFar, float nearScale, float farScale) =>
        Mathf.Lerp(nearScale, farScale, (sqrDistance - sqrNear) / sqrFar);
}
