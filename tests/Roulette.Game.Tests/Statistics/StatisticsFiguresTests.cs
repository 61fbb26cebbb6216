/*
 * Tests the arithmetic behind the statistics screen, without a table or a scene. For and
 * WinRatePercent are checked against records filled with a few spins and tournaments. HotNumbers
 * and ColdNumbers are called both with a record and with three plain count arrays, one for each
 * tier, which the Counts helper builds.
 */
namespace Roulette.Game.Tests;

public class StatisticsFiguresTests
{
    /// <summary>
    /// Builds counts indexed by number: 0 to 36 stand for themselves and 37 for the double zero.
    /// Numbers not listed stay at 0, and a number listed twice keeps its last count.
    /// </summary>
    private static int[] Counts(params (int Number, int Count)[] hits)
    {
        var counts = new int[38];
        foreach (var (number, count) in hits)
        {
            counts[number] = count;
        }

        return counts;
    }

    /// <summary>
    /// Shared by the tests as the counts of an unused tier, so nothing may write to it.
    /// </summary>
    private static readonly int[] Zeros = new int[38];

    private static int[] Numbers(IReadOnlyList<HotColdNumbersLIst> pairs) => [.. pairs.Select(p => p.Number)];

    [Theory]
    [InlineData(StatisticsScope.All)]
    [InlineData(StatisticsScope.Low)]
    [InlineData(StatisticsScope.High)]
    public void EmptyScopeHasZeroRateAndAverage(StatisticsScope scope)
    {
        var r = new StatisticsRecord();
        // This spin is in the middle tier, so the Low and High scopes are empty although the
        // record isn't. Only All needs a fresh record to be empty.
        r.AddToStatistics(2, 5, 0, 10);
        if (scope == StatisticsScope.All)
        {
            r = new StatisticsRecord();
        }

        var f = StatisticsFigures.For(r, scope);

        Assert.Equal(0, f.TotalSpins);
        Assert.Equal(0, f.WinRate);
        Assert.Equal(0, f.AverageWin);
        Assert.Equal(0, f.Profit);
    }

    /// <summary>
    /// Halves round up: 1 of 8 is 12.5 and gives 13, 1 of 200 is 0.5 and gives 1, while 1 of 201 is
    /// just under a half and gives 0. Rounding halves to even would fail the first two. No spins at
    /// all must give 0 rather than divide by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(2, 3, 67)]
    [InlineData(6, 9, 67)]
    [InlineData(50, 100, 50)]
    [InlineData(9, 9, 100)]
    [InlineData(9, 15, 60)]
    [InlineData(1, 7, 14)]
    [InlineData(1, 8, 13)]
    [InlineData(7, 7, 100)]
    [InlineData(199, 200, 100)]
    [InlineData(1, 200, 1)]
    [InlineData(1, 201, 0)]
    public void WinRateIsTheExactPercentRoundedToNearest(long wins, long spins, int rate)
    {
        Assert.Equal(rate, StatisticsFigures.WinRatePercent(wins, spins));
    }

    [Fact]
    public void AllScopeSumsTiersAndTakesTheLargestBestWin()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 1, 500, 100);
        r.AddToStatistics(2, 2, 500, 200);
        r.AddToStatistics(3, 3, 200, 300);
        r.AddToStatistics(3, 4, 0, 400);

        var all = StatisticsFigures.For(r, StatisticsScope.All);
        Assert.Equal(4, all.TotalSpins);
        // Three of the four spins won something, which is 75 percent.
        Assert.Equal(75, all.WinRate);
        Assert.Equal(500, all.HighestWin);
        // The average is taken over winning spins only: 1,200 / 3 = 400, where all four spins
        // would give 300.
        Assert.Equal(400, all.AverageWin);
        Assert.Equal(1_200, all.TotalEarned);
        Assert.Equal(1_000, all.TotalSpend);
        Assert.Equal(200, all.Profit);

        var high = StatisticsFigures.For(r, StatisticsScope.High);
        Assert.Equal(2, high.TotalSpins);
        Assert.Equal(50, high.WinRate);
        Assert.Equal(200, high.HighestWin);
        // The high tier earned 200 and spent 300 + 400, so its profit is negative.
        Assert.Equal(-500, high.Profit);
    }

    [Fact]
    public void AverageWinIsTruncated()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 1, 50, 10);
        r.AddToStatistics(1, 1, 25, 10);
        r.AddToStatistics(1, 1, 25, 10);

        // The three wins add up to 100, and 100 / 3 is given as 33.
        Assert.Equal(33, StatisticsFigures.For(r, StatisticsScope.Low).AverageWin);
    }

    [Fact]
    public void TournamentFiguresFollowTheScope()
    {
        // Stakes 4 belongs to the low tier. Stakes 5 shows up only in the All scope here, as it is
        // neither low nor high.
        var r = new StatisticsRecord();
        r.TotalTournament(4);
        r.TotalLostTournament(4);
        r.TotalEarnedTournament(4, 1);
        r.PlaceTournament(4, 1);
        r.TotalTournament(5);
        r.TotalLostTournament(5);
        r.TotalEarnedTournament(5, 3);
        r.PlaceTournament(5, 3);

        var low = StatisticsFigures.For(r, StatisticsScope.Low);
        Assert.Equal((1L, 1L, 0L, 0L, 7_500L, 2_500L, 5_000L),
            (low.Tournaments, low.FirstPlaces, low.SecondPlaces, low.ThirdPlaces, low.TournamentEarned, low.TournamentSpend, low.TournamentProfit));

        var all = StatisticsFigures.For(r, StatisticsScope.All);
        // Taking away the low figures leaves 50,000 earned and 50,000 spent for stakes 5: third
        // place only returns the entry, so the total profit stays at 5,000.
        Assert.Equal((2L, 1L, 0L, 1L, 57_500L, 52_500L, 5_000L),
            (all.Tournaments, all.FirstPlaces, all.SecondPlaces, all.ThirdPlaces, all.TournamentEarned, all.TournamentSpend, all.TournamentProfit));

        Assert.Equal(0, StatisticsFigures.For(r, StatisticsScope.High).Tournaments);
    }

    [Fact]
    public void FreshRecordShowsNoHotNumber()
    {
        Assert.Empty(StatisticsFigures.HotNumbers(new StatisticsRecord(), session: false, american: false));
        Assert.Empty(StatisticsFigures.HotNumbers(new StatisticsRecord(), session: true, american: true));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AFreshRecordHasNeitherHotNorColdNumbers(bool american)
    {
        Assert.Empty(StatisticsFigures.HotNumbers(new StatisticsRecord(), session: false, american));
        Assert.Empty(StatisticsFigures.ColdNumbers(new StatisticsRecord(), session: false, american));
    }

    // Cold numbers wait for the same spins as hot ones: until some number came up twice, both boxes say so.
    [Fact]
    public void ColdNumbersWaitUntilSomeNumberIsHot()
    {
        // Three numbers came up once each. Many others never came, yet the cold list stays empty
        // because no count has reached two.
        var fewSpins = Counts((5, 1), (7, 1), (9, 1));
        Assert.Empty(StatisticsFigures.HotNumbers(fewSpins, Zeros, Zeros, false));
        Assert.Empty(StatisticsFigures.ColdNumbers(fewSpins, Zeros, Zeros, false));

        // A single repeat opens both lists. All the cold ones have a count of 0, and ties go to
        // the larger number, so they start at 36, or at 37 on an American wheel.
        var oneRepeat = Counts((5, 2), (7, 1), (9, 1));
        Assert.Equal([5], Numbers(StatisticsFigures.HotNumbers(oneRepeat, Zeros, Zeros, false)));
        Assert.Equal([36, 35, 34], Numbers(StatisticsFigures.ColdNumbers(oneRepeat, Zeros, Zeros, false)));
        Assert.Equal([37, 36, 35], Numbers(StatisticsFigures.ColdNumbers(oneRepeat, Zeros, Zeros, true)));
    }

    [Fact]
    public void EuropeanTableIgnoresDoubleZeroHistory()
    {
        var counts = Counts((37, 50), (4, 3));

        Assert.Equal([4], Numbers(StatisticsFigures.HotNumbers(counts, Zeros, Zeros, american: false)));
        Assert.Equal([37, 4], Numbers(StatisticsFigures.HotNumbers(counts, Zeros, Zeros, american: true)));
        // A count of -1 makes 37 the coldest of all, so it would lead the list if the European
        // table didn't leave it out. The two hits on 4 are there to open the cold list.
        Assert.Equal([36, 35, 34], Numbers(StatisticsFigures.ColdNumbers(Counts((4, 2)), Zeros, Counts((37, -1)), american: false)));
    }

    [Fact]
    public void HotTiesGoToTheLargerNumberAndTheListStopsBelowTwo()
    {
        // 7 and 5 tie at three, and 11 comes before 9 at two. The list holds three numbers, so 9
        // drops out.
        Assert.Equal([7, 5, 11], Numbers(StatisticsFigures.HotNumbers(Counts((5, 3), (7, 3), (9, 2), (11, 2)), Zeros, Zeros, false)));
        // Numbers that came once aren't used to fill the free places.
        Assert.Equal([5], Numbers(StatisticsFigures.HotNumbers(Counts((5, 4), (7, 1), (9, 1)), Zeros, Zeros, false)));
    }

    [Fact]
    public void HotNumbersCarryTheirCounts()
    {
        var hot = StatisticsFigures.HotNumbers(Counts((5, 4), (6, 2)), Zeros, Zeros, false);
        Assert.Equal([new HotColdNumbersLIst(5, 4), new HotColdNumbersLIst(6, 2)], hot);
    }

    [Fact]
    public void ColdTiesGoToTheLargerNumber()
    {
        var everyOnce = Enumerable.Repeat(1, 38).ToArray();
        everyOnce[3] = 0;
        everyOnce[10] = 0;
        // Without this repeat no number would be hot and the cold list would stay empty.
        everyOnce[20] = 2;

        // The two zeros come first, larger number first. The third place is a tie among the
        // numbers that came once, and 36 takes it because 37 isn't on this table.
        Assert.Equal([10, 3, 36], Numbers(StatisticsFigures.ColdNumbers(everyOnce, Zeros, Zeros, false)));
    }

    [Fact]
    public void HotAndColdSumTheThreeTiers()
    {
        var low = Counts((4, 1), (8, 1));
        var mid = Counts((4, 1));
        var high = Counts((8, 1), (4, 1));

        // No tier alone has a number twice. Only the sums, 3 for 4 and 2 for 8, make them hot.
        Assert.Equal([4, 8], Numbers(StatisticsFigures.HotNumbers(low, mid, high, false)));
    }

    [Fact]
    public void SessionAndAllTimeUseTheirOwnCounts()
    {
        var r = new StatisticsRecord();
        // The all-time and session counts are written to directly, in different tiers, so a mix-up
        // would show the wrong number.
        r.ListOfNumbersAndTheirCountMid[12] = 5;
        r.ListOfNumbersAndTheirCountHighSession[20] = 2;

        Assert.Equal([12], Numbers(StatisticsFigures.HotNumbers(r, session: false, american: false)));
        Assert.Equal([20], Numbers(StatisticsFigures.HotNumbers(r, session: true, american: false)));
    }
}
