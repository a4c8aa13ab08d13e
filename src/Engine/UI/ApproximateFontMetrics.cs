namespace Hollowtown.Engine.UI;

/// <summary>A fixed advance per character, for runs without a drawing host (the server, headless scripts).</summary>
public sealed class ApproximateFontMetrics : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style) =>
        text.Length * fontSize * ((style & FontStyle.Bold) != 0 ? 0.62f : 0.56f);

    public float LineHeight(float fontSize) => fontSize * 1.2f;
}
