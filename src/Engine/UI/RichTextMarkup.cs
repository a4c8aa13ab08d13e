/*
 * Turns marked-up label text into styled spans in one left-to-right pass. Parse walks the
 * characters, asks TryEntity at an ampersand and TryTag at an opening bracket, and keeps the bold,
 * italic, size and colour state as it goes. A recognised tag first flushes the text gathered so
 * far, so each span has a single style. StripTags joins the text of those spans, and Escape
 * prepares text that must come through Parse unchanged.
 */
using System.Globalization;
using System.Text;

namespace Hollowtown.Engine.UI;

/// <summary>
/// The markup of rich-text labels: &lt;b&gt;, &lt;i&gt;, &lt;color=#RRGGBB[AA] or a name&gt;, &lt;size=N&gt; and their
/// closing tags; "&amp;lt;", "&amp;gt;" and "&amp;amp;" stand for the plain characters. Anything else is shown as written.
/// </summary>
public static class RichTextMarkup
{
    private static readonly Dictionary<string, Color> namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["orange"] = new Color(1f, 0.65f, 0f),
    };

    /// <summary>Makes outside text (a nickname, a chat line) show literally, so it can never open a tag.</summary>
    public static string Escape(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        // The ampersand must be replaced first; done last, it would escape the ampersands of the
        // new bracket entities, and the label would show entity names instead of brackets.
        return text.Replace("&", "&amp;", StringComparison.Ordinal)
            .Replace("<", "&lt;", StringComparison.Ordinal)
            .Replace(">", "&gt;", StringComparison.Ordinal);
    }

    /// <summary>The text without its markup, as the player reads it.</summary>
    public static string StripTags(string text)
    {
        var plain = new StringBuilder(text.Length);
        // The base size only has to be positive here, since a percentage of zero would be refused
        // as a tag and stay in the text.
        foreach (var span in Parse(text, 1f, FontStyle.Normal))
            plain.Append(span.Text);
        return plain.ToString();
    }

    public static List<TextSpan> Parse(string text, float baseSize, FontStyle baseStyle)
    {
        var spans = new List<TextSpan>();
        // Counters and stacks let tags of one kind nest, and each kind closes on its own: open
        // bold, open italic, close bold leaves italic on.
        var bold = 0;
        var italic = 0;
        var sizes = new Stack<float>();
        var colors = new Stack<Color>();
        var current = new StringBuilder();

        // Emits the gathered text in the state of this moment, so it must run before a tag changes
        // that state. Tags add to the base style but cannot remove it; with no colour open the
        // span's colour is null.
        void Flush()
        {
            if (current.Length == 0)
                return;
            var style = baseStyle | (bold > 0 ? FontStyle.Bold : 0) | (italic > 0 ? FontStyle.Italic : 0);
            spans.Add(new TextSpan(current.ToString(), style, sizes.Count > 0 ? sizes.Peek() : baseSize,
                colors.Count > 0 ? colors.Peek() : null));
            current.Clear();
        }

        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            // A decoded character goes straight to the output and is not scanned again, so an
            // escaped bracket cannot start a tag.
            if (c == '&' && TryEntity(text, i, out var literal, out var entityLength))
            {
                current.Append(literal);
                i += entityLength;
                continue;
            }
            if (c == '<')
            {
                var close = text.IndexOf('>', i + 1);
                // A refused tag falls through: only its bracket is written and scanning resumes at
                // the next character, so a valid tag further on is still found.
                if (close > i && TryTag(text.AsSpan(i + 1, close - i - 1), baseSize, out var tag))
                {
                    Flush();
                    switch (tag.Kind)
                    {
                        // A closing tag with nothing open is swallowed without effect, which keeps
                        // the count from going negative.
                        case "b": bold += tag.Closing ? (bold > 0 ? -1 : 0) : 1; break;
                        case "i": italic += tag.Closing ? (italic > 0 ? -1 : 0) : 1; break;
                        case "size" when tag.Closing: if (sizes.Count > 0) sizes.Pop(); break;
                        case "size": sizes.Push(tag.Size); break;
                        case "color" when tag.Closing: if (colors.Count > 0) colors.Pop(); break;
                        case "color": colors.Push(tag.Color); break;
                    }
                    i = close + 1;
                    continue;
                }
            }
            current.Append(c);
            i++;
        }
        Flush();
        return spans;
    }

    private static bool TryEntity(string text, int at, out char literal, out int length)
    {
        foreach (var (entity, value) in new[] { ("&lt;", '<'), ("&gt;", '>'), ("&amp;", '&') })
        {
            // Near the end of the text the shorter remainder just fails to match.
            if (string.CompareOrdinal(text, at, entity, 0, entity.Length) == 0)
            {
                literal = value;
                length = entity.Length;
                return true;
            }
        }
        literal = default;
        length = 0;
        return false;
    }

    /// <summary>
    /// Parses the text between the brackets. Names match in any letter case, and quotes around an
    /// argument are dropped; bold, italic and closing tags are refused if they carry an equals
    /// sign.
    /// </summary>
    private static bool TryTag(ReadOnlySpan<char> body, float baseSize, out (string Kind, bool Closing, float Size, Color Color) tag)
    {
        tag = default;
        var closing = body.Length > 0 && body[0] == '/';
        if (closing)
            body = body[1..];
        var equals = body.IndexOf('=');
        var name = (equals < 0 ? body : body[..equals]).ToString().ToLowerInvariant();
        var argument = equals < 0 ? "" : body[(equals + 1)..].ToString().Trim('"');
        switch (name)
        {
            case "b" or "i" when equals < 0:
                tag = (name, closing, 0f, default);
                return true;
            case "size" when closing && equals < 0:
            case "color" when closing && equals < 0:
                tag = (name, true, 0f, default);
                return true;
            case "size" when !closing && TrySize(argument, baseSize, out var size):
                tag = (name, false, size, default);
                return true;
            case "color" when !closing && TryColor(argument, out var color):
                tag = (name, false, 0f, color);
                return true;
            default:
                return false;
        }
    }

    private static bool TrySize(string argument, float baseSize, out float size)
    {
        var percent = argument.EndsWith('%');
        var ok = float.TryParse(percent ? argument[..^1] : argument, NumberStyles.Float, CultureInfo.InvariantCulture, out size);
        // Percentages refer to the label's base size, not to an enclosing size tag: 150% at base
        // 20 gives 30. The limits below test this converted value.
        if (percent)
            size = baseSize * size / 100f;
        return ok && float.IsFinite(size) && size > 0f && size <= 1000f;
    }

    private static bool TryColor(string argument, out Color color) =>
        Color.TryParseHtml(argument, out color) || namedColors.TryGetValue(argument, out color);
}
