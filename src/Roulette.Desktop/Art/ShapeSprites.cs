using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// Sprites drawn live at the size they are shown, so rounded panels and buttons stay crisp at any scale.
/// The tint multiplies the shape's colours and carries its alpha. Call only while the window exists.
/// </summary>
public static class ShapeSprites
{
    private static ShapeShader? _shader;
    private static bool _shaderTried;

    public static IReadOnlyList<string> Names { get; } = ["rect", "line", "gradient_v", .. ShapeStyle.Styled.Keys];

    public static bool Has(string name) => name is "rect" or "line" or "gradient_v" || ShapeStyle.Styled.ContainsKey(name);

    /// <summary>
    /// How far (canvas units) the named sprite can paint outside its rectangle: its drop shadow fades out within the
    /// blur of the offset shape; otherwise only edge smoothing.
    /// </summary>
    public static float Overhang(string name) =>
        ShapeStyle.Styled.TryGetValue(name, out var style) && style.ShadowAlpha > 0
            ? style.ShadowBlur + MathF.Abs(style.ShadowOffsetY) + 2
            : 2f;

    /// <summary>Draws the named shape into <paramref name="dest"/>; rotation (about <paramref name="origin"/>) is honoured by all but "gradient_v".</summary>
    public static bool TryDraw(string name, Rectangle dest, Vector2 origin, float rotationDeg, Color tint)
    {
        switch (name)
        {
            case "rect":
            case "line":
                Raylib.DrawRectanglePro(dest, origin, rotationDeg, tint);
                return true;
            case "gradient_v":
                var clear = new Color(tint.R, tint.G, tint.B, (byte)0);
                Raylib.DrawRectangleGradientEx(new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height), tint, clear, clear, tint);
                return true;
        }
        if (!ShapeStyle.Styled.TryGetValue(name, out var style)) return false;
        if (dest.Width <= 0 || dest.Height <= 0) return true;
        if (Shader() is { } shader) shader.Draw(style, dest, origin, rotationDeg, tint);
        else DrawPlain(style, dest, origin, tint);
        return true;
    }

    public static void Unload()
    {
        _shader?.Unload();
        _shader = null;
        _shaderTried = false;
    }

    private static ShapeShader? Shader()
    {
        if (!_shaderTried && Raylib.IsWindowReady())
        {
            _shaderTried = true;
            _shader = ShapeShader.TryLoad();
        }
        return _shader;
    }

    /// <summary>Fallback without shaders: Raylib's own rounded rectangles.</summary>
    private static void DrawPlain(ShapeStyle style, Rectangle dest, Vector2 origin, Color tint)
    {
        var r = new Rectangle(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height);
        // Raylib's roundness is the corner radius over half the shorter side.
        var shorter = MathF.Min(r.Width, r.Height);
        var roundness = style.Corner switch
        {
            CornerRule.Round => MathF.Min(0.5f, 56f / shorter),
            CornerRule.Panel => MathF.Min(0.4f, 48f / shorter),
            CornerRule.Pill or CornerRule.Ellipse => 1f,
            _ => 0f,
        };
        Color Mix(Vector4 c) => new(
            (byte)(c.X * tint.R), (byte)(c.Y * tint.G), (byte)(c.Z * tint.B), (byte)(c.W * tint.A));
        if (style.ShadowAlpha > 0)
            Raylib.DrawRectangleRounded(new Rectangle(r.X, r.Y + style.ShadowOffsetY, r.Width, r.Height), roundness, 16, Mix(new Vector4(0, 0, 0, style.ShadowAlpha * 0.6f)));
        if (style.BorderWidth > 0)
        {
            Raylib.DrawRectangleRounded(r, roundness, 16, Mix(style.Border));
            var bw = style.BorderWidth;
            r = new Rectangle(r.X + bw, r.Y + bw, r.Width - 2 * bw, r.Height - 2 * bw);
        }
        Raylib.DrawRectangleRounded(r, roundness, 16, Mix((style.Top + style.Bottom) / 2));
    }
}
