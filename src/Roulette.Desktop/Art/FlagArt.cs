/*
 * Paints two language flags at a fixed 128 x 80. Start creates the canvas with a rounded clip, the
 * flag method lays its colours from back to front, and Finish adds gloss and a border before
 * removing the clip. A new flag should keep that order, because the gloss must lie over the
 * finished design.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Language flags, 128 x 80 with softly rounded corners.</summary>
internal static class FlagArt
{
    public const int Width = 128;
    public const int Height = 80;

    private static Vector2 V(float x, float y) => new(x, y);

    public static Canvas English()
    {
        var canvas = Start();
        var blue = ColorF.Hex("#012169");
        var red = ColorF.Hex("#C8102E");
        canvas.FillAll(_ => blue);
        // The strokes start and end outside the canvas, so their ends don't show in the corners.
        // The red stroke of 6 on this one of 17 leaves 5.5 px of white on both sides.
        canvas.Fill(Shapes.Segment(V(-8, -5), V(136, 85), 17).Union(Shapes.Segment(V(136, -5), V(-8, 85), 17)), ColorF.White);
        // The red saltire is offset in the real flag; a centred thin stripe reads the same at this size.
        canvas.Fill(Shapes.Segment(V(-8, -5), V(136, 85), 6).Union(Shapes.Segment(V(136, -5), V(-8, 85), 6)), red);
        // The upright cross comes after the diagonals to cover their crossing; the red bars leave
        // a 5 px white border.
        canvas.Fill(Shapes.Box(0, 28, 128, 24).Union(Shapes.Box(52, 0, 24, 80)), ColorF.White);
        canvas.Fill(Shapes.Box(0, 33, 128, 14).Union(Shapes.Box(57, 0, 14, 80)), red);
        return Finish(canvas);
    }

    public static Canvas Slovak()
    {
        var canvas = Start();
        canvas.Fill(Shapes.Box(0, 0, 128, 27), ColorF.White);
        // Neighbouring stripes overlap by half a pixel, so the background can't show through at
        // the joins.
        canvas.Fill(Shapes.Box(0, 26.5f, 128, 27), ColorF.Hex("#0B4EA2"));
        canvas.Fill(Shapes.Box(0, 53, 128, 27), ColorF.Hex("#EE1C25"));

        var shield = Shield(V(26, 12), 36, 58);
        canvas.Fill(shield.Grow(2.6f), ColorF.White);
        canvas.Fill(shield, ColorF.Hex("#EE1C25"));
        // The intersection stops the outer hills from spilling over the shield's curved sides.
        var hills = Shapes.Circle(V(44, 67), 12).Union(Shapes.Circle(V(31, 73), 10.5f)).Union(Shapes.Circle(V(57, 73), 10.5f)).Intersect(shield);
        canvas.Fill(hills, ColorF.Hex("#0B4EA2"));
        // The post and both bars are centred on x = 44, the middle of the shield (26 + 36 / 2).
        // Move them together with it.
        var cross = Shapes.Box(41.8f, 18, 4.4f, 38)
            .Union(Shapes.Box(36.5f, 25, 15, 4.2f, 1))
            .Union(Shapes.Box(33, 34, 22, 4.6f, 1));
        canvas.Fill(cross, ColorF.White);
        return Finish(canvas);
    }

    /// <summary>A heater shield: straight top and sides, curving to a point.</summary>
    private static Shape Shield(Vector2 topLeft, float width, float height)
    {
        var points = new List<Vector2> { topLeft, topLeft + V(width, 0) };
        var sideEnd = height * 0.48f;
        const int steps = 12;
        for (var i = 0; i <= steps; i++)
        {
            // The cast matters: integer division would give 0 for each step but the last.
            var t = i / (float)steps;
            // Quadratic curve from the right side's foot to the bottom point.
            var a = topLeft + V(width, sideEnd);
            var ctrl = topLeft + V(width, height * 0.86f);
            var b = topLeft + V(width / 2, height);
            points.Add((1 - t) * (1 - t) * a + 2 * (1 - t) * t * ctrl + t * t * b);
        }
        // Mirrors the right side from the bottom up, starting one step before the tip so that it
        // isn't repeated. Index 2 + i skips the two top corners. With left edge 26 and width 36, x
        // = 62 becomes 52 + 36 - 62 = 26.
        for (var i = steps - 1; i >= 0; i--)
        {
            var p = points[2 + i];
            points.Add(V(2 * topLeft.X + width - p.X, p.Y));
        }
        return Shapes.Polygon([.. points]);
    }

    private static Canvas Start() => new(Width, Height) { Clip = Shapes.Box(0.5f, 0.5f, Width - 1, Height - 1, 7) };

    private static Canvas Finish(Canvas canvas)
    {
        canvas.Fill(Shapes.Box(0, 0, Width, Height), Paints.Vertical(0, Height,
            ColorF.White.WithAlpha(0.22f), ColorF.White.WithAlpha(0.04f), new ColorF(0, 0, 0, 0), new ColorF(0, 0, 0, 0.16f)));
        canvas.Fill(Shapes.Box(0.5f, 0.5f, Width - 1, Height - 1, 7).Outline(1.6f), new ColorF(0, 0, 0, 0.35f));
        // The clip serves only while painting, so the canvas is handed over without it.
        canvas.Clip = null;
        return canvas;
    }
}
