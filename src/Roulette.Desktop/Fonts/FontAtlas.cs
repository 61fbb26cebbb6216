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
    public const int Padding = 4;
    public const int Width = 1024;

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

    /// <summary>The font at <paramref name="size"/> with the given glyphs; null when Raylib cannot read the file.</summary>
    public static Font? Load(string path, int size, int[] codepoints)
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
        // A power-of-two height keeps every mipmap level whole.
        var height = (int)Math.Max(64, System.Numerics.BitOperations.RoundUpToPowerOf2((uint)used));
        var pixels = (byte*)Raylib.MemAlloc((uint)(Width * height * 2));
        new Span<byte>(pixels, Width * height * 2).Clear();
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
                    var at = ((py + row) * Width + px + col) * 2;
                    pixels[at] = 255;
                    pixels[at + 1] = source[row * image.Width + col];
                }
            }
        }

        var atlas = new Image { Data = pixels, Width = Width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(count * sizeof(Rectangle)));
        for (var i = 0; i < count; i++)
        {
            recs[i] = places[i];
            // Drawing into images (chip and wheel labels) reads each glyph's own image, cut from the atlas.
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, places[i]);
        }

        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        return font;
    }
}
