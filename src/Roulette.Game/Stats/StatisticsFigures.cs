
namespace Roulette.Game.Stats;

/// <summary>The figures the statistics screen shows for one scope, and the hot and cold numbers.</summary>
public sealed record StatisticsFigures
{
    public const int HotColdCount = 3;
    public const int LeastHotCount = 2;

    public long TotalSpins { get; init; }
    public int WinRate { get; init; }
    public long HighestWin { get; init; }
    public long AverageWin { get; init; }
    public long TotalEarned { get; init; }
    public long TotalSpend { get; init; }
    public long Profit => TotalEarned - TotalSpend;

    public long Tournaments { get; init; }
    public long FirstPlaces { get; init; }
    public long SecondPlaces { get; init; }
    public long ThirdPlaces { get; init; }
    public long TournamentEarned { get; init; }
    public long TournamentSpend { get; init; }
    public long TournamentProfit => TournamentEarned - TournamentSpend;

    public static StatisticsFigures For(StatisticsRecord r, StatisticsScope scope)
    {
        bool low = scope is StatisticsScope.All or StatisticsScope.Low;
        bool mid = scope is StatisticsScope.All or StatisticsScope.Mid;
        bool high = scope is StatisticsScope.All or StatisticsScope.High;

        long Sum(long l, long m, long h) => (low ? l : 0) + (mid ? m : 0) + (high ? h : 0);

        var spins = Sum(r.LowTotalSpins, r.MidTotalSpins, r.HighTotalSpins);
        var wins = Sum(r.LowWinCount, r.MidWinCount, r.HighWinCount);
        var totalWin = Sum(r.TotalWinLow, r.TotalWinMid, r.TotalWinHigh);

        return new StatisticsFigures
        {
            TotalSpins = spins,
            WinRate = WinRatePercent(wins, spins),
            HighestWin = Math.Max(low ? r.LowBestWin : 0, Math.Max(mid ? r.MidBestWin : 0, high ? r.HighBestWin : 0)),
            AverageWin = wins == 0 ? 0 : totalWin / wins,
            TotalEarned = totalWin,
            TotalSpend = Sum(r.LowTotalSpend, r.MidTotalSpend, r.HighTotalSpend),
            Tournaments = Sum(r.TotalTournamentsLow, r.TotalTournamentsMid, r.TotalTournamentsHigh),
            FirstPlaces = Sum(r.TournamnetWinsLow, r.TournamnetWinsMid, r.TournamnetWinsHigh),
            SecondPlaces = Sum(r.SecondPlacesLow, r.SecondPlacesMid, r.SecondPlacesHigh),
            ThirdPlaces = Sum(r.ThirdPlacesLow, r.ThirdPlacesMid, r.ThirdPlacesHigh),
            TournamentEarned = Sum(r.TotalEarnedTournamnetsLow, r.TotalEarnedTournamnetsMid, r.TotalEarnedTournamnetsHigh),
            TournamentSpend = Sum(r.TotalLostTournamnetsLow, r.TotalLostTournamnetsMid, r.TotalLostTournamnetsHigh),
        };
    }

    /// <summary>The share of winning spins as a whole percent rounded to nearest (halves up); 0 without spins.</summary>
    public static int WinRatePercent(long wins, long spins)
    {
        if (spins == 0)
        {
            return 0;
        }

        // Exact integer arithmetic: a float quotient would show 9 wins of 9 as 99 %.
        return (int)((wins * 200 + spins) / (2 * spins));
    }

    /// <summary>Pockets of the saved table type: 38 American, else 37 (the 00 counter is ignored).</summary>
    public static int PocketCount(bool american) => american ? 38 : 37;

    /// <summary>Counts of the three tiers summed, one pair per pocket in number order.</summary>
    public static List<HotColdNumbersLIst> NumberCounts(
        IReadOnlyList<int> low, IReadOnlyList<int> mid, IReadOnlyList<int> high, bool american)
    {
        static int At(IReadOnlyList<int> list, int i) => i < list.Count ? list[i] : 0;

        var n = PocketCount(american);
        var pairs = new List<HotColdNumbersLIst>(n);
        for (var i = 0; i < n; i++)
        {
            pairs.Add(new HotColdNumbersLIst(i, At(low, i) + At(mid, i) + At(high, i)));
        }

        return pairs;
    }

    /// <summary>
    /// Up to three hot numbers, hottest first; among equal counts the larger number is hotter.
    /// The list stops at the first number that came up fewer than two times.
    /// </summary>
    public static IReadOnlyList<HotColdNumbersLIst> HotNumbers(
        IReadOnlyList<int> low, IReadOnlyList<int> mid, IReadOnlyList<int> high, bool american)
    {
        var pairs = NumberCounts(low, mid, high, american);
        BubbleSort(pairs, (earlier, later) => later.Value < earlier.Value);

        var hot = new List<HotColdNumbersLIst>(HotColdCount);
        for (var k = 0; k < HotColdCount && k < pairs.Count; k++)
        {
            var pair = pairs[pairs.Count - 1 - k];
            if (pair.Value < LeastHotCount)
            {
                break;
            }

            hot.Add(pair);
        }

        return hot;
    }

    /// <summary>
    /// Three cold numbers, coldest first; among equal counts the larger number is colder. Like the hot ones they wait for
    /// enough spins: while no number came up twice there are none, so both boxes say the same.
    /// </summary>
    public static IReadOnlyList<HotColdNumbersLIst> ColdNumbers(
        IReadOnlyList<int> low, IReadOnlyList<int> mid, IReadOnlyList<int> high, bool american)
    {
        if (HotNumbers(low, mid, high, american).Count == 0)
        {
            return [];
        }

        var pairs = NumberCounts(low, mid, high, american);
        BubbleSort(pairs, (earlier, later) => later.Value > earlier.Value);

        var cold = new List<HotColdNumbersLIst>(HotColdCount);
        for (var k = 0; k < HotColdCount && k < pairs.Count; k++)
        {
            cold.Add(pairs[pairs.Count - 1 - k]);
        }

        return cold;
    }

    public static IReadOnlyList<HotColdNumbersLIst> HotNumbers(StatisticsRecord r, bool session, bool american) =>
        session
            ? HotNumbers(r.ListOfNumbersAndTheirCountLowSession, r.ListOfNumbersAndTheirCountMidSession, r.ListOfNumbersAndTheirCountHighSession, american)
            : HotNumbers(r.ListOfNumbersAndTheirCountLow, r.ListOfNumbersAndTheirCountMid, r.ListOfNumbersAndTheirCountHigh, american);

    public static IReadOnlyList<HotColdNumbersLIst> ColdNumbers(StatisticsRecord r, bool session, bool american) =>
        session
            ? ColdNumbers(r.ListOfNumbersAndTheirCountLowSession, r.ListOfNumbersAndTheirCountMidSession, r.ListOfNumbersAndTheirCountHighSession, american)
            : ColdNumbers(r.ListOfNumbersAndTheirCountLow, r.ListOfNumbersAndTheirCountMid, r.ListOfNumbersAndTheirCountHigh, american);

    // Neighbours swap only on a strict inequality, so equal counts keep number order.
    private static void BubbleSort(List<HotColdNumbersLIst> pairs, Func<HotColdNumbersLIst, HotColdNumbersLIst, bool> swap)
    {
        for (var pass = 0; pass < pairs.Count - 1; pass++)
        {
            for (var i = 0; i < pairs.Count - 1 - pass; i++)
            {
                if (swap(pairs[i], pairs[i + 1]))
                {
                    (pairs[i], pairs[i + 1]) = (pairs[i + 1], pairs[i]);
                }
            }
        }
    }
}
