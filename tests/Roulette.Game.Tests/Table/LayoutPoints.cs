using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Points of the layout in canvas units, named the way a player aims: on an area, on a line, on a crossing.</summary>
internal static class LayoutPoints
{
    /// <summary>A finger is never exactly on the spot; snapping must bring the chip there.</summary>
    public static readonly Vector2 Aim = new(7, -6);

    public static Vector2 Area(this TableHost table, string name) => table.PointOf(name);

    /// <summary>The middle of several areas (a line between two, the crossing of four).</summary>
    public static Vector2 Between(this TableHost table, params string[] names) =>
        TableHost.Midpoint([.. names.Select(table.PointOf)]);

    /// <summary>On the dozen's upper edge under a number of the bottom row (a street), or under a line (a six line).</summary>
    public static Vector2 OnDozenEdge(this TableHost table, params string[] bottomRowNumbers)
    {
        var numbers = table.Between(bottomRowNumbers);
        var dozenY = table.PointOf(RouletteRules.OneStTwelve).Y;
        return new Vector2(numbers.X, (numbers.Y + dozenY) / 2);
    }

    /// <summary>A point given in the layout picture's own coordinates (see <see cref="LayoutGeometry"/>).</summary>
    public static Vector2 OnLayout(this TableHost table, float x, float y) =>
        table.Rack.Table!.Rect.LocalToWorld(new Vector2(x, y));

    /// <summary>Selects a rack chip and drags it from a nearby point of the layout to <paramref name="to"/>.</summary>
    public static void Place(this TableHost table, int chipIndex, Vector2 to)
    {
        table.Rack.ChipButton(chipIndex);
        table.Drag(table.Area("20"), to);
    }

    public static void Place(this TableHost table, int chipIndex, string area) => table.Place(chipIndex, table.Area(area));

    public static string[] SortedAreas(Chip chip) => [.. TableHost.AreaNames(chip).Order(StringComparer.Ordinal)];

    public static long[] StackValues(this TableHost table, string singleArea) =>
        [.. table.ChipsOnLayout().Where(c => TableHost.AreaNames(c) is [var a] && a == singleArea)
            .OrderBy(c => c.GameObject.SiblingIndex).Select(c => c.ValueOfChip)];
}
