/*
 * Turns label markup into a flat list of spans and offers the reverse step of shielding text from
 * it. Parse walks the string once, collecting characters in a buffer; a recognised tag first
 * flushes that buffer as a span in the style in force, then changes the style, so order matters
 * throughout. The style lives in locals of Parse that its local functions share. The private
 * helpers below read tag arguments, and a required value they cannot read leaves the tag in the
 * output as ordinary text. Plain runs the same parser and joins the result.
 */
using System.Globalization;
using System.Text;

namespace Roulette.Engine;

/// <summary>
/// A piece of styled text, an inline sprite, a gap of <see cref="Space"/> units or a line break. <see cref="LineHeight"/>
/// scales the distance from the line this span ends to the next one (1 is the normal distance).
/// </summary>
public sealed record RichSpan(
    string Text,
    Color? Color,
    float? Alpha,
    float? Size,
    bool Bold,
    bool NoBreak,
    string? Link,
    string? Sprite = null,
    Color? SpriteTint = null,
    bool LineBreak = false,
    float Space = 0,
    float? LineHeight = null);

/// <summary>
/// Parses the inline markup of labels: &lt;sprite=..&gt;, &lt;color=..&gt;, &lt;alpha=#..&gt;, &lt;size=..&gt;,
/// &lt;b&gt;, &lt;nobr&gt;, &lt;uppercase&gt;, &lt;link=".."&gt;, &lt;space=..&gt; and &lt;line-height=..&gt;. Unknown tags stay
/// as text.
/// </summary>
public static class RichText
{
    /// <summary>
    /// Matched by ordinal comparison, so only this lowercase spelling without inner spaces opens a
    /// literal block, whereas ordinary tags ignore case.
    /// </summary>
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    private static readonly Dictionary<string, Color> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = new(255, 0, 0),
        ["green"] = new(0, 255, 0),
        ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 235, 4),
        ["orange"] = new(255, 128, 0),
        ["grey"] = new(128, 128, 128),
        ["gray"] = new(128, 128, 128),
    };

    /// <param name="baseSize">The label's font size, which relative sizes (%, em, +n) refer to; 0 when unknown.</param>
    public static List<RichSpan> Parse(string text, bool markup = true, float baseSize = 0)
    {
        var spans = new List<RichSpan>();
        // Colours and sizes nest: a closing tag returns to the enclosing value. Alpha, line height
        // and link are single values that a later tag replaces.
        var colors = new Stack<Color>();
        // An entry may be null, meaning no known size. It is still pushed so that the matching
        // closing tag pops its own entry and not an outer one.
        var sizes = new Stack<float?>();
        // No closing tag resets this; an alpha holds until the next alpha tag or the end of the
        // text.
        float? alpha = null;
        float? lineHeight = null;
        // Depth counters, so that nested tags of one kind need as many closing tags as opening
        // ones.
        int bold = 0, nobr = 0, upper = 0;
        string? link = null;
        var sb = new StringBuilder();

        // Reads the style at the moment of the call, so it must run before a tag changes anything.
        // An empty buffer adds no span, which keeps adjacent tags such as <b><nobr> from producing
        // empty ones.
        void Flush()
        {
            if (sb.Length == 0)
            {
                return;
            }

            var s = sb.ToString();
            if (upper > 0)
            {
                s = s.ToUpper(CultureInfo.InvariantCulture);
            }

            spans.Add(new RichSpan(s, colors.Count > 0 ? colors.Peek() : null, alpha, CurrentSize(),
                bold > 0, nobr > 0, link, LineHeight: lineHeight));
            sb.Clear();
        }

        float? CurrentSize() => sizes.Count > 0 ? sizes.Peek() : null;

        // Pending text goes out first so that it stays ahead of the break. The break carries the
        // line height in force where the line ends.
        void AddBreak()
        {
            Flush();
            spans.Add(new RichSpan("", null, null, null, false, false, null, LineBreak: true, LineHeight: lineHeight));
        }

        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n')
            {
                AddBreak();
                i++;
                continue;
            }

            // Tested before ordinary tags, because TryApplyTag does not know this one and would
            // leave it as text.
            if (markup && string.CompareOrdinal(text, i, NoParseOpen, 0, NoParseOpen.Length) == 0)
            {
                var end = text.IndexOf(NoParseClose, i + NoParseOpen.Length, StringComparison.Ordinal);
                // An unclosed block runs to the end of the text.
                var stop = end < 0 ? text.Length : end;
                // Literal characters join the ordinary buffer, so the surrounding style, uppercase
                // included, still applies to them. Newlines must become break spans here too,
                // since the main loop skips the whole block.
                foreach (var literal in text[(i + NoParseOpen.Length)..stop])
                {
                    if (literal == '\n')
                    {
                        AddBreak();
                    }
                    else
                    {
                        sb.Append(literal);
                    }
                }

                i = end < 0 ? text.Length : end + NoParseClose.Length;
                continue;
            }

            if (markup && ch == '<')
            {
                // The tag ends at the first '>', even one inside quotes. With no '>' left the
                // result is -1 and the '<' falls through as text.
                var close = text.IndexOf('>', i + 1);
                if (close > i)
                {
                    var tag = text.Substring(i + 1, close - i - 1);
                    if (TryApplyTag(tag))
                    {
                        i = close + 1;
                        continue;
                    }
                }
            }

            // A rejected tag gives up only its '<', and scanning resumes at the next character. In
            // "<<b>x" the first try sees the tag "<b" and fails, one '<' is kept, and then <b> is
            // applied to the x.
            sb.Append(ch);
            i++;
        }

        Flush();
        return spans;

        // Returns true when the tag is consumed. Each failing path returns before Flush and before
        // any change of style, so a rejected tag leaves no trace in the state.
        bool TryApplyTag(string tag)
        {
            var t = tag.Trim();
            // The lowercase copy serves only to recognise the tag. Values are cut from t, so link
            // targets and sprite names keep their case.
            var lower = t.ToLowerInvariant();
            switch (lower)
            {
                case "b":
                    Flush();
                    bold++;
                    return true;
                case "/b":
                    Flush();
                    // A stray closing tag is swallowed without effect; a negative depth would
                    // cancel the next opening tag.
                    bold = Math.Max(0, bold - 1);
                    return true;
                case "nobr":
                    Flush();
                    nobr++;
                    return true;
                case "/nobr":
                    Flush();
                    nobr = Math.Max(0, nobr - 1);
                    return true;
                case "uppercase":
                    Flush();
                    upper++;
                    return true;
                case "/uppercase":
                    Flush();
                    upper = Math.Max(0, upper - 1);
                    return true;
                case "/color":
                    Flush();
                    if (colors.Count > 0)
                    {
                        colors.Pop();
                    }

                    return true;
                case "/size":
                    Flush();
                    if (sizes.Count > 0)
                    {
                        sizes.Pop();
                    }

                    return true;
                case "/link":
                    Flush();
                    link = null;
                    return true;
                case "/line-height":
                    Flush();
                    lineHeight = null;
                    return true;
            }

            if (lower.StartsWith("color="))
            {
                var c = ParseColor(Unquote(t[6..]));
                if (c == null)
                {
                    return false;
                }

                Flush();
                colors.Push(c.Value);
                return true;
            }

            if (lower.StartsWith("alpha="))
            {
                // The '#' is optional. "#80" is read as 128 and gives 128 / 255, about 0.5; a
                // value above FF does not fit a byte and rejects the tag.
                var v = Unquote(t[6..]).TrimStart('#');
                if (!byte.TryParse(v, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var a))
                {
                    return false;
                }

                Flush();
                alpha = a / 255f;
                return true;
            }

            if (lower.StartsWith("size="))
            {
                if (ParseLength(Unquote(t[5..])) is not { } size)
                {
                    return false;
                }

                Flush();
                // Relative sizes refer to the label's size, not to the enclosing size tag. With a
                // base of 20, "150%" and "1.5em" give 30, "+4" gives 24 and a plain "12" stays 12.
                // With no base size the current size is pushed again.
                sizes.Push(size.Unit switch
                {
                    Unit.Percent => baseSize > 0 ? baseSize * size.Value / 100 : CurrentSize(),
                    Unit.Em => baseSize > 0 ? baseSize * size.Value : CurrentSize(),
                    Unit.Relative => baseSize > 0 ? baseSize + size.Value : CurrentSize(),
                    _ => size.Value,
                });
                return true;
            }

            if (lower.StartsWith("space="))
            {
                if (ParseLength(Unquote(t[6..])) is not { } gap)
                {
                    return false;
                }

                // Unlike size tags, gaps scale with the size in force here and fall back to the
                // base size. At size 20, "2em" is 40 units and "50%" is 10; a signed value such as
                // "-4" is used as it stands.
                var em = CurrentSize() ?? baseSize;
                Flush();
                spans.Add(new RichSpan("", null, null, null, false, nobr > 0, link,
                    Space: gap.Unit switch
                    {
                        Unit.Em => gap.Value * em,
                        Unit.Percent => gap.Value / 100 * em,
                        _ => gap.Value,
                    },
                    LineHeight: lineHeight));
                return true;
            }

            if (lower.StartsWith("line-height="))
            {
                if (ParseLength(Unquote(t[12..])) is not { } height)
                {
                    return false;
                }

                Flush();
                // Stored as a factor of the normal distance. With a base of 20, "30", "150%" and
                // "1.5em" all give 1.5. A plain number cannot be converted without a base size, so
                // the current factor stays.
                lineHeight = height.Unit switch
                {
                    Unit.Percent => height.Value / 100,
                    Unit.Em => height.Value,
                    _ => baseSize > 0 ? height.Value / baseSize : lineHeight,
                };
                return true;
            }

            if (lower.StartsWith("link="))
            {
                Flush();
                // Replaces any open link without nesting, so a single closing tag ends linking
                // altogether.
                link = Unquote(t[5..]);
                return true;
            }

            if (lower.StartsWith("sprite"))
            {
                // The name is sought in order: the value directly after "sprite", then name, then
                // index. An index is marked with '#', so index=3 becomes "#3". A tag with none of
                // them is rejected, which also keeps words that merely begin with "sprite" as
                // text.
                var attrs = Attributes(t[6..]);
                string? name = null;
                if (attrs.TryGetValue("", out var main))
                {
                    name = main;
                }
                else if (attrs.TryGetValue("name", out var n))
                {
                    name = n;
                }
                else if (attrs.TryGetValue("index", out var idx))
                {
                    name = "#" + idx;
                }

                if (name == null)
                {
                    return false;
                }

                // An unknown colour name leaves the tint null but still shows the sprite. The tint
                // is kept apart from the text colour, which the span also carries.
                Color? tint = attrs.TryGetValue("color", out var col) ? ParseColor(col) : null;
                Flush();
                spans.Add(new RichSpan("", colors.Count > 0 ? colors.Peek() : null, alpha, CurrentSize(),
                    bold > 0, nobr > 0, link, name, tint, LineHeight: lineHeight));
                return true;
            }

            return false;
        }
    }

    /// <summary>Text with every markup tag removed (for measuring, logs and tests).</summary>
    public static string Plain(string text) =>
        string.Concat(Parse(text).Select(s => s.LineBreak ? "\n" : s.Text));

    /// <summary>Wraps text so that it is shown literally, even inside a markup label.</summary>
    public static string Escape(string text) =>
        // a closing tag inside the text is split across two literal blocks so it cannot end the first one early
        NoParseOpen + text.Replace(NoParseClose, "</" + NoParseClose + NoParseOpen + NoParseClose[2..]) + NoParseClose;

    private enum Unit
    {
        Units,
        Percent,
        Em,
        Relative,
    }

    // "12", "50%", "1.5em", "+4" or "-4"
    private static (float Value, Unit Unit)? ParseLength(string v)
    {
        // Suffixes are tested before the sign, so "-50%" is a percentage of -50 and only a bare
        // signed number counts as relative. The sign stays in the string and therefore in the
        // value.
        var unit = Unit.Units;
        if (v.EndsWith('%'))
        {
            unit = Unit.Percent;
            v = v[..^1];
        }
        else if (v.EndsWith("em", StringComparison.OrdinalIgnoreCase))
        {
            unit = Unit.Em;
            v = v[..^2];
        }
        else if (v.StartsWith('+') || v.StartsWith('-'))
        {
            unit = Unit.Relative;
        }

        // The invariant culture makes '.' the decimal separator on every machine. Nothing before
        // the suffix, as in "%", gives null.
        return float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var value) ? (value, unit) : null;
    }

    /// <summary>
    /// A name missing from the table gives null, which makes a color tag stay as text.
    /// </summary>
    private static Color? ParseColor(string v) =>
        v.StartsWith('#') ? Color.FromHex(v) : Named.TryGetValue(v, out var c) ? c : null;

    private static string Unquote(string v)
    {
        v = v.Trim();
        // Strips one matching pair of quotes. The length check keeps a lone quote from counting as
        // both the opening and the closing one.
        return v.Length >= 2 && v[0] == '"' && v[^1] == '"' ? v[1..^1] : v;
    }

    // Parses ` ="coin" name="coin" color=#FFC200` or ` index=0` into key/value pairs ("" for the leading value).
    private static Dictionary<string, string> Attributes(string s)
    {
        var result = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        var i = 0;
        // Holds the last word read until a '=' claims it. It starts empty and is emptied after
        // each value, which is how a leading ="coin" ends up under "".
        string key = "";
        while (i < s.Length)
        {
            while (i < s.Length && s[i] == ' ')
            {
                i++;
            }

            if (i >= s.Length)
            {
                break;
            }

            if (s[i] == '=')
            {
                i++;
                var value = ReadValue(s, ref i);
                // A repeated key keeps its last value.
                result[key] = value;
                key = "";
                continue;
            }

            // Neither a space nor '=' can stand here, so the inner loop advances at least once and
            // the outer loop ends. A word with no '=' after it is dropped when the next word
            // replaces it.
            var start = i;
            while (i < s.Length && s[i] != '=' && s[i] != ' ')
            {
                i++;
            }

            key = s[start..i];
        }

        return result;
    }

    /// <summary>
    /// Expects i just after the '=' and leaves it after the value, past any closing quote. A space
    /// there means an empty value, so none may follow the '='.
    /// </summary>
    private static string ReadValue(string s, ref int i)
    {
        if (i < s.Length && s[i] == '"')
        {
            var end = s.IndexOf('"', i + 1);
            if (end < 0)
            {
                end = s.Length;
            }

            var v = s[(i + 1)..end];
            // With no closing quote the value takes the rest of the string, and the cap keeps i
            // from passing its end.
            i = Math.Min(s.Length, end + 1);
            return v;
        }

        var start = i;
        while (i < s.Length && s[i] != ' ')
        {
            i++;
        }

        return s[start..i];
    }
}
