using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>
/// Builds a font the way Raylib's own loader does (glyphs rendered by Raylib, a white atlas whose alpha is the
/// coverage, each glyph's image cut from the atlas), but packs the glyphs in shelves by height, so the atlas is
/// about as large as the glyphs need instead of Raylib's estimate, which reserves a full line height for every glyph
/// and here came out four times too big.
/// </summary>
public static unsafe class FontAtlas
{
    // Apart enough that the mip levels small text is drawn from (a short window) never blend in a neighbour.
    public const int Padding = 8;
    public const int Width = 1024;

    /// <summary>The atlas's height is a multiple of this many rows.</summary>
    public const int HeightStep = 64;

    /// <summary>Glyph rectangles in a <see cref="Width"/>-wide atlas, tallest first in rows; and the rows' height.</summary>
    public static (Rectangle[] Places, int Height) Pack(IReadOnlyList<(int Width, int Height)> glyphs, int width = Width, int padding = Padding)
    {
        var order = Enumerable.Range(0, glyphs.Count).OrderByDescending(i => glyphs[i].Height).ThenBy(i => i).ToArray();
        var places = new Rectangle[glyphs.Count];
        int x = 0, y = 0, row = 0;
        foreach (var i in order)
        {
            var (w, h) = glyphs[i];
            if (x + w + 2 * padding > width && x > 0)
            {
                y += row;
                x = 0;
                row = 0;
            }

            places[i] = new Rectangle(x + padding, y + padding, w, h);
            x += w + 2 * padding;
            row = Math.Max(row, h + 2 * padding);
        }

        return (places, y + row);
    }

    /// <summary>
    /// The font at <paramref name="size"/> with the given glyphs; null when Raylib cannot read the file. Only the
    /// glyphs in <paramref name="keptImages"/> keep their own image, which drawing text into images (the chip and
    /// wheel labels) reads; the others are drawn from the atlas alone, and their images would only hold memory.
    /// </summary>
    public static Font? Load(string path, int size, int[] codepoints, IReadOnlySet<int>? keptImages = null) =>
        Rasterize(path, size, codepoints, keptImages) is { } raster ? Upload(raster) : null;

    /// <summary>A font built on the CPU alone, its atlas with every mipmap level: waits only for its upload.</summary>
    public sealed class Raster
    {
        internal Font Font;
        internal Image Atlas;
    }

    /// <summary>
    /// Everything of <see cref="Load"/> but the upload: needs no window, so it runs on a worker while the window
    /// opens. The mipmap levels are made here too, since making them on the GPU costs the start tens of milliseconds
    /// under a software renderer.
    /// </summary>
    public static Raster? Rasterize(string path, int size, int[] codepoints, IReadOnlySet<int>? keptImages = null)
    {
        var bytes = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = bytes)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, bytes.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        var count = codepoints.Length;
        var sizes = new (int, int)[count];
        for (var i = 0; i < count; i++)
        {
            sizes[i] = (glyphs[i].Image.Width, glyphs[i].Image.Height);
        }

        var (places, used) = Pack(sizes);
        // A height in whole blocks of 64 rows keeps the levels text is drawn from (down to 1/64) whole, each texel the
        // mean of the same glyph texels as in a power-of-two atlas, without rounding 1,070 rows up to 2,048.
        var height = Math.Max(HeightStep, (used + HeightStep - 1) / HeightStep * HeightStep);
        // One byte of coverage a pixel, shown as white with that alpha by the texture's swizzle; two bytes (white and
        // coverage) where the driver cannot swizzle.
        var swizzle = TextureSwizzle.Available;
        var stride = swizzle ? 1 : 2;
        var levels = MipChain.Levels(Width, height);
        var pixels = (byte*)Raylib.MemAlloc((uint)MipChain.Bytes(Width, height, stride, levels));
        new Span<byte>(pixels, Width * height * stride).Clear();
        for (var i = 0; i < count; i++)
        {
            var image = glyphs[i].Image;
            var source = (byte*)image.Data;
            if (source == null)
            {
                continue;
            }

            var (px, py) = ((int)places[i].X, (int)places[i].Y);
            for (var row = 0; row < image.Height; row++)
            {
                for (var col = 0; col < image.Width; col++)
                {
                    var at = ((py + row) * Width + px + col) * stride;
                    pixels[at] = swizzle ? source[row * image.Width + col] : (byte)255;
                    if (!swizzle)
                    {
                        pixels[at + 1] = source[row * image.Width + col];
                    }
                }
            }
        }

        MipChain.Fill(pixels, Width, height, stride, levels);
        var atlas = new Image { Data = pixels, Width = Width, Height = height, Mipmaps = levels, Format = swizzle ? PixelFormat.UncompressedGrayscale : PixelFormat.UncompressedGrayAlpha };
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            recs[i] = places[i];
            var coverage = glyphs[i].Image;
            glyphs[i].Image = keptImages == null || keptImages.Contains(codepoints[i]) ? WhiteWithAlpha(coverage) : default;
            Raylib.UnloadImage(coverage);
        }

        var font = new Font { BaseSize = size, GlyphCount = count, GlyphPadding = Padding, Recs = recs, Glyphs = glyphs };
        return new Raster { Font = font, Atlas = atlas };
    }

    /// <summary>The raster's atlas to the GPU, with all its levels. Needs the window.</summary>
    public static Font Upload(Raster raster)
    {
        var texture = Raylib.LoadTextureFromImage(raster.Atlas);
        if (raster.Atlas.Format == PixelFormat.UncompressedGrayscale)
        {
            TextureSwizzle.AlphaFromRed(texture.Id);
        }

        Raylib.UnloadImage(raster.Atlas);
        var font = raster.Font;
        font.Texture = texture;
        return font;
    }

    // A glyph's coverage as the white, alpha-carrying image Raylib's loader gives each glyph.
    private static Image WhiteWithAlpha(Image coverage)
    {
        var count = coverage.Width * coverage.Height;
        if (coverage.Data == null || count == 0)
        {
            return default;
        }

        var source = (byte*)coverage.Data;
        var pixels = (byte*)Raylib.MemAlloc((uint)(count * 2));
        for (var i = 0; i < count; i++)
        {
            pixels[i * 2] = 255;
            pixels[i * 2 + 1] = source[i];
        }

        return new Image { Data = pixels, Width = coverage.Width, Height = coverage.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
