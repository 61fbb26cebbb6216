/*
 * Paints the wheel emblem in one pass, from the outer glow inwards to the hub, and then the ball
 * and a sparkle on top. Each layer covers the edges of the one before, so the order of the calls
 * is part of the design. Nearly all lengths are fractions of r, half the canvas size, which lets
 * the emblem scale.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>The title emblem: a gold wheel with a ball, framed by a glow. The title text is drawn by the game.</summary>
internal static class LogoArt
{
    public static Canvas Paint(int size = 512)
    {
        var canvas = new Canvas(size, size);
        var c = canvas.Centre;
        var r = size / 2f;

        canvas.Fill(Shapes.Circle(c, r * 0.9f), Palette.GoldLight.WithAlpha(0.35f), soft: r * 0.1f);
        canvas.Fill(Shapes.Circle(c + new Vector2(0, r * 0.03f), r * 0.9f), new ColorF(0, 0, 0, 0.5f), soft: r * 0.04f);
        canvas.Fill(Shapes.Circle(c, r * 0.9f), Paints.Gold(c));
        canvas.Fill(Shapes.Circle(c, r * 0.84f), Paints.Gold(c, 135));
        for (var k = 0; k < 24; k++)
        {
            // Radius 0.87 is the middle of the rim between 0.84 and 0.9; the 7.5 degree offset
            // keeps the top free of a stud.
            var at = Shapes.OnCircle(c, r * 0.87f, k * 15f + 7.5f);
            canvas.Fill(Shapes.Circle(at, r * 0.012f), Palette.GoldDeep.WithAlpha(0.8f));
        }

        var count = 37;
        var step = 360f / count;
        for (var i = 0; i < count; i++)
        {
            var a = i * step;
            // Pocket 0 is green and 1 to 36 alternate from red to black. As 36 is black and 1 is
            // red, no two neighbours share a colour.
            var colour = i == 0 ? Palette.PocketGreen : i % 2 == 1 ? Palette.PocketRed : Palette.PocketBlack;
            // Widening each sector by 0.05 degrees per side makes neighbours overlap, which hides
            // hairline gaps.
            canvas.Fill(Shapes.Sector(c, r * 0.58f, r * 0.8f, a - step / 2 - 0.05f, a + step / 2 + 0.05f),
                Paints.Radial(c, r * 0.8f, colour.Shade(-0.5f), colour.Shade(-0.1f), colour.Shade(0.15f)));
        }
        // A separate loop, because a divider painted along with its pocket would be partly covered
        // by the next sector.
        for (var i = 0; i < count; i++)
        {
            var a = i * step + step / 2;
            canvas.Fill(Shapes.Segment(Shapes.OnCircle(c, r * 0.58f, a), Shapes.OnCircle(c, r * 0.8f, a), r * 0.012f), Paints.Gold(c));
        }
        // This ring and the disc after it hide the pockets' raw ends at 0.8 r and 0.58 r.
        canvas.Fill(Shapes.Ring(c, r * 0.79f, r * 0.815f), Paints.Gold(c));
        canvas.Fill(Shapes.Circle(c, r * 0.585f), Paints.Gold(c, 135));
        canvas.Fill(Shapes.Circle(c, r * 0.54f), Paints.Radial(c - new Vector2(r * 0.15f, r * 0.18f), r * 0.75f,
            ColorF.Hex("#1E7A4E"), ColorF.Hex("#0C4A2C"), ColorF.Hex("#03180E")));
        canvas.Fill(Shapes.Ring(c, r * 0.46f, r * 0.47f), Palette.GoldLight.WithAlpha(0.5f));

        // Hub, arms and knobs are joined into one shape so that they share a single shadow and
        // gradient, with no seams where they meet.
        Shape arms = Shapes.Circle(c, r * 0.1f);
        for (var k = 0; k < 4; k++)
        {
            var tip = Shapes.OnCircle(c, r * 0.36f, k * 90f + 45f);
            arms = arms.Union(Shapes.Segment(c, tip, r * 0.04f)).Union(Shapes.Circle(tip, r * 0.045f));
        }
        canvas.Fill(arms.Translate(new Vector2(r * 0.015f, r * 0.025f)), new ColorF(0, 0, 0, 0.5f), soft: r * 0.02f);
        canvas.Fill(arms, Paints.Radial(c - new Vector2(r * 0.06f, r * 0.07f), r * 0.42f,
            Palette.GoldHighlight, Palette.GoldLight, Palette.Gold, Palette.GoldDark));
        canvas.Fill(Shapes.Circle(c - new Vector2(r * 0.03f, r * 0.035f), r * 0.03f), ColorF.White.WithAlpha(0.85f), soft: r * 0.015f);

        // Radius 0.69 is midway between 0.58 and 0.8, so the ball lies in the pocket ring. At 40
        // degrees it falls in pocket 4 (34.1 to 43.8), a black one.
        var ball = Shapes.OnCircle(c, r * 0.69f, 40);
        canvas.Fill(Shapes.Circle(ball + new Vector2(r * 0.01f, r * 0.015f), r * 0.06f), new ColorF(0, 0, 0, 0.5f), soft: r * 0.015f);
        canvas.Fill(Shapes.Circle(ball, r * 0.06f), Paints.Radial(ball - new Vector2(r * 0.025f, r * 0.03f), r * 0.1f,
            ColorF.White, Palette.Ivory, ColorF.Hex("#A89C80")));

        // A sparkle on the rim where the light falls.
        var spark = Shapes.OnCircle(c, r * 0.87f, 315);
        canvas.Fill(Shapes.Star(spark, r * 0.09f, r * 0.012f, 4), ColorF.White.WithAlpha(0.9f), soft: 1.2f);
        canvas.Fill(Shapes.Circle(spark, r * 0.03f), ColorF.White.WithAlpha(0.6f), soft: r * 0.02f);
        return canvas;
    }
}
