using System.Globalization;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>How well a text colour reads on a background: the contrast ratio of their relative luminances (1 to 21).</summary>
public static class Contrast
{
    /// <summary>The least ratio for body text.</summary>
    public const double Readable = 4.5;

    public static double Ratio(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    /// <summary>The colour a label's text is drawn in: a leading colour tag if it has one, else the label's colour.</summary>
    public static Color TextColour(Label label)
    {
        const string tag = "<color=#";
        var text = label.Text;
        return text.StartsWith(tag, StringComparison.OrdinalIgnoreCase) && text.Length >= tag.Length + 6
               && int.TryParse(text.AsSpan(tag.Length, 6), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out _)
            ? Color.Hex("#" + text.Substring(tag.Length, 6))
            : label.Color;
    }

    private static double Linear(byte channel)
    {
        var c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
