/*
 * Checks what a finished round leaves in the ledger, the statistics, the saved preferences and the
 * piggy, and when each of them changes. Most tests seat a player at a TableHost, place bets and
 * run a forced spin to its end; one calls RoundSettlement.Apply directly with a payout that is too
 * large. RecordingStorage, installed while the table is built, lists the writes, so a test takes a
 * count first and compares later. Subscribers on RoundFeed and the nested StepRecorder note what
 * was already done at the moment they were called.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// A spin's settlement is one transaction: paid, recorded and saved before any side effect hears of it, so a side
/// effect that fails leaves nothing undone, and a payout that cannot be applied leaves nothing recorded.
/// </summary>
public sealed class SettlementTransactionTests
{
    private static StatisticsRecord Record(TableHost t) => t.Statistics.Record;

    /// <summary>
    /// The throwing subscriber is tried at four positions in the feed, because the outcome must not
    /// depend on which side effect fails.
    /// </summary>
    [Theory]
    [InlineData(RoundOrder.Piggy - 1)]
    [InlineData(RoundOrder.Balance)]
    [InlineData(RoundOrder.Missions)]
    [InlineData(RoundOrder.History)]
    public void ASideEffectThatThrowsLeavesTheRoundPaidRecordedAndSavedOnce(int order)
    {
        // Filled in by the arrange callback while the table is built, which is why later uses
        // assert that it is not null.
        RecordingStorage? recorder = null;
        using var t = new TableHost(new TableSeat(), arrange: w => recorder = RecordingStorage.Install(w));
        t.Seat(5_000);
        t.Bet(0, "17");
        t.Bet(0, "Red");
        var spins = Record(t).LowTotalSpins;
        // Serves two purposes: after the press it holds the number of writes so far, and the
        // subscriber then replaces it with the number made since.
        var preferenceWrites = 0;
        (long Table, long Seated, long Spins)? heard = null;
        using var broken = RoundFeed.Of(t.World).Subscribe(order, "broken", _ =>
        {
            preferenceWrites = recorder!.Captures.Count(c => c.Write == "preferences") - preferenceWrites;
            // Reads the file afresh from disk inside the callback, so the values noted are those
            // already saved when the side effect runs, not those saved by the end of the test. The
            // -1 defaults make a missing key or an unreadable snapshot fail the comparison.
            var file = t.SavedFile();
            var saved = StatisticData.TryParse(file.GetString("StatisticsSnapshot"), out var data) ? data.LowTotalSpins : -1;
            heard = (t.Save.Chips!.Table, file.GetLong("SeatedChips", -1), saved);
            throw new InvalidOperationException("side effect broken");
        });

        t.PressSpin(17);
        // From here on, the launch's save is counted apart from the settlement's.
        preferenceWrites = recorder!.Captures.Count(c => c.Write == "preferences");
        // Getting back to a ready table also shows that the exception did not stop the spin cycle.
        Assert.True(t.RunUntilReady());

        // 17 pays 36 times 5; the 5 on Red is lost.
        const long paid = 5_000 - 10 + 180;
        // Both the ledger and the file must hold 5,170, which is 5,000 less two stakes of 5 plus
        // 180. If the subscriber was never called, heard is still null and this fails too.
        Assert.Equal((paid, paid, spins + 1), heard);
        Assert.Equal(1, preferenceWrites);
        Assert.Equal(paid, t.TotalBet.ChipsAtTable);
        Assert.Equal(spins + 1, Record(t).LowTotalSpins);
        Assert.Equal(17, Record(t).Numbers[^1]);
        // The pending round must be gone from memory and from the file, or the next start would
        // still find a round in flight.
        Assert.Null(t.Save.RoundInFlight.Pending);
        Assert.False(t.SavedFile().HasKey(RoundInFlightStore.Key));
    }

    [Fact]
    public void APayoutThatCannotBeAppliedRecordsNothing()
    {
        RecordingStorage? recorder = null;
        using var t = new TableHost(new TableSeat(), arrange: w => recorder = RecordingStorage.Install(w));
        t.Seat(5_000);
        var ledger = t.Save.Chips!;
        // A table balance so large that a return of 360 would overflow it.
        Assert.True(ledger.Transfer(ChipAccount.House, ChipAccount.Table, long.MaxValue - ledger.Table - 100, ChipReason.Reward));
        // Counted after the transfer, so that writes it may cause are not blamed on the
        // settlement. The table now holds long.MaxValue - 100.
        var writes = recorder!.Captures.Count;
        var (table, house, spins) = (ledger.Table, ledger.House, Record(t).LowTotalSpins);
        var numbers = Record(t).Numbers.Count;
        var heard = 0;
        using var listening = RoundFeed.Of(t.World).Subscribe(RoundOrder.History, "listening", _ => heard++);

        // The bet returns 360 where there is room for only 100, so adding it would pass
        // long.MaxValue by 260.
        var round = new RoundSettled(17, TableMode.LowSolo, false, false, 1, [new RoundBet(["17"], 0, 360)]);
        Assert.False(RoundSettlement.Apply(round, t.Save, ledger, t.Statistics));

        // The house is compared as well as the table, so a payout taken from one side and not
        // added to the other would show.
        Assert.Equal((table, house, spins, numbers), (ledger.Table, ledger.House, Record(t).LowTotalSpins, Record(t).Numbers.Count));
        Assert.Equal(writes, recorder.Captures.Count);
        Assert.Equal(0, heard);
    }

    /// <summary>
    /// The stakes are 100 on 17 and 250 on Red. With result 3, Red returns 500 for 350 staked, a
    /// net gain, yet the piggy still takes the lost 100.
    /// </summary>
    [Theory]
    [InlineData(17, 250)] // 17 wins 3,600: only the 250 on Red was lost
    [InlineData(3, 100)] // Red wins: only the 100 on 17 was lost
    [InlineData(0, 350)] // both lose
    public void ThePiggyTakesTheStakesOfTheBetsThatLostNotTheRoundsNet(int result, long piggyGain)
    {
        using var t = new TableHost(new TableSeat(VipPoints: 200_000));
        t.Seat(5_000);
        t.Bet(4, "17");
        t.Bet(5, "Red");
        var piggy = t.Save.Piggy;
        t.SpinToEnd(result);
        Assert.Equal(piggy + piggyGain, t.Save.Piggy);
        Assert.Equal(piggy + piggyGain, t.SavedFile().GetLong("Piggy", -1));
    }

    [Fact]
    public void TheRatePromptCountsManualWinsButNotAStrategysWins()
    {
        using var t = new TableHost(new TableSeat(Extra: p => p.SetBool("RateUs", true)));
        t.Seat(5_000);
        var count = t.Save.RateUsWinCount;

        // Result 3 is red, so this bet wins as the later manual one does; the only difference is
        // that the spin is started with true, as a strategy's.
        t.Bet(4, "Red");
        var strategy = t.Get<StrategyGamePlay>();
        strategy.WhereIsChipPlaced = [t.Spin.Red!];
        t.Spin.ResultOverride = () => 3;
        t.Spin.SpinStartButton(true);
        Assert.True(t.RunUntilReady());
        Assert.Equal(count, t.Save.RateUsWinCount);

        t.Bet(4, "Red");
        t.SpinToEnd(3);
        Assert.Equal(count + 1, t.Save.RateUsWinCount);
        Assert.Equal(count + 1, t.SavedFile().GetInt("RateUsWinCount", -1));
    }

    [Fact]
    public void TheRecorderRegisteredForTheStatisticsRecordsTheRoundInsideTheOneSaveAndWritesItsFileAfterIt()
    {
        RecordingStorage? storage = null;
        using var t = new TableHost(new TableSeat(), arrange: w => storage = RecordingStorage.Install(w));
        t.Seat(5_000);
        // Registered after seating and before the bet, so the round reaches this recorder in place
        // of the statistics manager.
        var recorder = new StepRecorder(() => storage!.Captures.Count(c => c.Write == "preferences"));
        t.World.Services.Set<IRoundRecorder>(recorder);
        var spins = Record(t).LowTotalSpins;

        t.Bet(0, "17");
        t.SpinToEnd(17);

        Assert.Equal(["hold", "17 recorded after 0 saves", "released after 1 save"], recorder.Steps);
        // The statistics manager is no longer the one registered: it hears of no round.
        Assert.Equal(spins, Record(t).LowTotalSpins);
    }

    /// <summary>
    /// Logs the order of the recorder calls, each with the number of preference writes made since
    /// the hold.
    /// </summary>
    private sealed class StepRecorder(Func<int> preferenceWrites) : IRoundRecorder
    {
        /// <summary>
        /// Write count at the moment of the hold. HoldFileWrite must run before RecordRound, or the
        /// logged number would include the writes made before the round.
        /// </summary>
        private int _heldAt;

        public List<string> Steps { get; } = [];

        public void RecordRound(RoundSettled round) => Steps.Add($"{round.Number} recorded after {preferenceWrites() - _heldAt} saves");

        public IDisposable HoldFileWrite()
        {
            _heldAt = preferenceWrites();
            Steps.Add("hold");
            return new Release(() => Steps.Add($"released after {preferenceWrites() - _heldAt} save"));
        }

        /// <summary>
        /// Logs on each Dispose, so releasing the hold twice would add a step and fail the
        /// comparison.
        /// </summary>
        private sealed class Release(Action done) : IDisposable
        {
            public void Dispose() => done();
        }
    }
}
