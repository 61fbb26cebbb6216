using System.Runtime.CompilerServices;

namespace Roulette.Engine;

/// <summary>Walks the object tree in draw order and hands every visible graphic to the renderer.</summary>
public static class SceneRenderer
{
    public static int Draw(World world, IRenderer renderer)
    {
        var list = new DrawList();
        list.Collect(world);
        Draw(list.Items, 0, list.Items.Count, renderer);
        return list.Items.Count;
    }

    /// <summary>Draws the items <paramref name="start"/> up to (not including) <paramref name="end"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Draw(IReadOnlyList<DrawItem> items, int start, int end, IRenderer renderer)
    {
        for (var i = start; i < end; i++)
        {
            var item = items[i];
            if (item.Graphic is Image image)
            {
                renderer.DrawImage(image, item.Context);
            }
            else if (item.Graphic is Label label)
            {
                renderer.DrawLabel(label, item.Context);
            }
            else if (item.Graphic is Polyline line)
            {
                renderer.DrawPolyline(line, item.Context);
            }
        }
    }
}
