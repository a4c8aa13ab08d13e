namespace Hollowtown.Engine.UI;

/// <summary>A label whose text carries markup (see <see cref="RichTextMarkup"/>); put outside text through its escape.</summary>
public sealed class RichText : TextLabel
{
    protected override List<TextSpan> Spans() => RichTextMarkup.Parse(Text, fontSize, fontStyle);
}
