/*
 * Exercises placing chips by pointer on a simulated roulette table, from pressing and dragging to
 * the landed chip, its bet and the balances. Each test builds its own TableHost from a TableSeat,
 * seats the player with a balance, acts through the pointer or the rack, and then reads the rack,
 * the layout and TotalBet. A press on the layout creates the dragged chip, frames let it find the
 * areas it touches, and the release either turns it into a bet or discards it. Seat must therefore
 * come before the first placement, and checks on touched areas need frames in between.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ChipPlacementTests
{
    /// <summary>
    /// The banner is compared whole, so the chip sprite markup and the colour belong to the
    /// expected text.
    /// </summary>
    private const string MaxBetAtLowTable = "Max bet 10,000 <sprite=\"chip\" name=\"chip\" color=#FFC200>";
    private const string NotEnough = "Not enough chips at the table";

    [Fact]
    public void A100ChipDraggedOnto17IsDebitedAndLiesOnTheLayout()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        // Chip index 4 is worth 100, which gives the 4,900 and 100 checked below.
        table.SelectChip(4);
        Assert.Equal(4, table.Rack.IndexOfSelectedChip);

        // The drag begins on 20 and ends on 17 shifted by Aim. Only 17 may count, so the area
        // where the press began must leave no trace in the bet.
        table.Drag(table.Area("20"), table.Area("17") + LayoutPoints.Aim);

        var chip = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(["17"], TableHost.AreaNames(chip));
        Assert.Equal(100, chip.ValueOfChip);
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);
        Assert.Equal(100, table.TotalBet.TotalBetInGame);
        // The chip was released at an offset point but must lie exactly on the area's own point,
        // which shows that it snapped.
        Assert.Equal(table.Area("17"), table.PointOf(chip.GameObject));
        Assert.Same(chip, Assert.Single(table.Rack.ListOfOrderedChip));
        Assert.Same(table.Rack.ChipLayer, chip.GameObject.Parent);
        // A landed chip has its collider switched off, unlike the dragged chip, which finds areas
        // by touch.
        Assert.False(chip.Collider!.Enabled);
        Assert.Null(table.Rack.SpawnedChip);
        Assert.Contains("chipBet", table.Host.Audio.OneShots("Sounds"));
    }

    /// <summary>
    /// Each row holds a key that Spot turns into an aim point and a resting point, whether the
    /// table is American, and the areas the chip must cover. A new row needs a matching arm in
    /// Spot, or Spot throws.
    /// </summary>
    public static TheoryData<string, bool, string[]> Bets => new()
    {
        { "straight", false, ["17"] },
        { "split across", false, ["17", "20"] },
        { "split along", false, ["17", "18"] },
        { "corner", false, ["17", "18", "20", "21"] },
        { "street", false, ["16", "17", "18"] },
        { "six line", false, ["13", "14", "15", "16", "17", "18"] },
        { "six line over two dozens", false, ["10", "11", "12", "13", "14", "15"] },
        { "dozen", false, ["2ST12"] },
        { "dozen at its centre", false, ["2ST12"] },
        { "column", false, ["TwoToOneTop"] },
        { "column beside 36", false, ["TwoToOneTop"] },
        { "red", false, ["Red"] },
        { "red touching the dozen above", false, ["Red"] },
        { "low half", false, ["1_18"] },
        { "zero and one", false, ["0", "1"] },
        { "zero street", false, ["0", "1", "2"] },
        { "zero corner", false, ["0", "1", "2", "3"] },
        { "american zero street", true, ["0", "00", "2"] },
        { "american five numbers", true, ["0", "00", "1", "2", "3"] },
        { "double zero and one", true, ["00", "1"] },
    };

    /// <summary>
    /// Spot supplies both where to aim and where the chip must settle. Aim is added on top of the
    /// spot, so a chip that simply stayed where it was dropped would be off by that shift.
    /// </summary>
    [Theory]
    [MemberData(nameof(Bets))]
    public void ADropCoversTheAreasOfItsBetAndSnapsToIt(string bet, bool american, string[] expected)
    {
        using var table = new TableHost(new TableSeat(American: american));
        table.Seat(5_000);
        var (spot, snapped) = Spot(table, bet);

        table.Place(4, spot + LayoutPoints.Aim);

        var chip = Assert.Single(table.ChipsOnLayout());
        // Both sides are sorted ordinally, so the order in which the chip met the areas does not
        // matter.
        Assert.Equal(expected.Order(StringComparer.Ordinal), LayoutPoints.SortedAreas(chip));
        var at = table.PointOf(chip.GameObject);
        // Snapped positions are computed floats, so they are compared to two decimals only.
        Assert.Equal(snapped.X, at.X, 2);
        Assert.Equal(snapped.Y, at.Y, 2);
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);
        // Once the chip has landed, the highlights from the drag must be gone and the dimmed table
        // must be back at full alpha.
        Assert.All(table.Rack.Table!.GetComponent<TableAreas>()!.AllFields, s => Assert.Equal(0, s.HighlightAlpha));
        Assert.Equal(255, table.Rack.Table.GetComponent<TableAlpha>()!.Alpha);
    }

    // Where a player aims for each bet, and where the chip must settle.
    private static (Vector2 Spot, Vector2 Snapped) Spot(TableHost t, string bet)
    {
        // Lines beside the zero are built from the zero's X and the number's Y, because the zero's
        // own Y need not match the row of the number being bet.
        var zeroX = t.Area("0").X;
        // Most bets aim at the point where they settle. The dozen is aimed 15 below its centre,
        // since above the centre line the chip reaches for the numbers. Arms that subtract Aim
        // cancel the Aim the test adds, so the chip drops exactly on the computed point: the
        // dozen's centre, or the line between Red and the dozen. "column beside 36" sits 3 to the
        // right of the dividing point and must still go to the column alone.
        return bet switch
        {
            "straight" => (t.Area("17"), t.Area("17")),
            "split across" => (t.Between("17", "20"), t.Between("17", "20")),
            "split along" => (t.Between("17", "18"), t.Between("17", "18")),
            "corner" => (t.Between("17", "18", "20", "21"), t.Between("17", "18", "20", "21")),
            "street" => (t.OnDozenEdge("16"), t.OnDozenEdge("16")),
            "six line" => (t.OnDozenEdge("13", "16"), t.OnDozenEdge("13", "16")),
            "six line over two dozens" => (t.OnDozenEdge("10", "13"), t.OnDozenEdge("10", "13")),
            "dozen" => (t.Area("2ST12") + new Vector2(0, -15), t.Area("2ST12")),
            "dozen at its centre" => (t.Area("2ST12") - LayoutPoints.Aim, t.Area("2ST12")),
            "column" => (t.Area("TwoToOneTop"), t.Area("TwoToOneTop")),
            "column beside 36" => (t.Between("36", "TwoToOneTop") + new Vector2(3, 0), t.Area("TwoToOneTop")),
            "red" => (t.Area("Red"), t.Area("Red")),
            "red touching the dozen above" => (new Vector2(t.Area("Red").X, t.Between("Red", "2ST12").Y) - LayoutPoints.Aim, t.Area("Red")),
            "low half" => (t.Area("1_18"), t.Area("1_18")),
            "zero and one" => (new Vector2((zeroX + t.Area("1").X) / 2, t.Area("1").Y), new Vector2((zeroX + t.Area("1").X) / 2, t.Area("1").Y)),
            "zero street" => (ZeroStreet(t, zeroX), ZeroStreet(t, zeroX)),
            "zero corner" => (ZeroCorner(t, zeroX), ZeroCorner(t, zeroX)),
            "american zero street" => (new Vector2((zeroX + t.Area("2").X) / 2, t.Area("2").Y), new Vector2((zeroX + t.Area("2").X) / 2, t.Area("2").Y)),
            "american five numbers" => (ZeroCorner(t, zeroX), ZeroCorner(t, zeroX)),
            "double zero and one" => (new Vector2((zeroX + t.Area("1").X) / 2, t.Area("1").Y), t.Between("00", "1")),
            _ => throw new ArgumentOutOfRangeException(nameof(bet)),
        };
    }

    /// <summary>
    /// Takes the point between 1 and 2 for the height and moves halfway towards the zero, so the
    /// chip touches 0, 1 and 2 together.
    /// </summary>
    private static Vector2 ZeroStreet(TableHost t, float zeroX)
    {
        var numbers = t.Between("1", "2");
        return new Vector2((zeroX + numbers.X) / 2, numbers.Y);
    }

    /// <summary>
    /// The height is halfway between 1 and the first dozen, on the lower edge of the numbers. There
    /// the chip takes the whole first street along with the zero: four numbers on the European
    /// table, five on the American one.
    /// </summary>
    private static Vector2 ZeroCorner(TableHost t, float zeroX) =>
        new((zeroX + t.Area("1").X) / 2, (t.Area("1").Y + t.Area("1ST12").Y) / 2);

    /// <summary>
    /// Covers areas that cannot share a chip with a neighbour. The lists are read in mid-drag,
    /// because the choice is made while the chip touches both areas and not only on release.
    /// </summary>
    [Theory]
    [InlineData("Red", "2ST12")]
    [InlineData("TwoToOneBottom", "34")]
    public void AChipTouchingAnExclusiveAreaAndANeighbourCountsOnTheExclusiveAreaOnly(string exclusive, string neighbour)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        var onLine = table.Between(exclusive, neighbour);
        // Red keeps its own X and takes only the height of the line to the dozen. The column case
        // goes 10 to the right of its line with 34, at the height of 34, so the chip touches both
        // areas but leans to the column.
        var spot = exclusive == "Red" ? new Vector2(table.Area("Red").X, onLine.Y) : new Vector2(onLine.X + 10, table.Area(neighbour).Y);
        table.Press(table.Area("20"));
        table.MovePointer(spot);
        table.Frames(TableHost.SettleFrames);

        Assert.Equal([exclusive], table.Rack.ListOfTrigerretSlot.Select(s => s.Name));
        // The neighbour is not just ignored: it moves to the deleted list while the exclusive area
        // stays in the triggered one.
        Assert.Equal([neighbour], table.Rack.ListOfDeletedSlot.Select(s => s.Name));
        Assert.Equal(exclusive, table.Rack.SlotWhichCantBeCombinated!.Name);
        table.Release();
        Assert.Equal([exclusive], TableHost.AreaNames(Assert.Single(table.ChipsOnLayout())));
    }

    /// <summary>
    /// The dragged chip's collider changes shape over a dozen, which lets one area serve both the
    /// dozen bet and the street or six-line bets on its upper edge.
    /// </summary>
    [Fact]
    public void OverADozenTheChipReachesUpToTheNumbersAboveTheCentreLineOnly()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Press(table.Area("20"));
        table.MovePointer(table.OnDozenEdge("16"));
        table.Frames(TableHost.SettleFrames);
        var collider = table.Rack.SpawnedChip!.GetComponent<BoxCollider2D>()!;
        // With height 300 and offset 120, the box spans from 120 - 150 = -30 to 120 + 150 = 270
        // around the chip. The lower edge is the same as for the plain 60 by 60 box, and only the
        // top grows, by 240, to reach the numbers above.
        Assert.Equal(new Vector2(60, 300), collider.Size);
        Assert.Equal(new Vector2(0, 120), collider.Offset);
        // The dozen is touched but marked for removal and left unlit, so a release here bets on
        // the numbers alone.
        Assert.Equal(["2ST12"], table.Rack.ListOfObjectDeleteAfterPlacing.Select(s => s.Name));
        Assert.Equal(0, table.Rack.TwoStTwelve!.HighlightAlpha);

        // Moving 20 below the dozen's centre must undo the stretch and make the dozen the bet
        // again, within the same drag.
        table.MovePointer(table.Area("2ST12") + new Vector2(0, -20));
        table.Frames(TableHost.SettleFrames);
        Assert.Equal(new Vector2(60, 60), collider.Size);
        Assert.Equal(Vector2.Zero, collider.Offset);
        Assert.Empty(table.Rack.ListOfObjectDeleteAfterPlacing);
        Assert.Equal(["2ST12"], table.Rack.ListOfTrigerretSlot.Select(s => s.Name));
        Assert.Equal(Slot.LitAlpha, table.Rack.TwoStTwelve.HighlightAlpha);
        table.Release();
    }

    /// <summary>
    /// The hover ghost is a separate image from the dragged chip: it appears only while a chip is
    /// selected, nothing is being dragged and the pointer is over the layout.
    /// </summary>
    [Fact]
    public void AFaintCopyOfTheSelectedChipFollowsTheMouseOverTheLayoutOnly()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        var ghost = table.World.FindObjectOfType<ChipHoverGhost>()!.Ghost!;
        table.MovePointer(table.Area("17"));
        table.Frames(1);
        Assert.True(ghost.GameObject.ActiveSelf);
        Assert.Equal(table.Area("17"), table.PointOf(ghost.GameObject));
        Assert.Equal("chip_100", ghost.Sprite);
        // Without the chip tag and without a collider, the ghost cannot be found as a chip by tag
        // or touch any area.
        Assert.NotEqual(Tags.Chip, ghost.GameObject.Tag);
        Assert.Null(ghost.GetComponent<BoxCollider2D>());

        table.Press(table.Area("17"));
        Assert.False(ghost.GameObject.ActiveSelf);
        table.Release();
        // A point 300 above 17 is off the layout; another test here releases a chip at the same
        // point and loses it.
        table.MovePointer(table.Area("17") + new Vector2(0, 300));
        Assert.False(ghost.GameObject.ActiveSelf);
        table.Rack.ChipSelectUnselect(false);
        table.MovePointer(table.Area("Red"));
        Assert.False(ghost.GameObject.ActiveSelf);
        // The one chip comes from the press and release on 17; moving the ghost about has placed
        // nothing.
        Assert.Single(table.ChipsOnLayout());
    }

    [Fact]
    public void WhileTheTutorialLeadsToBlackTheFaintCopyShowsOverBlackAlone()
    {
        using var table = new TableHost(new TableSeat(FirstPlay: true, LowMissionCounter: 0));
        // The tutorial needs time to reach its chip step, and again after the selection to reach
        // the step that points to Black.
        table.Run(1.6);
        table.SelectChip(4);
        table.Run(0.5);
        var ghost = table.World.FindObjectOfType<ChipHoverGhost>()!.Ghost!;
        table.MovePointer(table.Area("Red"));
        table.Frames(1);
        Assert.False(ghost.GameObject.ActiveSelf);
        table.MovePointer(table.Area("Black"));
        table.Frames(1);
        Assert.True(ghost.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheLowTableTakesBetsUpTo10000()
    {
        using var table = new TableHost(new TableSeat(Stakes: 1));
        table.Seat(20_000);
        // The layout account is set directly, so the total starts 50 below the limit without any
        // chip lying there.
        table.Save.Chips!.SetBalance(ChipAccount.Layout, 9_950);

        // 9,950 + 100 = 10,050 passes the limit of 10,000, so the drop is refused and both
        // balances stay as they were.
        table.Place(4, "Red");
        Assert.Equal(MaxBetAtLowTable, table.Banner);
        Assert.Empty(table.ChipsOnLayout());
        Assert.Equal(20_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(9_950, table.TotalBet.TotalBetInGame);
        Assert.Equal(10_000, table.Rack.MaxAllowedBet);
        // The bet sound is expected even though the only drop so far was refused.
        Assert.Contains("chipBet", table.Host.Audio.OneShots("Sounds"));

        // 9,950 + 50 reaches exactly 10,000 and is accepted, so the limit itself is still allowed.
        table.Place(3, "Red");
        Assert.Equal(50, Assert.Single(table.ChipsOnLayout()).ValueOfChip);
        Assert.Equal(10_000, table.TotalBet.TotalBetInGame);
        Assert.Equal(19_950, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void TheHighTableTakesAnyAmountTheBalanceCovers()
    {
        using var table = new TableHost(new TableSeat(Stakes: 3, VipPoints: 50_000));
        table.Seat(60_000_000);
        // The total starts at 30,000,000. The 1,000,000 chip leaves 59,000,000 at the table, and
        // the max chip then stakes all of it: 30 + 1 + 59 = 90 million, with no limit banner.
        table.Save.Chips!.SetBalance(ChipAccount.Layout, 30_000_000);
        table.Place(16, "Black");
        Assert.Equal(1_000_000, Assert.Single(table.ChipsOnLayout()).ValueOfChip);

        table.Place(ChipValues.MaxChipIndex, "Odd");
        Assert.Equal(0, table.TotalBet.ChipsAtTable);
        Assert.Equal(90_000_000, table.TotalBet.TotalBetInGame);
        Assert.Null(table.Banner);
    }

    /// <summary>
    /// A max chip alone on its bet stays one chip worth the whole balance, 3,456 here. Put on a bet
    /// that already holds a chip, it is merged with it into ordinary values.
    /// </summary>
    [Fact]
    public void TheMaxChipStakesTheWholeBalanceAndMergesIntoTheLargestChips()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(3_456);
        table.Place(ChipValues.MaxChipIndex, "Red");
        var allIn = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(3_456, allIn.ValueOfChip);
        Assert.Equal("chip_max", allIn.GetComponent<Image>()!.Sprite);
        Assert.Equal(0, table.TotalBet.ChipsAtTable);

        using var merged = new TableHost(new TableSeat());
        merged.Seat(3_506);
        merged.Place(3, "17");
        merged.Place(ChipValues.MaxChipIndex, "17");
        // The 50 chip and the remaining 3,456 make 3,506. The stack's values add up to 3,505 while
        // the total bet stays 3,506, so the stake must be read from TotalBet and not summed from
        // the stack.
        Assert.Equal([2_500, 1_000, 5], merged.StackValues("17"));
        Assert.Equal(3_506, merged.TotalBet.TotalBetInGame);
        Assert.Equal(0, merged.TotalBet.ChipsAtTable);
        Assert.Equal(3, merged.Rack.ListOfOrderedChip.Count);
    }

    /// <summary>
    /// Chips on the same bet are exchanged for the largest values that fit: 5 + 5 + 5 = 15 becomes
    /// 10 + 5, replacing the three chips dropped.
    /// </summary>
    [Fact]
    public void ThreeFivesOnOneNumberBecomeATenAndAFive()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        for (var i = 0; i < 3; i++)
        {
            // The drops land at (0, 0), (5, -4) and (10, -8) from the centre of 17. Slightly
            // different points must still count as the same bet.
            table.Place(0, table.Area("17") + new Vector2(i * 5, -i * 4));
        }

        Assert.Equal([10, 5], table.StackValues("17"));
        var chips = table.ChipsOnLayout().OrderBy(c => c.GameObject.SiblingIndex).ToList();
        // Stacked chips share one list object of areas, so a change made through one chip shows in
        // the other.
        Assert.Same(chips[0].SlotsWhereIsChipPlaced, chips[1].SlotsWhereIsChipPlaced);
        Assert.Equal(table.Area("17"), table.PointOf(chips[0].GameObject));
        // The upper chip is drawn 1.5 to the right of and 3 above the lower one, so the stack
        // looks tall.
        Assert.Equal(table.Area("17") + new Vector2(1.5f, 3f), table.PointOf(chips[1].GameObject));
        Assert.Equal(chips, table.Rack.ListOfOrderedChip);
        Assert.Equal(15, table.TotalBet.TotalBetInGame);
        Assert.Equal(985, table.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// Merging goes by the exact set of areas. The split 17/20 shares a number with each straight
    /// bet, yet all three 25 chips remain.
    /// </summary>
    [Fact]
    public void ChipsOnDifferentBetsStaySeparate()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Place(2, "17");
        table.Place(2, table.Between("17", "20"));
        table.Place(2, "20");
        Assert.Equal(3, table.ChipsOnLayout().Count);
        Assert.Equal(75, table.TotalBet.TotalBetInGame);
    }

    /// <summary>
    /// After the selection is cleared, a full press, wait and release must neither create a chip
    /// nor touch the balance.
    /// </summary>
    [Fact]
    public void WithNoChipSelectedTouchingTheLayoutCreatesNothing()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Rack.ChipSelectUnselect(false);
        table.Press(table.Area("17"));
        Assert.Null(table.Rack.SpawnedChip);
        table.Frames(TableHost.SettleFrames);
        table.Release();
        table.Frames(2);
        Assert.Empty(table.ChipsOnLayout());
        Assert.Equal(1_000, table.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// A balance of 7 would cover a 5 chip, but it is too little for the max chip, which is refused
    /// instead of staking the 7.
    /// </summary>
    [Fact]
    public void TheMaxChipIsRefusedBelowItsMarkerValue()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(7);
        table.Place(ChipValues.MaxChipIndex, "Red");
        Assert.Equal(NotEnough, table.Banner);
        Assert.Empty(table.ChipsOnLayout());
        Assert.Equal(7, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void AChipWorthMoreThanTheBalanceIsRefused()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(60);
        table.Place(4, "Red");
        Assert.Equal(NotEnough, table.Banner);
        Assert.Empty(table.ChipsOnLayout());
        // A refused chip must also be absent from the ordered list, not just from the layout.
        Assert.Empty(table.Rack.ListOfOrderedChip);
        Assert.Equal(60, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void ATouchOnTheRackStartsNoChipAndAReleaseOffTheLayoutRemovesTheChipSilently()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        // The rack's own chip images are pressed here. That may select a chip but must not start a
        // drag.
        table.Press(table.PointOf(table.Rack.AllChips[4]));
        Assert.Null(table.Rack.SpawnedChip);
        table.Release();

        table.Drag(table.Area("17"), table.Area("17") + new Vector2(0, 300));
        Assert.Empty(table.ChipsOnLayout());
        // A release off the layout is a cancelled drag, not a refusal, so no message is shown.
        Assert.Null(table.Banner);
        Assert.Equal(1_000, table.TotalBet.ChipsAtTable);
        Assert.Empty(table.Rack.ListOfTrigerretSlot);
    }

    /// <summary>
    /// Watches one drag through its frames, without any placement in between, to see highlights
    /// follow the pointer and go out again.
    /// </summary>
    [Fact]
    public void TheDraggedChipFollowsThePointerAndLightsWhatItTouches()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Press(table.Area("20"));
        table.MovePointer(table.Between("17", "20"));
        table.Frames(3);
        var dragged = table.Rack.SpawnedChip!;
        Assert.Equal(Tags.Chip, dragged.Tag);
        Assert.True(dragged.GetComponent<BoxCollider2D>()!.Moves);
        Assert.Equal(table.Between("17", "20"), table.PointOf(dragged));
        var areas = table.Rack.Table!.GetComponent<TableAreas>()!;
        Assert.Equal(Slot.LitAlpha, areas.SlotsNumbers[17].HighlightAlpha);
        Assert.Equal(Slot.LitAlpha, areas.SlotsNumbers[20].HighlightAlpha);
        // 23 is next to 20 but out of the chip's reach, so it must stay dark.
        Assert.Equal(0, areas.SlotsNumbers[23].HighlightAlpha);
        Assert.Equal(TableAlpha.DimmedAlpha, table.Rack.Table.GetComponent<TableAlpha>()!.Alpha);

        table.MovePointer(table.Area("Red"));
        table.Frames(3);
        Assert.Equal(0, areas.SlotsNumbers[17].HighlightAlpha);
        Assert.Equal(Slot.LitAlpha, areas.Red!.HighlightAlpha);
        // An outside bet lights its own area and each number it pays on, so Red lights the red
        // numbers too.
        Assert.All(Enumerable.Range(1, 36).Where(RouletteRules.IsRed), n => Assert.Equal(Slot.LitAlpha, areas.SlotsNumbers[n].HighlightAlpha));
        table.Release();
        Assert.All(Enumerable.Range(1, 36), n => Assert.Equal(0, areas.SlotsNumbers[n].HighlightAlpha));
    }
}
