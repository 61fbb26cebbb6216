using System.Numerics;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Keeps each moving group as a picture in its mover's own space, drawn once at the group's resolution and then laid
/// each frame as one quad under the mover's current transform. A picture unused in a frame is let go.
/// </summary>
internal sealed class GroupPictures : IDisposable
{
    private sealed class Entry(RenderTexture2D target, Vector4 local)
    {
        public readonly RenderTexture2D Target = target;

        /// <summary>The mover-space area the picture covers: left, bottom, right, top.</summary>
        public readonly Vector4 Local = local;

        public int UsedInFrame;
    }

    private readonly Dictionary<ulong, Entry> _pictures = [];
    private readonly List<ulong> _evict = [];

    /// <summary>
    /// Lays the group's picture over the frame (window coordinates, no camera active), drawing it first when none is
    /// kept under its key. False when the picture would be too large: the caller then draws the items.
    /// </summary>
    public bool Draw(in MovingGroup group, IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Letterbox box, Camera2D camera, int frame, (int W, int H) window)
    {
        var world = group.Mover.Rect.WorldMatrix;
        if (!_pictures.TryGetValue(group.Key, out var entry))
        {
            if (!Create(group, items, renderer, box, world, window, out entry))
            {
                return false;
            }

            _pictures[group.Key] = entry;
        }

        entry.UsedInFrame = frame;
        var l = entry.Local;
        Vector2 Screen(float x, float y) => box.CanvasToPixel(Vector2.Transform(new Vector2(x, y), world)) * camera.Zoom + camera.Offset;
        renderer.ClipToCanvas();
        Picture.DrawQuad(entry.Target, Screen(l.X, l.W), Screen(l.X, l.Y), Screen(l.Z, l.Y), Screen(l.Z, l.W));
        renderer.Suspend();
        renderer.Stats.LayerBlits++;
        return true;
    }

    /// <summary>Lets go of the pictures no group used in <paramref name="frame"/>.</summary>
    public void Evict(int frame)
    {
        _evict.Clear();
        foreach (var (key, entry) in _pictures)
        {
            if (entry.UsedInFrame != frame)
            {
                _evict.Add(key);
            }
        }

        foreach (var key in _evict)
        {
            Raylib.UnloadRenderTexture(_pictures[key].Target);
            _pictures.Remove(key);
        }
    }

    public void Clear()
    {
        foreach (var entry in _pictures.Values)
        {
            Raylib.UnloadRenderTexture(entry.Target);
        }

        _pictures.Clear();
    }

    public void Dispose() => Clear();

    private static bool Create(in MovingGroup group, IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Letterbox box, Matrix3x2 world, (int W, int H) window, out Entry entry)
    {
        entry = null!;
        Matrix3x2.Invert(world, out var toMover);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var k = group.Start; k < group.End; k++)
        {
            var (a, b) = DrawBounds.Extent(items[k], items[k].Context.World * toMover);
            min = Vector2.Min(min, a);
            max = Vector2.Max(max, b);
        }

        // A texel of room on each side, so the smooth sampling at the edges fades to nothing.
        var d = group.Density;
        min -= new Vector2(2 / d.X, 2 / d.Y);
        max += new Vector2(2 / d.X, 2 / d.Y);
        var width = (int)MathF.Ceiling((max.X - min.X) * d.X);
        var height = (int)MathF.Ceiling((max.Y - min.Y) * d.Y);
        if (width <= 0 || height <= 0 || (long)width * height > 2L * window.W * window.H || width > 8192 || height > 8192)
        {
            return false;
        }

        // The area is widened to whole texels, so the picture's pixels map back exactly.
        max = min + new Vector2(width / d.X, height / d.Y);
        var target = Picture.Create(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);

        // Canvas pixels (how the renderer places things) to canvas units, to the mover's space, to the picture's texels.
        var half = box.Canvas / 2;
        var fromPixels = new Matrix3x2(1, 0, 0, -1, -half.X, half.Y);
        var toTexels = new Matrix3x2(d.X, 0, 0, -d.Y, -min.X * d.X, max.Y * d.Y);
        var t = fromPixels * toMover * toTexels;
        Picture.BeginTransparent(target);
        Rlgl.MultMatrixf(new Matrix4x4(t.M11, t.M21, 0, t.M31, t.M12, t.M22, 0, t.M32, 0, 0, 1, 0, 0, 0, 0, 1));
        renderer.BeginPicture(width, height);
        SceneRenderer.Draw(items, group.Start, group.End, renderer);
        renderer.EndPicture();
        Picture.EndTransparent();
        renderer.Stats.LayerRedraws++;
        entry = new Entry(target, new Vector4(min.X, min.Y, max.X, max.Y));
        return true;
    }
}
