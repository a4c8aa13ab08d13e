using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>Conversions between screen pixels and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>
    /// A screen point as a point relative to the rectangle's pivot, in canvas units and in the rectangle's own unturned
    /// frame; false without a canvas.
    /// </summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        var canvas = rect.RootCanvas;
        if (canvas is null)
            return false;
        localPoint = Unturn(rect, screenPoint) / canvas.ScaleFactor - rect.CanvasPosition;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.PixelRect.Contains(Unturn(rect, screenPoint));

    private static Vector2 Unturn(RectTransform rect, Vector2 screenPoint) =>
        Matrix3x2.Invert(rect.PixelTurn, out var inverse) ? Vector2.Transform(screenPoint, inverse) : screenPoint;
}
