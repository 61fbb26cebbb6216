using System.Numerics;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>
/// Where the bet areas lie on the layout picture, relative to its centre (canvas units, y up). The number grid is
/// twelve columns of 100 x 100 cells (1-2-3 at the left, 1 in the bottom row), the zero area(s) on its left,
/// the columns on its right, the dozens below it and the six even-money areas below them.
/// </summary>
public static class LayoutGeometry
{
    public const float Cell = 100f;
    public static readonly Vector2 LayoutSize = new(1400, 500);
    public static readonly Vector2 GridCentre = new(0, 100);

    /// <summary>Number and zero colliders reach this far past their cell, so a chip on a line touches both sides.</summary>
    public const float NumberColliderMargin = 2f;

    /// <summary>Outside colliders stop this far inside their cell: a chip counts there only once its centre is almost in.</summary>
    public const float OutsideColliderInset = 24f;

    /// <summary>A dozen's collider starts this far below its top edge, so a chip on the edge reaches it (a street).</summary>
    public const float DozenTopInset = 10f;

    public static readonly IReadOnlyList<string> EvenMoneyOrder =
    [
        RouletteRules.OneToEighteen, RouletteRules.Even, RouletteRules.Red,
        RouletteRules.Black, RouletteRules.Odd, RouletteRules.NineteenToThirtysix,
    ];

    public static readonly IReadOnlyList<string> Dozens = [RouletteRules.OneStTwelve, RouletteRules.TwoStTwelve, RouletteRules.ThreeStTwelve];

    /// <summary>The column areas from the bottom row up.</summary>
    public static readonly IReadOnlyList<string> Columns = [RouletteRules.TwoToOneBottom, RouletteRules.TwoToOneMiddle, RouletteRules.TwoToOneTop];

    /// <summary>Layout column 1..12 of a number 1..36.</summary>
    public static int ColumnOf(int number) => (number - 1) / 3 + 1;

    /// <summary>Row 0 (bottom: 1, 4, ...), 1 (middle) or 2 (top: 3, 6, ...).</summary>
    public static int RowOf(int number) => (number - 1) % 3;

    public static float ColumnX(int column) => GridCentre.X - 650 + Cell * column;

    public static float RowY(int row) => GridCentre.Y + Cell * (row - 1);

    public static Vector2 Number(int number) => new(ColumnX(ColumnOf(number)), RowY(RowOf(number)));

    public static readonly Vector2 NumberSize = new(Cell, Cell);

    public static readonly Vector2 ZeroEuropean = new(ColumnX(0), GridCentre.Y);
    public static readonly Vector2 ZeroEuropeanSize = new(Cell, 3 * Cell);
    public static readonly Vector2 ZeroAmerican = new(ColumnX(0), GridCentre.Y + 0.75f * Cell);
    public static readonly Vector2 DoubleZero = new(ColumnX(0), GridCentre.Y - 0.75f * Cell);
    public static readonly Vector2 ZeroAmericanSize = new(Cell, 1.5f * Cell);

    public static Vector2 Column(int row) => new(ColumnX(13), RowY(row));

    public static Vector2 Dozen(int index) => new(ColumnX(1) + Cell * 1.5f + 4 * Cell * index, RowY(0) - Cell);

    public static readonly Vector2 DozenSize = new(4 * Cell, Cell);

    public static Vector2 EvenMoney(int index) => new(ColumnX(1) + Cell * 0.5f + 2 * Cell * index, RowY(0) - 2 * Cell);

    public static readonly Vector2 EvenMoneySize = new(2 * Cell, Cell);

    public static Vector2 NumberCollider(Vector2 size) => size + new Vector2(2 * NumberColliderMargin, 2 * NumberColliderMargin);

    public static Vector2 OutsideCollider(Vector2 size) => size - new Vector2(2 * OutsideColliderInset, 2 * OutsideColliderInset);

    /// <summary>Size and offset of a dozen's collider: inset on three sides, reaching almost to its top edge.</summary>
    public static (Vector2 Size, Vector2 Offset) DozenCollider() =>
        (new Vector2(DozenSize.X - 2 * OutsideColliderInset, DozenSize.Y - OutsideColliderInset - DozenTopInset),
            new Vector2(0, (OutsideColliderInset - DozenTopInset) / 2));
}
