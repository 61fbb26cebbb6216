/*
 * Tests Dxt1.Encode by decoding its blocks again and measuring how far the colours moved. Pictures
 * are built by Picture, from a flat colour or from one of the functions Painter returns, then
 * encoded and passed to the private Decode. That decoder reads every block as four-colour, so
 * AssertFourColourMode checks separately that the blocks really are in that mode. Around and
 * Nearest give the 565 levels that the flat-colour limits are based on.
 */
namespace Roulette.Desktop.Tests;

public sealed class Dxt1Tests
{
    /// <summary>
    /// The sizes cover whole blocks, a single pixel, and widths and heights that leave partial
    /// blocks at the edges.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 8, 4)]
    [InlineData(255, 255, 255, 4, 4)]
    [InlineData(19, 104, 60, 1, 1)]
    [InlineData(2, 26, 14, 4, 3)]
    [InlineData(2, 26, 14, 64, 9)]
    [InlineData(133, 7, 250, 22, 17)]
    public void AFlatColourKeepsToTheTwo565LevelsAroundItAndItsMeanAtAnySize(int r, int g, int b, int width, int height)
    {
        var blocks = Dxt1.Encode(Picture(width, height, (_, _) => (r, g, b)), width, height);
        var decoded = Decode(blocks, width, height);
        AssertFourColourMode(blocks);
        var sum = new double[3];
        for (var i = 0; i < width * height; i++)
        for (var c = 0; c < 3; c++)
        {
            var (v, bits) = c switch { 0 => (r, 5), 1 => (g, 6), _ => (b, 5) };
            // The two neighbouring levels bound the result: a red of 19 lies between the 5-bit
            // levels 16 and 24, so any decoded red from 16 to 24 passes.
            Assert.InRange(decoded[i * 4 + c], Around(v, bits).Below, Around(v, bits).Above);
            sum[c] += decoded[i * 4 + c];
        }
        // Every block is one colour; blocks may differ by a level so that together they keep the colour.
        var first = (decoded[0], decoded[1], decoded[2]);
        // A picture of at most 4 x 4 is one block, so nothing can be balanced between blocks and
        // its pixels must all be equal.
        if (width <= 4 && height <= 4)
            for (var i = 0; i < width * height; i++) Assert.Equal(first, (decoded[i * 4], decoded[i * 4 + 1], decoded[i * 4 + 2]));
        static double Squared(double x, double y, double z) => x * x + y * y + z * z;
        var n = width * height;
        var nearest = Squared(Nearest(r, 5) - r, Nearest(g, 6) - g, Nearest(b, 5) - b);
        // The mean over the picture may be no further from the asked colour than the single
        // nearest 565 colour is, so varying the blocks has to help or at least do no harm. For red
        // 19 the nearest level is 16, which adds 9 to the allowed squared distance.
        Assert.InRange(Squared(sum[0] / n - r, sum[1] / n - g, sum[2] / n - b), 0, nearest);
    }

    public static TheoryData<string, int, int, double, double> Fixtures() => new()
    {
        // name, width, height, largest RMS error of a channel, largest shift of a channel's mean
        { "gradient", 64, 64, 2.5, 1 },
        { "red falls as green rises faster", 64, 16, 3.5, 1 },
        { "felt grain", 64, 64, 2.5, 1 },
        { "lattice on grain", 96, 96, 3.5, 2 },
        { "felt grain", 7, 5, 2.5, 2 },
    };

    [Theory]
    [MemberData(nameof(Fixtures))]
    public void SmoothAndGrainyPicturesDecodeCloseToTheOriginalInFourColourMode(string name, int width, int height, double rms, double shift)
    {
        var pixels = Picture(width, height, Painter(name));
        var blocks = Dxt1.Encode(pixels, width, height);

        // Partial blocks count as whole ones, at 8 bytes a block: 7 x 5 gives 2 * 2 * 8 = 32
        // bytes.
        Assert.Equal((width + 3) / 4 * ((height + 3) / 4) * 8, blocks.Length);
        AssertFourColourMode(blocks);

        var decoded = Decode(blocks, width, height);
        for (var c = 0; c < 3; c++)
        {
            double squared = 0, before = 0, after = 0;
            for (var i = 0; i < width * height; i++)
            {
                squared += Math.Pow(decoded[i * 4 + c] - pixels[i * 4 + c], 2);
                before += pixels[i * 4 + c];
                after += decoded[i * 4 + c];
            }
            var n = width * height;
            // The RMS limit catches local damage, and the mean limit below catches a drift of the
            // whole picture that small errors of one sign would add up to.
            Assert.True(Math.Sqrt(squared / n) <= rms, $"{name} channel {c}: RMS error {Math.Sqrt(squared / n):0.00}");
            Assert.True(Math.Abs(after - before) / n <= shift, $"{name} channel {c}: mean moved by {(after - before) / n:0.00}");
        }
    }

    [Fact]
    public void APartialEdgeBlockRepeatsTheLastRowAndColumn()
    {
        // 5 x 5: the last column and row are white, the rest black; the edge blocks hold only white.
        var blocks = Dxt1.Encode(Picture(5, 5, (x, y) => x == 4 || y == 4 ? (255, 255, 255) : (0, 0, 0)), 5, 5);
        // Decoding at 8 x 8 instead of 5 x 5 brings the padding texels into view. Both sizes are
        // two blocks across, so the blocks are still found at the same places.
        var decoded = Decode(blocks, 8, 8);
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 8; x++)
            Assert.Equal(x >= 4 || y >= 4 ? 255 : 0, decoded[(y * 8 + x) * 4 + 1]);
    }

    [Fact]
    public void TooFewPixelsAreRefused() =>
        Assert.Throws<ArgumentException>(() => Dxt1.Encode(new byte[4 * 4 * 4 - 1], 4, 4));

    /// <summary>
    /// The returned function draws from one random sequence, so the grain depends on the order in
    /// which pixels are asked for; Picture goes row by row. An unlisted name falls through to the
    /// lattice.
    /// </summary>
    private static Func<int, int, (int R, int G, int B)> Painter(string name)
    {
        // The fixed seed gives the same grain on each run with the same runtime, so the error
        // limits are tested against a steady picture.
        var random = new Random(7);
        int Grain(int spread) => random.Next(-spread, spread + 1);
        return name switch
        {
            "gradient" => (x, y) => (20 + x / 2, 60 + x + y / 2, 40 + y / 3),
            "red falls as green rises faster" => (x, _) => (255 - x * 2, x * 4, 66),
            // A green gradient with luminance grain, the way the felt is painted.
            "felt grain" => (x, y) =>
            {
                // Grain(8) lies from -8 to 8, so the shade runs from 0.92 to 1.08 and scales the
                // three channels together.
                var shade = 1 + Grain(8) / 100.0;
                return ((int)((15 + x / 8) * shade), (int)((90 - y / 2) * shade), (int)((55 - y / 4) * shade));
            },
            // Faint gold diagonal lines every 24 pixels over the grain.
            _ => (x, y) =>
            {
                var shade = 1 + Grain(4) / 100.0;
                // Adding 96, a multiple of 24, keeps the dividend positive in the 96 x 96 fixture,
                // where x - y falls to -95. In C# a negative remainder would count as below 2 and
                // draw lines where none belong.
                var line = (x + y) % 24 < 2 || (x - y + 96) % 24 < 2 ? 0.06 : 0;
                return ((int)((12 * (1 - line) + 230 * line) * shade), (int)((80 * (1 - line) + 190 * line) * shade), (int)((60 * (1 - line) + 90 * line) * shade));
            },
        };
    }

    /// <summary>
    /// A block is four-colour only when its first 565 value is greater than its second. Equal
    /// values count as three-colour too, so even a flat block needs two different end colours.
    /// </summary>
    private static void AssertFourColourMode(byte[] blocks)
    {
        for (var i = 0; i < blocks.Length; i += 8)
            Assert.True(BitConverter.ToUInt16(blocks, i) > BitConverter.ToUInt16(blocks, i + 2), $"block {i / 8} is in three-colour mode");
    }

    private static byte[] Picture(int width, int height, Func<int, int, (int R, int G, int B)> paint)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (r, g, b) = paint(x, y);
            var i = (y * width + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), 255);
        }
        return px;
    }

    /// <summary>The values a channel of <paramref name="bits"/> bits widens to just at or below and at or above a value.</summary>
    private static (int Below, int Above) Around(int v, int bits)
    {
        // Both 0 and 255 are levels, so for a byte value neither Max nor Min meets an empty list.
        // When v is itself a level, both results equal v.
        var levels = Enumerable.Range(0, 1 << bits).Select(q => Widen(q, bits)).ToList();
        return (levels.Where(w => w <= v).Max(), levels.Where(w => w >= v).Min());
    }

    /// <summary>The closest value a channel of <paramref name="bits"/> bits widens to.</summary>
    private static int Nearest(int v, int bits) =>
        Enumerable.Range(0, 1 << bits).Select(q => Widen(q, bits)).MinBy(w => Math.Abs(w - v));

    private static int Widen(int q, int bits) => (q << (8 - bits)) | (q >> (2 * bits - 8));

    /// <summary>Decodes four-colour BC1 blocks to RGBA8 of the given size (cropping partial blocks).</summary>
    private static byte[] Decode(byte[] blocks, int width, int height)
    {
        var px = new byte[width * height * 4];
        var across = (width + 3) / 4;
        for (var by = 0; by * 4 < height; by++)
        for (var bx = 0; bx < across; bx++)
        {
            var at = (by * across + bx) * 8;
            int[] c0 = Colour(BitConverter.ToUInt16(blocks, at)), c1 = Colour(BitConverter.ToUInt16(blocks, at + 2));
            int[][] palette =
            [
                c0, c1,
                [.. Enumerable.Range(0, 3).Select(k => (2 * c0[k] + c1[k]) / 3)],
                [.. Enumerable.Range(0, 3).Select(k => (c0[k] + 2 * c1[k]) / 3)],
            ];
            // Two bits a pixel, with pixel 0 lowest, pick one of the four palette entries.
            var bits = BitConverter.ToUInt32(blocks, at + 4);
            for (var i = 0; i < 16; i++)
            {
                int x = bx * 4 + i % 4, y = by * 4 + i / 4;
                // Pixels of an edge block that lie outside the asked size are dropped, or they
                // would land in the next row or past the array.
                if (x >= width || y >= height) continue;
                var c = palette[(bits >> (2 * i)) & 3];
                var o = (y * width + x) * 4;
                (px[o], px[o + 1], px[o + 2], px[o + 3]) = ((byte)c[0], (byte)c[1], (byte)c[2], 255);
            }
        }
        return px;
    }

    private static int[] Colour(int c) => [Widen(c >> 11, 5), Widen((c >> 5) & 63, 6), Widen(c & 31, 5)];
}
