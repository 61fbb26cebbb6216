namespace Roulette.Desktop;

/// <summary>
/// The smaller copies of a picture that a mipmapped texture samples when drawn small: each level half the one above
/// (at least 1), down to 1 x 1.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a picture of this size has, itself included.</summary>
    public static int Levels(int width, int height) => 32 - int.LeadingZeroCount(Math.Max(width, height));

    /// <summary>The size of a level, as GL counts it.</summary>
    public static (int Width, int Height) Size(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// The next level of row-major RGBA8 pixels: each pixel the mean of a 2 x 2 box (a lone last row or column is left
    /// out). Colour is averaged by alpha, so a clear pixel's colour does not tint its soft edge; a box with no alpha at
    /// all keeps the plain mean of its colours for the filtering at its border.
    /// </summary>
    public static byte[] Half(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        var (w, h) = Size(width, height, 1);
        var half = new byte[w * h * 4];
        Span<int> box = stackalloc int[4];
        for (var y = 0; y < h; y++)
        for (var x = 0; x < w; x++)
        {
            int x0 = Math.Min(2 * x, width - 1), x1 = Math.Min(2 * x + 1, width - 1);
            int y0 = Math.Min(2 * y, height - 1), y1 = Math.Min(2 * y + 1, height - 1);
            box[0] = (y0 * width + x0) * 4;
            box[1] = (y0 * width + x1) * 4;
            box[2] = (y1 * width + x0) * 4;
            box[3] = (y1 * width + x1) * 4;
            int alpha = 0, r = 0, g = 0, b = 0, pr = 0, pg = 0, pb = 0;
            foreach (var s in box)
            {
                int a = rgba[s + 3];
                alpha += a;
                r += rgba[s];
                g += rgba[s + 1];
                b += rgba[s + 2];
                pr += rgba[s] * a;
                pg += rgba[s + 1] * a;
                pb += rgba[s + 2] * a;
            }
            var o = (y * w + x) * 4;
            if (alpha > 0)
                (half[o], half[o + 1], half[o + 2]) = ((byte)((pr + alpha / 2) / alpha), (byte)((pg + alpha / 2) / alpha), (byte)((pb + alpha / 2) / alpha));
            else
                (half[o], half[o + 1], half[o + 2]) = ((byte)((r + 2) / 4), (byte)((g + 2) / 4), (byte)((b + 2) / 4));
            half[o + 3] = (byte)((alpha + 2) / 4);
        }
        return half;
    }
}
