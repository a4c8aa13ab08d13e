namespace Hollowtown.Engine.UI;

/// <summary>Measures text as the drawing host's fonts will draw it.</summary>
public interface IFontMetrics
{
    /// <summary>The advance of a run of text, in the same units as the font size.</summary>
    float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style);

    /// <summary>The distance between the tops of two lines.</summary>
    float LineHeight(float fontSize);
}
