using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>
/// The order in which objects are drawn, back to front: tree order, with objects under a top-level canvas, or a nested
/// one that overrides sorting, moved to that canvas's sorting order. The same order decides which object is in front for hits.
/// </summary>
public static class DrawOrder
{
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static List<GameObject> Compute(World world)
    {
        var entries = new List<(int Order, int Index, GameObject Obj)>();
        var index = 0;
        foreach (var root in world.Roots)
        {
            Walk(root, 0, false, entries, ref index);
        }

        entries.Sort((a, b) => a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        return entries.Select(e => e.Obj).ToList();
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Walk(GameObject go, int order, bool inCanvas, List<(int, int, GameObject)> entries, ref int index)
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

        entries.Add((order, index++, go));
        foreach (var child in go.Children)
        {
            Walk(child, order, inCanvas, entries, ref index);
        }
    }
}
