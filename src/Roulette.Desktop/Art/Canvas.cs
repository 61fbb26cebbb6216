/*
 * Paints shapes and alpha masks into a float buffer in memory and turns the result into a Raylib
 * image. Fill and Stamp visit the pixels of a bounding box through Rows, work out a coverage for
 * each, limit it by Clip and pass it to Blend. Later calls lie over earlier ones, so callers paint
 * from back to front. ToImage reads the finished buffer without changing it, undoes the
 * premultiplication and lets Bleed spread colour into the empty pixels.
 */
using System.Numerics;
using Raylib_cs;

namespace Roulette.Desktop;

/// <summary>Colour of a fill at a point, so gradients and textures share one fill routine.</summary>
internal delegate ColorF Paint(Vector2 p);

/// <summary>
/// CPU painting surface with premultiplied float pixels. Shapes are filled by coverage computed from their
/// distance field, which gives smooth edges at any size without supersampling.
/// </summary>
internal sealed class Canvas
{
    /// <summary>
    /// Row by row, four floats per pixel (R, G, B, A); pixel (x, y) starts at (y * Width + x) * 4.
    /// A new array holds zeros, so a canvas starts fully transparent.
    /// </summary>
    private readonly float[] _px;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        _px = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>When set, every fill is limited to this shape (with an anti-aliased edge).</summary>
    public Shape? Clip { get; set; }

    public void Fill(Shape shape, ColorF color, float soft = 0) => Fill(shape, _ => color, soft);

    /// <summary>Fills a shape; <paramref name="soft"/> &gt; 0 blurs the edge over that many pixels (shadows, glows).</summary>
    public void Fill(Shape shape, Paint paint, float soft = 0)
    {
        // A soft edge fades out soft pixels beyond the outline and a hard one after half a pixel,
        // so the extra 1.5 keeps the whole fade inside the box.
        var b = shape.Bounds.Inflate(soft + 1.5f);
        // Read once so that the whole fill uses one clip. Rows may run on several threads, so the
        // distance functions and the paint must bear concurrent calls.
        var clip = Clip;
        if (clip is not null) b = b.Intersect(clip.Bounds.Inflate(1.5f));
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX)), y0 = Math.Max(0, (int)MathF.Floor(b.MinY));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.MaxX)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.MaxY));
        Rows(x0, y0, x1, y1, y =>
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Coverage(shape.Distance(p), soft);
                if (coverage <= 0f) continue;
                if (clip is not null) coverage *= Coverage(clip.Distance(p), 0);
                if (coverage <= 0f) continue;
                Blend(x, y, paint(p), coverage);
            }
        });
    }

    /// <summary>Fills every pixel (backgrounds).</summary>
    public void FillAll(Paint paint) => Fill(new Shape(_ => -1e6f, new Bounds(0, 0, Width, Height)), paint);

    /// <summary>Makes the pixels of a shape transparent again.</summary>
    public void Erase(Shape shape, float soft = 0)
    {
        // Clip plays no part here: erasing also reaches pixels outside it.
        var b = shape.Bounds.Inflate(soft + 1.5f);
        int x0 = Math.Max(0, (int)MathF.Floor(b.MinX)), y0 = Math.Max(0, (int)MathF.Floor(b.MinY));
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(b.MaxX)), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(b.MaxY));
        for (var y = y0; y <= y1; y++)
        for (var x = x0; x <= x1; x++)
        {
            var keep = 1f - Coverage(shape.Distance(new Vector2(x + 0.5f, y + 0.5f)), soft);
            var i = (y * Width + x) * 4;
            // Colour and alpha shrink together because the pixels are premultiplied: with keep
            // 0.5, (0.8, 0, 0, 0.8) becomes (0.4, 0, 0, 0.4), the same red at half the opacity.
            for (var k = 0; k < 4; k++) _px[i + k] *= keep;
        }
    }

    /// <summary>
    /// Draws an alpha mask centred at <paramref name="centre"/>, turned clockwise by <paramref name="rotationDeg"/>
    /// and scaled, sampling it bilinearly so rotated text stays smooth.
    /// </summary>
    public void Stamp(AlphaMask mask, Vector2 centre, float rotationDeg, float scale, Paint paint)
    {
        var (sin, cos) = MathF.SinCos(rotationDeg * MathF.PI / 180f);
        var half = new Vector2(mask.Width, mask.Height) * (scale / 2);
        // Half the diagonal reaches the mask's corners at any rotation, so the box need not depend
        // on the angle.
        var reach = half.Length() + 2;
        int x0 = Math.Max(0, (int)(centre.X - reach)), y0 = Math.Max(0, (int)(centre.Y - reach));
        int x1 = Math.Min(Width - 1, (int)(centre.X + reach)), y1 = Math.Min(Height - 1, (int)(centre.Y + reach));
        var clip = Clip;
        Rows(x0, y0, x1, y1, y =>
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var v = p - centre;
                // Turns the pixel back into mask space. At 90 degrees sin is 1 and cos 0, so a
                // pixel 10 to the right of the centre reads the mask 10 above its middle: the top
                // of the text now points right.
                var local = new Vector2(v.X * cos + v.Y * sin, -v.X * sin + v.Y * cos) / scale;
                var a = mask.Sample(local.X + mask.Width / 2f, local.Y + mask.Height / 2f);
                if (a <= 0f) continue;
                if (clip is not null) a *= Coverage(clip.Distance(p), 0);
                Blend(x, y, paint(p), a);
            }
        });
    }

    /// <summary>Runs a row painter over a box, spreading large boxes over the cores (rows never share pixels).</summary>
    private static void Rows(int x0, int y0, int x1, int y1, Action<int> row)
    {
        // A box wholly off the canvas ends up reversed after the callers clamp it, and paints
        // nothing.
        if (x1 < x0 || y1 < y0) return;
        // Small boxes stay on the calling thread, where starting parallel work would cost more
        // than it saves. A 128 x 128 box has exactly 16384 pixels and already goes parallel.
        if ((long)(x1 - x0 + 1) * (y1 - y0 + 1) < 16384)
        {
            for (var y = y0; y <= y1; y++) row(y);
            return;
        }
        Parallel.For(y0, y1 + 1, row);
    }

    /// <summary>
    /// Divides the alpha back out to give straight colour; x and y must lie inside the canvas, as
    /// they are not checked.
    /// </summary>
    public ColorF Get(int x, int y)
    {
        var i = (y * Width + x) * 4;
        var a = _px[i + 3];
        return a <= 0 ? ColorF.Transparent : new ColorF(_px[i] / a, _px[i + 1] / a, _px[i + 2] / a, a);
    }

    /// <summary>
    /// Source-over on premultiplied values: white at coverage 0.5 on opaque black gives 0.5 + 0 *
    /// 0.5 = 0.5 for colour and 0.5 + 1 * 0.5 = 1 for alpha.
    /// </summary>
    private void Blend(int x, int y, ColorF c, float coverage)
    {
        var sa = c.A * coverage;
        if (sa <= 0f) return;
        var i = (y * Width + x) * 4;
        var keep = 1f - sa;
        _px[i] = c.R * sa + _px[i] * keep;
        _px[i + 1] = c.G * sa + _px[i + 1] * keep;
        _px[i + 2] = c.B * sa + _px[i + 2] * keep;
        _px[i + 3] = sa + _px[i + 3] * keep;
    }

    /// <summary>
    /// Maps a signed distance (negative inside) to 0..1. A hard edge ramps over one pixel, with 0.5
    /// on the outline. A soft one follows a smoothstep from -soft to +soft: for soft 6 and distance
    /// 3, t is 0.75 and the result about 0.16.
    /// </summary>
    private static float Coverage(float distance, float soft)
    {
        if (soft <= 0f) return Math.Clamp(0.5f - distance, 0f, 1f);
        var t = Math.Clamp((distance + soft) / (2 * soft), 0f, 1f);
        return 1f - t * t * (3f - 2f * t);
    }

    /// <summary>
    /// Converts to an RGBA8 Raylib image. Fully transparent pixels take the colour of their nearest painted
    /// neighbours so that filtering and mipmaps do not pull dark fringes into the edges.
    /// </summary>
    public unsafe Image ToImage()
    {
        var rgb = new float[Width * Height * 3];
        var known = new bool[Width * Height];
        double sumR = 0, sumG = 0, sumB = 0, sumA = 0;
        for (var i = 0; i < Width * Height; i++)
        {
            var a = _px[i * 4 + 3];
            // Alpha this low rounds to byte 0 (255 / 512 is just under 0.5), so the pixel counts
            // as empty and gets a borrowed colour.
            if (a <= 1f / 512f) continue;
            known[i] = true;
            rgb[i * 3] = _px[i * 4] / a;
            rgb[i * 3 + 1] = _px[i * 4 + 1] / a;
            rgb[i * 3 + 2] = _px[i * 4 + 2] / a;
            sumR += _px[i * 4]; sumG += _px[i * 4 + 1]; sumB += _px[i * 4 + 2]; sumA += a;
        }
        // Also marks the pixels it fills as known; those still unknown afterwards take the
        // alpha-weighted mean, or white if nothing was painted.
        Bleed(rgb, known, passes: 6);
        var mean = sumA > 0 ? new ColorF((float)(sumR / sumA), (float)(sumG / sumA), (float)(sumB / sumA)) : ColorF.White;

        // Raylib allocates this pixel memory, so whoever receives the image must unload it.
        var image = Raylib.GenImageColor(Width, Height, new Color(0, 0, 0, 0));
        var dst = (byte*)image.Data;
        for (var i = 0; i < Width * Height; i++)
        {
            var c = known[i] ? new ColorF(rgb[i * 3], rgb[i * 3 + 1], rgb[i * 3 + 2]) : mean;
            dst[i * 4] = ToByte(c.R);
            dst[i * 4 + 1] = ToByte(c.G);
            dst[i * 4 + 2] = ToByte(c.B);
            dst[i * 4 + 3] = ToByte(_px[i * 4 + 3]);
        }
        return image;
    }

    /// <summary>
    /// Grows the known area by one ring of pixels per pass, giving each new pixel the average of
    /// its known neighbours among the eight around it. Both arrays are changed in place.
    /// </summary>
    private void Bleed(float[] rgb, bool[] known, int passes)
    {
        var frontier = new List<int>();
        for (var i = 0; i < known.Length; i++)
            if (!known[i] && HasKnownNeighbour(known, i)) frontier.Add(i);
        var queued = new bool[known.Length];
        for (var pass = 0; pass < passes && frontier.Count > 0; pass++)
        {
            foreach (var i in frontier)
            {
                int x = i % Width, y = i / Width;
                float r = 0, g = 0, b = 0;
                var n = 0;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    var j = ny * Width + nx;
                    if (!known[j]) continue;
                    r += rgb[j * 3]; g += rgb[j * 3 + 1]; b += rgb[j * 3 + 2];
                    n++;
                }
                if (n == 0) continue;
                rgb[i * 3] = r / n; rgb[i * 3 + 1] = g / n; rgb[i * 3 + 2] = b / n;
            }
            var next = new List<int>();
            // Marked only after the whole ring has its colours, so that a pixel never averages
            // others from its own pass and the scan order does not matter.
            foreach (var i in frontier) known[i] = true;
            foreach (var i in frontier)
            {
                int x = i % Width, y = i / Width;
                for (var dy = -1; dy <= 1; dy++)
                for (var dx = -1; dx <= 1; dx++)
                {
                    int nx = x + dx, ny = y + dy;
                    if (nx < 0 || ny < 0 || nx >= Width || ny >= Height) continue;
                    var j = ny * Width + nx;
                    if (known[j] || queued[j]) continue;
                    // Neighbouring frontier pixels reach the same empty pixel; the flag lets it
                    // into the next ring just once.
                    queued[j] = true;
                    next.Add(j);
                }
            }
            frontier = next;
        }
    }

    /// <summary>
    /// Tests x and y separately, so a pixel at the right edge does not take the start of the next
    /// row for a neighbour.
    /// </summary>
    private bool HasKnownNeighbour(bool[] known, int i)
    {
        int x = i % Width, y = i / Width;
        for (var dy = -1; dy <= 1; dy++)
        for (var dx = -1; dx <= 1; dx++)
        {
            int nx = x + dx, ny = y + dy;
            if (nx >= 0 && ny >= 0 && nx < Width && ny < Height && known[ny * Width + nx]) return true;
        }
        return false;
    }

    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
}
