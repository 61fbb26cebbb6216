using System.Numerics;

namespace Roulette.Desktop;

/// <summary>Table and lobby backgrounds, stretched over the whole canvas.</summary>
internal static class FeltArt
{
    public static Canvas Table(int width = 1920, int height = 1080) => Felt(width, height,
        ColorF.Hex("#13683C"), ColorF.Hex("#0B4A2A"), ColorF.Hex("#021A0E"), new Vector2(0.5f, 0.45f), grain: 0.035f, seed: 11);

    public static Canvas Lobby(int width = 1920, int height = 1080) => Felt(width, height,
        ColorF.Hex("#11614F"), ColorF.Hex("#0A3B30"), ColorF.Hex("#020A07"), new Vector2(0.5f, 0.38f), grain: 0.025f, seed: 23);

    private static Canvas Felt(int width, int height, ColorF centre, ColorF middle, ColorF edge, Vector2 focus, float grain, int seed)
    {
        var canvas = new Canvas(width, height);
        var f = new Vector2(focus.X * width, focus.Y * height);
        var reach = new Vector2(width * 0.62f, height * 0.75f);
        canvas.FillAll(p =>
        {
            var d = ((p - f) / reach).Length();
            var t = Smooth(Math.Clamp(d, 0f, 1.3f) / 1.3f);
            var c = t < 0.45f ? ColorF.Lerp(centre, middle, t / 0.45f) : ColorF.Lerp(middle, edge, (t - 0.45f) / 0.55f);
            // Cloth: a fine fibre grain over a soft mottle, weaker towards the dark edges.
            var mottle = Noise.Fractal(p.X / 160f, p.Y / 160f, 3, seed) - 0.5f;
            var fibre = Noise.Hash((int)p.X, (int)p.Y, seed) - 0.5f;
            var weave = Noise.Value(p.X / 1.6f, p.Y / 1.6f, seed + 3) - 0.5f;
            return c.Shade(mottle * 0.12f + (fibre * 0.6f + weave * 0.4f) * grain * 2f);
        });
        return canvas;
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
}
