namespace Roulette.Desktop.Tests;

/// <summary>
/// The contrast of a text with what it stands on, read from a screenshot: the ratio between the relative luminance
/// of the brightest and of the darkest pixel of a canvas rectangle that holds the text and some of its background.
/// </summary>
public static class TextContrast
{
    public const double Readable = 4.5;

    public static double Contrast(this Screenshot shot, float x, float y, float w, float h)
    {
        var lightest = 0.0;
        var darkest = 1.0;
        for (var cy = y; cy < y + h; cy += 0.5f)
        {
            for (var cx = x; cx < x + w; cx += 0.5f)
            {
                var l = Luminance(shot.At(cx, cy));
                lightest = Math.Max(lightest, l);
                darkest = Math.Min(darkest, l);
            }
        }

        return (lightest + 0.05) / (darkest + 0.05);
    }

    public static double Luminance(Raylib_cs.Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);

    private static double Linear(byte channel)
    {
        var s = channel / 255.0;
        return s <= 0.04045 ? s / 12.92 : Math.Pow((s + 0.055) / 1.055, 2.4);
    }
}
