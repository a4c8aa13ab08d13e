/*
 * Holds four integer insets and derives the totals per axis on each read, so an edge changed later
 * counts at the next layout pass.
 */
namespace Hollowtown.Engine.UI;

/// <summary>Padding inside a layout group's rectangle.</summary>
public sealed class RectOffset
{
    public RectOffset(int left = 0, int right = 0, int top = 0, int bottom = 0)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Left { get; set; }
    public int Right { get; set; }
    public int Top { get; set; }
    public int Bottom { get; set; }

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;
}
