using System.Numerics;
using System.Runtime.CompilerServices;
using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Keeps what has not changed as pictures (render textures at window resolution) and draws only what moves. A
/// graphic counts as settled once it has looked the same for a few frames. Settled graphics that no moving one lies
/// under form the base picture, copied over the canvas each frame; the moving graphics are drawn on it, and a long
/// run of settled graphics above them (a panel over a pulsing card) is kept as an overlay, and a run of moving
/// graphics that only move together (a pulsing card with its texts) as one picture laid under their common
/// transform. Each picture is keyed by its graphics' fingerprints, so any visible change in it (a text, a figure, a
/// colour, a move within the group) draws it afresh. Graphics wholly off the canvas are not drawn at all.
/// </summary>
public sealed class LayerCache : IDisposable
{
    /// <summary>Frames a graphic must stay the same before it counts as settled.</summary>
    public const int StableFrames = 4;

    /// <summary>Below this many settled graphics the base picture costs more than drawing them.</summary>
    public const int MinKept = 2;

    /// <summary>Settled graphics above moving ones are kept as an overlay from this many in a row.</summary>
    public const int MinOverlay = 4;

    public const int MaxOverlays = 2;

    private readonly record struct Seen(ulong Fingerprint, int Since, Vector4 Bounds, int ViewStamp);

    // An overlay's picture covers only its areas' extent, its top-left corner at Origin in the window.
    private sealed class Overlay(RenderTexture2D target, (int X, int Y) origin)
    {
        public readonly RenderTexture2D Target = target;
        public readonly (int X, int Y) Origin = origin;
        public readonly List<Rectangle> Areas = [];
        public int UsedInFrame;
    }

    private readonly record struct Spare(RenderTexture2D Target, int Since);

    /// <summary>Frames a spare overlay texture is kept for reuse before it is let go.</summary>
    public const int SpareFrames = 120;

    // Per graphic: its last fingerprint, the frame it took it, and its window bounds under the view of that stamp.
    private Dictionary<Graphic, Seen> _seen = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Graphic, Seen> _next = new(ReferenceEqualityComparer.Instance);
    private int _viewStamp;
    // What each live item can paint: its window bounds, or for a turned item the circle it stays in (radius above 0).
    private readonly List<(Vector4 Bounds, Vector2 Centre, float Radius)> _liveBounds = [];
    private readonly Dictionary<ulong, Overlay> _overlays = [];
    private readonly List<Spare> _spare = [];
    private readonly MovingGroups _groups = new();
    private readonly GroupPictures _groupPictures = new();
    private readonly List<ulong> _evict = [];
    private bool[] _live = [];
    private bool[] _changed = [];
    private bool[] _culled = [];
    private int[] _groupAt = [];
    private Vector4[] _bounds = [];
    private RenderTexture2D? _base;
    private ulong _baseKey;
    private int _frame;
    private int _first;
    private (int W, int H, Vector2 Offset, float Zoom) _view;

    /// <summary>Draws the frame's items under <paramref name="camera"/>, reusing the kept pictures where they still match.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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
            _viewStamp++;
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
            Raylib.ClearBackground(FrameDrawer.BarColour);
            DrawWhere(items, renderer, camera, true, all: true);
            Evict();
            return;
        }

        var key = Hash.Add(Hash.Seed, (ulong)_first);
        for (var k = _first; k < items.Count; k++)
        {
            key = _live[k] || _culled[k] ? key : Hash.Add(key, items[k].Fingerprint);
        }

        _groups.Find(items, _first, _changed, _culled, camera.Zoom, _frame, _bounds);
        Array.Fill(_groupAt, -1, 0, items.Count);
        for (var g = 0; g < _groups.Ready.Count; g++)
        {
            _groupAt[_groups.Ready[g].Start] = g;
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

        // The opaque base replaces every pixel of the canvas: only the bars around it need their colour.
        var (x0, y0, x1, y1) = box.CanvasScreenBounds();
        FillBars(x0, y0, x1, y1);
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
        _groupPictures.Clear();
        foreach (var overlay in _overlays.Values)
        {
            Raylib.UnloadRenderTexture(overlay.Target);
        }

        foreach (var spare in _spare)
        {
            Raylib.UnloadRenderTexture(spare.Target);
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
            _spare.Add(new Spare(overlay.Target, _frame));
        }

        _overlays.Clear();
    }

    // The live items in order: moving ones drawn directly, long runs of settled ones through overlays.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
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

            if (_groupAt[k] >= 0)
            {
                var group = _groups.Ready[_groupAt[k]];
                SetCamera(ref inCamera, false, camera, renderer);
                if (_groupPictures.Draw(group, items, renderer, box, camera, _frame, (_view.W, _view.H)))
                {
                    k = group.End;
                    continue;
                }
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
                    Picture.BlitOver(overlay.Target, area, overlay.Origin);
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

        // The picture needs only the extent of what it shows, often a small part of the window.
        var areas = new List<Rectangle>();
        AreasOf(start, end, box, areas);
        var (x, y, width, height) = Extent(areas);
        var target = TakeSpare(width, height) ?? Picture.Create(width, height);
        Picture.BeginTransparent(target);
        renderer.BeginPicture(x, y, width, height);
        Raylib.BeginMode2D(camera with { Offset = camera.Offset - new Vector2(x, y) });
        for (var k = start; k < end; k++)
        {
            if (_live[k])
            {
                SceneRenderer.Draw(items, k, k + 1, renderer);
            }
        }

        renderer.Suspend();
        Raylib.EndMode2D();
        renderer.EndPicture();
        Picture.EndTransparent();
        renderer.Stats.LayerRedraws++;
        overlay = new Overlay(target, (x, y)) { UsedInFrame = _frame };
        overlay.Areas.AddRange(areas);
        _overlays[key] = overlay;
        return overlay;
    }

    private static (int X, int Y, int W, int H) Extent(List<Rectangle> areas)
    {
        if (areas.Count == 0)
        {
            return (0, 0, 1, 1);
        }

        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        foreach (var a in areas)
        {
            (x0, y0) = (MathF.Min(x0, a.X), MathF.Min(y0, a.Y));
            (x1, y1) = (MathF.Max(x1, a.X + a.Width), MathF.Max(y1, a.Y + a.Height));
        }

        var (x, y) = ((int)MathF.Floor(x0), (int)MathF.Floor(y0));
        return (x, y, Math.Max(1, (int)MathF.Ceiling(x1) - x), Math.Max(1, (int)MathF.Ceiling(y1) - y));
    }

    // The smallest kept texture that holds the size, taken out of the spares.
    private RenderTexture2D? TakeSpare(int width, int height)
    {
        var best = -1;
        for (var i = 0; i < _spare.Count; i++)
        {
            var t = _spare[i].Target.Texture;
            if (t.Width >= width && t.Height >= height &&
                (best < 0 || (long)t.Width * t.Height < (long)_spare[best].Target.Texture.Width * _spare[best].Target.Texture.Height))
            {
                best = i;
            }
        }

        if (best < 0)
        {
            return null;
        }

        var target = _spare[best].Target;
        _spare.RemoveAt(best);
        return target;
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

    private void DrawWhere(IReadOnlyList<DrawItem> items, RaylibRenderer renderer, Camera2D camera, bool live, bool all = false)
    {
        Raylib.BeginMode2D(camera);
        for (var k = _first; k < items.Count; k++)
        {
            if (!_culled[k] && (all || _live[k] == live))
            {
                SceneRenderer.Draw(items, k, k + 1, renderer);
            }
        }

        renderer.Suspend();
        Raylib.EndMode2D();
    }

    // Marks each item live (drawn over the base picture) or kept in it; returns how many are kept. An item is live
    // when it changed lately or when it overlaps an earlier live item, so the draw order holds wherever pixels meet.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int Sort(IReadOnlyList<DrawItem> items, Letterbox box, Camera2D camera)
    {
        if (_live.Length < items.Count)
        {
            var size = Math.Max(items.Count, _live.Length * 2);
            _live = new bool[size];
            _changed = new bool[size];
            _culled = new bool[size];
            _groupAt = new int[size];
            _bounds = new Vector4[size];
        }

        _next.Clear();
        _liveBounds.Clear();
        var kept = 0;
        for (var k = 0; k < _first; k++)
        {
            _live[k] = false;
            _changed[k] = false;
            _culled[k] = true;
        }

        for (var k = _first; k < items.Count; k++)
        {
            var item = items[k];
            var same = _seen.TryGetValue(item.Graphic, out var old) && old.Fingerprint == item.Fingerprint;
            var since = same ? old.Since : _frame;
            // Bounds are needed for every item, to leave out what lies wholly off the canvas; an unchanged item's hold.
            _bounds[k] = same && old.ViewStamp == _viewStamp ? old.Bounds : DrawBounds.Window(item, box, camera);
            _next[item.Graphic] = new Seen(item.Fingerprint, since, _bounds[k], _viewStamp);
            var culled = DrawBounds.Outside(_bounds[k], box);
            var changed = !culled && _frame - since < StableFrames;
            var live = changed || (!culled && _liveBounds.Count > 0 && Overlaps(_bounds[k]));
            if (live)
            {
                var (centre, radius) = DrawBounds.TurnedReach(item, box, camera) ?? default;
                _liveBounds.Add((_bounds[k], centre, radius));
            }

            _live[k] = live;
            _changed[k] = changed;
            _culled[k] = culled;
            kept += live || culled ? 0 : 1;
        }

        (_seen, _next) = (_next, _seen);
        return kept;
    }

    private bool Overlaps(Vector4 b)
    {
        foreach (var (l, centre, radius) in _liveBounds)
        {
            if (radius <= 0 ? b.X < l.Z && l.X < b.Z && b.Y < l.W && l.Y < b.W
                    : Vector2.DistanceSquared(Vector2.Clamp(centre, new Vector2(b.X, b.Y), new Vector2(b.Z, b.W)), centre) < radius * radius)
            {
                return true;
            }
        }

        return false;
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

    private void FillBars(int x0, int y0, int x1, int y1)
    {
        var (w, h) = (_view.W, _view.H);
        var bar = FrameDrawer.BarColour;
        if (y0 > 0)
        {
            Raylib.DrawRectangle(0, 0, w, y0, bar);
        }

        if (y1 < h)
        {
            Raylib.DrawRectangle(0, y1, w, h - y1, bar);
        }

        if (x0 > 0)
        {
            Raylib.DrawRectangle(0, y0, x0, y1 - y0, bar);
        }

        if (x1 < w)
        {
            Raylib.DrawRectangle(x1, y0, w - x1, y1 - y0, bar);
        }
    }

        private void Evict()
    {
        _groupPictures.Evict(_frame);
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
                _spare.Add(new Spare(target, _frame));
            }
            else
            {
                Raylib.UnloadRenderTexture(target);
            }
        }

        // A spare is for an overlay drawn again soon (its content changed); once nothing moves, or at rest, where
        // frames come only a few a second, it would only hold memory.
        var settled = _liveBounds.Count == 0;
        for (var i = _spare.Count - 1; i >= 0; i--)
        {
            if (settled || _frame - _spare[i].Since > SpareFrames)
            {
                Raylib.UnloadRenderTexture(_spare[i].Target);
                _spare.RemoveAt(i);
            }
        }
    }
}
