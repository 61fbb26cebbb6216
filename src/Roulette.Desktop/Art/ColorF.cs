/*
 * Holds colours as floats so that painting code can blend, shade and fade without rounding at each
 * step. Values enter through Hex or From, and ToColor turns the result into bytes, which is where
 * out-of-range channels are cut off.
 */
using System.Globalization;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>Straight-alpha colour with float channels in 0..1, used while painting sprites.</summary>
internal readonly record struct ColorF(float R, float G, float B, float A = 1f)
{
    public static readonly ColorF Transparent = new(0, 0, 0, 0);
    public static readonly ColorF White = new(1, 1, 1);
    public static readonly ColorF Black = new(0, 0, 0);

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA".</summary>
    public static ColorF Hex(string hex)
    {
        // Fewer than six digits throw when a slice runs past the end, and a seventh digit is
        // ignored. "#D8CDB2" gives R = 216 / 255, about 0.85.
        var s = hex.TrimStart('#');
        float Channel(int i) => int.Parse(s.AsSpan(i, 2), NumberStyles.HexNumber, CultureInfo.InvariantCulture) / 255f;
        return new ColorF(Channel(0), Channel(2), Channel(4), s.Length >= 8 ? Channel(6) : 1f);
    }

    public ColorF WithAlpha(float a) => this with { A = a };

    public ColorF Fade(float factor) => this with { A = A * factor };

    /// <summary>Moves the colour towards white (amount &gt; 0) or black (amount &lt; 0).</summary>
    public ColorF Shade(float amount) => amount >= 0
        ? new ColorF(R + (1 - R) * amount, G + (1 - G) * amount, B + (1 - B) * amount, A)
        : new ColorF(R * (1 + amount), G * (1 + amount), B * (1 + amount), A);

    public static ColorF Lerp(ColorF a, ColorF b, float t)
    {
        // Without the clamp, t outside 0..1 would run past the end colours.
        t = Math.Clamp(t, 0f, 1f);
        return new ColorF(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
    }

    public Color ToColor() => new(ToByte(R), ToByte(G), ToByte(B), ToByte(A));

    public static ColorF From(Color c) => new(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f);

    /// <summary>
    /// The clamp comes before the byte cast, so 1.2 gives 255; a bare cast of 306 would wrap to 50.
    /// </summary>
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
