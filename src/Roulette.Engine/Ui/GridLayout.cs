/*
 * Places the active children in equal cells on every LateUpdate, overwriting the anchors, size and
 * position they had; Arrange can also be called directly for an immediate result.
 */
using System.Numerics;

namespace Roulette.Engine;

/// <summary>Places children in rows of cells, left to right, top to bottom.</summary>
public sealed class GridLayout : Component
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public float PaddingLeft { get; set; }
    public float PaddingRight { get; set; }
    public float PaddingTop { get; set; }

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    protected internal override void LateUpdate() => Arrange();

    public void Arrange()
    {
        var r = Rect.LocalRect;
        // A row of n columns has only n - 1 gaps, so one spacing is added before dividing: width
        // 430, cells 100, spacing 10 and no padding give 440 / 110 = 4 columns.
        var cols = Columns > 0 ? Columns : Math.Max(1, (int)((r.Width - PaddingLeft - PaddingRight + Spacing.X) / (CellSize.X + Spacing.X)));
        var i = 0;
        foreach (var child in GameObject.Children)
        {
            if (!child.ActiveSelf)
            {
                continue;
            }

            var col = i % cols;
            var row = i / cols;
            var cr = child.Rect;
            cr.SetAnchors(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0.5f, 0.5f));
            cr.SizeDelta = CellSize;
            cr.AnchoredPosition = new Vector2(
                PaddingLeft + col * (CellSize.X + Spacing.X) + CellSize.X / 2,
                -PaddingTop - row * (CellSize.Y + Spacing.Y) - CellSize.Y / 2);
            // Only active children advance the index, so a hidden one leaves no empty cell.
            i++;
        }
    }
}
