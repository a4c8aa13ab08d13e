using System.Numerics;
using Hollowtown.Engine;
using Hollowtown.Engine.UI;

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

    /// <summary>Full opacity up to the fade distance, falling evenly to the far opacity at the end distance.</summary>
    public static float Fade(float distance, float fadeFrom, float end, float farAlpha) =>
        end <= fadeFrom ? 1f : Mathf.Lerp(1f, farAlpha, (distance - fadeFrom) / (end - fadeFrom));

    /// <summary>The overlay's box in canvas units as drawn, its size grown by its scale about its pivot.</summary>
    public static Rect Box(RectTransform rect)
    {
        var size = rect.CanvasRect.Size * rect.LocalScale2D;
        var min = rect.CanvasPosition - size * rect.Pivot;
        return new Rect(min.X, min.Y, size.X, size.Y);
    }

    /// <summary>Whether two boxes share any area; touching edges do not count.</summary>
    public static bool Overlap(Rect a, Rect b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;
}
