using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>
/// A graphic as it is drawn this frame: its unturned pixel rectangle, the scale and turn that map it to the screen
/// (identity when nothing above it scales or turns), the total turn in degrees clockwise on screen, the total scale,
/// opacity after groups, clip and whether it can be hit.
/// </summary>
public readonly record struct CanvasItem(Graphic Graphic, Rect PixelRect, float Alpha, Rect? Clip, bool BlocksRaycasts, float Scale)
{
    public Matrix3x2 Turn { get; init; } = Matrix3x2.Identity;

    public float ScreenAngle { get; init; }

    /// <summary>The product of the local scales on the way down; the drawn size is the pixel size times this.</summary>
    public Vector2 Magnify { get; init; } = Vector2.One;

    public bool IsTurned => !Turn.IsIdentity;

    /// <summary>Whether a screen point lies on the turned rectangle.</summary>
    public bool Contains(Vector2 screenPoint) =>
        IsTurned ? Matrix3x2.Invert(Turn, out var inverse) && PixelRect.Contains(Vector2.Transform(screenPoint, inverse)) : PixelRect.Contains(screenPoint);

    /// <summary>A screen point in the rectangle's unturned pixel coordinates.</summary>
    public Vector2 Unturn(Vector2 screenPoint) =>
        IsTurned && Matrix3x2.Invert(Turn, out var inverse) ? Vector2.Transform(screenPoint, inverse) : screenPoint;

    /// <summary>An unturned pixel point where it lands on screen.</summary>
    public Vector2 ToScreen(Vector2 pixelPoint) => IsTurned ? Vector2.Transform(pixelPoint, Turn) : pixelPoint;
}
