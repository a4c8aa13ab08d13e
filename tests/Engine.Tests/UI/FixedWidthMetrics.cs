using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

/// <summary>Every character half the font size wide, bold ones a little wider; lines as tall as the size.</summary>
public sealed class FixedWidthMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style) =>
        text.Length * fontSize * ((style & FontStyle.Bold) != 0 ? 0.6f : 0.5f);

    public float LineHeight(float fontSize) => fontSize;
}
