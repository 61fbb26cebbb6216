namespace Roulette.Engine;

/// <summary>
/// A drawing layer. The root canvas of a scene covers the screen; a nested canvas with <see cref="OverrideSorting"/>
/// draws its subtree at its own <see cref="SortingOrder"/> (used to lift an element above an overlay).
/// </summary>
public sealed class Canvas : Component
{
    public bool OverrideSorting
    {
        get;
        set
        {
            field = value;
            SortingChanged();
        }
    }

    public int SortingOrder
    {
        get;
        set
        {
            field = value;
            SortingChanged();
        }
    }

    /// <summary>Whether pointer events reach the graphics of this canvas (its raycaster).</summary>
    public bool RaycasterEnabled { get; set; } = true;

    /// <summary>The canvas whose raycaster decides for this object: the nearest that overrides sorting, else the outermost.</summary>
    public static Canvas? RaycasterFor(GameObject go)
    {
        Canvas? outermost = null;
        for (var o = go; o != null; o = o.Parent)
        {
            if (o.GetComponent<Canvas>() is { } c)
            {
                if (c.OverrideSorting)
                {
                    return c;
                }

                outermost = c;
            }
        }

        return outermost;
    }

    private void SortingChanged()
    {
        if (GameObject != null)
        {
            GameObject.World.HierarchyVersion++; // the draw order depends on it
        }
    }
}
