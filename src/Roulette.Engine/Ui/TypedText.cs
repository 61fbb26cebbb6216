using System.Globalization;
using System.Text;

namespace Roulette.Engine;

/// <summary>
/// Typed text taken a whole character (code point) at a time: no control characters (a newline would split a
/// label), no direction overrides (they would turn the text around it), and never half a surrogate pair.
/// </summary>
public static class TypedText
{
    public static bool Accepts(Rune rune) =>
        !Rune.IsControl(rune) && rune.Value is not (>= 0x202A and <= 0x202E) and not (>= 0x2066 and <= 0x2069);

    /// <summary><paramref name="text"/> with the acceptable characters of <paramref name="typed"/>, up to <paramref name="limit"/> code points.</summary>
    public static string Append(string text, string typed, int limit)
    {
        var builder = new StringBuilder(text);
        var count = CodePoints(text);
        foreach (var rune in typed.EnumerateRunes())
        {
            if (count >= limit)
            {
                break;
            }

            if (rune != Rune.ReplacementChar && Accepts(rune))
            {
                builder.Append(rune.ToString());
                count++;
            }
        }

        return builder.ToString();
    }

    /// <summary>Only the characters a field would have taken (for a name read from a file, say).</summary>
    public static string Clean(string text, int limit = int.MaxValue) => Append("", text, limit);

    /// <summary>The text without its last character as the reader sees it (a letter with its accents, an emoji).</summary>
    public static string WithoutLast(string text)
    {
        if (text.Length == 0)
        {
            return text;
        }

        var starts = StringInfo.ParseCombiningCharacters(text);
        return text[..starts[^1]];
    }

    public static int CodePoints(string text)
    {
        var count = 0;
        foreach (var _ in text.EnumerateRunes())
        {
            count++;
        }

        return count;
    }

    /// <summary>
    /// The text cut to fit <paramref name="width"/> at <paramref name="size"/>, ending in an ellipsis when cut;
    /// cuts fall between whole characters.
    /// </summary>
    public static string Fit(string text, float width, float size, bool bold, ITextMetrics metrics)
    {
        if (width <= 0 || metrics.Measure(text, size, bold) <= width)
        {
            return text;
        }

        const string ellipsis = "\u2026";
        var starts = StringInfo.ParseCombiningCharacters(text);
        for (var n = starts.Length - 1; n > 0; n--)
        {
            var candidate = text[..starts[n]].TrimEnd() + ellipsis;
            if (metrics.Measure(candidate, size, bold) <= width)
            {
                return candidate;
            }
        }

        return ellipsis;
    }
}
