using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// A graphic as it is drawn this frame: its unturned pixel rectangle, the turn that maps it to the screen (identity
/// when nothing above it turns), the total turn in degrees clockwise on screen, opacity after groups, clip and
/// whether it can be hit.
/// </summary>
public readonly record struct CanvasItem(Graphic Graphic, Rect PixelRect, float Alpha, Rect? Clip, bool BlocksRaycasts, float Scale)
{
    public Matrix3x2 Turn { get; init; } = Matrix3x2.Identity;

    public float ScreenAngle { get; init; }

    public bool IsTurned => !Turn.IsIdentity;

    /// <summary>Whether a screen point lies on the turned rectangle.</summary>
    public bool Contains(Vector2 screenPoint) => PixelRect.Contains(Unturn(screenPoint));

    /// <summary>A screen point in the rectangle's unturned pixel coordinates.</summary>
    public Vector2 Unturn(Vector2 screenPoint) =>
        IsTurned && Matrix3x2.Invert(Turn, out var inverse) ? Vector2.Transform(screenPoint, inverse) : screenPoint;

    /// <summary>An unturned pixel point where it lands on screen.</summary>
    public Vector2 ToScreen(Vector2 pixelPoint) => IsTurned ? Vector2.Transform(pixelPoint, Turn) : pixelPoint;
}
