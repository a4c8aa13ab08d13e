using System.Numerics;

namespace Hollowtown.Engine;

/// <summary>
/// Whether a box can show in a perspective camera's view: outside any of the four side planes or wholly behind the
/// eye means it cannot. Conservative, so a box it keeps may still be off screen, but one it drops never shows.
/// </summary>
public static class ViewFrustum
{
    public static bool Sees(Camera camera, Bounds bounds)
    {
        if (camera.orthographic)
            return true;
        var t = camera.Transform;
        var eye = t.Position;
        var forward = t.Forward;
        var up = t.Up;
        var right = t.Right;
        var halfHeight = camera.fieldOfView * 0.5f * Mathf.Deg2Rad;
        var halfWidth = MathF.Atan(MathF.Tan(halfHeight) * AspectOf(camera));
        var (sinV, cosV) = MathF.SinCos(halfHeight);
        var (sinH, cosH) = MathF.SinCos(halfWidth);
        return InFront(bounds, eye, forward)
            && InFront(bounds, eye, forward * sinV - up * cosV)
            && InFront(bounds, eye, forward * sinV + up * cosV)
            && InFront(bounds, eye, forward * sinH - right * cosH)
            && InFront(bounds, eye, forward * sinH + right * cosH);
    }

    /// <summary>Width over height of what the camera draws into: its target texture, or the screen.</summary>
    public static float AspectOf(Camera camera) =>
        camera.targetTexture is { Width: > 0, Height: > 0 } texture ? (float)texture.Width / texture.Height
        : Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    // the box's corner furthest along the plane's inward normal decides: behind the plane, the whole box is
    private static bool InFront(Bounds bounds, Vector3 eye, Vector3 inward)
    {
        var corner = new Vector3(
            inward.X >= 0f ? bounds.Max.X : bounds.Min.X,
            inward.Y >= 0f ? bounds.Max.Y : bounds.Min.Y,
            inward.Z >= 0f ? bounds.Max.Z : bounds.Min.Z);
        return Vector3.Dot(corner - eye, inward) >= 0f;
    }
}
