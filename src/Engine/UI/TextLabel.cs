namespace Hollowtown.Engine.UI;

/// <summary>
/// A text drawn inside its rectangle, aligned and optionally wrapped at the rectangle's width. Its preferred width
/// is that of the longest unwrapped line; its preferred height is that of the text wrapped at the current width.
/// </summary>
public abstract class TextLabel : Graphic, ILayoutElement
{
    private string text = "";
    private readonly LayoutCache measured = new();
    private readonly LayoutCache placed = new();

    public float fontSize = 24f;
    public FontStyle fontStyle = FontStyle.Normal;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public bool wrap = true;
    public float lineSpacing = 1f;

    protected TextLabel() => raycastTarget = false;

    public string Text
    {
        get => text;
        set => text = value ?? "";
    }

    public float MinWidth => 0f;
    public float PreferredWidth => Build(measured, float.PositiveInfinity, new Rect()).Width;
    public float FlexibleWidth => -1f;
    public float MinHeight => 0f;
    public float PreferredHeight => Build(measured, wrap ? RectTransform.Of(GameObject).Width : float.PositiveInfinity, new Rect()).Height;
    public float FlexibleHeight => -1f;

    /// <summary>The text placed inside the current rectangle, in canvas units from the label's top-left corner.</summary>
    public TextLayout Layout
    {
        get
        {
            var size = RectTransform.Of(GameObject).Rect.Size;
            return Build(placed, wrap ? size.X : float.PositiveInfinity, new Rect(0f, 0f, size.X, size.Y));
        }
    }

    /// <summary>The styled spans the text stands for.</summary>
    protected abstract List<TextSpan> Spans();

    private TextLayout Build(LayoutCache cache, float wrapWidth, Rect area)
    {
        var key = (text, fontSize, fontStyle, wrapWidth, area, alignment, lineSpacing, FontMetrics.Version);
        if (cache.Layout is not null && cache.Key == key)
            return cache.Layout;
        cache.Key = key;
        cache.Layout = TextLayout.Build(Spans(), fontSize, wrapWidth, area, alignment, lineSpacing, FontMetrics.Current);
        return cache.Layout;
    }

    // Measuring and placing ask with different areas, so each keeps its own last result.
    private sealed class LayoutCache
    {
        public TextLayout? Layout { get; set; }
        public (string, float, FontStyle, float, Rect, TextAnchor, float, int) Key { get; set; }
    }
}
