namespace Hollowtown.Engine.UI;

public static class TextAnchorExtensions
{
    /// <summary>The fraction of free space before the content along an axis (0 start, 0.5 centre, 1 end).</summary>
    public static float Fraction(this TextAnchor anchor, int axis) =>
        axis == 0 ? ((int)anchor % 3) * 0.5f : ((int)anchor / 3) * 0.5f;
}
