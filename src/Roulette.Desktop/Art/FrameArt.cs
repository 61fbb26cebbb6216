/*
 * Paints a round metal frame for a tier number, with the looks of each tier held in a table. Paint
 * draws the shadow and ring first, then studs or gems around it, then an optional crest at the
 * top, and finally erases the middle so that an avatar can show through. Stud, PaintGem and
 * PaintCrest add to the same canvas, so later calls cover earlier ones. Angles are in degrees,
 * clockwise from the top.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Round avatar frames for the VIP tiers Bronze … RedDiamond, transparent inside.</summary>
internal static class FrameArt
{
    /// <summary>
    /// Studs is the number of places around the ring, not always the number painted. A null Gem
    /// means plain metal studs and, if there is a crest, a star on it.
    /// </summary>
    private sealed record Tier(ColorF Dark, ColorF Mid, ColorF Light, ColorF Highlight, int Studs, ColorF? Gem, bool Crest);

    /// <summary>
    /// The position in this array is the tier number passed to Paint, so reordering rows changes
    /// which frame a tier gets.
    /// </summary>
    private static readonly Tier[] Tiers =
    [
        new(ColorF.Hex("#5C2E12"), ColorF.Hex("#A8622E"), ColorF.Hex("#E0A06A"), ColorF.Hex("#FFD9B0"), 4, null, false),
        new(ColorF.Hex("#5E6670"), ColorF.Hex("#A9B2BC"), ColorF.Hex("#E4E9EE"), ColorF.White, 8, null, false),
        new(Palette.GoldDark, Palette.Gold, Palette.GoldLight, Palette.GoldHighlight, 8, null, true),
        new(ColorF.Hex("#60707E"), ColorF.Hex("#C3CED8"), ColorF.Hex("#F2F6FA"), ColorF.White, 12, ColorF.Hex("#9FD8FF"), true),
        new(ColorF.Hex("#2C5E8C"), ColorF.Hex("#8FC8F0"), ColorF.Hex("#E0F4FF"), ColorF.White, 8, ColorF.Hex("#5EC8FF"), true),
        new(ColorF.Hex("#5A0A12"), ColorF.Hex("#B01E2E"), ColorF.Hex("#F06A6A"), ColorF.Hex("#FFD0C8"), 8, ColorF.Hex("#FF2A3C"), true),
    ];

    public static int Count => Tiers.Length;

    public static Canvas Paint(int tier, int size = 256)
    {
        // A tier outside 0..Count - 1 throws here, before anything is painted.
        var t = Tiers[tier];
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        // These radii are in pixels and don't follow size; on the default 256 canvas the outer
        // edge is 10 px from the border.
        const float inner = 100, outer = 118;
        var ring = Shapes.Ring(c, inner, outer);

        canvas.Fill(Shapes.Ring(c, inner - 2, outer + 2).Translate(new Vector2(0, 3)), new ColorF(0, 0, 0, 0.5f), soft: 4);
        canvas.Fill(ring, Paints.Metal(c, t.Dark, t.Mid, t.Light, t.Highlight));
        canvas.Fill(Shapes.Ring(c, inner + 4, outer - 4), Paints.Metal(c, t.Dark, t.Mid, t.Light, t.Highlight, 135));
        canvas.Fill(Shapes.Ring(c, outer - 1.6f, outer), t.Dark.Shade(-0.3f));
        canvas.Fill(Shapes.Ring(c, inner, inner + 1.6f), t.Dark.Shade(-0.3f));
        canvas.Fill(Shapes.Ring(c, inner + 4, inner + 5.2f), t.Highlight.WithAlpha(0.5f));

        for (var k = 0; k < t.Studs; k++)
        {
            // With a crest, studs shift by half a step to leave the top free. Eight studs start at
            // 22.5 degrees and all stay; twelve start at 15, and those at 15 and 345 are skipped,
            // leaving ten.
            var a = k * 360f / t.Studs + (t.Crest ? 360f / t.Studs / 2 : 0);
            if (t.Crest && (a < 20 || a > 340)) continue;
            var at = Shapes.OnCircle(c, (inner + outer) / 2, a);
            // Passing the angle turns the gem so that its long axis points away from the centre.
            if (t.Gem is { } gem) PaintGem(canvas, at, 8.5f, gem, a);
            else Stud(canvas, at, 4.2f, t);
        }
        if (t.Crest) PaintCrest(canvas, Shapes.OnCircle(c, (inner + outer) / 2, 0), t);
        // This must come last: gems reach about 10.6 px plus their gold rim from radius 109, and
        // the crest reaches further, so both overlap the opening at 99.5.
        canvas.Erase(Shapes.Circle(c, inner - 0.5f));
        return canvas;
    }

    private static void Stud(Canvas canvas, Vector2 at, float r, Tier t)
    {
        canvas.Fill(Shapes.Circle(at + new Vector2(0.6f, 1.2f), r), new ColorF(0, 0, 0, 0.45f), soft: 1.2f);
        canvas.Fill(Shapes.Circle(at, r), Paints.Radial(at - new Vector2(r * 0.4f, r * 0.45f), r * 1.8f, t.Highlight, t.Light, t.Dark));
    }

    /// <summary>A cut gem seen from above: four facets lit from the upper left, and a sparkle.</summary>
    private static void PaintGem(Canvas canvas, Vector2 at, float r, ColorF colour, float rotation = 0)
    {
        // Maps gem units to the canvas: scaled by r, turned, then moved to the gem's place. The
        // facets therefore turn with the gem, while the shadow below keeps its fixed direction.
        Vector2 P(float x, float y) => at + Rotate(new Vector2(x, y) * r, rotation);
        var outline = Shapes.Polygon(P(0, -1.25f), P(1, 0), P(0, 1.25f), P(-1, 0));
        canvas.Fill(outline.Translate(new Vector2(0.6f, 1.4f)), new ColorF(0, 0, 0, 0.5f), soft: 1.5f);
        canvas.Fill(outline.Grow(1.4f), Palette.GoldLight);
        // The base colour also serves as the lower left facet, which gets no polygon of its own.
        canvas.Fill(outline, colour);
        canvas.Fill(Shapes.Polygon(P(0, -1.25f), P(0, 0), P(-1, 0)), colour.Shade(0.55f));
        canvas.Fill(Shapes.Polygon(P(0, -1.25f), P(1, 0), P(0, 0)), colour.Shade(0.2f));
        canvas.Fill(Shapes.Polygon(P(0, 1.25f), P(0, 0), P(1, 0)), colour.Shade(-0.45f));
        canvas.Fill(Shapes.Polygon(P(0, 0.5f), P(0.4f, 0), P(0, -0.5f), P(-0.4f, 0)), colour.Shade(0.35f));
        canvas.Fill(Shapes.Circle(P(-0.35f, -0.45f), r * 0.16f), ColorF.White.WithAlpha(0.95f), soft: r * 0.12f);
    }

    private static void PaintCrest(Canvas canvas, Vector2 at, Tier t)
    {
        var plate = Shapes.Polygon(at + new Vector2(-24, 1), at + new Vector2(0, -15), at + new Vector2(24, 1), at + new Vector2(0, 17)).Grow(2);
        canvas.Fill(plate.Translate(new Vector2(0, 2.5f)), new ColorF(0, 0, 0, 0.5f), soft: 3);
        canvas.Fill(plate, Paints.Vertical(at.Y - 16, at.Y + 18, t.Highlight, t.Light, t.Mid, t.Dark));
        canvas.Fill(plate.Grow(-3).Outline(1.5f), t.Dark.WithAlpha(0.6f));
        if (t.Gem is { } gem) PaintGem(canvas, at + new Vector2(0, 1), 11, gem);
        else canvas.Fill(Shapes.Star(at + new Vector2(0, 1), 10, 4.2f, 5), Paints.Vertical(at.Y - 10, at.Y + 10, ColorF.White, t.Mid));
    }

    /// <summary>
    /// With y pointing down, positive degrees turn clockwise: (0, -1) turned by 90 becomes (1, 0).
    /// </summary>
    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
