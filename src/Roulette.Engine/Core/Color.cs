/*
 * Stores a colour as four bytes and does the arithmetic for tinting, fading, blending and reading
 * hex text. The struct is readonly, so operations return a new value and leave the old one alone.
 * Fractions from 0 to 1 become bytes in ToByte, which clamps; Hex wraps FromHex and turns its null
 * into an exception.
 */
using System.Globalization;

namespace Roulette.Engine;

/// <summary>An 8-bit RGBA colour; alpha 255 is opaque.</summary>
public readonly record struct Color(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color White = new(255, 255, 255);
    public static readonly Color Black = new(0, 0, 0);
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color TransparentBlack = new(0, 0, 0, 0);

    public float Alpha01 => A / 255f;

    public Color WithAlpha(byte a) => this with { A = a };

    public Color WithAlpha01(float a) => this with { A = ToByte(a) };

    /// <summary>
    /// Treats 255 as one and rounds down, so white leaves a colour unchanged and 128 times 128
    /// gives 64.
    /// </summary>
    public Color Multiply(Color o) =>
        new((byte)(R * o.R / 255), (byte)(G * o.G / 255), (byte)(B * o.B / 255), (byte)(A * o.A / 255));

    public Color ScaleAlpha(float f) => this with { A = ToByte(A / 255f * f) };

    /// <summary>
    /// Expects t between 0 and 1, because nothing clamps it before the byte casts.
    /// </summary>
    public static Color Lerp(Color a, Color b, float t) => new(
        (byte)MathF.Round(a.R + (b.R - a.R) * t),
        (byte)MathF.Round(a.G + (b.G - a.G) * t),
        (byte)MathF.Round(a.B + (b.B - a.B) * t),
        (byte)MathF.Round(a.A + (b.A - a.A) * t));

    public static byte ToByte(float v01) => (byte)Math.Clamp(MathF.Round(v01 * 255f), 0, 255);

    /// <summary>Parses "#RRGGBB", "#RRGGBBAA" or "#RGB"; null when the text is not a colour.</summary>
    public static Color? FromHex(string text)
    {
        var s = text.Trim().TrimStart('#');
        if (s.Length == 3)
        {
            s = string.Concat(s[0], s[0], s[1], s[1], s[2], s[2]);
        }

        if ((s.Length != 6 && s.Length != 8) ||
            !uint.TryParse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            return null;
        }

        if (s.Length == 6)
        {
            // Moves the colour up to make room for an opaque alpha, so 102030 becomes 102030FF and
            // one unpacking serves both lengths.
            v = (v << 8) | 0xFF;
        }

        return new Color((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public static Color Hex(string text) => FromHex(text) ?? throw new FormatException(text);
}
