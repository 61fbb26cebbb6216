using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>A grid of coverage values, used to stamp rendered text into a canvas.</summary>
internal sealed class AlphaMask(int width, int height, float[] alpha)
{
    public int Width { get; } = width;
    public int Height { get; } = height;

    public static unsafe AlphaMask FromImage(Image image)
    {
        var copy = Raylib.ImageCopy(image);
        Raylib.ImageFormat(ref copy, PixelFormat.UncompressedR8G8B8A8);
        var src = (byte*)copy.Data;
        var alpha = new float[copy.Width * copy.Height];
        for (var i = 0; i < alpha.Length; i++) alpha[i] = src[i * 4 + 3] / 255f;
        var mask = new AlphaMask(copy.Width, copy.Height, alpha);
        Raylib.UnloadImage(copy);
        return mask;
    }

    /// <summary>Bilinear sample at a position in mask pixels (pixel centres at +0.5); zero outside.</summary>
    public float Sample(float x, float y)
    {
        x -= 0.5f;
        y -= 0.5f;
        if (x < -1 || y < -1 || x > Width || y > Height) return 0f;
        var ix = (int)MathF.Floor(x);
        var iy = (int)MathF.Floor(y);
        float fx = x - ix, fy = y - iy;
        var top = At(ix, iy) * (1 - fx) + At(ix + 1, iy) * fx;
        var bottom = At(ix, iy + 1) * (1 - fx) + At(ix + 1, iy + 1) * fx;
        return top * (1 - fy) + bottom * fy;
    }

    /// <summary>The mask cropped to its inked pixels, so text can be centred on what is visible.</summary>
    public AlphaMask Trim()
    {
        int minX = Width, minY = Height, maxX = -1, maxY = -1;
        for (var y = 0; y < Height; y++)
        for (var x = 0; x < Width; x++)
        {
            if (alpha[y * Width + x] <= 0.02f) continue;
            minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
            minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
        }
        if (maxX < 0) return this;
        int w = maxX - minX + 1, h = maxY - minY + 1;
        var cropped = new float[w * h];
        for (var y = 0; y < h; y++)
            Array.Copy(alpha, (y + minY) * Width + minX, cropped, y * w, w);
        return new AlphaMask(w, h, cropped);
    }

    private float At(int x, int y) =>
        x < 0 || y < 0 || x >= Width || y >= Height ? 0f : alpha[y * Width + x];
}
