using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>
/// The order in which objects are drawn, back to front: tree order, with objects under a top-level canvas, or a nested
/// one that overrides sorting, moved to that canvas's sorting order. The same order decides which object is in front for hits.
/// </summary>
public static class DrawOrder
{
    /// <summary>A copy of the current order, the caller's to keep or change.</summary>
    public static List<GameObject> Compute(World world) => [.. Current(world)];

    /// <summary>
    /// The current order, worked out again only when the tree, an object's activity, a component or a canvas's sorting
    /// has changed since (every frame's hit test asks for it); read it at once, it is replaced by the next change.
    /// </summary>
    public static IReadOnlyList<GameObject> Current(World world)
    {
        if (world.DrawOrderCache is not { } cached || world.DrawOrderVersion != world.HierarchyVersion)
        {
            cached = Walk(world);
            world.DrawOrderCache = cached;
            world.DrawOrderGraphics = GraphicsOf(cached);
            world.DrawOrderVersion = world.HierarchyVersion;
        }

        return cached;
    }

    /// <summary>The graphics of the objects in <see cref="Current"/>, in the same order: what the pointer may hit.</summary>
    internal static Graphic[] Graphics(World world)
    {
        Current(world);
        return world.DrawOrderGraphics!;
    }

    private static Graphic[] GraphicsOf(GameObject[] order)
    {
        var graphics = new List<Graphic>();
        foreach (var go in order)
        {
            var components = go.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Graphic g)
                {
                    graphics.Add(g);
                }
            }
        }

        return [.. graphics];
    }

    /// <summary>The objects of each sorting order in tree order, the orders then laid back to front (few orders, so no sort of the objects).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static GameObject[] Walk(World world)
    {
        var runs = new List<(int Order, List<GameObject> Objects)>();
        var roots = world.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i], 0, false, runs);
        }

        runs.Sort((a, b) => a.Order.CompareTo(b.Order));
        var order = new GameObject[runs.Sum(r => r.Objects.Count)];
        var at = 0;
        foreach (var (_, objects) in runs)
        {
            objects.CopyTo(order, at);
            at += objects.Count;
        }

        return order;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Walk(GameObject go, int order, bool inCanvas, List<(int Order, List<GameObject> Objects)> runs)
    {
        if (!go.ActiveSelf || go.IsDestroyed)
        {
            return;
        }

        if (go.GetComponent<Canvas>() is { } canvas)
        {
            if (canvas.OverrideSorting || !inCanvas)
            {
                order = canvas.SortingOrder;
            }

            inCanvas = true;
        }

        RunOf(runs, order).Add(go);
        // Indexed: an enumerator taken through the read-only list would be boxed for every object.
        var children = go.Children;
        for (var i = 0; i < children.Count; i++)
        {
            Walk(children[i], order, inCanvas, runs);
        }
    }

    private static List<GameObject> RunOf(List<(int Order, List<GameObject> Objects)> runs, int order)
    {
        foreach (var (o, objects) in runs)
        {
            if (o == order)
            {
                return objects;
            }
        }

        var run = new List<GameObject>();
        runs.Add((order, run));
        return run;
    }
}
