/*
 * Tests Dxt5.Encode and Dxt5.EncodeMipmapped by decoding their blocks with BlockDecoder and
 * comparing alpha and colour with the source picture. Alpha is checked on its own, exactly where a
 * block holds few levels and within a limit where it is smooth, while colour errors count only as
 * far as the pixels show. The mipmap test walks one byte array with a running offset and builds
 * the expected levels itself through MipChain. Picture paints the sources and clamps channels to a
 * byte.
 */
namespace Roulette.Desktop.Tests;

public sealed class Dxt5Tests
{
    public static TheoryData<string, int, int> Alphas() => new()
    {
        // name, width, height: every alpha must come back exactly
        { "solid", 4, 4 },
        { "clear", 8, 8 },
        { "half", 7, 5 },
        { "faint", 1, 1 },
        { "clear, solid and one soft level", 9, 6 },
    };

    [Theory]
    [MemberData(nameof(Alphas))]
    public void AlphaOfAtMostOneSoftLevelPerBlockComesBackExactlyAtAnySize(string name, int width, int height)
    {
        // The last pattern mixes 0, 255 and 77 within a block. These can all come back exactly,
        // because DXT5 has a mode with fixed clear and solid entries that leaves the end values
        // free for 77.
        var pixels = Picture(width, height, (x, y) => (120, 80, 40, name switch
        {
            "solid" => 255,
            "clear" => 0,
            "half" => 128,
            "faint" => 3,
            _ => ((x + 2 * y) % 3) switch { 0 => 0, 1 => 255, _ => 77 },
        }));
        var blocks = Dxt5.Encode(pixels, width, height);
        // At 16 bytes a block, 7 x 5 takes 2 * 2 * 16 = 64 bytes.
        Assert.Equal((width + 3) / 4 * ((height + 3) / 4) * 16, blocks.Length);
        var decoded = BlockDecoder.Dxt5(blocks, width, height);
        for (var i = 0; i < width * height; i++) Assert.True(pixels[i * 4 + 3] == decoded[i * 4 + 3], $"pixel {i}: {pixels[i * 4 + 3]} painted, {decoded[i * 4 + 3]} decoded");
    }

    public static TheoryData<int, int> Sizes() => new() { { 64, 64 }, { 13, 9 }, { 30, 2 } };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void SmoothAlphaAndColourGradientsStayClose(int width, int height)
    {
        // Alpha falls across the picture, the colour shifts along both sides, as on the wheel's soft shadow.
        var pixels = Picture(width, height, (x, y) => (200 - 3 * x, 60 + 2 * y, 30 + x + y, 255 - 255 * x / Math.Max(1, width - 1)));
        var decoded = BlockDecoder.Dxt5(Dxt5.Encode(pixels, width, height), width, height);
        double squared = 0, weight = 0;
        var worstAlpha = 0;
        for (var i = 0; i < width * height; i++)
        {
            worstAlpha = Math.Max(worstAlpha, Math.Abs(decoded[i * 4 + 3] - pixels[i * 4 + 3]));
            // Colour errors are weighted by alpha, since a wrong colour on a nearly clear pixel
            // hardly shows. The column at x = 0 is solid, so the total weight cannot be zero.
            var a = pixels[i * 4 + 3] / 255.0;
            for (var c = 0; c < 3; c++) squared += a * Math.Pow(decoded[i * 4 + c] - pixels[i * 4 + c], 2);
            weight += 3 * a;
        }
        // Half a step of the eight alphas across a block's range (64 at most here) and a level of rounding.
        Assert.InRange(worstAlpha, 0, 5);
        Assert.InRange(Math.Sqrt(squared / weight), 0, 3.0);
    }

    [Fact]
    public void ColoursOfClearPixelsDoNotPullTheColoursThatShow()
    {
        // Two reds that show, and clear pixels of any colour: the reds keep to their 565 levels.
        (int, int, int, int)[] clear = [(0, 0, 0, 0), (255, 255, 255, 0), (0, 0, 255, 0), (0, 255, 0, 10)];
        // The right half takes its pixels from the array by column and then by odd or even row: x
        // = 3, y = 1 gives index 3, the faint green.
        var pixels = Picture(4, 4, (x, y) => x < 2 ? (y < 2 ? (200, 30, 30, 255) : (160, 20, 24, 255)) : clear[(x - 2) * 2 + y % 2]);
        var decoded = BlockDecoder.Dxt5(Dxt5.Encode(pixels, 4, 4), 4, 4);
        for (var y = 0; y < 4; y++)
        for (var x = 0; x < 2; x++)
        {
            var i = (y * 4 + x) * 4;
            // Red and blue have 5 bits, with levels 8 or 9 apart, and green has 6 bits, with
            // levels 4 or 5 apart, hence the tighter limit on green.
            Assert.InRange(decoded[i], pixels[i] - 8, pixels[i] + 8);
            Assert.InRange(decoded[i + 1], pixels[i + 1] - 4, pixels[i + 1] + 4);
            Assert.InRange(decoded[i + 2], pixels[i + 2] - 8, pixels[i + 2] + 8);
        }
    }

    [Fact]
    public void APartialEdgeBlockRepeatsTheLastRowAndColumnAndTheColourBlockIsInFourColourMode()
    {
        // 5 x 5: the last column and row are clear, the rest solid; the edge blocks hold only clear pixels.
        var blocks = Dxt5.Encode(Picture(5, 5, (x, y) => x == 4 || y == 4 ? (90, 90, 90, 0) : (10, 200, 10, 255)), 5, 5);
        // Asking for 8 x 8 shows the repeated texels that a 5 x 5 decode would crop; the block
        // grid is two by two for both.
        var decoded = BlockDecoder.Dxt5(blocks, 8, 8);
        for (var y = 0; y < 8; y++)
        for (var x = 0; x < 8; x++)
            Assert.Equal(x >= 4 || y >= 4 ? 0 : 255, decoded[(y * 8 + x) * 4 + 3]);
        // The colour half follows 8 bytes of alpha, so its two end colours stand at bytes 8 and 10
        // of the block.
        for (var i = 0; i < blocks.Length; i += 16)
            Assert.True(BitConverter.ToUInt16(blocks, i + 8) > BitConverter.ToUInt16(blocks, i + 10), $"block {i / 16} is in three-colour mode");
    }

    [Theory]
    [InlineData(16, 8)]
    [InlineData(12, 20)]
    [InlineData(1, 1)]
    public void AMipmappedPictureHoldsEveryLevelBackToBackEachTheHalfOfTheOneAbove(int width, int height)
    {
        var pixels = Picture(width, height, (x, y) => (40 + 10 * x, 200 - 9 * y, 90, x < width / 2 ? 255 : 0));
        // The levels lie largest first: 16 x 8 has five, of 128, 32, 16, 16 and 16 bytes, 208 in
        // all.
        var blocks = Dxt5.EncodeMipmapped(pixels, width, height);
        var levels = MipChain.Levels(width, height);
        var offset = 0;
        var level = pixels;
        for (var i = 0; i < levels; i++)
        {
            var (w, h) = MipChain.Size(width, height, i);
            var decoded = BlockDecoder.Dxt5(blocks, w, h, offset);
            for (var p = 0; p < w * h; p++) Assert.InRange(decoded[p * 4 + 3] - level[p * 4 + 3], -3, 3);
            offset += Dxt5.Size(w, h);
            // The expected level is halved from the uncompressed one, so encoding errors do not
            // build up down the chain. The last level has nothing below it to make.
            if (i + 1 < levels) level = MipChain.Half(level, w, h);
        }
        // Equal lengths show that no bytes are missing or left over after the last level.
        Assert.Equal(offset, blocks.Length);
    }

    [Fact]
    public void TooFewPixelsAreRefused() =>
        Assert.Throws<ArgumentException>(() => Dxt5.Encode(new byte[4 * 4 * 4 - 1], 4, 4));

    internal static byte[] Picture(int width, int height, Func<int, int, (int R, int G, int B, int A)> paint)
    {
        var px = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var (r, g, b, a) = paint(x, y);
            var i = (y * width + x) * 4;
            (px[i], px[i + 1], px[i + 2], px[i + 3]) = ((byte)Math.Clamp(r, 0, 255), (byte)Math.Clamp(g, 0, 255), (byte)Math.Clamp(b, 0, 255), (byte)Math.Clamp(a, 0, 255));
        }
        return px;
    }
}
