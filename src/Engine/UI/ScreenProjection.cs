using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>Projects world points through a camera to screen pixels, as the window draws the scene.</summary>
public static class ScreenProjection
{
    /// <summary>Screen pixels from the top-left, and the depth in front of the camera (negative when behind it).</summary>
    public static Vector3 WorldToScreenPoint(Camera camera, Vector3 world)
    {
        var local = camera.Transform.InverseTransformPoint(world);
        var depth = local.Z;
        var halfHeight = MathF.Tan(camera.fieldOfView * 0.5f * Mathf.Deg2Rad);
        var aspect = Screen.Width / (float)Screen.Height;
        var divisor = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = local.X / (divisor * halfHeight * aspect);
        var ndcY = local.Y / (divisor * halfHeight);
        return new Vector3((ndcX + 1f) * 0.5f * Screen.Width, (1f - ndcY) * 0.5f * Screen.Height, depth);
    }
}
