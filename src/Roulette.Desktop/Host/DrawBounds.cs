using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>How far an item can paint: its rectangle with its text runs, line points and shadow around it.</summary>
public static class DrawBounds
{
    /// <summary>The smallest and largest point the item can touch, in the space <paramref name="m"/> maps its local space to.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static (Vector2 Min, Vector2 Max) Extent(in DrawItem item, Matrix3x2 m)
    {
        var (r, margin) = Reach(item);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Corner(new Vector2(r.X - margin, r.Y - margin), m, ref min, ref max);
        Corner(new Vector2(r.X + r.Width + margin, r.Y - margin), m, ref min, ref max);
        Corner(new Vector2(r.X - margin, r.Y + r.Height + margin), m, ref min, ref max);
        Corner(new Vector2(r.X + r.Width + margin, r.Y + r.Height + margin), m, ref min, ref max);
        return (min, max);
    }

    /// <summary>
    /// For an item turned by its transform and not clipped, the window circle (centre, radius) its rectangle stays in
    /// at every angle; null otherwise. Unlike its bounds, the circle does not grow and shrink as the item turns, so
    /// what lies beside a turning wheel is the same from frame to frame.
    /// </summary>
    public static (Vector2 Centre, float Radius)? TurnedReach(in DrawItem item, Letterbox box, Camera2D camera)
    {
        var m = item.Context.World;
        if ((m.M12 == 0 && m.M21 == 0) || item.Context.Clip != null)
        {
            return null;
        }

        var (r, margin) = Reach(item);
        Vector2 Pixel(float x, float y) => box.CanvasToPixel(Vector2.Transform(new Vector2(x, y), m)) * camera.Zoom + camera.Offset;
        var a = Pixel(r.X - margin, r.Y - margin);
        var c = Pixel(r.X + r.Width + margin, r.Y + r.Height + margin);
        return ((a + c) / 2, Vector2.Distance(a, c) / 2 + 1);
    }

    // The item's local rectangle with its text runs and line points, and the margin its drawing can spill past that.
    private static (Rect Area, float Margin) Reach(in DrawItem item)
    {
        var r = item.Context.Local;
        float margin;
        if (item.Graphic is Label label)
        {
            var metrics = label.World.TextMetrics;
            foreach (var run in label.GetLayout().Runs)
            {
                var width = metrics.Measure(run.Text, run.Size, run.Bold) * 1.1f + run.Size * 0.2f;
                r = Union(r, new Rect(run.X - run.Size * 0.1f, run.Top - run.Size * 1.4f, width, run.Size * 1.5f));
            }

            margin = 3f;
        }
        else if (item.Graphic is Polyline line)
        {
            // A line may run outside its rectangle.
            foreach (var p in line.Points)
            {
                r = Union(r, new Rect(p.X, p.Y, 0, 0));
            }

            margin = line.Thickness / 2 + 2f;
        }
        else
        {
            margin = RaylibRenderer.Overhang((Roulette.Engine.Image)item.Graphic) + 1f;
        }

        return (r, margin);
    }

    /// <summary>The window pixels an item can touch (left, top, right, bottom) under the camera, within its clip.</summary>
    public static Vector4 Window(in DrawItem item, Letterbox box, Camera2D camera)
    {
        var (min, max) = Extent(item, item.Context.World);
        if (item.Context.Clip is { } clip)
        {
            min = Vector2.Max(min, new Vector2(clip.X, clip.Y));
            max = Vector2.Min(max, new Vector2(clip.X + clip.Width, clip.Y + clip.Height));
            if (max.X <= min.X || max.Y <= min.Y)
            {
                return new Vector4(-1, -1, -1, -1);
            }
        }

        // Canvas units (y up) to window pixels under the camera.
        var a = box.CanvasToPixel(new Vector2(min.X, max.Y)) * camera.Zoom + camera.Offset;
        var z = box.CanvasToPixel(new Vector2(max.X, min.Y)) * camera.Zoom + camera.Offset;
        return new Vector4(a.X - 1, a.Y - 1, z.X + 1, z.Y + 1);
    }

    /// <summary>Whether window bounds from <see cref="Window"/> miss the canvas's area, so nothing of the item shows.</summary>
    public static bool Outside(Vector4 b, Letterbox box)
    {
        var (x0, y0, x1, y1) = box.CanvasScreenBounds();
        return b.Z <= x0 || b.X >= x1 || b.W <= y0 || b.Y >= y1;
    }

    private static void Corner(Vector2 local, Matrix3x2 m, ref Vector2 min, ref Vector2 max)
    {
        var p = Vector2.Transform(local, m);
        min = Vector2.Min(min, p);
        max = Vector2.Max(max, p);
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }
}
