/*
 * Gives each palette instance its own writable set of starting colours, so reassigning a field on
 * one instance leaves other instances as they were.
 */
using Hollowtown.Engine;

namespace Hollowtown.Game.UI;

/// <summary>The named colours the screens share.</summary>
public sealed class ColorPalette
{
    public Color gold = new(0.95f, 0.75f, 0.2f);
    public Color blueLighter = new(0.45f, 0.7f, 0.95f);
    public Color grayLighter = new(0.75f, 0.76f, 0.78f);
    public Color green = new(0.3f, 0.8f, 0.35f);
    public Color redLighter = new(0.95f, 0.45f, 0.4f);
    public Color red = new(0.85f, 0.15f, 0.12f);
    public Color black = Color.Black;
}
