/*
 * Checks how the spin cycle differs by kind of play: a solo table, a tournament and a spin started
 * by a strategy. The solo and strategy tests drive a TableHost through the SpinTable helpers,
 * while the tournament test forces the result and waits for the round's own phases. Each takes its
 * counters before the spin and compares them afterwards.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class SpinModesTests
{
    /// <summary>
    /// The 100 lost on Red goes to the piggy in full and leaves 900 of the 1,000 seated.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    public void LostChipsFeedThePiggyOnlyAtASoloTable(int stakes, long piggyGain)
    {
        using var table = new TableHost(new TableSeat(Stakes: stakes, VipPoints: 200_000));
        table.Seat(1_000);
        Assert.True(table.Spin.SpinButtonClickable);
        table.Bet(4, "Red");
        Assert.Single(table.ChipsOnLayout());
        var piggy = table.Save.Piggy;
        table.SpinToEnd(17);
        Assert.Equal(piggy + piggyGain, table.Save.Piggy);
        Assert.Equal(900, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void ATournamentRoundSpinsAnEmptyLayoutWithoutAnAdvertOrThePiggy()
    {
        using var table = TournamentTable.Seat();
        table.PassWaitingRoom();
        var spins = table.Save.AllSpinCount;
        var adverts = table.World.Services.Get<AdsManager>().InterstitialRequests;
        var piggy = table.Save.Piggy;
        table.Force(5);
        table.RunToSpin();
        Assert.False(table.Spin.SpinButtonClickable);
        // No banner means that the empty layout was not refused, as it is at a solo table.
        Assert.Null(table.Banner);
        table.RunToSettled();
        Assert.Equal(5, table.Statistics.Record.Numbers[^1]);
        Assert.Equal(spins + 1, table.Save.AllSpinCount);
        Assert.Equal(adverts, table.World.Services.Get<AdsManager>().InterstitialRequests);

        // A lost stake in a tournament leaves the piggy alone.
        table.Bet(4, "Red");
        table.Force(17);
        table.RunToSpin();
        table.RunToSettled();
        Assert.Equal(piggy, table.Save.Piggy);
        // This is the 100 stake missing from 10,000, so the bet was really lost and the unchanged
        // piggy means something.
        Assert.Equal(9_900, table.TotalBet.ChipsAtTable);
    }

    [Theory]
    [InlineData(17, false)] // Red loses: the outcome is reported at once
    [InlineData(3, true)] // Red wins: the outcome waits for the win pop-up to close
    public void AStrategySpinReportsExactlyOneOutcomeOnceItsChipsStartToClear(int result, bool win)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Red");
        var strategy = table.Get<StrategyGamePlay>();
        // The strategy is told where its chip lies before the spin is started in its name.
        strategy.WhereIsChipPlaced = [table.Spin.Areas!.Red!];
        var rackY = table.Spin.ChipScrollrect!.Rect.AnchoredY;
        var before = strategy.ActualSpinOfCurrentStrategy;
        table.Spin.ResultOverride = () => result;
        table.Spin.SpinStartButton(true);
        Assert.True(table.Spin.RouletteIsSpinByStrategy);
        table.Run(1);
        Assert.Equal(rackY, table.Spin.ChipScrollrect.Rect.AnchoredY); // the rack stays for a strategy
        Assert.True(table.RunUntilSettled());
        table.Frames(1);
        // One frame after the settlement a loss has been counted, but a win has not, since its
        // pop-up is still to close.
        Assert.Equal(win ? before : before + 1, strategy.ActualSpinOfCurrentStrategy);
        Assert.True(table.RunUntilReady());
        // Exactly one more in both cases: an outcome reported twice would give before + 2.
        Assert.Equal(before + 1, strategy.ActualSpinOfCurrentStrategy);
        Assert.True(strategy.SpinButtonStrategyClickable);
        Assert.Equal(0, table.ChipCount());
    }
}
