using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Gradient and material fills.</summary>
internal static class Paints
{
    public static Paint Solid(ColorF c) => _ => c;

    /// <summary>A gradient along the line from <paramref name="from"/> to <paramref name="to"/> through evenly spaced stops.</summary>
    public static Paint Linear(Vector2 from, Vector2 to, params ColorF[] stops)
    {
        var axis = to - from;
        var len2 = MathF.Max(axis.LengthSquared(), 1e-6f);
        return p => Sample(stops, Vector2.Dot(p - from, axis) / len2);
    }

    public static Paint Vertical(float top, float bottom, params ColorF[] stops) =>
        Linear(new Vector2(0, top), new Vector2(0, bottom), stops);

    public static Paint Radial(Vector2 centre, float radius, params ColorF[] stops) =>
        p => Sample(stops, Vector2.Distance(p, centre) / radius);

    /// <summary>
    /// Polished metal on a round part: lit from the upper left, with a second sheen opposite, plus a vertical
    /// falloff so the part reads as a bevel rather than a flat band.
    /// </summary>
    public static Paint Metal(Vector2 centre, ColorF dark, ColorF mid, ColorF light, ColorF highlight, float lightDeg = 315)
    {
        return p =>
        {
            var angle = (Shapes.AngleOf(p, centre) - lightDeg) * MathF.PI / 180f;
            var facing = 0.5f + 0.5f * MathF.Cos(angle);
            var sheen = MathF.Pow(MathF.Max(0, MathF.Cos(2 * angle)), 6f);
            var c = facing < 0.5f ? ColorF.Lerp(dark, mid, facing * 2) : ColorF.Lerp(mid, light, (facing - 0.5f) * 2);
            return ColorF.Lerp(c, highlight, sheen * 0.55f);
        };
    }

    public static Paint Gold(Vector2 centre, float lightDeg = 315) =>
        Metal(centre, Palette.GoldDark, Palette.Gold, Palette.GoldLight, Palette.GoldHighlight, lightDeg);

    /// <summary>Banded gold for flat parts (arrows, trims): bright top, deep middle band, warm bottom.</summary>
    public static Paint GoldBands(float top, float bottom) => Vertical(top, bottom,
        Palette.GoldHighlight, Palette.GoldLight, Palette.Gold, Palette.GoldDark, Palette.Gold, Palette.GoldLight);

    /// <summary>Samples evenly spaced stops at t in 0..1.</summary>
    public static ColorF Sample(ColorF[] stops, float t)
    {
        if (stops.Length == 1) return stops[0];
        t = Math.Clamp(t, 0f, 1f) * (stops.Length - 1);
        var i = Math.Min((int)t, stops.Length - 2);
        return ColorF.Lerp(stops[i], stops[i + 1], t - i);
    }

    /// <summary>Adds a light spot to a paint, as if lit by a lamp above the upper left.</summary>
    public static Paint WithSpot(Paint inner, Vector2 spot, float radius, float strength) => p =>
    {
        var c = inner(p);
        var d = Vector2.Distance(p, spot) / radius;
        var k = MathF.Max(0, 1 - d * d) * strength;
        return new ColorF(c.R + (1 - c.R) * k, c.G + (1 - c.G) * k, c.B + (1 - c.B) * k, c.A);
    };
}
