using Hollowtown.Engine.UI;
using Raylib_cs;

namespace Hollowtown.Desktop.Ui;

/// <summary>Measures text with the fonts the interface is drawn with, so layouts match the pixels.</summary>
internal sealed class RaylibFontMetrics(UiFonts fonts) : IFontMetrics
{
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, FontStyle style) =>
        text.IsEmpty ? 0f : Raylib.MeasureTextEx(fonts.For(style), text.ToString(), fontSize, 0f).X;

    public float LineHeight(float fontSize) => fontSize * 1.18f;
}
