/*
 * Checks how StatisticsRecord files spins and tournaments, and what survives a reset or a load.
 * AddToStatistics takes the table mode, the number, the win and the bet. Modes up to 3 count in a
 * solo tier, and modes 4 to 7 change only the list of recent numbers. Stored fields go through
 * ToData and FromData, while the session counters are not part of that data. Comparing the JSON of
 * two records therefore covers the stored fields at once, and session counters need their own
 * checks.
 */
namespace Roulette.Game.Tests;

public class StatisticsRecordTests
{
    /// <summary>
    /// Names each class counter, so that a test can also see the counters that should have stayed
    /// at zero.
    /// </summary>
    private static Dictionary<string, int> Classes(StatisticsRecord r) => new()
    {
        ["Red"] = r.Red, ["Black"] = r.Black, ["Green"] = r.Green, ["Even"] = r.Even, ["Odd"] = r.Odd,
        ["FirstHalf"] = r.FirstHalf, ["SecondHalf"] = r.SecondHalf,
        ["FirstThird"] = r.FirstThird, ["SecondThird"] = r.SecondThird, ["ThirdThird"] = r.ThirdThird,
    };

    /// <summary>
    /// Uses the same keys as Classes, which lets the two dictionaries be compared directly.
    /// </summary>
    private static Dictionary<string, int> SessionClasses(StatisticsRecord r) => new()
    {
        ["Red"] = r.RedSession, ["Black"] = r.BlackSession, ["Green"] = r.GreenSession,
        ["Even"] = r.EvenSession, ["Odd"] = r.OddSession,
        ["FirstHalf"] = r.FirstHalfSession, ["SecondHalf"] = r.SecondHalfSession,
        ["FirstThird"] = r.FirstThirdSession, ["SecondThird"] = r.SecondThirdSession, ["ThirdThird"] = r.ThirdThirdSession,
    };

    /// <summary>
    /// The second spin wins 0, so it raises the spin count to 2 and the spending to 20 + 30 = 50.
    /// Win count, total win and best win stay as the first spin left them.
    /// </summary>
    [Fact]
    public void LosingSpinCountsTheSpinAndTheBetOnly()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 17, 50, 20);
        r.AddToStatistics(1, 4, 0, 30);

        Assert.Equal(2, r.LowTotalSpins);
        Assert.Equal(50, r.LowTotalSpend);
        Assert.Equal(1, r.LowWinCount);
        Assert.Equal(50, r.TotalWinLow);
        Assert.Equal(50, r.LowBestWin);
    }

    /// <summary>
    /// The smaller second win must not replace the 700, yet it still adds to the total and to the
    /// win count.
    /// </summary>
    [Fact]
    public void BestWinKeepsTheLargest()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(2, 1, 700, 100);
        r.AddToStatistics(2, 1, 300, 100);

        Assert.Equal(700, r.MidBestWin);
        Assert.Equal(1_000, r.TotalWinMid);
        Assert.Equal(2, r.MidWinCount);
    }

    /// <summary>
    /// The win is the amount paid out before the bet is taken off. A payout of 5 on a bet of 10 is
    /// therefore a counted win with a profit of -5.
    /// </summary>
    [Fact]
    public void WinBelowTheBetStillCountsAsAWin()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 2, 5, 10);

        Assert.Equal(1, r.LowWinCount);
        Assert.Equal(-5, StatisticsFigures.For(r, StatisticsScope.All).Profit);
    }

    /// <summary>
    /// Modes below 1 fall into Low as well. The expected array is indexed by the tier's numeric
    /// value, so the arrays here must be listed in the order Low, Mid, High.
    /// </summary>
    [Theory]
    [InlineData(-3, StakeTier.Low)]
    [InlineData(0, StakeTier.Low)]
    [InlineData(1, StakeTier.Low)]
    [InlineData(2, StakeTier.Mid)]
    [InlineData(3, StakeTier.High)]
    public void SpinsAreFiledUnderTheSoloTier(int mode, StakeTier tier)
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(mode, 9, 360, 10);

        long[] spins = [r.LowTotalSpins, r.MidTotalSpins, r.HighTotalSpins];
        long[] spend = [r.LowTotalSpend, r.MidTotalSpend, r.HighTotalSpend];
        int[] counts = [r.ListOfNumbersAndTheirCountLow[9], r.ListOfNumbersAndTheirCountMid[9], r.ListOfNumbersAndTheirCountHigh[9]];
        int[] session = [r.ListOfNumbersAndTheirCountLowSession[9], r.ListOfNumbersAndTheirCountMidSession[9], r.ListOfNumbersAndTheirCountHighSession[9]];
        long[] expected = [0, 0, 0];
        expected[(int)tier] = 1;

        Assert.Equal(expected, spins);
        // The same pattern of one 1 and two 0s is scaled by the bet of 10, which also proves that
        // the other tiers stay empty.
        Assert.Equal(expected.Select(e => e * 10), spend);
        Assert.Equal(expected.Select(e => (int)e), counts);
        Assert.Equal(expected.Select(e => (int)e), session);
    }

    /// <summary>
    /// The rows sit on both sides of each border: 12 and 13, 18 and 19, 24 and 25. Zero and double
    /// zero are green only, so 0 must not count as even or as part of the first half.
    /// </summary>
    [Theory]
    [InlineData(0, "Green")]
    [InlineData(37, "Green")]
    [InlineData(1, "Red Odd FirstHalf FirstThird")]
    [InlineData(2, "Black Even FirstHalf FirstThird")]
    [InlineData(12, "Red Even FirstHalf FirstThird")]
    [InlineData(13, "Black Odd FirstHalf SecondThird")]
    [InlineData(18, "Red Even FirstHalf SecondThird")]
    [InlineData(19, "Red Odd SecondHalf SecondThird")]
    [InlineData(24, "Black Even SecondHalf SecondThird")]
    [InlineData(25, "Red Odd SecondHalf ThirdThird")]
    [InlineData(35, "Black Odd SecondHalf ThirdThird")]
    [InlineData(36, "Red Even SecondHalf ThirdThird")]
    public void EachNumberCountsInItsClasses(int number, string classes)
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(3, number, 0, 10);

        var expected = classes.Split(' ').ToHashSet();
        // Classes missing from the list must be 0, so a number counted once too often fails as
        // well.
        Assert.All(Classes(r), c => Assert.Equal(expected.Contains(c.Key) ? 1 : 0, c.Value));
        Assert.Equal(Classes(r), SessionClasses(r));
    }

    [Fact]
    public void DoubleZeroIsCountedAtIndexThirtySeven()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 37, 0, 10);

        Assert.Equal(1, r.ListOfNumbersAndTheirCountLow[37]);
        // A sum of 1 shows that the double zero was not also counted under 0 or another number.
        Assert.Equal(1, r.ListOfNumbersAndTheirCountLow.Sum());
        Assert.Equal([37], r.Numbers);
    }

    [Fact]
    public void TheEleventhNumberDropsTheOldest()
    {
        // Eleven spins, 0 to 10, go into a list that holds ten. The 0 is dropped when the 10
        // arrives, and the rest stay in playing order, oldest first.
        var r = new StatisticsRecord();
        for (var n = 0; n <= 10; n++)
        {
            r.AddToStatistics(1, n, 0, 5);
            Assert.True(r.Numbers.Count <= 10);
        }

        Assert.Equal(Enumerable.Range(1, 10), r.Numbers);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ATournamentSpinChangesOnlyTheRecentNumbers(int mode)
    {
        // The solo spin first gives the counters values other than zero, so that an unwanted reset
        // would be noticed too.
        var r = new StatisticsRecord();
        r.AddToStatistics(2, 5, 10, 10);
        var before = r.ToData();
        var sessionBefore = SessionClasses(r);

        r.AddToStatistics(mode, 7, 360, 10);

        // The snapshot is a copy, so the one expected change can be made by hand. Any other
        // difference in the stored fields then shows in the JSON.
        before.Numbers.Add(7);
        Assert.Equal(before.ToJson(), r.ToData().ToJson());
        Assert.Equal(sessionBefore, SessionClasses(r));
        Assert.Equal(0, r.ListOfNumbersAndTheirCountMidSession[7]);
    }

    [Fact]
    public void ImpossibleNumbersAreIgnored()
    {
        // Valid numbers run from 0 to 37. A spin just outside either end is dropped whole: its
        // bet, its spin count and its place among the recent numbers.
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 38, 0, 10);
        r.AddToStatistics(1, -1, 0, 10);

        Assert.Equal(new StatisticsRecord().ToData().ToJson(), r.ToData().ToJson());
    }

    [Theory]
    [InlineData(4, 2_500)]
    [InlineData(5, 50_000)]
    [InlineData(6, 5_000_000)]
    public void EnteringATournamentCountsItAndItsBuyIn(int mode, int buy)
    {
        // Entering takes two calls: TotalTournament counts the entry and TotalLostTournament adds
        // the buy-in. Two entries without a prize leave a loss of twice the buy-in, such as -5,000
        // in mode 4.
        var r = new StatisticsRecord();
        r.TotalTournament(mode);
        r.TotalLostTournament(mode);
        r.TotalTournament(mode);
        r.TotalLostTournament(mode);

        var f = StatisticsFigures.For(r, StatisticsScope.All);
        Assert.Equal(2, f.Tournaments);
        Assert.Equal(2L * buy, f.TournamentSpend);
        Assert.Equal(-2L * buy, f.TournamentProfit);
        long[] entered = [r.TotalTournamentsLow, r.TotalTournamentsMid, r.TotalTournamentsHigh];
        // Modes 4 to 6 map to Low, Mid and High, so mode - 4 is the index. The sum proves that the
        // other two tiers stayed at zero.
        Assert.Equal(2, entered[mode - 4]);
        Assert.Equal(2, entered.Sum());
    }

    /// <summary>
    /// Third place returns the buy-in, second pays double and first triple: 2,500, 5,000 and 7,500
    /// in mode 4. Prize and place are recorded by separate calls.
    /// </summary>
    [Theory]
    [InlineData(4, 1, 7_500)]
    [InlineData(4, 2, 5_000)]
    [InlineData(4, 3, 2_500)]
    [InlineData(5, 1, 150_000)]
    [InlineData(5, 2, 100_000)]
    [InlineData(5, 3, 50_000)]
    [InlineData(6, 1, 15_000_000)]
    [InlineData(6, 2, 10_000_000)]
    [InlineData(6, 3, 5_000_000)]
    public void APlacingAddsItsPrizeAndPlace(int mode, int place, int prize)
    {
        var r = new StatisticsRecord();
        r.TotalEarnedTournament(mode, place);
        r.PlaceTournament(mode, place);

        long[] earned = [r.TotalEarnedTournamnetsLow, r.TotalEarnedTournamnetsMid, r.TotalEarnedTournamnetsHigh];
        // Rows are tiers and columns are places, so mode - 4 and place - 1 pick the one cell that
        // must be 1.
        long[,] places =
        {
            { r.TournamnetWinsLow, r.SecondPlacesLow, r.ThirdPlacesLow },
            { r.TournamnetWinsMid, r.SecondPlacesMid, r.ThirdPlacesMid },
            { r.TournamnetWinsHigh, r.SecondPlacesHigh, r.ThirdPlacesHigh },
        };

        Assert.Equal(prize, earned[mode - 4]);
        Assert.Equal(prize, earned.Sum());
        Assert.Equal(1, places[mode - 4, place - 1]);
        Assert.Equal(1, places.Cast<long>().Sum());
    }

    [Theory]
    [InlineData(4, 4)]
    [InlineData(6, 0)]
    [InlineData(3, 1)]
    [InlineData(7, 1)]
    public void OtherPlacesAndModesChangeNothing(int mode, int place)
    {
        var r = new StatisticsRecord();
        r.TotalEarnedTournament(mode, place);
        r.PlaceTournament(mode, place);
        // Modes 4 and 6 would rightly count an entry here, so for them only the invalid place is
        // tried.
        if (!new TableMode(mode).IsTournament)
        {
            r.TotalTournament(mode);
            r.TotalLostTournament(mode);
        }

        Assert.Equal(new StatisticsRecord().ToData().ToJson(), r.ToData().ToJson());
    }

    [Fact]
    public void FirstRunSeedsEightNumbersBelowThirtySix()
    {
        // The generator given here notes the bounds it is asked for and returns 30, 31 and so on
        // without obeying them. That shows the record stores what it draws, in order, and asks
        // eight times for 0 to 36.
        var calls = new List<(int, int)>();
        var next = 30;
        var r = new StatisticsRecord();

        r.SeedFirstRun((a, b) => { calls.Add((a, b)); return next++; });

        Assert.Equal(Enumerable.Repeat((0, 36), 8), calls);
        Assert.Equal(Enumerable.Range(30, 8), r.Numbers);
    }

    [Fact]
    public void ResetZerosTheStoredFieldsAndKeepsTheSession()
    {
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 3, 36, 1);
        r.TotalTournament(5);
        r.ProfitTournamentsHigh = 9;

        r.Reset();

        Assert.Equal(new StatisticsRecord().ToData().ToJson(), r.ToData().ToJson());
        // The lists must keep their 38 slots after a reset, because the next spin writes by index.
        Assert.Equal(38, r.ListOfNumbersAndTheirCountHigh.Count);
        Assert.Equal(1, r.RedSession);
        Assert.Equal(1, r.ListOfNumbersAndTheirCountLowSession[3]);
    }

    [Fact]
    public void LoadingReplacesStoredFieldsAndKeepsTheSession()
    {
        // The stored spin is a black 20 and the live one a red 3. After loading, the stored fields
        // hold only the first, while the session still knows only the second.
        var stored = new StatisticsRecord();
        stored.AddToStatistics(2, 20, 0, 100);
        var r = new StatisticsRecord();
        r.AddToStatistics(1, 3, 36, 1);

        r.FromData(stored.ToData());

        Assert.Equal(stored.ToData().ToJson(), r.ToData().ToJson());
        Assert.Equal(1, r.RedSession);
        Assert.Equal(0, r.BlackSession);
    }

    [Fact]
    public void ToDataIsACopy()
    {
        // Changing the returned lists must not reach the record. Otherwise a snapshot taken for
        // comparison or saving would change along with it.
        var r = new StatisticsRecord();
        var data = r.ToData();
        data.Numbers.Add(5);
        data.ListOfNumbersAndTheirCountLow[0] = 9;

        Assert.Empty(r.Numbers);
        Assert.Equal(0, r.ListOfNumbersAndTheirCountLow[0]);
    }
}
