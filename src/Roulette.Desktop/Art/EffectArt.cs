/*
 * Paints the ball and several light effects, each on a new canvas that the caller receives. Solid
 * pieces are stacked with Fill from back to front, so shadows and wide dark shapes must come
 * before the bright ones that cover them. Glow and Shine have no outline and instead compute an
 * alpha for each point through FillAll. Sizes are mostly fractions of the canvas, so the pictures
 * scale with the size argument.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>The ball and the highlight sprites: glow, ring, arrow and shine.</summary>
internal static class EffectArt
{
    public static Canvas Ball(int size = 64)
    {
        var canvas = new Canvas(size, size);
        var s = size / 64f;
        var c = canvas.Centre;
        var r = 27f * s;
        canvas.Fill(Shapes.Circle(c + new Vector2(1.5f, 2.5f) * s, r), new ColorF(0, 0, 0, 0.45f), soft: 2.5f * s);
        // The light centre sits up and left by about 0.57 r, so the far rim is 1.57 r away. That
        // is inside the 1.75 r gradient, and the darkest stop is approached there but not quite
        // reached.
        canvas.Fill(Shapes.Circle(c, r), Paints.Radial(c - new Vector2(r * 0.38f, r * 0.42f), r * 1.75f,
            ColorF.White, Palette.Ivory, ColorF.Hex("#D8CDB2"), ColorF.Hex("#8F8468")));
        canvas.Fill(Shapes.Circle(c - new Vector2(r * 0.36f, r * 0.4f), r * 0.22f), ColorF.White.WithAlpha(0.9f), soft: r * 0.14f);
        canvas.Fill(Shapes.Arc(c, r * 0.8f, r * 0.12f, 110, 200), ColorF.White.WithAlpha(0.25f), soft: r * 0.08f);
        return canvas;
    }

    public static Canvas Glow(int size = 256)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var r = size / 2f;
        canvas.FillAll(p =>
        {
            // Corners lie up to 1.41 radii out, and without the clamp 1 - d would turn negative
            // and Pow would return NaN. Alpha runs from 1 at the centre through about 0.16 at d =
            // 0.5 to 0 at the rim.
            var d = Math.Clamp(Vector2.Distance(p, c) / r, 0f, 1f);
            var falloff = MathF.Pow(1 - d, 2.2f) * (1 - d * d);
            return ColorF.White.WithAlpha(falloff);
        });
        return canvas;
    }

    public static Canvas Ring(int size = 256)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var r = size / 2f;
        canvas.Fill(Shapes.Ring(c, r * 0.74f, r * 0.86f), Palette.GoldLight.WithAlpha(0.55f), soft: r * 0.1f);
        canvas.Fill(Shapes.Ring(c, r * 0.765f, r * 0.835f), Palette.GoldDeep.WithAlpha(0.8f));
        // Slightly narrower than the dark band beneath, so a thin dark edge of 0.007 r shows on
        // both sides.
        canvas.Fill(Shapes.Ring(c, r * 0.772f, r * 0.828f), Paints.Gold(c));
        canvas.Fill(Shapes.Arc(c, r * 0.8f, r * 0.018f, 290, 345), ColorF.White.WithAlpha(0.85f), soft: 1.5f);
        return canvas;
    }

    public static Canvas Arrow(int size = 128)
    {
        var canvas = new Canvas(size, size);
        var s = size / 128f;
        var shaft = Shapes.Box(46 * s, 10 * s, 36 * s, 56 * s, 6 * s);
        var head = Shapes.Polygon(new Vector2(18, 56) * s, new Vector2(110, 56) * s, new Vector2(64, 112) * s).Grow(-5 * s).Grow(5 * s);
        var arrow = shaft.Union(head);
        canvas.Fill(arrow.Translate(new Vector2(0, 4 * s)), new ColorF(0, 0, 0, 0.5f), soft: 4 * s);
        canvas.Fill(arrow.Grow(2.5f * s), Palette.GoldDeep);
        canvas.Fill(arrow, Paints.GoldBands(10 * s, 112 * s));
        // The box ends at x = 62 of 128, which keeps the inner highlight on the left half of the
        // arrow.
        canvas.Fill(arrow.Grow(-4 * s).Outline(2.5f * s).Intersect(Shapes.Box(0, 0, 62 * s, size)), ColorF.White.WithAlpha(0.45f));
        return canvas;
    }

    /// <summary>A soft streak from lower left to upper right, fading out before the edges.</summary>
    public static Canvas Shine(int size = 256)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var along = Vector2.Normalize(new Vector2(1, -1));
        var across = new Vector2(-along.Y, along.X);
        var half = size / 2f;
        canvas.FillAll(p =>
        {
            var v = p - c;
            var x = Vector2.Dot(v, across) / half;
            // A corner is 1.41 halves from the centre, so y reaches about 1.05 there and the
            // streak has already faded to zero.
            var y = Vector2.Dot(v, along) / (half * 1.35f);
            // Two Gaussian stripes: a broad one through the centre and a thinner, weaker one 0.3
            // to its lower right.
            var band = MathF.Exp(-x * x / 0.03f) + 0.45f * MathF.Exp(-(x - 0.3f) * (x - 0.3f) / 0.004f);
            var ends = MathF.Max(0, 1 - y * y);
            return ColorF.White.WithAlpha(Math.Clamp(band * ends * ends, 0f, 1f));
        });
        return canvas;
    }
}
