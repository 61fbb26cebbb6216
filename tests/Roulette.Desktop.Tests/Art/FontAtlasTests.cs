/*
 * Checks the glyph atlas in two ways. The packing tests feed FontAtlas.Pack random sizes and look
 * only at the returned rectangles, so they need no window. The window test takes the regular font
 * from the shared fixture and compares its glyphs with those Raylib loads from the same file, size
 * and codepoints.
 */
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

[Collection(RaylibWindowCollection.Name)]
public sealed unsafe class FontAtlasWindowTests(ArtWindowFixture window)
{
    [DisplayFact]
    public void GlyphsMatchRaylibsOwnLoaderInAFractionOfItsAtlas()
    {
        var path = window.Fonts.RegularPath!;
        var ours = window.Fonts.Regular;
        var theirs = Raylib.LoadFontEx(path, FontLoader.AtlasSize, FontLoader.Codepoints, FontLoader.Codepoints.Length);
        try
        {
            Assert.Equal(theirs.GlyphCount, ours.GlyphCount);
            foreach (var rune in "Ag€žŽ…17".EnumerateRunes())
            {
                var a = Raylib.GetGlyphInfo(ours, rune.Value);
                var b = Raylib.GetGlyphInfo(theirs, rune.Value);
                Assert.Equal((b.OffsetX, b.OffsetY, b.AdvanceX, b.Image.Width, b.Image.Height), (a.OffsetX, a.OffsetY, a.AdvanceX, a.Image.Width, a.Image.Height));
                // Two bytes per pixel are compared, so a 10 by 12 glyph covers 240 bytes. The
                // sizes were found equal just before, which lets one length serve both spans.
                var bytes = a.Image.Width * a.Image.Height * 2;
                Assert.True(new ReadOnlySpan<byte>(a.Image.Data, bytes).SequenceEqual(new ReadOnlySpan<byte>(b.Image.Data, bytes)), $"glyph {rune}");
            }

            Assert.True(ours.Texture.Width * ours.Texture.Height * 2 <= theirs.Texture.Width * theirs.Texture.Height,
                $"{ours.Texture.Width}x{ours.Texture.Height} against Raylib's {theirs.Texture.Width}x{theirs.Texture.Height}");
        }
        finally
        {
            // Only the comparison font is released here; the other belongs to the fixture and is
            // still used by later tests.
            Raylib.UnloadFont(theirs);
        }
    }
}
