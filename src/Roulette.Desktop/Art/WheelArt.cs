/*
 * Paints a whole roulette wheel into one canvas, from the outside in: shadow, rim and ball track,
 * pockets with their numbers, cone, turret. Each step covers part of what came before, and many
 * shapes overrun their neighbour by a pixel or more so that a later gold ring hides the join; the
 * order of the calls therefore matters. Radii are fractions of r, half the canvas side, and the
 * main ones come from WheelGeometry, which the table also uses to place the ball. Changing a
 * radius only here would move the picture away from the ball.
 */
using System.Numerics;
using Raylib_cs;
using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>The roulette wheel seen from above, pockets in the real order with index 0 at 12 o'clock.</summary>
internal static class WheelArt
{
    /// <summary>
    /// The order's length sets the pocket count, so the same code paints wheels of 37 and 38
    /// pockets. At the default size r is 512, and the pixel figures in the comments below assume
    /// that.
    /// </summary>
    public static Canvas Paint(IReadOnlyList<int> order, Font font, int size = 1024)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var r = size / 2f;

        // The rim ends at 0.97 r, about 497 px, and the shadow sits 6 px lower, which leaves some
        // 9 px to the canvas edge before its softness.
        canvas.Fill(Shapes.Circle(c + new Vector2(0, r * 0.012f), r * WheelGeometry.RimOuter), Palette.Shadow.Fade(1.3f), soft: r * 0.02f);
        PaintRim(canvas, c, r);
        PaintPockets(canvas, order, font, c, r);
        PaintCone(canvas, c, r);
        PaintTurret(canvas, c, r);
        return canvas;
    }

    /// <summary>
    /// Paints from the largest disc inwards, so the gold disc shows only as the band between 0.95 r
    /// and 0.97 r, about 10 px wide.
    /// </summary>
    private static void PaintRim(Canvas canvas, Vector2 c, float r)
    {
        canvas.Fill(Shapes.Circle(c, r * WheelGeometry.RimOuter), Paints.Gold(c));
        // A solid base so that no seam between the rings below can show through.
        canvas.Fill(Shapes.Circle(c, r * 0.95f), Palette.WoodDark);
        // Starts 2 px inside the track's outer radius while the track below ends 1 px outside it,
        // so the two woods overlap.
        canvas.Fill(Shapes.Ring(c, r * WheelGeometry.BallTrackOuter - 2, r * 0.95f), Wood(c, r, Palette.WoodDark, Palette.Wood, Palette.WoodLight));
        canvas.Fill(Shapes.Ring(c, r * 0.858f, r * 0.872f), Paints.Gold(c, 135));
        canvas.Fill(Shapes.Ring(c, r * 0.943f, r * 0.95f), Palette.GoldDeep.WithAlpha(0.8f));

        // The ball track: dark lacquered wood with a soft sheen along the top.
        canvas.Fill(Shapes.Ring(c, r * WheelGeometry.BallTrackInner - 4, r * WheelGeometry.BallTrackOuter + 1),
            Wood(c, r, ColorF.Hex("#1E0D06"), ColorF.Hex("#3B1C0D"), ColorF.Hex("#6A3A1E")));
        // Soft shade along the track's outer edge, which makes the track look sunk below the rim.
        canvas.Fill(Shapes.Ring(c, r * WheelGeometry.BallTrackOuter - 6, r * WheelGeometry.BallTrackOuter + 1), new ColorF(0, 0, 0, 0.35f), soft: 3);
        // Covers the track's inner edge, which lies at about 398 px; this ring spans 397 to 403
        // px.
        canvas.Fill(Shapes.Ring(c, r * 0.776f, r * 0.787f), Paints.Gold(c));
    }

    /// <summary>
    /// Fills all the coloured sectors first, then the gold rings, then the dividers and numbers. A
    /// divider drawn in the first loop would be half covered by the next pocket's sector.
    /// </summary>
    private static void PaintPockets(Canvas canvas, IReadOnlyList<int> order, Font font, Vector2 c, float r)
    {
        var count = order.Count;
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var angle = WheelOrder.PocketAngle(i, count);
            // Widened by 0.05 degrees on each side so that neighbours overlap and no base wood
            // shows between them. With 37 pockets a step is about 9.73 degrees and a sector about
            // 9.83.
            var from = angle - step / 2 - 0.05f;
            var to = angle + step / 2 + 0.05f;
            var colour = Palette.PocketColor(order[i]);
            canvas.Fill(Shapes.Sector(c, r * WheelGeometry.NumberRingInner - 2, r * WheelGeometry.NumberRingOuter + 1, from, to),
                Paints.Radial(c, r * WheelGeometry.NumberRingOuter, colour.Shade(-0.25f), colour, colour.Shade(0.12f)));
            canvas.Fill(Shapes.Sector(c, r * WheelGeometry.PocketInner - 1, r * WheelGeometry.PocketOuter + 1, from, to),
                Paints.Radial(c, r * WheelGeometry.PocketOuter, colour.Shade(-0.55f), colour.Shade(-0.3f), colour.Shade(-0.05f)));
        }

        // Depth: the pockets' floor is shaded towards the cone.
        canvas.Fill(Shapes.Ring(c, r * WheelGeometry.PocketInner, r * (WheelGeometry.PocketInner + 0.03f)), new ColorF(0, 0, 0, 0.4f), soft: r * 0.02f);
        // Fills the gap between the pockets (0.61 r) and the number ring (0.625 r) and hides the 1
        // px and 2 px by which the sectors above overrun into it.
        canvas.Fill(Shapes.Ring(c, r * WheelGeometry.PocketOuter, r * WheelGeometry.NumberRingInner), Paints.Gold(c));
        canvas.Fill(Shapes.Ring(c, r * (WheelGeometry.PocketInner - 0.012f), r * WheelGeometry.PocketInner + 1), Paints.Gold(c, 135));

        for (var i = 0; i < count; i++)
        {
            // Half a step past the pocket's centre is its border with the next one, so one divider
            // per pocket closes the circle.
            var edge = WheelOrder.PocketAngle(i, count) + step / 2;
            var inner = Shapes.OnCircle(c, r * WheelGeometry.PocketInner, edge);
            var outer = Shapes.OnCircle(c, r * WheelGeometry.NumberRingOuter, edge);
            // The shadow's offset and softness are fixed pixel amounts, while the divider's
            // thickness scales with r.
            canvas.Fill(Shapes.Segment(inner, outer, r * 0.012f).Translate(new Vector2(1.5f, 2f)), new ColorF(0, 0, 0, 0.45f), soft: 2);
            canvas.Fill(Shapes.Segment(inner, outer, r * 0.009f), Paints.Linear(inner, outer, Palette.GoldDark, Palette.GoldLight, Palette.Gold));
            canvas.Fill(Shapes.Circle(Shapes.OnCircle(c, r * WheelGeometry.PocketInner, edge), r * 0.012f), Paints.Gold(c));
        }

        PaintNumbers(canvas, order, font, c, r);
    }

    /// <summary>
    /// All numbers share one size, fitted to "00" as the widest label, so single digits are not
    /// blown up to fill their pockets.
    /// </summary>
    private static void PaintNumbers(Canvas canvas, IReadOnlyList<int> order, Font font, Vector2 c, float r)
    {
        var count = order.Count;
        // Length of one pocket's share of the circle through the number centres: with 37 pockets,
        // 2π × 361 / 37, about 61 px. The band is about 77 px deep, so "00" must fit a box of
        // roughly 45 by 48 px, trying size 61 first.
        var arc = 2 * MathF.PI * r * WheelGeometry.NumberRadius / count;
        var band = r * (WheelGeometry.NumberRingOuter - WheelGeometry.NumberRingInner);
        var size = TextArt.FitSize(font, "00", arc * 0.74f, band * 0.62f, (int)(band * 0.8f));
        for (var i = 0; i < count; i++)
        {
            var angle = WheelOrder.PocketAngle(i, count);
            var mask = TextArt.Render(font, Label(order[i]), size);
            var at = Shapes.OnCircle(c, r * WheelGeometry.NumberRadius, angle);
            // The number turns with its pocket, and the shadow's direction turns by the same
            // angle, so the shadow falls on the same side of each digit all round the wheel.
            TextArt.Draw(canvas, mask, at, ColorF.Hex("#FFF8E8"), angle, new ColorF(0, 0, 0, 0.55f), Shapes.Direction(angle + 135) * 1.5f);
        }
    }

    /// <summary>
    /// Wood first, then translucent shading and a soft highlight over it, then the gold lines,
    /// which stay undimmed because they come last.
    /// </summary>
    private static void PaintCone(Canvas canvas, Vector2 c, float r)
    {
        var cone = Shapes.Circle(c, r * WheelGeometry.ConeOuter);
        canvas.Fill(cone, Wood(c, r, ColorF.Hex("#2A1208"), ColorF.Hex("#5A2A12"), ColorF.Hex("#8E4E26")));
        // Light falls on the cone from the upper left and the centre rises towards the turret.
        canvas.Fill(cone, Paints.Radial(c, r * WheelGeometry.ConeOuter, new ColorF(0, 0, 0, 0.45f), new ColorF(0, 0, 0, 0.05f), new ColorF(0, 0, 0, 0.3f)));
        canvas.Fill(Shapes.Circle(c - new Vector2(r * 0.1f, r * 0.1f), r * 0.3f), new ColorF(1f, 0.85f, 0.6f, 0.12f), soft: r * 0.12f);
        for (var k = 0; k < 8; k++)
        {
            // Offset by half of the 45 degree spacing, so the lines at 22.5, 67.5 and so on fall
            // between the turret's arms at multiples of 90.
            var a = k * 45f + 22.5f;
            canvas.Fill(Shapes.Segment(Shapes.OnCircle(c, r * 0.16f, a), Shapes.OnCircle(c, r * 0.43f, a), 2.2f), Palette.GoldDark.WithAlpha(0.55f));
        }
        canvas.Fill(Shapes.Ring(c, r * 0.305f, r * 0.318f), Paints.Gold(c));
        canvas.Fill(Shapes.Ring(c, r * 0.44f, r * WheelGeometry.ConeOuter + 1), Paints.Gold(c, 135));
    }

    /// <summary>
    /// Hub and arms are joined into one shape before filling. Filled separately, their
    /// half-transparent shadows would add up to darker patches where they overlap.
    /// </summary>
    private static void PaintTurret(Canvas canvas, Vector2 c, float r)
    {
        var shadowOffset = new Vector2(r * 0.012f, r * 0.02f);
        Shape arms = Shapes.Circle(c, r * 0.085f);
        for (var k = 0; k < 4; k++)
        {
            var a = k * 90f;
            var tip = Shapes.OnCircle(c, r * WheelGeometry.TurretReach, a);
            arms = arms.Union(Shapes.Segment(c, tip, r * 0.032f)).Union(Shapes.Circle(tip, r * 0.032f));
        }
        canvas.Fill(arms.Translate(shadowOffset), new ColorF(0, 0, 0, 0.5f), soft: r * 0.015f);
        canvas.Fill(arms, Paints.Gold(c));
        // Shrunk by about 4.6 px, so the gold fill beneath stays visible as an outline.
        canvas.Fill(arms.Grow(-r * 0.009f), Paints.Radial(c - new Vector2(r * 0.04f, r * 0.05f), r * 0.34f,
            Palette.GoldHighlight, Palette.GoldLight, Palette.Gold, Palette.GoldDark));

        for (var k = 0; k < 4; k++)
        {
            var tip = Shapes.OnCircle(c, r * WheelGeometry.TurretReach, k * 90f);
            // Smaller than the arm's round end (0.026 r against 0.032 r), which keeps a gold edge
            // around each tip. The gradient's centre is shifted up and left to match the light on
            // the cone.
            canvas.Fill(Shapes.Circle(tip, r * 0.026f), Paints.Radial(tip - new Vector2(r * 0.01f, r * 0.012f), r * 0.04f,
                Palette.GoldHighlight, Palette.GoldLight, Palette.GoldDark));
        }
        var knob = Shapes.Circle(c, r * 0.062f);
        canvas.Fill(knob, Paints.Radial(c - new Vector2(r * 0.022f, r * 0.026f), r * 0.09f,
            ColorF.White, Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        canvas.Fill(Shapes.Circle(c - new Vector2(r * 0.02f, r * 0.024f), r * 0.018f), ColorF.White.WithAlpha(0.8f), soft: r * 0.01f);
    }

    /// <summary>Wood with grain running around the wheel and a sheen from the upper left.</summary>
    private static Paint Wood(Vector2 c, float r, ColorF dark, ColorF mid, ColorF light)
    {
        // Built once here, outside the returned function, which runs for each point painted.
        var sheen = Paints.Metal(c, dark, mid, light, light.Shade(0.15f));
        return p =>
        {
            var radius = Vector2.Distance(p, c);
            // Converted from degrees to radians for the noise functions.
            var angle = Shapes.AngleOf(p, c) * MathF.PI / 180f;
            var grain = Noise.AroundCircle(angle, radius * 0.35f, 40f, 3, 7);
            var streak = Noise.AroundCircle(angle, radius * 0.08f, 6f, 1, 3);
            var baseColour = sheen(p);
            // Noise of 0.5 leaves the sheen's colour as it is. A grain of 0.7 with a streak of 0.3
            // gives 0.07 − 0.03, a shade of +0.04.
            return baseColour.Shade((grain - 0.5f) * 0.35f + (streak - 0.5f) * 0.15f);
        };
    }

    /// <summary>
    /// The order lists hold plain integers, so 37 stands for the double zero and 0 prints as "0".
    /// Pocket labels use digits only, which PaintedCodepoints covers; another character would have
    /// no glyph image to draw.
    /// </summary>
    public static string Label(int number) => number == 37 ? "00" : number.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
