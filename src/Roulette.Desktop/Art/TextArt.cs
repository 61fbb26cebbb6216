using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>Renders text with a Raylib font into masks and stamps them into a canvas.</summary>
internal static class TextArt
{
    public static AlphaMask Render(Font font, string text, int size, float spacing = 0)
    {
        System.Diagnostics.Debug.Assert(text.All(c => SpriteCatalog.PaintedCodepoints.Contains(c)), $"\"{text}\" has a glyph the fonts keep no image of");
        var measured = Raylib.MeasureTextEx(font, text, size, spacing);
        var image = Raylib.GenImageColor((int)MathF.Ceiling(measured.X) + 8, (int)MathF.Ceiling(measured.Y) + 8, new Color(0, 0, 0, 0));
        Raylib.ImageDrawTextEx(ref image, font, text, new Vector2(4, 4), size, spacing, Color.White);
        var mask = AlphaMask.FromImage(image).Trim();
        Raylib.UnloadImage(image);
        return mask;
    }

    /// <summary>
    /// Renders the text at the largest size whose ink fits the box, trying from <paramref name="maxSize"/> down.
    /// </summary>
    public static AlphaMask Fit(Font font, string text, float maxWidth, float maxHeight, int maxSize, float spacing = 0) =>
        Render(font, text, FitSize(font, text, maxWidth, maxHeight, maxSize, spacing), spacing);

    public static int FitSize(Font font, string text, float maxWidth, float maxHeight, int maxSize, float spacing = 0)
    {
        var mask = Render(font, text, maxSize, spacing);
        var scale = MathF.Min(1f, MathF.Min(maxWidth / mask.Width, maxHeight / mask.Height));
        return scale >= 0.999f ? maxSize : Math.Max(6, (int)MathF.Floor(maxSize * scale));
    }

    /// <summary>Stamps the text centred on <paramref name="centre"/>, with an optional soft drop shadow.</summary>
    public static void Draw(Canvas canvas, AlphaMask mask, Vector2 centre, ColorF color, float rotationDeg = 0,
        ColorF? shadow = null, Vector2 shadowOffset = default)
    {
        if (shadow is { } s) canvas.Stamp(mask, centre + shadowOffset, rotationDeg, 1f, _ => s);
        canvas.Stamp(mask, centre, rotationDeg, 1f, _ => color);
    }
}
