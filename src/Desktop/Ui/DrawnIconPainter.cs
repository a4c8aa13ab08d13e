/*
 * Stacks an icon from back to front: a darkened shape, a smaller copy in the full colour, then the
 * initial over its own shadow. Draw takes its sizes from the shorter side of the area and calls
 * Shape twice, and what the second call leaves uncovered is the rim. The tint's alpha reaches all
 * the layers, so the icon fades as one.
 */
using System.Numerics;
using Hollowtown.Desktop.Rendering;
using Hollowtown.Engine.UI;
using Raylib_cs;
using EngineColor = Hollowtown.Engine.Color;

namespace Hollowtown.Desktop.Ui;

/// <summary>Draws a drawn icon into a rectangle: the shape with a darker rim, and the letter in its middle.</summary>
internal static class DrawnIconPainter
{
    public static void Draw(DrawnIcon icon, Rectangle area, EngineColor tint, Font font)
    {
        // A 100 by 60 area gives 27.6, which leaves 2.4 free at the long edges.
        var radius = MathF.Min(area.Width, area.Height) * 0.46f;
        if (radius < 1f)
            return;
        var centre = new Vector2(area.X + area.Width / 2f, area.Y + area.Height / 2f);
        var fill = icon.Color * tint;
        Shape(icon.Shape, centre, radius, RaylibConvert.Color(new EngineColor(fill.R * 0.55f, fill.G * 0.55f, fill.B * 0.55f, fill.A)));
        Shape(icon.Shape, centre, radius * 0.86f, RaylibConvert.Color(fill));
        if (icon.Initial.Length == 0)
            return;
        var size = radius * 1.05f;
        var measured = Raylib.MeasureTextEx(font, icon.Initial, size, 0f);
        var at = centre - measured / 2f;
        Raylib.DrawTextEx(font, icon.Initial, at + new Vector2(0f, size * 0.05f), size, 0f, RaylibConvert.Color(new EngineColor(0f, 0f, 0f, 0.45f * tint.A)));
        Raylib.DrawTextEx(font, icon.Initial, at, size, 0f, RaylibConvert.Color(new EngineColor(1f, 1f, 1f, tint.A)));
    }

    private static void Shape(IconShape shape, Vector2 centre, float radius, Color color)
    {
        switch (shape)
        {
            case IconShape.Circle:
                Raylib.DrawCircleV(centre, radius, color);
                break;
            case IconShape.Diamond:
                Raylib.DrawPoly(centre, 4, radius, 0f, color);
                break;
            case IconShape.Hexagon:
                Raylib.DrawPoly(centre, 6, radius, 30f, color);
                break;
            default:
                // A square's corners reach further out than a circle's edge, so the side is less
                // than the diameter: radius 20 gives 34, not 40.
                var side = radius * 1.7f;
                Raylib.DrawRectangleRounded(new Rectangle(centre.X - side / 2f, centre.Y - side / 2f, side, side), 0.3f, 8, color);
                break;
        }
    }
}
