using Roulette.Game.Core;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>One position of a call bet: the areas its chips cover (as a chip placed there by hand) and how many units.</summary>
public sealed record CallBetLine(IReadOnlyList<string> Areas, int Units);

/// <summary>A call bet: its text key and its positions, placed whole or not at all.</summary>
public sealed record CallBet(string Key, IReadOnlyList<CallBetLine> Lines)
{
    public int Units => Lines.Sum(l => l.Units);

    /// <summary>Every area of the call bet's positions, for lighting them on the layout.</summary>
    public IEnumerable<string> Areas => Lines.SelectMany(l => l.Areas).Distinct();
}

/// <summary>
/// The racetrack's call bets of the European wheel, and the neighbours of a number on either wheel. They add no
/// payout of their own: each position is a straight, split, trio or corner of the layout, paid by the layout's rule.
/// </summary>
public static class CallBets
{
    public const int MinNeighbours = 1;
    public const int MaxNeighbours = 4;
    public const int DefaultNeighbours = 2;

    public static readonly CallBet Voisins = new("Racetrack.Voisins",
    [
        Line(2, "0", "2", "3"), Line(1, "4", "7"), Line(1, "12", "15"), Line(1, "18", "21"), Line(1, "19", "22"),
        Line(1, "32", "35"), Line(2, "25", "26", "28", "29"),
    ]);

    public static readonly CallBet Tiers = new("Racetrack.Tiers",
    [
        Line(1, "5", "8"), Line(1, "10", "11"), Line(1, "13", "16"), Line(1, "23", "24"), Line(1, "27", "30"), Line(1, "33", "36"),
    ]);

    public static readonly CallBet Orphelins = new("Racetrack.Orphelins",
    [
        Line(1, "1"), Line(1, "6", "9"), Line(1, "14", "17"), Line(1, "17", "20"), Line(1, "31", "34"),
    ]);

    public static readonly CallBet JeuZero = new("Racetrack.JeuZero",
    [
        Line(1, "0", "3"), Line(1, "12", "15"), Line(1, "32", "35"), Line(1, "26"),
    ]);

    /// <summary>The named call bets a wheel offers: all four on the European wheel, none on the American one.</summary>
    public static IReadOnlyList<CallBet> For(bool american) => american ? [] : [Voisins, Tiers, Orphelins, JeuZero];

    /// <summary>A straight on <paramref name="number"/> and on its <paramref name="k"/> neighbours either side in wheel order.</summary>
    public static CallBet Neighbours(int number, int k, bool american)
    {
        var order = WheelOrder.For(american);
        var at = IndexOf(order, number);
        k = Math.Clamp(k, MinNeighbours, MaxNeighbours);
        var lines = new List<CallBetLine>();
        for (var offset = -k; offset <= k; offset++)
        {
            var pocket = order[((at + offset) % order.Count + order.Count) % order.Count];
            lines.Add(Line(1, RouletteRules.NumberAreaName(pocket)));
        }

        return new CallBet("Racetrack.Neighbours", lines);
    }

    private static int IndexOf(IReadOnlyList<int> order, int number)
    {
        for (var i = 0; i < order.Count; i++)
        {
            if (order[i] == number)
            {
                return i;
            }
        }

        throw new ArgumentOutOfRangeException(nameof(number), number, "not a pocket of this wheel");
    }

    private static CallBetLine Line(int units, params string[] areas) => new(areas, units);
}
