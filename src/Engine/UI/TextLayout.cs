/*
 * Breaks styled spans into lines and turns them into positioned runs. Build works in two passes:
 * the first cuts each span into pieces and fills lines by measured width, the second places the
 * lines, since alignment needs the total height and each line's final width. Line gathers the
 * pieces and joins them again into runs.
 */
namespace Hollowtown.Engine.UI;

/// <summary>Text broken into lines (at line breaks, and at spaces when wrapping) and aligned inside an area.</summary>
public sealed class TextLayout
{
    private TextLayout(List<TextRun> runs, float width, float height, int lineCount)
    {
        Runs = runs;
        Width = width;
        Height = height;
        LineCount = lineCount;
    }

    public IReadOnlyList<TextRun> Runs { get; }

    /// <summary>The widest line.</summary>
    public float Width { get; }

    /// <summary>The height of all lines together.</summary>
    public float Height { get; }

    public int LineCount { get; }

    /// <param name="wrapWidth">The width at which lines wrap; infinity keeps each line whole.</param>
    public static TextLayout Build(IReadOnlyList<TextSpan> spans, float baseSize, float wrapWidth, Rect area, TextAnchor alignment,
        float lineSpacing, IFontMetrics metrics)
    {
        // Starting with one empty line means empty text still counts as one line of the base
        // height.
        var lines = new List<Line> { new() };
        foreach (var span in spans)
        {
            foreach (var piece in Pieces(span.Text))
            {
                if (piece == "\n")
                {
                    lines.Add(new Line());
                    continue;
                }
                var line = lines[^1];
                var width = metrics.MeasureWidth(piece, span.Size, span.Style);
                // Trailing blanks may hang over the edge: at Advance 60 and wrap width 100, a
                // piece 45 wide but 40 trimmed still fits, and the next piece wraps because
                // Advance is then 105.
                var trimmed = metrics.MeasureWidth(piece.AsSpan().TrimEnd(' '), span.Size, span.Style);
                // A line's first piece is accepted whatever its width, so a word too long for the
                // wrap width overflows instead of being split. The 0.01 absorbs rounding when text
                // exactly fills the width.
                if (line.Pieces.Count > 0 && line.Advance + trimmed > wrapWidth + 0.01f)
                {
                    line = new Line();
                    lines.Add(line);
                }
                line.Add(piece, span, width, trimmed, metrics.LineHeight(span.Size) * lineSpacing);
            }
        }
        var baseHeight = metrics.LineHeight(baseSize) * lineSpacing;
        var total = lines.Sum(l => l.Height(baseHeight));
        var runs = new List<TextRun>();
        // An area 100 high with 40 of text, centred, starts the text 30 down. Text taller than the
        // area gives a negative offset unless aligned to the top.
        var top = area.Y + (area.Height - total) * alignment.Fraction(1);
        foreach (var line in lines)
        {
            var height = line.Height(baseHeight);
            var x = area.X + (area.Width - line.Width) * alignment.Fraction(0);
            foreach (var (text, span, width) in line.Runs())
            {
                var y = top + height - metrics.LineHeight(span.Size) * lineSpacing;
                runs.Add(new TextRun(text, x, y, width, span.Size, span.Style, span.Color));
                x += width;
            }
            top += height;
        }
        return new TextLayout(runs, lines.Count == 0 ? 0f : lines.Max(l => l.Width), total, lines.Count);
    }

    /// <summary>Words with their trailing blanks, and line breaks on their own.</summary>
    private static IEnumerable<string> Pieces(string text)
    {
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            if (text[i] == '\n')
            {
                if (i > start)
                    yield return text[start..i];
                yield return "\n";
                start = ++i;
                continue;
            }
            // The cut comes after the last blank of a row, so "a  b" gives "a  " and "b", and a
            // piece's blanks stay with the word before them.
            if (text[i] == ' ' && (i + 1 >= text.Length || text[i + 1] != ' '))
            {
                yield return text[start..(i + 1)];
                start = ++i;
                continue;
            }
            i++;
        }
        if (start < text.Length)
            yield return text[start..];
    }

    private sealed class Line
    {
        public List<(string Text, TextSpan Span, float Width)> Pieces { get; } = [];

        public float Advance { get; private set; }

        /// <summary>The width without the last word's trailing blanks.</summary>
        public float Width { get; private set; }

        private float tallest;

        public void Add(string text, TextSpan span, float width, float trimmed, float lineHeight)
        {
            Pieces.Add((text, span, width));
            // Width must be set before Advance grows, because it adds the trimmed piece to where
            // that piece starts.
            Width = Advance + trimmed;
            Advance += width;
            tallest = MathF.Max(tallest, lineHeight);
        }

        /// <summary>
        /// A line without pieces, such as one between two line breaks, has no height of its own and
        /// takes the fallback.
        /// </summary>
        public float Height(float fallback) => Pieces.Count == 0 ? fallback : tallest;

        /// <summary>Neighbouring pieces of one span joined into one run.</summary>
        public IEnumerable<(string Text, TextSpan Span, float Width)> Runs()
        {
            var i = 0;
            while (i < Pieces.Count)
            {
                var (text, span, width) = Pieces[i++];
                // Spans compare by value (text, style, size and colour), so pieces cut from the
                // same span match and become one run.
                while (i < Pieces.Count && Pieces[i].Span == span)
                {
                    text += Pieces[i].Text;
                    width += Pieces[i].Width;
                    i++;
                }
                yield return (text, span, width);
            }
        }
    }
}
