using Raylib_cs;
using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>Loads font files with the glyphs both languages need, filtered so any text size stays crisp.</summary>
public static class FontLoader
{
    /// <summary>Glyph size in the atlas; text is drawn scaled down from it through mipmaps.</summary>
    public const int AtlasSize = 96;

    private static readonly int[] Symbols = [0x2022, 0x2026, 0x20AC, 0x2018, 0x2019, 0x201A, 0x201C, 0x201D, 0x201E, 0x2013, 0x2014, 0x2122];

    /// <summary>
    /// The glyphs loaded: printable ASCII, Latin-1 and the Slovak and Czech letters (what a typed name most likely
    /// holds), a few typographic symbols, and every other letter the game's texts use. Fewer glyphs, smaller atlas.
    /// </summary>
    public static int[] Codepoints { get; } = BuildCodepoints();

    private const string WestSlavicLetters = "áäčďéěíĺľňóôŕřšťúůýžÁÄČĎÉĚÍĹĽŇÓÔŔŘŠŤÚŮÝŽ";

    private static int[] BuildCodepoints()
    {
        var set = new SortedSet<int>(Enumerable.Range(32, 95).Concat(Enumerable.Range(0xA0, 0x100 - 0xA0)).Concat(Symbols));
        foreach (var text in Texts.English.Values.Concat(Texts.Slovak.Values).Append(WestSlavicLetters))
        {
            foreach (var rune in text.EnumerateRunes())
            {
                if (rune.Value >= 32)
                {
                    set.Add(rune.Value);
                }
            }
        }

        return [.. set];
    }

    /// <summary>Loads the file, or returns null when it cannot be read as a font. Needs the window.</summary>
    public static Font? Load(string path) => Rasterize(path) is { } raster ? Upload(raster) : null;

    /// <summary>The file's font built on the CPU (no window needed); null when it cannot be read as a font.</summary>
    public static FontAtlas.Raster? Rasterize(string path) =>
        File.Exists(path) ? FontAtlas.Rasterize(path, AtlasSize, Codepoints, SpriteCatalog.PaintedCodepoints) : null;

    /// <summary>A built font made ready to draw, or null when Raylib finds it unusable. Needs the window.</summary>
    public static Font? Upload(FontAtlas.Raster raster)
    {
        var font = FontAtlas.Upload(raster);
        if (!Raylib.IsFontValid(font))
        {
            Raylib.UnloadFont(font);
            return null;
        }

        Smooth(ref font);
        return font;
    }

    public static void Smooth(ref Font font)
    {
        if (font.Texture.Mipmaps <= 1)
        {
            Raylib.GenTextureMipmaps(ref font.Texture);
        }

        Raylib.SetTextureFilter(font.Texture, font.Texture.Mipmaps > 1 ? TextureFilter.Trilinear : TextureFilter.Bilinear);
        Raylib.SetTextureWrap(font.Texture, TextureWrap.Clamp);
    }
}
