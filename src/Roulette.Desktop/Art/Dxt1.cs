using System.Numerics;
using System.Runtime.CompilerServices;

namespace Roulette.Desktop;

/// <summary>
/// Compresses opaque RGBA8 pixels to DXT1 (BC1): each 4 x 4 block becomes two RGB565 end colours and sixteen 2-bit
/// picks among them and the two colours a third and two thirds of the way between, 8 bytes instead of 64. Each block
/// is fitted with a line along the main direction of its colours, which suits smooth, grainy pictures like the felts.
/// Pure CPU work, safe on any thread; it runs once per picture, so it is compiled fully optimised from the start.
/// </summary>
public static class Dxt1
{
    public const int BlockBytes = 8;

    private static readonly Vector3 White = new(255);

    /// <summary>The most a block's colour is moved to make up for the ones before it: half a level of each channel.</summary>
    private static readonly Vector3 Reach = new(4, 2, 4);

    /// <summary>Bytes of the encoded picture: partial blocks at the right and bottom edges count whole.</summary>
    public static int Size(int width, int height) => (width + 3) / 4 * ((height + 3) / 4) * BlockBytes;

    /// <summary>
    /// Encodes row-major RGBA8 pixels (alpha is ignored) into row-major blocks. A partial block at an edge repeats the
    /// last column or row, so any size works. Rows of blocks are spread over the cores.
    /// </summary>
    public static unsafe byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        if (rgba.Length < width * height * 4) throw new ArgumentException("Fewer pixels than the size says.", nameof(rgba));
        var blocks = new byte[Size(width, height)];
        var rows = (height + 3) / 4;
        fixed (byte* pixels = rgba)
        {
            var at = (nint)pixels;
            if (rows < 8)
            {
                for (var by = 0; by < rows; by++) EncodeRow((byte*)at, width, height, by, blocks);
            }
            else
            {
                Parallel.For(0, rows, by => EncodeRow((byte*)at, width, height, by, blocks));
            }
        }
        return blocks;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static unsafe void EncodeRow(byte* rgba, int width, int height, int by, byte[] blocks)
    {
        var across = (width + 3) / 4;
        var block = new Block();
        // How far the last block came out from its colour is added to the next one's, so a smooth channel wavers about
        // its true level from block to block instead of sitting off it across a whole region (a visible contour).
        var carry = Vector3.Zero;
        for (var bx = 0; bx < across; bx++)
        {
            var wanted = Vector3.Zero;
            for (var i = 0; i < 16; i++)
            {
                var x = Math.Min(bx * 4 + (i & 3), width - 1);
                var y = Math.Min(by * 4 + (i >> 2), height - 1);
                var s = rgba + (y * width + x) * 4;
                block[i] = Vector3.Clamp(new Vector3(s[0], s[1], s[2]) + carry, Vector3.Zero, White);
                wanted += block[i];
            }
            var made = Write(ref block, blocks.AsSpan((by * across + bx) * BlockBytes, BlockBytes));
            carry = Vector3.Clamp((wanted - made) / 16, -Reach, Reach);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Vector3 Write(ref Block px, Span<byte> output)
    {
        var mean = Vector3.Zero;
        for (var i = 0; i < 16; i++) mean += px[i];
        mean /= 16;

        // Covariance rows, then the main direction by power iteration from the row of the widest channel.
        Vector3 x = default, y = default, z = default;
        for (var i = 0; i < 16; i++)
        {
            var d = px[i] - mean;
            x += d * d.X;
            y += d * d.Y;
            z += d * d.Z;
        }
        var axis = x.X >= y.Y && x.X >= z.Z ? x : y.Y >= z.Z ? y : z;
        for (var step = 0; step < 4; step++)
        {
            var next = new Vector3(Vector3.Dot(x, axis), Vector3.Dot(y, axis), Vector3.Dot(z, axis));
            var scale = MathF.Max(MathF.Abs(next.X), MathF.Max(MathF.Abs(next.Y), MathF.Abs(next.Z)));
            if (scale < 1e-6f) break;
            axis = next / scale;
        }
        float lo = 0, hi = 0;
        var length = axis.Length();
        if (length > 1e-6f)
        {
            axis /= length;
            lo = float.MaxValue;
            hi = float.MinValue;
            for (var i = 0; i < 16; i++)
            {
                var t = Vector3.Dot(px[i] - mean, axis);
                lo = MathF.Min(lo, t);
                hi = MathF.Max(hi, t);
            }
            // Pull the ends in a little: the thirds between them then sit where most colours are.
            var inset = (hi - lo) / 16;
            lo += inset;
            hi -= inset;
        }

        int c0 = To565(mean + axis * hi), c1 = To565(mean + axis * lo);
        var error = Fit(ref px, ref c0, ref c1, out var picks, out var made);
        if (error > 0 && Refine(ref px, picks, out var r0, out var r1))
        {
            var better = Fit(ref px, ref r0, ref r1, out var refined, out var remade);
            if (better < error) (c0, c1, picks, made) = (r0, r1, refined, remade);
        }

        output[0] = (byte)c0;
        output[1] = (byte)(c0 >> 8);
        output[2] = (byte)c1;
        output[3] = (byte)(c1 >> 8);
        output[4] = (byte)picks;
        output[5] = (byte)(picks >> 8);
        output[6] = (byte)(picks >> 16);
        output[7] = (byte)(picks >> 24);
        return made;
    }

    /// <summary>
    /// Orders the end colours so the first is the larger (the four-colour mode; equal ones are split by one step),
    /// picks the nearest of the four colours for each pixel (2 bits each, the first pixel lowest) and returns the
    /// squared error and the sum of the colours it gives.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float Fit(ref Block px, ref int c0, ref int c1, out uint picks, out Vector3 sum)
    {
        if (c0 < c1) (c0, c1) = (c1, c0);
        if (c0 == c1)
        {
            if (c1 > 0) c1--;
            else c0++;
        }
        Vector3 a = Expand(c0), b = Expand(c1);
        var palette = new Palette();
        palette[0] = a;
        palette[1] = b;
        palette[2] = Vector3.Truncate((2 * a + b) / 3);
        palette[3] = Vector3.Truncate((a + 2 * b) / 3);
        // The four colours lie on the line from the second end to the first: the nearest is found by position along it.
        var line = a - b;
        line *= 3 / line.LengthSquared();
        ReadOnlySpan<byte> pickAt = [1, 3, 2, 0];
        picks = 0;
        sum = Vector3.Zero;
        float total = 0;
        for (var i = 0; i < 16; i++)
        {
            var pick = pickAt[(int)Math.Clamp(Vector3.Dot(px[i] - b, line) + 0.5f, 0f, 3f)];
            picks |= (uint)pick << (i * 2);
            total += Vector3.DistanceSquared(px[i], palette[pick]);
            sum += palette[pick];
        }
        return total;
    }

    /// <summary>The end colours that best fit the pixels for the given picks (least squares), or false if the picks all agree.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static bool Refine(ref Block px, uint picks, out int c0, out int c1)
    {
        // Each pixel is w * first + (1 - w) * second for its pick's weight w: the 2 x 2 normal equations.
        ReadOnlySpan<float> weight = [1f, 0f, 2f / 3, 1f / 3];
        float ww = 0, wu = 0, uu = 0;
        Vector3 wp = default, up = default;
        for (var i = 0; i < 16; i++)
        {
            var w = weight[(int)(picks >> (i * 2)) & 3];
            var u = 1 - w;
            ww += w * w;
            wu += w * u;
            uu += u * u;
            wp += px[i] * w;
            up += px[i] * u;
        }
        var det = ww * uu - wu * wu;
        if (MathF.Abs(det) < 1e-4f)
        {
            c0 = c1 = 0;
            return false;
        }
        Vector3 first = (wp * uu - up * wu) / det, second = (up * ww - wp * wu) / det;
        // Rounding each end to its nearest level leaves a flat channel (red and blue on the felt) up to half a level
        // off; pick per channel the pair of levels around the ends that fits the pixels best, so a colour between two
        // levels can take the thirds between them.
        c0 = c1 = 0;
        for (var k = 0; k < 3; k++)
        {
            var (bits, shift) = k == 1 ? (6, 5) : (5, k == 0 ? 11 : 0);
            var max = (1 << bits) - 1;
            int low0 = Below(first[k], max), low1 = Below(second[k], max);
            var best = float.MaxValue;
            for (var pair = 0; pair < 4; pair++)
            {
                int q0 = Math.Min(low0 + (pair & 1), max), q1 = Math.Min(low1 + (pair >> 1), max);
                float a = Widen(q0, bits), b = Widen(q1, bits);
                var error = a * a * ww + 2 * a * b * wu + b * b * uu - 2 * a * wp[k] - 2 * b * up[k];
                if (error >= best) continue;
                best = error;
                c0 = (c0 & ~(max << shift)) | (q0 << shift);
                c1 = (c1 & ~(max << shift)) | (q1 << shift);
            }
        }
        return true;
    }

    private static int Below(float v, int max) => (int)(Math.Clamp(v, 0f, 255f) * max / 255f);

    /// <summary>A channel level as 0..255, the way decoders widen it (top bits repeated below).</summary>
    private static int Widen(int q, int bits) => bits == 6 ? (q << 2) | (q >> 4) : (q << 3) | (q >> 2);

    private static int To565(Vector3 c)
    {
        var q = Vector3.Round(Vector3.Clamp(c, Vector3.Zero, White) * new Vector3(31, 63, 31) / 255);
        return ((int)q.X << 11) | ((int)q.Y << 5) | (int)q.Z;
    }

    /// <summary>An RGB565 colour as 0..255 channels.</summary>
    private static Vector3 Expand(int c)
    {
        return new Vector3(Widen(c >> 11, 5), Widen((c >> 5) & 63, 6), Widen(c & 31, 5));
    }

    [InlineArray(16)]
    private struct Block
    {
        private Vector3 _first;
    }

    [InlineArray(4)]
    private struct Palette
    {
        private Vector3 _first;
    }
}
