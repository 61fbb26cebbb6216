using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// Mipmap levels made on the CPU, laid out as Raylib uploads them (each level after the one before): every texel is
/// the rounded mean of the 2 x 2 texels above it, the box filter drivers use for their own mipmaps.
/// </summary>
public static unsafe class MipChain
{
    /// <summary>Levels down to one texel, as the GPU's own generation makes them.</summary>
    public static int Levels(int width, int height) => 1 + System.Numerics.BitOperations.Log2((uint)Math.Max(width, height));

    public static long Bytes(int width, int height, int stride, int levels)
    {
        long total = 0;
        for (var level = 0; level < levels; level++)
        {
            total += (long)width * height * stride;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return total;
    }

    /// <summary>An RGBA image given all its levels in a new buffer; the one-level image is freed.</summary>
    public static Image WithLevels(Image image)
    {
        const int Stride = 4;
        var levels = Levels(image.Width, image.Height);
        var pixels = (byte*)Raylib.MemAlloc((uint)Bytes(image.Width, image.Height, Stride, levels));
        new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * Stride).CopyTo(new Span<byte>(pixels, image.Width * image.Height * Stride));
        Fill(pixels, image.Width, image.Height, Stride, levels);
        var extended = new Image { Data = pixels, Width = image.Width, Height = image.Height, Mipmaps = levels, Format = image.Format };
        Raylib.UnloadImage(image);
        return extended;
    }

    /// <summary>Fills levels 1 and on from level 0 at the start of <paramref name="pixels"/>.</summary>
    public static void Fill(byte* pixels, int width, int height, int stride, int levels)
    {
        var source = pixels;
        for (var level = 1; level < levels; level++)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var target = source + (long)width * height * stride;
            for (var y = 0; y < h; y++)
            {
                var y0 = Math.Min(2 * y, height - 1);
                var y1 = Math.Min(2 * y + 1, height - 1);
                for (var x = 0; x < w; x++)
                {
                    var x0 = Math.Min(2 * x, width - 1);
                    var x1 = Math.Min(2 * x + 1, width - 1);
                    for (var c = 0; c < stride; c++)
                    {
                        var sum = source[(y0 * width + x0) * stride + c] + source[(y0 * width + x1) * stride + c]
                                  + source[(y1 * width + x0) * stride + c] + source[(y1 * width + x1) * stride + c];
                        target[(y * w + x) * stride + c] = (byte)((sum + 2) >> 2);
                    }
                }
            }

            source = target;
            (width, height) = (w, h);
        }
    }
}
