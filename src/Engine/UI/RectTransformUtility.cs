using System.Numerics;

namespace Hollowtown.Engine.UI;

/// <summary>Conversions between screen pixels and interface rectangles.</summary>
public static class RectTransformUtility
{
    /// <summary>A screen point as a point relative to the rectangle's pivot, in canvas units; false without a canvas.</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = Vector2.Zero;
        var canvas = rect.RootCanvas;
        if (canvas is null)
            return false;
        localPoint = screenPoint / canvas.ScaleFactor - rect.CanvasPosition;
        return true;
    }

    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint) => rect.PixelRect.Contains(screenPoint);
}
