/*
 * Drives the undo, clear, double and repeat buttons of a table on the headless host and checks the
 * layout, the running bet and the balance left at the table. A test seats its own table, places
 * chips by template index (0 is 5, 1 is 10, 2 is 25, 4 is 100), uses a button and then runs the
 * clock past the chips' flight. Checks made before that run see the state in flight, where buttons
 * are locked and totals have not moved yet; checks after it see the settled sums.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class BetEditingTests
{
    /// <summary>
    /// The small margin carries the clock past the landing itself, so totals and button states have
    /// settled when they are checked.
    /// </summary>
    private const double Flight = ChipsScrollRect.FlightSeconds + 0.05;

    /// <summary>
    /// The chips go straight onto the table balance without a buy-in, so the argument is the exact
    /// starting figure for each sum below. The caller owns the table and must dispose it.
    /// </summary>
    private static TableHost Seated(long chips, int stakes = 1)
    {
        var table = new TableHost(new TableSeat(Stakes: stakes, VipPoints: 100_000));
        table.Seat(chips);
        return table;
    }

    [Fact]
    public void UndoTakesTheTopChipOfAStackBackAndShowsWhatRemains()
    {
        using var table = Seated(1_000);
        table.Place(2, "17");
        table.Place(1, "17");
        table.Place(0, "17");
        Assert.Equal([25, 10, 5], table.StackValues("17"));
        table.Run(1.5);

        table.Tap("UndoButton");
        // A chip on its way home is found by the Delete tag, and Single also proves that undo took
        // one chip and not the stack.
        var five = table.World.FindGameObjectsWithTag(Tags.Delete).Single().GetComponent<Chip>()!;
        Assert.Equal(5, five.ValueOfChip);
        Assert.False(table.Rack.UndoButtonClickable);
        var popUp = table.World.FindObjectOfType<PopUpValueForChips>()!;
        // The pop-up already shows what will remain, 40 - 5 = 35, while the bet total checked
        // below still counts the flying chip.
        Assert.Equal("35", popUp.GameObject.GetChild(0).GetComponent<Label>()!.Text);
        // The 5 was the third chip of its stack, raised by 2 x 3 units.
        Assert.Equal(table.Area("17").Y + 6 + Chip.PopUpRaise, popUp.Rect.CanvasPosition.Y, 2);
        Assert.Equal(40, table.TotalBet.TotalBetInGame);

        table.Run(Flight);
        Assert.Equal([25, 10], table.StackValues("17"));
        Assert.Equal(35, table.TotalBet.TotalBetInGame);
        // Only on landing does the 5 return to the balance: 1,000 - 40 + 5 = 965.
        Assert.Equal(965, table.TotalBet.ChipsAtTable);
        Assert.True(table.Rack.UndoButtonClickable);
        Assert.Equal(2, table.Rack.ListOfOrderedChip.Count);
        Assert.Contains("click", table.Host.Audio.OneShots("Sounds"));
    }

    [Fact]
    public void ClearReturnsEveryChipAndReenablesItselfWhenTheLastArrives()
    {
        using var table = Seated(1_000);
        table.Place(4, "Red");
        table.Place(2, "17");
        table.Place(0, "17");

        table.Tap("ClearButton");
        // The chips stop counting as layout at once, although they are still flying and the
        // balance has not been credited.
        Assert.Empty(table.ChipsOnLayout());
        Assert.False(table.Rack.ClearButtonClickable);
        // An undo tapped during the clear must be ignored. An accepted undo would lock its own
        // button, so a button that is still clickable shows that nothing started.
        table.Tap("UndoButton");
        Assert.True(table.Rack.UndoButtonClickable);

        table.Run(Flight);
        Assert.Empty(table.World.FindGameObjectsWithTag(Tags.Delete));
        Assert.Equal(1_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Empty(table.Rack.ListOfOrderedChip);
        Assert.True(table.Rack.ClearButtonClickable);
        Assert.Equal(0, table.Rack.ClearClickerCounter);
        Assert.Equal("PLACE YOUR BETS", table.TotalBet.TotalBetText!.Text);
    }

    [Fact]
    public void DoubleCopiesEveryChipAndRebuildsEachStack()
    {
        using var table = Seated(1_000);
        table.Place(4, "Red");
        table.Place(2, "17");
        table.Place(0, "17");

        table.Tap("DoubleButton");
        Assert.Equal(3, table.World.ActiveObjects().Count(o => o.Name == "ChipDoubled"));
        // The three copies join the order list at once, but their 130 is added to the bet only
        // when they land.
        Assert.Equal(6, table.Rack.ListOfOrderedChip.Count);
        Assert.Equal(130, table.TotalBet.TotalBetInGame);

        table.Run(Flight);
        // Landing rebuilds a stack from its total: two 25s become a 50 and two 5s a 10, while the
        // 200 on Red stays two 100s.
        Assert.Equal([50, 10], table.StackValues("17"));
        Assert.Equal([100, 100], table.StackValues("Red"));
        Assert.Equal(260, table.TotalBet.TotalBetInGame);
        Assert.Equal(740, table.TotalBet.ChipsAtTable);
        Assert.True(table.Rack.DoubleButtonClickable);
        Assert.Equal(0, table.Rack.DoubleClickerCounter);
        // The order list must follow the merge too, or a later undo would work on chips that no
        // longer exist.
        Assert.Equal(table.ChipsOnLayout().Count, table.Rack.ListOfOrderedChip.Count);
    }

    /// <summary>
    /// Doubling 6,000 makes 12,000, over the 10,000 limit though 14,000 is left to pay for it. In
    /// the second row 1,000 more is needed and 500 is left; in the third, 60,000 is needed and
    /// 40,000 is left.
    /// </summary>
    [Theory]
    [InlineData(1, 20_000, 6_000, "Max bet 10,000 <sprite=\"chip\" name=\"chip\" color=#FFC200>")]
    [InlineData(1, 1_500, 1_000, "Not enough chips at the table")]
    [InlineData(3, 100_000, 60_000, "Not enough chips at the table")]
    public void DoubleIsRefusedOverTheLimitOrTheBalance(int stakes, long seat, long layout, string message)
    {
        using var table = Seated(seat, stakes);
        var chip = stakes == 1 ? 7 : 10;
        var value = ChipValues.Values[chip];
        // The loop reaches the wanted layout exactly only if the chip's value divides it; the
        // first assertion after it catches a row where it does not.
        for (var placed = 0L; placed < layout; placed += value)
        {
            table.Place(chip, "Red");
        }

        Assert.Equal(layout, table.TotalBet.TotalBetInGame);
        var chipsBefore = table.ChipsOnLayout().Count;
        table.Tap("DoubleButton");
        Assert.Equal(message, table.Banner);
        // Waiting out a full flight gives any copy that was launched by mistake time to land and
        // show up in the counts.
        table.Run(Flight);
        Assert.Equal(chipsBefore, table.ChipsOnLayout().Count);
        Assert.Equal(layout, table.TotalBet.TotalBetInGame);
        Assert.Equal(seat - layout, table.TotalBet.ChipsAtTable);
        Assert.True(table.Rack.DoubleButtonClickable);
    }

    [Fact]
    public void DoubleAtTheHighTableGoesThroughWheneverTheBalanceCovers()
    {
        // Six chips of 10,000 leave 60,000, exactly the price of the double, so a balance equal to
        // the cost must be enough. The 120,000 that results is also far above the low table's
        // limit.
        using var table = Seated(120_000, stakes: 3);
        for (var i = 0; i < 6; i++)
        {
            table.Place(10, "Red");
        }

        table.Tap("DoubleButton");
        table.Run(Flight);
        Assert.Equal(120_000, table.TotalBet.TotalBetInGame);
        Assert.Equal(0, table.TotalBet.ChipsAtTable);
        Assert.Equal([100_000, 10_000, 10_000], table.StackValues("Red"));
    }

    [Fact]
    public void RepeatLaysTheLastSpinsChipsDownAgain()
    {
        using var table = Seated(1_000);
        table.Place(4, "Red");
        table.Place(2, "17");
        table.Place(0, "17");
        table.PressSpin(2);
        Assert.True(table.RunUntilReady());
        Assert.Equal(3, table.Rack.ListOfChipsRoundBefore.Count);
        // 1,000 - 130 = 870 means that no bet was paid, so the repeat below is funded from the
        // remaining balance alone.
        Assert.Equal(870, table.TotalBet.ChipsAtTable);

        table.Tap("RepeatButton");
        // Spin and repeat are both locked until the copies land, so a round can't start with chips
        // still in the air.
        Assert.False(table.Spin.SpinButtonClickable);
        Assert.False(table.Rack.RepeatButtonClickable);
        Assert.Equal(3, table.World.ActiveObjects().Count(o => o.Name == "ChipReapeted"));
        table.Run(Flight);

        Assert.Equal([100], table.StackValues("Red"));
        // Repeat restores the chips as they were recorded, 25 and 5, without merging them into
        // larger ones.
        Assert.Equal([25, 5], table.StackValues("17"));
        Assert.Equal(130, table.TotalBet.TotalBetInGame);
        Assert.Equal(740, table.TotalBet.ChipsAtTable);
        Assert.True(table.Spin.SpinButtonClickable);
        Assert.True(table.Rack.RepeatButtonClickable);
        Assert.Equal(table.Area("Red"), table.PointOf(table.ChipsOnLayout().Single(c => c.ValueOfChip == 100).GameObject));
    }

    [Fact]
    public void RepeatIsRefusedWhenOnlyTheChipsOnTheLayoutWouldCoverIt()
    {
        using var table = Seated(260);
        table.Place(4, "Red");
        table.Place(2, "17");
        table.Place(0, "17");
        table.PressSpin(2);
        Assert.True(table.RunUntilReady());
        Assert.Equal(130, table.TotalBet.ChipsAtTable);
        // This leaves 30 at the table and 100 on the layout. The repeat costs 130, so it would
        // pass only if the layout's chips were counted as funds.
        table.Place(4, "Black");

        table.Tap("RepeatButton");
        Assert.Equal("Not enough chips at the table", table.Banner);
        Assert.True(table.Spin.SpinButtonClickable);
        Assert.True(table.Rack.RepeatButtonClickable);
        table.Run(Flight);
        // Even a refused repeat sends the chips on the layout home: the Black 100 returns and 30
        // becomes 130.
        Assert.Empty(table.ChipsOnLayout());
        Assert.Equal(130, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
    }

    [Fact]
    public void ARecordWithoutATemplateValueComesBackAsItWas()
    {
        using var table = Seated(3_456);
        var red = table.Rack.Table!.GetComponent<TableAreas>()!.Red!;
        // The record is written by hand because 3,456 is not a value that placing one rack chip
        // gives. It must come back as a single chip, not broken into smaller ones.
        table.Rack.ListOfChipsRoundBefore =
        [
            new ChipRoundBefore { Value = 3_456, Position = new(red.Rect.Position, 0), SlotWhereIsChipPlaced = [red] },
        ];

        table.Tap("RepeatButton");
        table.Run(Flight);
        var chip = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(3_456, chip.ValueOfChip);
        Assert.Equal("chip_max", chip.GetComponent<Image>()!.Sprite);
        Assert.Equal(0, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void TheEditingButtonsWaitForTheSpinAndForEachOther()
    {
        using var table = Seated(1_000);
        table.Place(4, "Red");
        // Holds all table actions under the spin's name, so the buttons meet the lock without a
        // wheel having to turn.
        var spinning = TableGate.Of(table.World).Hold(GateHolds.Spin, TableActions.All);
        table.Tap("UndoButton");
        table.Tap("ClearButton");
        table.Tap("DoubleButton");
        Assert.Single(table.ChipsOnLayout());
        Assert.Equal(100, table.TotalBet.TotalBetInGame);
        // The missing click sound shows that the taps were turned away before any button did its
        // work.
        Assert.DoesNotContain("click", table.Host.Audio.OneShots("Sounds"));

        spinning.Dispose();
        table.Tap("DoubleButton");
        // This undo arrives while the doubled chip is flying and must be dropped; had it worked,
        // the total would end below 200.
        table.Tap("UndoButton");
        table.Run(Flight);
        Assert.Equal(200, table.TotalBet.TotalBetInGame);
    }

    [Fact]
    public void AChipPlacedWhileCopiesAreFlyingDoesNotStackWithThemBeforeTheyLand()
    {
        using var table = Seated(1_000);
        table.Place(4, "Red");
        // Called directly rather than tapped, so no frames pass and the next chip is placed while
        // the copy is still on its way.
        table.Rack.DoubleBetsButton();
        table.Place(4, "Red");
        table.Run(Flight);
        Assert.Equal(300, table.TotalBet.TotalBetInGame);
        Assert.Equal(700, table.TotalBet.ChipsAtTable);
        // Only the sum is fixed here, 100 placed, 100 copied and 100 added; how the stack divides
        // it is left open.
        Assert.Equal(300, table.StackValues("Red").Sum());
        Assert.True(table.Rack.DoubleButtonClickable);
    }
}
