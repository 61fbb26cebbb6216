using System.Numerics;
using Raylib_cs;
using Roulette.Engine;
using RlColor = Raylib_cs.Color;

namespace Roulette.Desktop;

/// <summary>
/// Keeps runs of graphics that have not changed for a few frames as pictures (render textures at window resolution)
/// and draws each run as one quad of its bounds. A run is keyed by its items' fingerprints, so any visible change in
/// it (a text, a figure, a colour, a move) makes a new key and the run is drawn afresh.
/// </summary>
public sealed class LayerCache : IDisposable
{
    private const int GL_ONE = 1, GL_SRC_ALPHA = 0x0302, GL_ONE_MINUS_SRC_ALPHA = 0x0303, GL_FUNC_ADD = 0x8006;

    /// <summary>Frames a graphic must stay the same before it joins a kept run.</summary>
    public const int StableFrames = 4;

    /// <summary>Shorter runs are drawn directly: a quad of their bounds would cost as much.</summary>
    public const int MinRun = 3;

    /// <summary>Kept runs at once; each holds a window-sized texture.</summary>
    public const int MaxLayers = 4;

    private const int SpareTextures = 1;
    private const float Margin = 48f;

    private sealed class Layer(RenderTexture2D target)
    {
        public RenderTexture2D Target = target;
        public Rectangle Bounds;
        public int UsedInFrame;
    }

    private Dictionary<Graphic, (ulong Fingerprint, int Since)> _seen = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Graphic, (ulong Fingerprint, int Since)> _next = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<ulong, Layer> _layers = [];
    private readonly List<RenderTexture2D> _spare = [];
    private readonly List<ulong> _evict = [];
    private int _frame;
    private (int W, int H, Vector2 Offset, float Zoom) _view;

    public int LayerCount => _layers.Count;

    /// <summary>Draws the frame's items under <paramref name="camera"/>, reusing kept runs where they still match.</summary>
    public void Draw(IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Letterbox box, Camera2D camera)
    {
        _frame++;
        var view = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), camera.Offset, camera.Zoom);
        if (view != _view)
        {
            Clear();
            _view = view;
        }

        Span<int> since = items.Count <= 2048 ? stackalloc int[items.Count] : new int[items.Count];
        Track(items, since);

        var inCamera = false;
        var layersThisFrame = 0;
        var i = 0;
        while (i < items.Count)
        {
            var j = i;
            while (j < items.Count && _frame - since[j] >= StableFrames)
            {
                j++;
            }

            if (j - i >= MinRun && layersThisFrame < MaxLayers)
            {
                layersThisFrame++;
                var key = RunKey(items, i, j);
                if (!_layers.TryGetValue(key, out var layer))
                {
                    SetCamera(ref inCamera, false, camera);
                    renderer.Suspend();
                    layer = Record(items, i, j, renderer, box, camera);
                    _layers[key] = layer;
                    renderer.Stats.LayerRedraws++;
                }

                layer.UsedInFrame = _frame;
                SetCamera(ref inCamera, false, camera);
                renderer.Suspend();
                Blit(layer);
                renderer.Stats.LayerBlits++;
                i = j;
                continue;
            }

            // Draw the unsettled items up to the next run long enough to keep.
            var end = Math.Max(j, i + 1);
            while (end < items.Count && _frame - since[end] < StableFrames)
            {
                end++;
            }

            SetCamera(ref inCamera, true, camera);
            SceneRenderer.Draw(items, i, end, renderer);
            i = end;
        }

        renderer.Suspend();
        SetCamera(ref inCamera, false, camera);
        Evict();
    }

    public void Clear()
    {
        foreach (var layer in _layers.Values)
        {
            Raylib.UnloadRenderTexture(layer.Target);
        }

        foreach (var target in _spare)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _layers.Clear();
        _spare.Clear();
    }

    public void Dispose() => Clear();

    private void Track(IReadOnlyList<DrawItem> items, Span<int> since)
    {
        _next.Clear();
        for (var k = 0; k < items.Count; k++)
        {
            var item = items[k];
            var s = _seen.TryGetValue(item.Graphic, out var old) && old.Fingerprint == item.Fingerprint ? old.Since : _frame;
            _next[item.Graphic] = (item.Fingerprint, s);
            since[k] = s;
        }

        (_seen, _next) = (_next, _seen);
    }

    private static ulong RunKey(IReadOnlyList<DrawItem> items, int start, int end)
    {
        var h = Hash.Add(Hash.Seed, (ulong)(end - start));
        for (var k = start; k < end; k++)
        {
            h = Hash.Add(h, items[k].Fingerprint);
        }

        return h;
    }

    private Layer Record(IReadOnlyList<DrawItem> items, int start, int end, RaylibRenderer renderer, Letterbox box, Camera2D camera)
    {
        RenderTexture2D target;
        if (_spare.Count > 0)
        {
            target = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            target = Raylib.LoadRenderTexture(_view.W, _view.H);
        }

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(new RlColor(0, 0, 0, 0));
        // Colour blends as usual; alpha accumulates, so the texture holds premultiplied colour to lay over the frame.
        Rlgl.SetBlendFactorsSeparate(GL_SRC_ALPHA, GL_ONE_MINUS_SRC_ALPHA, GL_ONE, GL_ONE_MINUS_SRC_ALPHA, GL_FUNC_ADD, GL_FUNC_ADD);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        Raylib.BeginMode2D(camera);
        SceneRenderer.Draw(items, start, end, renderer);
        renderer.Suspend();
        Raylib.EndMode2D();
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        return new Layer(target) { Bounds = BoundsOf(items, start, end, box, camera) };
    }

    private void Blit(Layer layer)
    {
        var b = layer.Bounds;
        if (b.Width <= 0 || b.Height <= 0)
        {
            return;
        }

        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        var source = new Rectangle(b.X, layer.Target.Texture.Height - b.Y - b.Height, b.Width, -b.Height);
        Raylib.DrawTextureRec(layer.Target.Texture, source, new Vector2(b.X, b.Y), RlColor.White);
        Raylib.EndBlendMode();
    }

    // The window pixels a run can touch: each graphic's corners, widened for shadows and glyphs that overhang.
    private Rectangle BoundsOf(IReadOnlyList<DrawItem> items, int start, int end, Letterbox box, Camera2D camera)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector2> corners = stackalloc Vector2[4];
        for (var k = start; k < end; k++)
        {
            var ctx = items[k].Context;
            var r = ctx.Local;
            if (items[k].Graphic is Label label)
            {
                foreach (var run in label.GetLayout().Runs)
                {
                    r = Union(r, new Rect(run.X, run.Top - run.Size * 1.5f, run.Text.Length * run.Size * 0.8f, run.Size * 1.5f));
                }
            }

            corners[0] = new Vector2(r.X - Margin, r.Y - Margin);
            corners[1] = new Vector2(r.X + r.Width + Margin, r.Y - Margin);
            corners[2] = new Vector2(r.X - Margin, r.Y + r.Height + Margin);
            corners[3] = new Vector2(r.X + r.Width + Margin, r.Y + r.Height + Margin);
            var cmin = new Vector2(float.MaxValue);
            var cmax = new Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var p = Vector2.Transform(c, ctx.World);
                cmin = Vector2.Min(cmin, p);
                cmax = Vector2.Max(cmax, p);
            }

            if (ctx.Clip is { } clip)
            {
                cmin = Vector2.Max(cmin, new Vector2(clip.X, clip.Y));
                cmax = Vector2.Min(cmax, new Vector2(clip.X + clip.Width, clip.Y + clip.Height));
                if (cmax.X <= cmin.X || cmax.Y <= cmin.Y)
                {
                    continue;
                }
            }

            min = Vector2.Min(min, cmin);
            max = Vector2.Max(max, cmax);
        }

        if (min.X > max.X)
        {
            return default;
        }

        // Canvas units (y up) to window pixels under the camera.
        var a = box.CanvasToPixel(new Vector2(min.X, max.Y)) * camera.Zoom + camera.Offset;
        var z = box.CanvasToPixel(new Vector2(max.X, min.Y)) * camera.Zoom + camera.Offset;
        var (x0, y0, x1, y1) = box.CanvasScreenBounds();
        var left = Math.Max(x0, (int)MathF.Floor(a.X));
        var top = Math.Max(y0, (int)MathF.Floor(a.Y));
        var right = Math.Min(x1, (int)MathF.Ceiling(z.X));
        var bottom = Math.Min(y1, (int)MathF.Ceiling(z.Y));
        return right > left && bottom > top ? new Rectangle(left, top, right - left, bottom - top) : default;
    }

    private static Rect Union(Rect a, Rect b)
    {
        var x0 = MathF.Min(a.X, b.X);
        var y0 = MathF.Min(a.Y, b.Y);
        return new Rect(x0, y0, MathF.Max(a.X + a.Width, b.X + b.Width) - x0, MathF.Max(a.Y + a.Height, b.Y + b.Height) - y0);
    }

    private static void SetCamera(ref bool inCamera, bool wanted, Camera2D camera)
    {
        if (inCamera == wanted)
        {
            return;
        }

        if (wanted)
        {
            Raylib.BeginMode2D(camera);
        }
        else
        {
            Raylib.EndMode2D();
        }

        inCamera = wanted;
    }

    private void Evict()
    {
        _evict.Clear();
        foreach (var (key, layer) in _layers)
        {
            if (layer.UsedInFrame != _frame)
            {
                _evict.Add(key);
            }
        }

        foreach (var key in _evict)
        {
            var target = _layers[key].Target;
            _layers.Remove(key);
            if (_spare.Count < SpareTextures)
            {
                _spare.Add(target);
            }
            else
            {
                Raylib.UnloadRenderTexture(target);
            }
        }
    }
}
