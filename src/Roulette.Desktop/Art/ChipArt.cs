using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>Casino chips seen from above, with edge inserts, an inner ring and the value.</summary>
internal static class ChipArt
{
    public static Canvas Paint(ChipStyle style, Font font, Font narrowFont, int size = 128)
    {
        var canvas = new Canvas(size, size);
        var s = size / 128f;
        var c = canvas.Centre - new Vector2(0, 1.5f * s);
        var r = 58f * s;
        PaintDisc(canvas, c, r, style.Body, style.Insert, inserts: 8);

        // Inner face: a slightly raised disc framed by a thin ring.
        var face = r * 0.66f;
        canvas.Fill(Shapes.Circle(c, face + 2.5f * s), new ColorF(0, 0, 0, 0.25f), soft: 2 * s);
        canvas.Fill(Shapes.Circle(c, face), Paints.Radial(c - new Vector2(face * 0.3f, face * 0.35f), face * 1.6f,
            style.Body.Shade(0.12f), style.Body, style.Body.Shade(-0.12f)));
        canvas.Fill(Shapes.Ring(c, face - 3.5f * s, face - 1.5f * s), style.Ring.WithAlpha(0.9f));
        for (var k = 0; k < 16; k++)
        {
            var a = k * 22.5f;
            canvas.Fill(Shapes.Circle(Shapes.OnCircle(c, face - 7f * s, a), 1.1f * s), style.Ring.WithAlpha(0.55f));
        }

        var maxSize = (int)(34 * s);
        // Long values use the narrow face so they can stay as tall as the short ones.
        var mask = TextArt.Fit(style.Label.Length >= 4 ? narrowFont : font, style.Label, face * 1.45f, face * 0.62f, maxSize);
        TextArt.Draw(canvas, mask, c, style.Text, 0, new ColorF(0, 0, 0, 0.45f), new Vector2(0, 1.2f * s));
        return canvas;
    }

    /// <summary>The chip body: shadow, coloured disc, edge inserts and gloss. Shared with the chip icons.</summary>
    public static void PaintDisc(Canvas canvas, Vector2 c, float r, ColorF body, ColorF insert, int inserts)
    {
        var s = r / 58f;
        canvas.Fill(Shapes.Circle(c + new Vector2(0, 3f * s), r), new ColorF(0, 0, 0, 0.5f), soft: 2.5f * s);
        var disc = Shapes.Circle(c, r);
        canvas.Fill(disc, Paints.Radial(c - new Vector2(r * 0.35f, r * 0.4f), r * 1.8f, body.Shade(0.18f), body, body.Shade(-0.3f)));
        var span = 360f / inserts * 0.42f;
        for (var k = 0; k < inserts; k++)
        {
            var a = k * 360f / inserts;
            var block = Shapes.Sector(c, r * 0.76f, r + 1, a - span / 2, a + span / 2).Intersect(disc);
            canvas.Fill(block, Paints.Radial(c, r, insert.Shade(-0.15f), insert, insert.Shade(-0.08f)));
        }
        canvas.Fill(Shapes.Ring(c, r - 1.2f * s, r + 0.5f), body.Shade(-0.45f).WithAlpha(0.9f));
        canvas.Fill(Shapes.Ring(c, r * 0.74f, r * 0.76f), new ColorF(0, 0, 0, 0.18f));
        // Gloss on the upper left of the rim.
        canvas.Fill(Shapes.Arc(c, r * 0.88f, r * 0.09f, 280, 350), ColorF.White.WithAlpha(0.22f), soft: 2f * s);
    }
}
