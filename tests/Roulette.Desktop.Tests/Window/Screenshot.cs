using Raylib_cs;

namespace Roulette.Desktop.Tests;

/// <summary>A saved screenshot read back for checks: pixels by canvas position (1920 x 1080 reference).</summary>
public sealed class Screenshot : IDisposable
{
    private Image _image;

    public Screenshot(string path)
    {
        Assert.True(File.Exists(path), "missing screenshot " + path);
        _image = Raylib.LoadImage(path);
        Assert.True(_image.Width > 0 && _image.Height > 0, "unreadable screenshot " + path);
    }

    public int Width => _image.Width;
    public int Height => _image.Height;

    /// <summary>The pixel at a canvas point (x from the left, y from the top, in 1920 x 1080 units).</summary>
    public Color At(float canvasX, float canvasY)
    {
        var scale = MathF.Min(Width / 1920f, Height / 1080f);
        var ox = (Width - 1920 * scale) / 2;
        var oy = (Height - 1080 * scale) / 2;
        var x = (int)Math.Clamp(ox + canvasX * scale, 0, Width - 1);
        var y = (int)Math.Clamp(oy + canvasY * scale, 0, Height - 1);
        return Raylib.GetImageColor(_image, x, y);
    }

    /// <summary>The pixel at window coordinates.</summary>
    public Color PixelAt(int x, int y) => Raylib.GetImageColor(_image, x, y);

    /// <summary>
    /// How hard the edges in a canvas rectangle are: the strongest brightness step between neighbouring window
    /// pixels over the rectangle's whole range of brightness (1 is a step from darkest to brightest in one pixel).
    /// </summary>
    public double Sharpness(float x, float y, float w, float h)
    {
        var scale = MathF.Min(Width / 1920f, Height / 1080f);
        var ox = (Width - 1920 * scale) / 2;
        var oy = (Height - 1080 * scale) / 2;
        int x0 = (int)(ox + x * scale), x1 = (int)(ox + (x + w) * scale), y0 = (int)(oy + y * scale), y1 = (int)(oy + (y + h) * scale);
        static int Luma(Color c) => (c.R * 3 + c.G * 6 + c.B) / 10;
        int min = 255, max = 0, step = 0;
        for (var py = Math.Max(0, y0); py < Math.Min(Height, y1); py++)
        {
            for (var px = Math.Max(0, x0); px < Math.Min(Width, x1) - 1; px++)
            {
                var a = Luma(PixelAt(px, py));
                var b = Luma(PixelAt(px + 1, py));
                min = Math.Min(min, a);
                max = Math.Max(max, a);
                step = Math.Max(step, Math.Abs(a - b));
            }
        }

        return max > min ? step / (double)(max - min) : 0;
    }

    /// <summary>Mean difference (0..255) between this picture and another over a canvas rectangle.</summary>
    public double Difference(Screenshot other, float x, float y, float w, float h, int steps = 40)
    {
        double sum = 0;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                var cx = x + w * (i + 0.5f) / steps;
                var cy = y + h * (j + 0.5f) / steps;
                var a = At(cx, cy);
                var b = other.At(cx, cy);
                sum += (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B)) / 3.0;
            }
        }

        return sum / (steps * steps);
    }

    /// <summary>Share of sampled pixels in a canvas rectangle that match a predicate.</summary>
    public double Share(float x, float y, float w, float h, Func<Color, bool> match, int steps = 24)
    {
        var hits = 0;
        for (var i = 0; i < steps; i++)
        {
            for (var j = 0; j < steps; j++)
            {
                if (match(At(x + w * (i + 0.5f) / steps, y + h * (j + 0.5f) / steps)))
                {
                    hits++;
                }
            }
        }

        return hits / (double)(steps * steps);
    }

    /// <summary>How many distinct coarse colours the whole picture has; a blank frame has one or two.</summary>
    public int ColourVariety()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < 40; i++)
        {
            for (var j = 0; j < 40; j++)
            {
                var c = At(1920 * (i + 0.5f) / 40, 1080 * (j + 0.5f) / 40);
                seen.Add((c.R >> 4) << 8 | (c.G >> 4) << 4 | (c.B >> 4));
            }
        }

        return seen.Count;
    }

    public static bool IsGold(Color c) => c.R > 170 && c.G > 120 && c.B < 120 && c.R > c.B + 80;

    public static bool IsFeltGreen(Color c) => c.G > c.R + 15 && c.G > c.B + 5 && c.G > 50;

    public static bool IsDark(Color c) => c.R < 60 && c.G < 70 && c.B < 60;

    public void Dispose() => Raylib.UnloadImage(_image);
}
