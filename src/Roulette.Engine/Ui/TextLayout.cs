/*
 * Places rich text in a rectangle whose y axis points up. Layout parses the text once and calls
 * LayoutAt at smaller and smaller scales until the result fits or the smallest size is reached.
 * LayoutAt has Tokenize cut the spans into measured words, spaces and breaks, gathers these into
 * lines, and then walks the lines from the top down to produce runs, sprites and link boxes.
 * Measure uses the same path with a huge rectangle, so it agrees with what Layout produces.
 */
using System.Numerics;

namespace Roulette.Engine;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

public enum TextVAlign
{
    Top,
    Middle,
    Bottom,
}

/// <summary>A run of text placed in the label's local space; <see cref="Top"/> is the run's upper edge (y up).</summary>
public readonly record struct TextRun(string Text, float X, float Top, float Size, bool Bold, Color Color);

public readonly record struct SpriteRun(string Sprite, float X, float Top, float Size, Color Tint);

public readonly record struct LinkBox(string Id, Rect Box);

public sealed class LaidOutText
{
    public List<TextRun> Runs { get; } = [];
    public List<SpriteRun> Sprites { get; } = [];
    public List<LinkBox> Links { get; } = [];
    /// <summary>
    /// Width of the widest line, without its trailing spaces.
    /// </summary>
    public float Width { get; set; }
    public float Height { get; set; }
    /// <summary>
    /// The shrink factor that was settled on; sizes and positions in the runs already include it.
    /// </summary>
    public float Scale { get; set; } = 1;
}

/// <summary>Lays out rich text in a rectangle: word wrap, no-break groups, alignment and shrink-to-fit.</summary>
public static class TextLayout
{
    /// <summary>
    /// Share of a run's size that lies above the baseline; it lets runs of different sizes stand on
    /// one baseline.
    /// </summary>
    private const float Ascent = 0.8f;

    /// <summary>
    /// A token that is neither a space nor a break is part of a word, and neighbouring ones are
    /// never separated by wrapping.
    /// </summary>
    private sealed record Token(RichSpan Span, string Text, float Width, bool IsSpace, bool Break);

    public static LaidOutText Layout(
        string text, bool markup, Rect rect, float fontSize, bool bold, Color baseColor,
        TextAlign align, TextVAlign valign, bool wrap, float lineSpacing, float minSize, ITextMetrics metrics, Color? linkColor = null)
    {
        var spans = RichText.Parse(text, markup, fontSize);
        var scale = 1f;
        LaidOutText result;
        while (true)
        {
            result = LayoutAt(spans, rect, fontSize, scale, bold, baseColor, align, valign, wrap, lineSpacing, metrics, linkColor, out var overflow);
            if (!overflow || minSize <= 0)
            {
                break;
            }

            // Shrinks by 8% a step but not below the floor: size 36 with minimum 18 has floor 0.5,
            // so the scale goes 1, 0.92, 0.846 and at last exactly 0.5. The floor concerns the
            // label's own size; text with a smaller size tag shrinks by the same factor and can
            // end below it.
            var next = MathF.Max(minSize / fontSize, scale * 0.92f);
            if (next >= scale)
            {
                break; // already at the smallest size
            }

            scale = next;
        }

        result.Scale = scale;
        return result;
    }

    private static LaidOutText LayoutAt(
        List<RichSpan> spans, Rect rect, float fontSize, float scale, bool bold, Color baseColor,
        TextAlign align, TextVAlign valign, bool wrap, float lineSpacing, ITextMetrics metrics, Color? linkColor, out bool overflow)
    {
        var tokens = Tokenize(spans, fontSize, scale, bold, metrics);
        var lines = new List<List<Token>>();
        var factors = new List<float>(); // line-height of each line, as a share of its normal advance
        var current = new List<Token>();
        var width = 0f;
        var wrapped = false;
        var i = 0;
        while (i < tokens.Count)
        {
            var tok = tokens[i];
            if (tok.Break)
            {
                lines.Add(current);
                factors.Add(tok.Span.LineHeight ?? 1);
                current = [];
                width = 0;
                wrapped = false;
                i++;
                continue;
            }

            if (tok.IsSpace)
            {
                // Spaces at the start of a line made by wrapping are dropped, while those at the
                // start of the text or after an explicit break are kept as indentation.
                if (!(wrapped && current.Count == 0))
                {
                    current.Add(tok);
                    width += tok.Width;
                }

                i++;
                continue;
            }

            // Lines break only at spaces: the pieces of a word in several styles, no-break groups and sprites
            // written against their text move together.
            var end = i;
            var wordWidth = 0f;
            while (end < tokens.Count && !tokens[end].Break && !tokens[end].IsSpace)
            {
                wordWidth += tokens[end].Width;
                end++;
            }

            // A line without a word yet is never wrapped, so a word wider than the rectangle stays
            // there and is reported as overflow below. The half unit absorbs rounding: at width
            // 180 a word of 30 wraps in a rectangle of 200, as 210 exceeds 200.5.
            if (wrap && current.Any(t => !t.IsSpace) && width + wordWidth > rect.Width + 0.5f)
            {
                TrimTrailingSpaces(current);
                lines.Add(current);
                // The condition above found a non-space token, so trimming leaves at least one and
                // this index exists.
                factors.Add(current[^1].Span.LineHeight ?? 1);
                current = [];
                width = 0;
                wrapped = true;
            }

            for (; i < end; i++)
            {
                current.Add(tokens[i]);
                width += tokens[i].Width;
            }
        }

        // Added even when empty, so there is at least one line and heights[^1] below has a value;
        // text ending in a newline gets an empty last line.
        lines.Add(current);
        factors.Add(1);

        var output = new LaidOutText();
        var heights = lines.Select(l => LineSize(l, fontSize, scale)).ToList();
        var advances = heights.Select((h, k) => h * lineSpacing * factors[k]).ToList();
        // The last line counts without a factor, since a line height only sets the distance to a
        // following line. Two lines of 40 with spacing 1.15 and a factor of 1.5 on the first give
        // 69 + 46 = 115.
        var total = advances.Take(advances.Count - 1).Sum() + heights[^1] * lineSpacing;
        output.Height = total;
        var top = valign switch
        {
            TextVAlign.Top => rect.Y + rect.Height,
            TextVAlign.Bottom => rect.Y + total,
            _ => rect.Y + rect.Height / 2 + total / 2,
        };

        overflow = total > rect.Height + 0.5f;
        for (var li = 0; li < lines.Count; li++)
        {
            var line = lines[li];
            var lineSize = heights[li];
            // Trailing spaces would otherwise push centred and right-aligned text to the left.
            var lineWidth = line.Sum(t => t.Width) - TrailingSpaceWidth(line);
            output.Width = MathF.Max(output.Width, lineWidth);
            if (lineWidth > rect.Width + 0.5f)
            {
                overflow = true;
            }

            var x = align switch
            {
                TextAlign.Left => rect.X,
                TextAlign.Right => rect.X + rect.Width - lineWidth,
                _ => rect.X + (rect.Width - lineWidth) / 2,
            };
            // The extra spacing is split evenly above and below the line: size 40 with spacing
            // 1.15 puts the baseline 32 + 3 = 35 below the top.
            var baseline = top - lineSize * Ascent - (lineSpacing - 1) * lineSize / 2;
            foreach (var tok in line)
            {
                var size = (tok.Span.Size ?? fontSize) * scale;
                // A colour tag wins, then the link colour for text inside a link, and last the
                // label's colour.
                var own = tok.Span.Color ?? (tok.Span.Link != null ? linkColor : null);
                var color = own ?? baseColor;
                if (tok.Span.Alpha is { } a)
                {
                    // An alpha tag replaces the alpha of the colour but is still multiplied by the
                    // label's, so a fading label takes this text with it.
                    color = color.WithAlpha01(a * baseColor.A / 255f);
                }
                else if (own != null)
                {
                    color = color.WithAlpha((byte)(color.A * baseColor.A / 255)); // the label's alpha fades its own colours too
                }

                var runTop = baseline + size * Ascent;
                if (tok.Span.Sprite is { } sprite)
                {
                    // The token is 1.15 sizes wide and the sprite 1.05, leaving 0.05 on each side.
                    // At size 40 that is a sprite of 42 in a width of 46, with a margin of 2; it
                    // is also centred on the run's height.
                    var s = size * 1.05f;
                    output.Sprites.Add(new SpriteRun(sprite, x + size * 0.05f, runTop + (s - size) / 2, s,
                        tok.Span.SpriteTint is { } tint ? tint.WithAlpha((byte)(tint.A * baseColor.A / 255)) : Color.White.WithAlpha(color.A)));
                }
                else if (!tok.IsSpace)
                {
                    output.Runs.Add(new TextRun(tok.Text, x, runTop, size, tok.Span.Bold || bold, color));
                }

                if (tok.Span.Link is { } link)
                {
                    // One box for each token, spaces included, so a link of several words has no
                    // gaps between them and may span lines. The box starts at its lower edge,
                    // hence runTop - size.
                    output.Links.Add(new LinkBox(link, new Rect(x, runTop - size, tok.Width, size)));
                }

                x += tok.Width;
            }

            top -= advances[li];
        }

        return output;
    }

    /// <summary>
    /// The largest token sets the height of the line; an empty line takes the label's own size.
    /// </summary>
    private static float LineSize(List<Token> line, float fontSize, float scale) =>
        line.Count == 0 ? fontSize * scale : line.Max(t => (t.Span.Size ?? fontSize) * scale);

    private static float TrailingSpaceWidth(List<Token> line)
    {
        var w = 0f;
        for (var k = line.Count - 1; k >= 0 && line[k].IsSpace; k--)
        {
            w += line[k].Width;
        }

        return w;
    }

    private static void TrimTrailingSpaces(List<Token> line)
    {
        while (line.Count > 0 && line[^1].IsSpace)
        {
            line.RemoveAt(line.Count - 1);
        }
    }

    private static List<Token> Tokenize(List<RichSpan> spans, float fontSize, float scale, bool bold, ITextMetrics metrics)
    {
        var tokens = new List<Token>();
        foreach (var span in spans)
        {
            // Text is measured at the scaled size, which is why the tokens are rebuilt for each
            // scale.
            var size = (span.Size ?? fontSize) * scale;
            if (span.LineBreak)
            {
                tokens.Add(new Token(span, "", 0, false, true));
                continue;
            }

            if (span.Sprite != null)
            {
                tokens.Add(new Token(span, "", size * 1.15f, false, false));
                continue;
            }

            if (span.Space != 0)
            {
                // A gap isn't marked as a space, so it gives no chance to wrap, is never trimmed
                // and sticks to the words beside it.
                tokens.Add(new Token(span, "", span.Space * scale, false, false));
                continue;
            }

            if (span.NoBreak)
            {
                // The whole span becomes one token with its spaces inside, which is what keeps it
                // on one line.
                var group = Unbreakable(span.Text);
                tokens.Add(new Token(span, group, metrics.Measure(group, size, span.Bold || bold), false, false));
                continue;
            }

            var start = 0;
            var text = span.Text;
            // Runs one step past the end so that the last word is emitted too. "ab  c" becomes
            // "ab", two separate spaces and "c".
            for (var i = 0; i <= text.Length; i++)
            {
                var boundary = i == text.Length || text[i] == ' ';
                if (!boundary)
                {
                    continue;
                }

                if (i > start)
                {
                    var word = Unbreakable(text[start..i]);
                    tokens.Add(new Token(span, word, metrics.Measure(word, size, span.Bold || bold), false, false));
                }

                if (i < text.Length)
                {
                    tokens.Add(new Token(span, " ", metrics.Measure(" ", size, span.Bold || bold), true, false));
                }

                start = i + 1;
            }
        }

        return tokens;
    }

    // A no-break space keeps its word whole but is drawn and measured as a plain space: fonts often lack the glyph.
    private static string Unbreakable(string word) => word.Replace('\u00A0', ' ');

    public static Vector2 Measure(string text, float fontSize, bool bold, ITextMetrics metrics)
    {
        // No wrapping and a minimum size of 0 mean a single pass at full scale. Markup is parsed,
        // explicit breaks still add lines, and trailing spaces don't count towards the width.
        var l = Layout(text, true, new Rect(0, 0, 100000, 100000), fontSize, bold, Color.White, TextAlign.Left, TextVAlign.Top, false, 1f, 0, metrics);
        return new Vector2(l.Width, l.Height);
    }
}
