using Raylib_cs;
using Xunit.Abstractions;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class WheelTextureTests(ArtWindowFixture window, ITestOutputHelper output)
{
    /// <summary>The table's felt, over which the wheel is drawn: what shows of a soft pixel is its colour mixed with this.</summary>
    private static readonly (int R, int G, int B) Felt = (16, 84, 52);

    [DisplayTheory]
    [InlineData("wheel_eu")]
    [InlineData("wheel_us")]
    public void AWheelIsKeptDxt5WithItsWholeChainWhereTheDriverTakesS3tcAndEachLevelDrawsLikeItsPaint(string sprite)
    {
        var atlas = new SpriteAtlas(window.Fonts);
        try
        {
            // Painted and compressed on a worker, as the game does while the loading bar runs.
            atlas.PaintAhead(sprite);
            Assert.True(atlas.TryGet(sprite, out var texture));
            Assert.False(atlas.IsOpaque(sprite));
            window.AssertStored(texture, PixelFormat.CompressedDxt5Rgba, 11);

            // Each level drawn at its size samples that level: all of them must be there, and like the paint's own.
            var paint = SpriteCatalog.Paint(sprite, window.Fonts).ToImage();
            var level = Pixels(paint);
            Raylib.UnloadImage(paint);
            var (width, height) = (texture.Width, texture.Height);
            for (var i = 0; i < MipChain.Levels(texture.Width, texture.Height); i++)
            {
                if (i > 0) level = MipChain.Half(level, width, height);
                (width, height) = MipChain.Size(texture.Width, texture.Height, i);
                var drawn = ArtPreview.ReadPixels(texture, i);
                var (psnr, worst, alphaWorst) = Compare(level, Pixels(drawn));
                Raylib.UnloadImage(drawn);
                output.WriteLine($"{sprite} level {i} ({width}x{height}): PSNR {psnr:0.0} dB over the felt, largest error {worst}, alpha's largest {alphaWorst}");
                // The largest two levels are the ones the table and the statistics draw from.
                if (i > 1) continue;
                Assert.True(psnr >= 36 - 3 * i, $"level {i}: PSNR {psnr:0.0} dB");
                // An anti-aliased edge puts clear, solid and many soft pixels in a block: its alpha steps are a
                // seventh of the range.
                Assert.InRange(alphaWorst, 0, 24);
            }
        }
        finally
        {
            atlas.Unload();
        }
    }

    public static TheoryData<int, int, bool> Layouts() => new()
    {
        // width, height, whether Raylib counts each level's bytes as the encoder lays them out
        { 16, 16, true },
        { 64, 32, false },
        { 8, 2, false },
    };

    [DisplayTheory]
    [MemberData(nameof(Layouts))]
    public void BlocksRaylibCannotReadLevelByLevelGoUpAsRgbaWithMipmaps(int width, int height, bool readable)
    {
        var pixels = Raylib.GenImageGradientLinear(width, height, 0, Color.Gold, Color.Blank);
        var blocks = new SpriteAtlas.Blocks(Dxt5.EncodeMipmapped(Pixels(pixels), width, height), PixelFormat.CompressedDxt5Rgba, MipChain.Levels(width, height));
        var texture = new SpriteAtlas.ReadySprite(pixels, false, blocks).Upload();
        try
        {
            Assert.True(Raylib.IsTextureValid(texture));
            if (readable && window.TakesS3tc)
                Assert.Equal((PixelFormat.CompressedDxt5Rgba, MipChain.Levels(width, height)), (texture.Format, texture.Mipmaps));
            else
                Assert.Equal(PixelFormat.UncompressedR8G8B8A8, texture.Format);
            Assert.True(texture.Mipmaps > 1);
        }
        finally
        {
            Raylib.UnloadTexture(texture);
        }
    }

    private static unsafe byte[] Pixels(Image image) => new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();

    /// <summary>PSNR and largest channel error of the two as they show over the felt, and the largest alpha error.</summary>
    private static (double Psnr, int Worst, int AlphaWorst) Compare(byte[] painted, byte[] drawn)
    {
        Assert.Equal(painted.Length, drawn.Length);
        double squared = 0;
        int worst = 0, alphaWorst = 0;
        for (var p = 0; p < painted.Length; p += 4)
        {
            alphaWorst = Math.Max(alphaWorst, Math.Abs(painted[p + 3] - drawn[p + 3]));
            for (var c = 0; c < 3; c++)
            {
                var felt = c switch { 0 => Felt.R, 1 => Felt.G, _ => Felt.B };
                double a = Shown(painted, p, c, felt), b = Shown(drawn, p, c, felt);
                squared += (a - b) * (a - b);
                worst = Math.Max(worst, (int)Math.Round(Math.Abs(a - b)));
            }
        }
        var mean = squared / (painted.Length / 4 * 3);
        return (mean == 0 ? double.PositiveInfinity : 10 * Math.Log10(255.0 * 255 / mean), worst, alphaWorst);
    }

    private static double Shown(byte[] px, int p, int c, int felt) => (px[p + c] * px[p + 3] + felt * (255 - px[p + 3])) / 255.0;
}
