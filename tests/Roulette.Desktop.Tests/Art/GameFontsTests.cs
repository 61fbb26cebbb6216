/*
 * Checks the three faces in the shared fixture: that they hold the accented letters and
 * punctuation the game needs, and that they were loaded at atlas size with mipmaps.
 */
using Raylib_cs;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class GameFontsTests(ArtWindowFixture window)
{
    [DisplayTheory]
    [InlineData(FontFace.Regular)]
    [InlineData(FontFace.Bold)]
    [InlineData(FontFace.Heading)]
    public void EveryFaceHasTheGlyphsOfBothLanguages(FontFace face)
    {
        var font = window.Fonts.For(face);
        // Raylib answers a missing codepoint with a fallback glyph instead of failing, so the
        // returned glyph's own value is compared with the one asked for.
        foreach (var rune in "Príliš žluťoučký kôň úpěl ďábelské ódy ľĺŕäôňťď ČĎĽĹŇŔŠŤŽ €•…–—“”’".EnumerateRunes())
            Assert.Equal(rune.Value, Raylib.GetGlyphInfo(font, rune.Value).Value);
    }

    [DisplayFact]
    public void FontsAreLoadedLargeWithMipmapsSoSmallTextStaysSmooth()
    {
        foreach (var font in new[] { window.Fonts.Regular, window.Fonts.Bold, window.Fonts.Heading })
        {
            Assert.Equal(FontLoader.AtlasSize, font.BaseSize);
            Assert.True(font.Texture.Mipmaps > 1);
        }
        Assert.NotEqual(window.Fonts.RegularPath, window.Fonts.BoldPath);
    }
}
