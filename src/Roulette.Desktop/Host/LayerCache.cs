using System.Numerics;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Keeps what has not changed as pictures (render textures at window resolution) and draws only what moves. A
/// graphic counts as settled once it has looked the same for a few frames. Settled graphics that no moving one lies
/// under form the base picture, copied over the canvas each frame; the moving graphics are drawn on it, and a long
/// run of settled graphics above them (a panel over a pulsing card) is kept as an overlay. Each picture is keyed by
/// its graphics' fingerprints, so any visible change in it (a text, a figure, a colour, a move) draws it afresh.
/// </summary>
public sealed class LayerCache : IDisposable
{
    /// <summary>Frames a graphic must stay the same before it counts as settled.</summary>
    public const int StableFrames = 4;

    /// <summary>Below this many settled graphics the base picture costs more than drawing them.</summary>
    public const int MinKept = 8;

    /// <summary>Settled graphics above moving ones are kept as an overlay from this many in a row.</summary>
    public const int MinOverlay = 12;

    public const int MaxOverlays = 2;

    private sealed class Overlay(RenderTexture2D target)
    {
        public readonly RenderTexture2D Target = target;
        public readonly List<Rectangle> Areas = [];
        public int UsedInFrame;
    }

    private Dictionary<Graphic, (ulong Fingerprint, int Since)> _seen = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Graphic, (ulong Fingerprint, int Since)> _next = new(ReferenceEqualityComparer.Instance);
    private readonly List<Vector4> _liveBounds = [];
    private readonly Dictionary<ulong, Overlay> _overlays = [];
    private readonly List<RenderTexture2D> _spare = [];
    private readonly List<ulong> _evict = [];
    private bool[] _live = [];
    private bool[] _changed = [];
    private Vector4[] _bounds = [];
    private RenderTexture2D? _base;
    private ulong _baseKey;
    private int _frame;
    private int _first;
    private (int W, int H, Vector2 Offset, float Zoom) _view;

    /// <summary>Draws the frame's items under <paramref name="camera"/>, reusing the kept pictures where they still match.</summary>
    public void Draw(IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Letterbox box, Camera2D camera)
    {
        _frame++;
        var view = (Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), camera.Offset, camera.Zoom);
        if (view != _view)
        {
            // A new window size needs new textures; a moved camera (a shake) only draws the pictures afresh.
            if ((view.Item1, view.Item2) != (_view.W, _view.H))
            {
                Clear();
            }
            else
            {
                Forget();
            }

            _view = view;
        }

        // Whatever lies under an opaque picture of the whole canvas cannot show: start at the last one.
        _first = 0;
        for (var k = items.Count - 1; k > 0; k--)
        {
            if (renderer.CoversCanvas(items[k]))
            {
                _first = k;
                break;
            }
        }

        var kept = Sort(items, box, camera);
        if (kept < MinKept)
        {
            Raylib.BeginMode2D(camera);
            SceneRenderer.Draw(items, _first, items.Count, renderer);
            renderer.Suspend();
            Raylib.EndMode2D();
            Evict();
            return;
        }

        var key = Hash.Add(Hash.Seed, (ulong)_first);
        for (var k = _first; k < items.Count; k++)
        {
            key = _live[k] ? key : Hash.Add(key, items[k].Fingerprint);
        }

        if (_base == null || key != _baseKey || _baseKey == 0)
        {
            _base ??= Picture.Create(_view.W, _view.H);
            Raylib.BeginTextureMode(_base.Value);
            // Opaque, in the bars' colour: the picture then replaces the canvas area without blending.
            Raylib.ClearBackground(FrameDrawer.BarColour);
            DrawWhere(items, renderer, camera, false);
            Raylib.EndTextureMode();
            _baseKey = key;
            renderer.Stats.LayerRedraws++;
        }

        var (x0, y0, x1, y1) = box.CanvasScreenBounds();
        Picture.BlitOpaque(_base.Value, new Rectangle(x0, y0, x1 - x0, y1 - y0));
        renderer.Stats.LayerBlits++;
        DrawLive(items, renderer, box, camera);
        Evict();
    }

    public void Clear()
    {
        if (_base is { } b)
        {
            Raylib.UnloadRenderTexture(b);
        }

        _base = null;
        foreach (var overlay in _overlays.Values)
        {
            Raylib.UnloadRenderTexture(overlay.Target);
        }

        foreach (var target in _spare)
        {
            Raylib.UnloadRenderTexture(target);
        }

        _overlays.Clear();
        _spare.Clear();
    }

    public void Dispose() => Clear();

    // Keeps the textures but no picture in them: the next frame draws the base and overlays afresh.
    private void Forget()
    {
        _baseKey = 0;
        foreach (var overlay in _overlays.Values)
        {
            _spare.Add(overlay.Target);
        }

        _overlays.Clear();
    }

    // The live items in order: moving ones drawn directly, long runs of settled ones through overlays.
    private void DrawLive(IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Letterbox box, Camera2D camera)
    {
        var inCamera = false;
        var overlays = 0;
        var k = _first;
        while (k < items.Count)
        {
            if (!_live[k])
            {
                k++;
                continue;
            }

            // A run of settled live items, skipping the base items between them.
            var end = k;
            var count = 0;
            for (var e = k; e < items.Count && (!_live[e] || !_changed[e]); e++)
            {
                if (_live[e])
                {
                    count++;
                    end = e + 1;
                }
            }

            if (count >= MinOverlay && overlays < MaxOverlays)
            {
                overlays++;
                SetCamera(ref inCamera, false, camera, renderer);
                var overlay = OverlayFor(items, k, end, renderer, box, camera);
                foreach (var area in overlay.Areas)
                {
                    Picture.BlitOver(overlay.Target, area);
                }

                renderer.Stats.LayerBlits++;
                k = end;
                continue;
            }

            SetCamera(ref inCamera, true, camera, renderer);
            var stop = Math.Max(end, k + 1);
            for (var e = k; e < stop; e++)
            {
                if (_live[e])
                {
                    SceneRenderer.Draw(items, e, e + 1, renderer);
                }
            }

            k = stop;
        }

        SetCamera(ref inCamera, false, camera, renderer);
    }

    private Overlay OverlayFor(IReadOnlyList<DrawItem> items, int start, int end, RaylibRenderer renderer, Letterbox box, Camera2D camera)
    {
        var key = Hash.Add(Hash.Seed, 0x0E7UL);
        for (var k = start; k < end; k++)
        {
            if (_live[k])
            {
                key = Hash.Add(key, items[k].Fingerprint);
            }
        }

        if (_overlays.TryGetValue(key, out var overlay))
        {
            overlay.UsedInFrame = _frame;
            return overlay;
        }

        RenderTexture2D target;
        if (_spare.Count > 0)
        {
            target = _spare[^1];
            _spare.RemoveAt(_spare.Count - 1);
        }
        else
        {
            target = Picture.Create(_view.W, _view.H);
        }

        Picture.BeginTransparent(target);
        Raylib.BeginMode2D(camera);
        for (var k = start; k < end; k++)
        {
            if (_live[k])
            {
                SceneRenderer.Draw(items, k, k + 1, renderer);
            }
        }

        renderer.Suspend();
        Raylib.EndMode2D();
        Picture.EndTransparent();
        renderer.Stats.LayerRedraws++;
        overlay = new Overlay(target) { UsedInFrame = _frame };
        AreasOf(start, end, box, overlay.Areas);
        _overlays[key] = overlay;
        return overlay;
    }

    // The window rectangles the overlay's items touch, merged until none overlap, so each pixel is laid once.
    private void AreasOf(int start, int end, Letterbox box, List<Rectangle> areas)
    {
        var (x0, y0, x1, y1) = box.CanvasScreenBounds();
        var rects = new List<Vector4>();
        for (var k = start; k < end; k++)
        {
            var b = _bounds[k];
            var r = new Vector4(MathF.Max(x0, MathF.Floor(b.X)), MathF.Max(y0, MathF.Floor(b.Y)), MathF.Min(x1, MathF.Ceiling(b.Z)), MathF.Min(y1, MathF.Ceiling(b.W)));
            if (_live[k] && r.Z > r.X && r.W > r.Y)
            {
                rects.Add(r);
            }
        }

        for (var merged = true; merged;)
        {
            merged = false;
            for (var i = 0; i < rects.Count && !merged; i++)
            {
                for (var j = i + 1; j < rects.Count; j++)
                {
                    var a = rects[i];
                    var b = rects[j];
                    if (a.X < b.Z && b.X < a.Z && a.Y < b.W && b.Y < a.W)
                    {
                        rects[i] = new Vector4(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Z, b.Z), MathF.Max(a.W, b.W));
                        rects.RemoveAt(j);
                        merged = true;
                        break;
                    }
                }
            }
        }

        foreach (var r in rects)
        {
            areas.Add(new Rectangle(r.X, r.Y, r.Z - r.X, r.W - r.Y));
        }
    }

    private void DrawWhere(IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Camera2D camera, bool live)
    {
        Raylib.BeginMode2D(camera);
        for (var k = _first; k < items.Count; k++)
        {
            if (_live[k] == live)
            {
                SceneRenderer.Draw(items, k, k + 1, renderer);
            }
        }

        renderer.Suspend();
        Raylib.EndMode2D();
    }

    // Marks each item live (drawn over the base picture) or kept in it; returns how many are kept. An item is live
    // when it changed lately or when it overlaps an earlier live item, so the draw order holds wherever pixels meet.
    private int Sort(IReadOnlyList<DrawItem> items, Letterbox box, Camera2D camera)
    {
        if (_live.Length < items.Count)
        {
            var size = Math.Max(items.Count, _live.Length * 2);
            _live = new bool[size];
            _changed = new bool[size];
            _bounds = new Vector4[size];
        }

        _next.Clear();
        _liveBounds.Clear();
        var kept = 0;
        for (var k = 0; k < _first; k++)
        {
            _live[k] = false;
            _changed[k] = false;
        }

        for (var k = _first; k < items.Count; k++)
        {
            var item = items[k];
            var since = _seen.TryGetValue(item.Graphic, out var old) && old.Fingerprint == item.Fingerprint ? old.Since : _frame;
            _next[item.Graphic] = (item.Fingerprint, since);
            var changed = _frame - since < StableFrames;
            var live = changed;
            if (live || _liveBounds.Count > 0)
            {
                _bounds[k] = Bounds(item, box, camera);
                live = live || Overlaps(_bounds[k]);
                if (live)
                {
                    _liveBounds.Add(_bounds[k]);
                }
            }

            _live[k] = live;
            _changed[k] = changed;
            kept += live ? 0 : 1;
        }

        (_seen, _next) = (_next, _seen);
        return kept;
    }

    private bool Overlaps(Vector4 b)
    {
        foreach (var l in _liveBounds)
        {
            if (b.X < l.Z && l.X < b.Z && b.Y < l.W && l.Y < b.W)
            {
                return true;
            }
        }

        return false;
    }

    // The window pixels an item can touch (left, top, right, bottom), with what it paints outside its rectangle.
    private static Vector4 Bounds(in DrawItem item, Letterbox box, Camera2D camera)
    {
        var ctx = item.Context;
        var r = ctx.Local;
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

        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Corner(new Vector2(r.X - margin, r.Y - margin), ctx.World, ref min, ref max);
        Corner(new Vector2(r.X + r.Width + margin, r.Y - margin), ctx.World, ref min, ref max);
        Corner(new Vector2(r.X - margin, r.Y + r.Height + margin), ctx.World, ref min, ref max);
        Corner(new Vector2(r.X + r.Width + margin, r.Y + r.Height + margin), ctx.World, ref min, ref max);
        if (ctx.Clip is { } clip)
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

    private static void SetCamera(ref bool inCamera, bool wanted, Camera2D camera, RaylibRenderer renderer)
    {
        if (inCamera == wanted)
        {
            return;
        }

        renderer.Suspend();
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
        foreach (var (key, overlay) in _overlays)
        {
            if (overlay.UsedInFrame != _frame)
            {
                _evict.Add(key);
            }
        }

        foreach (var key in _evict)
        {
            var target = _overlays[key].Target;
            _overlays.Remove(key);
            if (_spare.Count < 1)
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
