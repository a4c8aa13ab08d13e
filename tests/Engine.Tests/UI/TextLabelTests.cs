/*
 * Checks rich text at two levels: the parser that turns markup into styled spans, and the labels
 * that measure and lay out text on the canvas UiTest provides. Expected sizes rest on the
 * fixed-width metrics UiTest installs: at font size 20 a character is 10 wide, or 12 in bold, and
 * a line is 20 high. Label builds a configured RichText for the measuring tests, while the parser
 * tests call RichTextMarkup directly.
 */
using System.Numerics;
using Hollowtown.Engine.UI;

namespace Hollowtown.Engine.Tests.UI;

public sealed class TextLabelTests : UiTest
{
    private RichText Label(string text, float width = 400f, bool wrap = true)
    {
        var label = new GameObject("Label", Canvas.Transform).AddComponent<RichText>();
        RectTransform.Of(label.GameObject).SetSize(new Vector2(width, 50f));
        label.fontSize = 20f;
        label.wrap = wrap;
        label.Text = text;
        return label;
    }

    /// <summary>
    /// A row holds the markup, the text left visible and the style of the first span. Unknown tags
    /// and a refused size stay visible as text; in the last row the closing size tag is still taken
    /// out.
    /// </summary>
    public static TheoryData<string, string, FontStyle> Markup => new()
    {
        { "<b>Bold</b>", "Bold", FontStyle.Bold },
        { "<i><b>Both</b></i>", "Both", FontStyle.Bold | FontStyle.Italic },
        { "<size=30>Big</size>", "Big", FontStyle.Normal },
        { "<color=#FF0000>Red</color>", "Red", FontStyle.Normal },
        { "<blink>Odd</blink>", "<blink>Odd</blink>", FontStyle.Normal },
        { "a < b > c", "a < b > c", FontStyle.Normal },
        { "<size=-5>x</size>", "<size=-5>x", FontStyle.Normal },
    };

    [Theory, MemberData(nameof(Markup))]
    public void MarkupBecomesStyleAndUnknownTagsStayText(string text, string shown, FontStyle style)
    {
        var spans = RichTextMarkup.Parse(text, 20f, FontStyle.Normal);
        Assert.Equal(shown, string.Concat(spans.Select(s => s.Text)));
        Assert.Equal(style, spans[0].Style);
    }

    [Theory]
    [InlineData("<b>Admin</b>")]
    [InlineData("<color=red>x</color><size=200>")]
    [InlineData("&lt;b&gt; &amp;")]
    [InlineData("</i></b></color></size>")]
    public void EscapedOutsideTextShowsLiterallyInOnePlainSpan(string nickname)
    {
        var spans = RichTextMarkup.Parse("Hi " + RichTextMarkup.Escape(nickname) + "!", 20f, FontStyle.Normal);
        // Plain text stands on both sides of the name, so a tag that took effect would split the
        // result into more spans or change its style, size or colour.
        var span = Assert.Single(spans);
        Assert.Equal("Hi " + nickname + "!", span.Text);
        Assert.Equal((FontStyle.Normal, 20f, (Color?)null), (span.Style, span.Size, span.Color));
    }

    [Fact]
    public void PreferredWidthGrowsWithTheTextAndIgnoresMarkup()
    {
        var label = Label("abcd");
        Assert.Equal(40f, label.PreferredWidth);
        label.Text = "abcdefgh";
        Assert.Equal(80f, label.PreferredWidth);
        label.Text = "<color=red>abcdefgh</color>";
        Assert.Equal(80f, label.PreferredWidth);
        label.Text = "<b>abcdefgh</b>";
        Assert.Equal(96f, label.PreferredWidth, 3);
    }

    [Fact]
    public void PreferredHeightGrowsWhenTheTextWrapsAtTheCurrentWidth()
    {
        var label = Label("one two three", width: 100f);
        Assert.Equal(40f, label.PreferredHeight);
        label.Text = "one two three four five six";
        // At width 100 the lines are "one two", "three four" and "five six"; the middle one is ten
        // characters, exactly 100, so a line that just fits stays whole.
        Assert.Equal(60f, label.PreferredHeight);
        label.wrap = false;
        Assert.Equal(20f, label.PreferredHeight);
        label.Text = "one\ntwo";
        Assert.Equal(40f, label.PreferredHeight);
    }

    [Fact]
    public void LinesAreAlignedInsideTheRectangle()
    {
        var label = Label("abcd", width: 200f);
        label.alignment = TextAnchor.MiddleCenter;
        var run = Assert.Single(label.Layout.Runs);
        // (200 - 40) / 2 = 80 across and (50 - 20) / 2 = 15 down, 50 being the height Label sets.
        Assert.Equal((80f, 15f), (run.X, run.Y));
    }

    [Fact]
    public void PlainTextShowsMarkupAsWritten()
    {
        var label = new GameObject("Plain", Canvas.Transform).AddComponent<PlainText>();
        label.fontSize = 20f;
        label.Text = "<b>x</b>";
        // The tags count as text here: 8 characters x 10 = 80.
        Assert.Equal(80f, label.PreferredWidth);
    }
}
