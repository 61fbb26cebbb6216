using System.Numerics;
using System.Runtime.CompilerServices;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// A run of items, in draw order, whose looks change only by the transform of a common ancestor (the mover): a
/// pulsing card with its texts, a sliding panel. <see cref="Key"/> covers every member's look relative to the mover
/// and the picture's resolution, so a picture kept under that key shows exactly what drawing the members would.
/// </summary>
public readonly record struct MovingGroup(int Start, int End, GameObject Mover, ulong Key, Vector2 Density);

/// <summary>
/// Finds the moving groups of a frame, without drawing anything. An object counts as moving while its world matrix
/// changed in the last few frames; an item's mover is its topmost moving ancestor (or itself). A run of items with
/// the same mover becomes a group once its key has held for <see cref="LayerCache.StableFrames"/> frames, so a group
/// whose insides keep changing (a counter, a child moving on its own, a fade) is drawn item by item instead.
/// </summary>
public sealed class MovingGroups
{
    /// <summary>Fewer items than this are drawn directly: one quad costs as much as a couple of draws.</summary>
    public const int MinItems = 3;

    /// <summary>
    /// A lone item at least this large in the window (pixels) is a group of its own: laying its picture, made once at
    /// the size shown, costs a fraction of sampling a large sprite's mipmaps afresh each frame (the turning wheel).
    /// </summary>
    public const float LoneItemPixels = 256 * 256;

    /// <summary>Pictures are drawn at resolutions in steps of this factor, never below the largest shown so far.</summary>
    public const float DensityStep = 1.05f;

    private Dictionary<GameObject, (Matrix3x2 World, int Moved)> _objects = new(ReferenceEqualityComparer.Instance);
    private Dictionary<GameObject, (Matrix3x2 World, int Moved)> _nextObjects = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Graphic, (ulong Key, int Since, Vector2 Density)> _runs = new(ReferenceEqualityComparer.Instance);
    private Dictionary<Graphic, (ulong Key, int Since, Vector2 Density)> _nextRuns = new(ReferenceEqualityComparer.Instance);
    private int _seenFrame;

    /// <summary>This frame's groups whose key has held long enough to be drawn as one picture, in draw order.</summary>
    public List<MovingGroup> Ready { get; } = [];

    /// <summary>
    /// Looks at the items from <paramref name="first"/> on. <paramref name="changed"/>: the item changed lately;
    /// <paramref name="skipped"/>: it is not drawn at all. <paramref name="zoom"/>: window pixels per canvas unit.
    /// <paramref name="bounds"/>: each item's window bounds (left, top, right, bottom), for the lone large items; none
    /// when empty.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Find(IReadOnlyList<DrawItem> items, int first, ReadOnlySpan<bool> changed, ReadOnlySpan<bool> skipped, float zoom, int frame,
        ReadOnlySpan<Vector4> bounds = default)
    {
        Ready.Clear();
        _nextObjects.Clear();
        _nextRuns.Clear();
        _seenFrame = frame;
        var k = first;
        while (k < items.Count)
        {
            var mover = changed[k] && !skipped[k] ? MoverOf(items[k], frame) : null;
            if (mover == null)
            {
                k++;
                continue;
            }

            var end = k + 1;
            while (end < items.Count && changed[end] && !skipped[end] && MoverOf(items[end], frame) == mover)
            {
                end++;
            }

            if (end - k >= MinItems || (end - k == 1 && k < bounds.Length && Area(bounds[k]) >= LoneItemPixels))
            {
                Consider(items, k, end, mover, zoom, frame);
            }

            k = end;
        }

        (_objects, _nextObjects) = (_nextObjects, _objects);
        (_runs, _nextRuns) = (_nextRuns, _runs);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Consider(IReadOnlyList<DrawItem> items, int start, int end, GameObject mover, float zoom, int frame)
    {
        var world = mover.Rect.WorldMatrix;
        var shown = new Vector2(new Vector2(world.M11, world.M12).Length(), new Vector2(world.M21, world.M22).Length()) * zoom;
        if (!(shown.X > 0 && shown.Y > 0))
        {
            return;
        }

        var lead = items[start].Graphic;
        var had = _runs.TryGetValue(lead, out var old);
        var density = new Vector2(Level(shown.X), Level(shown.Y));
        if (had)
        {
            // Only ever sharper while shown larger; a picture far too large for what is shown is drawn afresh.
            density = Vector2.Max(density, old.Density);
            if (shown.X * 1.5f < density.X || shown.Y * 1.5f < density.Y)
            {
                density = new Vector2(Level(shown.X), Level(shown.Y));
            }
        }

        var key = Hash.Add(Hash.Seed, (ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(mover));
        key = Hash.Add(key, BitConverter.SingleToUInt32Bits(density.X) | (ulong)BitConverter.SingleToUInt32Bits(density.Y) << 32);
        for (var k = start; k < end; k++)
        {
            var item = items[k];
            key = Hash.Add(key, DrawList.FingerprintOf(item.Graphic, item.Context with { World = Relative(item.Graphic.GameObject, mover) }));
        }

        key = Hash.Add(key, (ulong)(end - start));
        var since = had && old.Key == key ? old.Since : frame;
        _nextRuns[lead] = (key, since, density);
        if (frame - since >= LayerCache.StableFrames)
        {
            Ready.Add(new MovingGroup(start, end, mover, key, density));
        }
    }

    // The item's topmost ancestor (or the item's own object) that moved lately; null when none did, or when the item
    // is not drawn where its object is (a clip, which stays put while the group moves, or a pressed button's shrink).
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private GameObject? MoverOf(in DrawItem item, int frame)
    {
        var go = item.Graphic.GameObject;
        if (item.Context.Clip != null || item.Context.World != go.Rect.WorldMatrix)
        {
            return null;
        }

        GameObject? mover = null;
        for (var o = go; o != null; o = o.Parent)
        {
            if (frame - MovedFrame(o) < LayerCache.StableFrames)
            {
                mover = o;
            }
        }

        return mover;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int MovedFrame(GameObject o)
    {
        if (_nextObjects.TryGetValue(o, out var now))
        {
            return now.Moved;
        }

        var world = o.Rect.WorldMatrix;
        var moved = _objects.TryGetValue(o, out var old) && old.World == world ? old.Moved : _seenFrame;
        _nextObjects[o] = (world, moved);
        return moved;
    }

    // The item's object relative to the mover, from the local matrices alone, so it is bit for bit the same each
    // frame the group only moves.
    private static Matrix3x2 Relative(GameObject go, GameObject mover)
    {
        var m = Matrix3x2.Identity;
        for (var o = go; o != mover && o != null; o = o.Parent)
        {
            m *= o.Rect.LocalMatrix;
        }

        return m;
    }

    private static float Area(Vector4 b) => MathF.Max(0, b.Z - b.X) * MathF.Max(0, b.W - b.Y);

    private static float Level(float shown) => MathF.Pow(DensityStep, MathF.Ceiling(MathF.Log(shown) / MathF.Log(DensityStep)));
}
