using System.Globalization;
using System.Numerics;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>The four arrow directions of the keyboard focus.</summary>
public enum FocusMove
{
    Up,
    Down,
    Left,
    Right,
}

/// <summary>
/// A place on the layout the keyboard focus can rest on: a number, a line or crossing between numbers, or an
/// outside area. <see cref="Name"/> lists the areas a chip there covers ("17", "17/20", "1ST12"); the position and
/// size are in cells of the number grid: x 0 is the zero column, 1..12 the number columns, 13 the columns' areas;
/// y 0..2 the rows from the bottom, -1 the dozens, -2 the even-money areas.
/// </summary>
public readonly record struct LayoutSpot(string Name, Vector2 At, Vector2 Size)
{
    /// <summary>The point in the layout picture's own coordinates (see <see cref="LayoutGeometry"/>).</summary>
    public Vector2 OnLayout => new(LayoutGeometry.ColumnX(0) + LayoutGeometry.Cell * At.X, LayoutGeometry.RowY(0) + LayoutGeometry.Cell * At.Y);

    public Vector2 SizeOnLayout => Size * LayoutGeometry.Cell;
}

/// <summary>Every spot of the European or the American layout, and which one lies next in a direction.</summary>
public static class LayoutSpots
{
    private const float Eps = 0.01f;

    /// <summary>How big the focus ring is on a line or a crossing between areas, in cells.</summary>
    public const float LineSpot = 0.5f;

    private static readonly Vector2 Line = new(LineSpot, LineSpot);
    private static readonly Vector2 One = Vector2.One;

    private static readonly IReadOnlyList<LayoutSpot> European = Build(false);
    private static readonly IReadOnlyList<LayoutSpot> American = Build(true);

    public static IReadOnlyList<LayoutSpot> Of(bool american) => american ? American : European;

    /// <summary>The spot where the focus starts: 17, in the middle of the grid.</summary>
    public static LayoutSpot Start(bool american) => Of(american).First(s => s.Name == "17");

    /// <summary>
    /// The next spot from <paramref name="from"/> in <paramref name="move"/>: among those ahead that lie in line with
    /// it (one's centre within the other's extent across the move), the nearest, then the least off the line, then
    /// the lower or left one. <paramref name="from"/> itself when nothing lies that way.
    /// </summary>
    public static LayoutSpot Next(bool american, LayoutSpot from, FocusMove move)
    {
        var axis = move switch
        {
            FocusMove.Up => Vector2.UnitY,
            FocusMove.Down => -Vector2.UnitY,
            FocusMove.Left => -Vector2.UnitX,
            _ => Vector2.UnitX,
        };
        var across = new Vector2(MathF.Abs(axis.Y), MathF.Abs(axis.X));
        LayoutSpot? best = null;
        (float Along, float Off, float Tie) bestScore = default;
        foreach (var spot in Of(american))
        {
            var d = spot.At - from.At;
            var along = Vector2.Dot(d, axis);
            var off = MathF.Abs(Vector2.Dot(d, across));
            if (along <= Eps || !InLine(from, spot, across, off))
            {
                continue;
            }

            var score = (MathF.Round(along, 3), MathF.Round(off, 3), Vector2.Dot(spot.At, across));
            if (best == null || score.CompareTo(bestScore) < 0)
            {
                best = spot;
                bestScore = score;
            }
        }

        return best ?? from;
    }

    // The candidate's centre strictly within the current spot's width across the move, or the current spot's centre
    // within the candidate's (edges included, so a crossing on a dozen's edge reaches the dozen below it).
    private static bool InLine(LayoutSpot from, LayoutSpot to, Vector2 across, float off) =>
        off < Vector2.Dot(from.Size, across) / 2 - Eps || off <= Vector2.Dot(to.Size, across) / 2 + Eps;

    private static List<LayoutSpot> Build(bool american)
    {
        var spots = new List<LayoutSpot>();
        AddZeros(spots, american);
        for (var column = 1; column <= 12; column++)
        {
            for (var row = 0; row < 3; row++)
            {
                spots.Add(new LayoutSpot(N(At(column, row)), new Vector2(column, row), One));
                if (row < 2)
                {
                    spots.Add(new LayoutSpot(Join(At(column, row), At(column, row + 1)), new Vector2(column, row + 0.5f), Line));
                }

                if (column < 12)
                {
                    spots.Add(new LayoutSpot(Join(At(column, row), At(column + 1, row)), new Vector2(column + 0.5f, row), Line));
                }

                if (column < 12 && row < 2)
                {
                    spots.Add(new LayoutSpot(Join(At(column, row), At(column, row + 1), At(column + 1, row), At(column + 1, row + 1)),
                        new Vector2(column + 0.5f, row + 0.5f), Line));
                }
            }

            spots.Add(new LayoutSpot(Join(Street(column)), new Vector2(column, -0.5f), Line));
            if (column < 12)
            {
                spots.Add(new LayoutSpot(Join([.. Street(column), .. Street(column + 1)]), new Vector2(column + 0.5f, -0.5f), Line));
            }
        }

        for (var row = 0; row < 3; row++)
        {
            spots.Add(new LayoutSpot(LayoutGeometry.Columns[row], new Vector2(13, row), One));
        }

        for (var d = 0; d < 3; d++)
        {
            spots.Add(new LayoutSpot(LayoutGeometry.Dozens[d], new Vector2(2.5f + 4 * d, -1), new Vector2(4, 1)));
        }

        for (var i = 0; i < LayoutGeometry.EvenMoneyOrder.Count; i++)
        {
            spots.Add(new LayoutSpot(LayoutGeometry.EvenMoneyOrder[i], new Vector2(1.5f + 2 * i, -2), new Vector2(2, 1)));
        }

        return spots;
    }

    // The zero area(s) and the lines and crossings between them and the first column.
    private static void AddZeros(List<LayoutSpot> spots, bool american)
    {
        const string zero = RouletteRules.Zero;
        const string doubleZero = RouletteRules.DoubleZero;
        if (!american)
        {
            spots.Add(new LayoutSpot(zero, new Vector2(0, 1), new Vector2(1, 3)));
            spots.Add(new LayoutSpot("0/1", new Vector2(0.5f, 0), Line));
            spots.Add(new LayoutSpot("0/1/2", new Vector2(0.5f, 0.5f), Line));
            spots.Add(new LayoutSpot("0/2", new Vector2(0.5f, 1), Line));
            spots.Add(new LayoutSpot("0/2/3", new Vector2(0.5f, 1.5f), Line));
            spots.Add(new LayoutSpot("0/3", new Vector2(0.5f, 2), Line));
            spots.Add(new LayoutSpot("0/1/2/3", new Vector2(0.5f, -0.5f), Line));
            return;
        }

        spots.Add(new LayoutSpot(zero, new Vector2(0, 1.75f), new Vector2(1, 1.5f)));
        spots.Add(new LayoutSpot(doubleZero, new Vector2(0, 0.25f), new Vector2(1, 1.5f)));
        spots.Add(new LayoutSpot("0/00", new Vector2(0, 1), Line));
        spots.Add(new LayoutSpot("00/1", new Vector2(0.5f, 0), Line));
        spots.Add(new LayoutSpot("00/1/2", new Vector2(0.5f, 0.5f), Line));
        spots.Add(new LayoutSpot("0/00/2", new Vector2(0.5f, 1), Line));
        spots.Add(new LayoutSpot("0/2/3", new Vector2(0.5f, 1.5f), Line));
        spots.Add(new LayoutSpot("0/3", new Vector2(0.5f, 2), Line));
        spots.Add(new LayoutSpot("0/00/1/2/3", new Vector2(0.5f, -0.5f), Line));
    }

    private static int At(int column, int row) => 3 * (column - 1) + row + 1;

    private static int[] Street(int column) => [At(column, 0), At(column, 1), At(column, 2)];

    private static string N(int number) => number.ToString(CultureInfo.InvariantCulture);

    private static string Join(params int[] numbers) => string.Join('/', numbers.Order().Select(N));
}
