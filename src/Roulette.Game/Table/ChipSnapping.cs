/*
 * Turns the areas a released chip touches into the one point where it comes to rest. Position
 * picks a rule by the number of areas, hands lists of two and three to Pair and Three, and
 * averages area centres, one axis at a time where the areas do not line up. The larger cases also
 * need certain areas to be present; a list that fails those conditions gives null, and the caller
 * then chooses the point. Nothing is stored, so the result depends on the arguments alone.
 */
using System.Numerics;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>An area a released chip touches: its name and its world position.</summary>
public readonly record struct SnapArea(string Name, Vector2 Position);

/// <summary>Where a released chip settles, from the areas it touches (before the dozens are dropped from its bet).</summary>
public static class ChipSnapping
{
    /// <summary>The snapped position; null for a list no rule covers.</summary>
    public static Vector2? Position(IReadOnlyList<SnapArea> areas, IReadOnlyCollection<int> bottomRow)
    {
        var dozens = areas.Where(a => RouletteRules.IsDozenArea(a.Name)).ToList();
        switch (areas.Count)
        {
            case 1:
                return areas[0].Position;
            case 2:
                return Pair(areas[0], areas[1]);
            case 3:
                return Three(areas, dozens);
            case 4 when dozens.Count == 0:
                return (areas[0].Position + areas[1].Position + areas[2].Position + areas[3].Position) / 4;
            // Needs exactly one bottom-row number: the chip keeps that number's X and sits halfway
            // to the dozen. With the number at (10, 6) and the dozen at (14, 2) it lands at (10,
            // 4).
            case 4 when dozens.Count == 1 && BottomRow(areas, bottomRow) is [var number]:
                return new Vector2(number.Position.X, Mid(number.Position.Y, dozens[0].Position.Y));
            case 5 or 6 when dozens.Count > 0
                             && Named(areas, RouletteRules.Zero) is { } zero
                             && Named(areas, "1") is { } one
                             && Named(areas, RouletteRules.OneStTwelve) is { } firstDozen:
                return new Vector2(Mid(zero.Position.X, one.Position.X), Mid(one.Position.Y, firstDozen.Position.Y));
            case 7 when dozens.Count == 1 && BottomRow(areas, bottomRow) is [var a, var b]:
            {
                var m = Vector2.Lerp(a.Position, b.Position, 0.5f);
                return new Vector2(m.X, Mid(m.Y, dozens[0].Position.Y));
            }

            // SnapArea is a struct, so FirstOrDefault gives a record with a null Name when no
            // other dozen is touched; the pattern on Name is what tells the two apart.
            case 8 when BottomRow(areas, bottomRow) is [var a, var b]
                        && Named(areas, RouletteRules.TwoStTwelve) is { } second
                        && dozens.FirstOrDefault(d => d.Name != RouletteRules.TwoStTwelve) is { Name: not null } other:
            {
                var numbers = Vector2.Lerp(a.Position, b.Position, 0.5f);
                var twoDozens = Vector2.Lerp(second.Position, other.Position, 0.5f);
                return Vector2.Lerp(numbers, twoDozens, 0.5f);
            }

            default:
                return null;
        }
    }

    private static Vector2 Pair(SnapArea a, SnapArea b)
    {
        var mid = Vector2.Lerp(a.Position, b.Position, 0.5f);
        // Beside zero only X is averaged; Y stays the number's, which keeps the chip in that
        // number's row.
        if (ZeroAndNumber(a, b) is { } number)
        {
            return new Vector2(mid.X, number.Position.Y);
        }

        var aDozen = RouletteRules.IsDozenArea(a.Name);
        var bDozen = RouletteRules.IsDozenArea(b.Name);
        // True when just one of the two is a dozen. A dozen spans many numbers, so its centre X
        // says nothing about the column, and the other area's X is kept.
        if (aDozen != bDozen)
        {
            var other = aDozen ? b : a;
            return new Vector2(other.Position.X, mid.Y);
        }

        return mid;
    }

    private static SnapArea? ZeroAndNumber(SnapArea a, SnapArea b)
    {
        if (a.Name == RouletteRules.Zero && IsNumber(b))
        {
            return b;
        }

        if (b.Name == RouletteRules.Zero && IsNumber(a))
        {
            return a;
        }

        return null;
    }

    private static Vector2? Three(IReadOnlyList<SnapArea> areas, List<SnapArea> dozens)
    {
        var zero = Named(areas, RouletteRules.Zero);
        var doubleZero = Named(areas, RouletteRules.DoubleZero);
        if (zero is { } z && doubleZero is { } dz && Named(areas, "2") is { } two)
        {
            var zeros = Vector2.Lerp(dz.Position, z.Position, 0.5f);
            return Vector2.Lerp(zeros, two.Position, 0.5f);
        }

        // Reached when the two zeros and 2 are not all present. The other two areas are averaged
        // first, then X is moved halfway to the green one while Y stays on their line.
        if ((zero ?? doubleZero) is { } green)
        {
            var others = areas.Where(a => a.Name != green.Name).ToList();
            var m = Vector2.Lerp(others[0].Position, others[1].Position, 0.5f);
            return new Vector2(Mid(green.Position.X, m.X), m.Y);
        }

        if (dozens.Count == 1)
        {
            var numbers = areas.Where(a => !RouletteRules.IsDozenArea(a.Name)).ToList();
            var m = Vector2.Lerp(numbers[0].Position, numbers[1].Position, 0.5f);
            return new Vector2(m.X, Mid(m.Y, dozens[0].Position.Y));
        }

        return null;
    }

    private static bool IsNumber(SnapArea a) =>
        RouletteRules.TryParseNumberArea(a.Name, out var n) && n is >= 1 and <= 36;

    /// <summary>
    /// Keeps the order of the touched list. Callers match on the exact length, so one number more
    /// or fewer makes their case fail.
    /// </summary>
    private static SnapArea[] BottomRow(IReadOnlyList<SnapArea> areas, IReadOnlyCollection<int> bottomRow) =>
        [.. areas.Where(a => RouletteRules.TryParseNumberArea(a.Name, out var n) && n is >= 1 and <= 36 && bottomRow.Contains(n))];

    private static SnapArea? Named(IReadOnlyList<SnapArea> areas, string name)
    {
        foreach (var a in areas)
        {
            if (a.Name == name)
            {
                return a;
            }
        }

        return null;
    }

    private static float Mid(float a, float b) => (a + b) / 2;
}
