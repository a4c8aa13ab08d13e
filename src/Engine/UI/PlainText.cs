namespace Hollowtown.Engine.UI;

/// <summary>A label that shows its text exactly as written, markup included.</summary>
public sealed class PlainText : TextLabel
{
    protected override List<TextSpan> Spans() => [new TextSpan(Text, fontStyle, fontSize, null)];
}
