/*
 * Computes the table and lobby backgrounds point by point from one shared routine, Felt, which the
 * two public methods call with different colours and strengths. An elliptical gradient around a
 * focus point gives the base colour, noise then lightens or darkens it like cloth, and the lobby
 * adds gold lines. Seeds are fixed, so repeated runs give the same texture.
 */
using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Table and lobby backgrounds, stretched over the whole canvas.</summary>
internal static class FeltArt
{
    public static Canvas Table(int width = 1280, int height = 720) => Felt(width, height,
        ColorF.Hex("#13683C"), ColorF.Hex("#0B4A2A"), ColorF.Hex("#021A0E"), new Vector2(0.5f, 0.45f),
        mottle: 0.08f, grain: 0.035f, lattice: 0f, seed: 11);

    /// <summary>Deeper and darker, with a faint gold diamond lattice like a casino carpet.</summary>
    public static Canvas Lobby(int width = 1280, int height = 720) => Felt(width, height,
        ColorF.Hex("#0F5A49"), ColorF.Hex("#0A3B30"), ColorF.Hex("#010605"), new Vector2(0.5f, 0.38f),
        mottle: 0.05f, grain: 0.02f, lattice: 0.05f, seed: 23);

    private static Canvas Felt(int width, int height, ColorF centre, ColorF middle, ColorF edge, Vector2 focus,
        float mottle, float grain, float lattice, int seed)
    {
        var canvas = new Canvas(width, height);
        var f = new Vector2(focus.X * width, focus.Y * height);
        var reach = new Vector2(width * 0.62f, height * 0.75f);
        var gold = Palette.GoldLight;
        canvas.FillAll(p =>
        {
            var d = ((p - f) / reach).Length();
            var t = Smooth(Math.Clamp(d, 0f, 1.3f) / 1.3f);
            // Both halves meet at the middle colour when t = 0.45, so the gradient has no step
            // there.
            var c = t < 0.45f ? ColorF.Lerp(centre, middle, t / 0.45f) : ColorF.Lerp(middle, edge, (t - 0.45f) / 0.55f);
            // Cloth: a fine fibre grain over a soft mottle.
            var cloud = Noise.Fractal(p.X / 160f, p.Y / 160f, 3, seed) - 0.5f;
            var fibre = Noise.Hash((int)p.X, (int)p.Y, seed) - 0.5f;
            var weave = Noise.Value(p.X / 1.6f, p.Y / 1.6f, seed + 3) - 0.5f;
            // Noise is centred on zero, so the average brightness holds. For the table, the mottle
            // shifts the shade by at most 0.06 and the grain by at most 0.035.
            c = c.Shade(cloud * mottle * 1.5f + (fibre * 0.6f + weave * 0.4f) * grain * 2f);
            if (lattice <= 0) return c;
            var line = MathF.Min(Stripe((p.X + p.Y) / 96f), Stripe((p.X - p.Y) / 96f));
            // Lines are solid at their core and vanish 4 / 96 of a period away, about 2.8 px
            // measured across the line; the factor 1 - t fades them towards the dark edge.
            var strength = lattice * (1 - t) * Math.Clamp(1.2f - line * 1.2f * 24f, 0f, 1f);
            return ColorF.Lerp(c, gold, strength);
        });
        return canvas;
    }

    /// <summary>Distance to the nearest whole number, 0..0.5.</summary>
    private static float Stripe(float v) => MathF.Abs(v - MathF.Round(v));

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
