using Raylib_cs;

namespace Roulette.Desktop.Tests;

public sealed class FontAtlasPackTests
{
    [Theory]
    [InlineData(1, 40)]
    [InlineData(7, 300)]
    [InlineData(42, 600)]
    public void GlyphsNeverOverlapStayInsideAndKeepTheirPadding(int seed, int count)
    {
        var random = new Random(seed);
        // Widths run from 0 to 89 and heights from 0 to 109, so empty glyphs can occur and must
        // still get a place. The fixed seed repeats the same sizes on each run.
        var sizes = Enumerable.Range(0, count).Select(_ => (random.Next(0, 90), random.Next(0, 110))).ToArray();
        var (places, height) = FontAtlas.Pack(sizes, width: 512, padding: 4);

        for (var i = 0; i < count; i++)
        {
            var a = places[i];
            Assert.Equal(sizes[i], ((int)a.Width, (int)a.Height));
            Assert.True(a.X >= 4 && a.Y >= 4 && a.X + a.Width + 4 <= 512 && a.Y + a.Height + 4 <= height, $"glyph {i} outside");
            for (var j = i + 1; j < count; j++)
            {
                var b = places[j];
                // Each glyph owns 4 pixels of padding on its sides, so neighbours need 8 between
                // them on at least one axis. A glyph at X 4 with width 10 ends at 14, and one
                // beside it may start at 22.
                var apart = a.X + a.Width + 8 <= b.X || b.X + b.Width + 8 <= a.X || a.Y + a.Height + 8 <= b.Y || b.Y + b.Height + 8 <= a.Y;
                Assert.True(apart, $"glyphs {i} and {j} closer than twice the padding");
            }
        }
    }
}

public sealed class FontAtlasGapTests
{
    [Fact]
    public void Glyphs_lie_far_enough_apart_that_small_text_never_samples_a_neighbour()
    {
        // The smallest text (12 canvas units) in a 480-pixel-tall window is about 5 px tall, drawn from glyphs rendered
        // at the atlas size: the mip level it samples has texels of this many atlas pixels, and each glyph's quad is drawn
        // with its padding, so the gap between two glyphs must hold a whole texel.
        double onScreen = 12 * 480 / 1080.0;
        int texel = 1 << (int)Math.Floor(Math.Log2(FontLoader.AtlasSize / onScreen));

        Assert.True(2 * FontAtlas.Padding >= texel, $"glyphs {2 * FontAtlas.Padding} px apart, texels of {texel} px");
    }
}

[Collection(RaylibWindowCollection.Name)]
public sealed unsafe class FontAtlasWindowTests(ArtWindowFixture window)
{
    private const string Sample = "Ag€žŽ…17";

    [DisplayFact]
    public void GlyphsMatchRaylibsOwnLoaderInAFractionOfItsAtlas()
    {
        var path = window.Fonts.RegularPath!;
        var ours = window.Fonts.Regular;
        var theirs = Raylib.LoadFontEx(path, FontLoader.AtlasSize, FontLoader.Codepoints, FontLoader.Codepoints.Length);
        try
        {
            Assert.Equal(theirs.GlyphCount, ours.GlyphCount);
            foreach (var rune in Sample.EnumerateRunes())
            {
                var a = Raylib.GetGlyphInfo(ours, rune.Value);
                var b = Raylib.GetGlyphInfo(theirs, rune.Value);
                var rect = Raylib.GetGlyphAtlasRec(ours, rune.Value);
                Assert.Equal((b.OffsetX, b.OffsetY, b.AdvanceX, b.Image.Width, b.Image.Height), (a.OffsetX, a.OffsetY, a.AdvanceX, (int)rect.Width, (int)rect.Height));
                if (!SpriteAtlas.PaintedCodepoints.Contains(rune.Value))
                {
                    // Text is never painted with it: it is drawn from the atlas only and keeps no image of its own.
                    Assert.True(a.Image.Data == null, $"glyph {rune} kept an image");
                    continue;
                }

                var bytes = a.Image.Width * a.Image.Height * 2;
                Assert.Equal((b.Image.Width, b.Image.Height, b.Image.Format), (a.Image.Width, a.Image.Height, a.Image.Format));
                Assert.True(new ReadOnlySpan<byte>(a.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, bytes)), $"glyph {rune}");
            }

            // One byte a pixel where the driver swizzles, and the packing: at least four times smaller than Raylib's.
            Assert.Equal(TextureSwizzle.Available ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha, ours.Texture.Format);
            var ourBytes = ours.Texture.Width * ours.Texture.Height * (TextureSwizzle.Available ? 1 : 2);
            Assert.True(ourBytes * 4 <= theirs.Texture.Width * theirs.Texture.Height * 2,
                $"{ours.Texture.Width}x{ours.Texture.Height} against Raylib's {theirs.Texture.Width}x{theirs.Texture.Height}");

            // Drawn text is the same pixel for pixel, in colour and in what shows through.
            Assert.Equal(Drawn(theirs), Drawn(ours));
        }
        finally
        {
            Raylib.UnloadFont(theirs);
        }
    }

    // The sample drawn in a warm colour over a half-transparent blue, read back as bytes.
    private static byte[] Drawn(Font font)
    {
        var target = Raylib.LoadRenderTexture(900, 140);
        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new Color(20, 40, 200, 128));
        Raylib.DrawTextEx(font, Sample, new System.Numerics.Vector2(10, 20), FontLoader.AtlasSize, 0, new Color(255, 200, 80, 255));
        Raylib.EndTextureMode();
        var image = Raylib.LoadImageFromTexture(target.Texture);
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        Raylib.UnloadImage(image);
        Raylib.UnloadRenderTexture(target);
        return bytes;
    }
}
