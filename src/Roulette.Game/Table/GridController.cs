using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Table;

/// <summary>Fits the cells of its grid layout to its height: one row per expected child.</summary>
public sealed class GridController : Component
{
    /// <summary>How many cells share the height (set in the scene).</summary>
    public int ChildCount;

    protected override void Awake()
    {
        if (ChildCount <= 0 || GetComponent<GridLayout>() is not { } grid)
        {
            return;
        }

        var height = (Rect.Size.Y - grid.PaddingLeft - grid.PaddingRight) / ChildCount;
        grid.CellSize = new Vector2(grid.CellSize.X, height);
    }
}
