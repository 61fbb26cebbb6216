using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roulette.Desktop;

/// <summary>
/// Walks a picture in 4 x 4 blocks for <see cref="Dxt1"/> and <see cref="Dxt5"/>: rows of blocks spread over the cores,
/// a partial block at an edge repeating the last column or row, and, for DXT5, each block's alpha half before its colour.
/// Pure CPU work, safe on any thread; it runs once per picture, so it is compiled fully optimised from the start.
/// </summary>
internal static class BlockRows
{
    private static readonly Vector3 White = new(255);

    /// <summary>The most a block's colour is moved to make up for the ones before it: half a level of each channel.</summary>
    private static readonly Vector3 Reach = new(4, 2, 4);

    public static int Count(int width, int height) => (width + 3) / 4 * ((height + 3) / 4);

    /// <summary>Encodes row-major RGBA8 pixels into row-major blocks at <paramref name="offset"/> of <paramref name="output"/>.</summary>
    public static unsafe void Encode(ReadOnlySpan<byte> rgba, int width, int height, bool alpha, byte[] output, int offset)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        var rows = (height + 3) / 4;
        fixed (byte* pixels = rgba)
        {
            var at = (nint)pixels;
            if (rows < 8)
            {
                for (var by = 0; by < rows; by++) EncodeRow((byte*)at, width, height, by, alpha, output, offset);
            }
            else
            {
                Parallel.For(0, rows, by => EncodeRow((byte*)at, width, height, by, alpha, output, offset));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void EncodeRow(byte* rgba, int width, int height, int by, bool alpha, byte[] output, int offset)
    {
        var across = (width + 3) / 4;
        var size = alpha ? Dxt5.BlockBytes : Dxt1.BlockBytes;
        var block = new ColourBlock.Pixels();
        var weights = new ColourBlock.Weights();
        Span<byte> alphas = stackalloc byte[16];
        // How far the last block came out from its colour is added to the next one's, so a smooth channel wavers about
        // its true level from block to block instead of sitting off it across a whole region (a visible contour).
        var carry = Vector3.Zero;
        for (var bx = 0; bx < across; bx++)
        {
            byte heaviest = 0;
            for (var i = 0; i < 16; i++)
            {
                var x = Math.Min(bx * 4 + (i & 3), width - 1);
                var y = Math.Min(by * 4 + (i >> 2), height - 1);
                var s = rgba + (y * width + x) * 4;
                block[i] = Vector3.Clamp(new Vector3(s[0], s[1], s[2]) + carry, Vector3.Zero, White);
                alphas[i] = alpha ? s[3] : (byte)255;
                heaviest = Math.Max(heaviest, alphas[i]);
            }
            // Drawn over the table, a pixel's colour error shows in proportion to its alpha: its squared error counts
            // by alpha squared, next to the block's most opaque pixel. A clear block keeps its bled colours evenly.
            var wanted = Vector3.Zero;
            float total = 0;
            for (var i = 0; i < 16; i++)
            {
                var share = heaviest == 0 ? 1f : alphas[i] / (float)heaviest;
                weights[i] = share * share;
                wanted += block[i] * weights[i];
                total += weights[i];
            }
            var at = offset + (by * across + bx) * size;
            if (alpha) AlphaBlock.Write(alphas, output.AsSpan(at, AlphaBlock.Bytes));
            var colour = output.AsSpan(at + size - ColourBlock.Bytes, ColourBlock.Bytes);
            var made = ColourBlock.Write(ref block, ref weights, colour);
            carry = Vector3.Clamp((wanted - made) / total, -Reach, Reach);
        }
    }
}
