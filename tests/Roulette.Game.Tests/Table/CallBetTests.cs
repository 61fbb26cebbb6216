/*
 * Checks called bets from their definition to their payment: which positions and units a bet
 * lists, what chips the rack lays for it, and what a spin and the slip make of them. The
 * definition tests need no table; the others seat chips on a headless table and usually place the
 * bet with PlaceGroup, which returns null on success or the refusal text. Several compare the
 * layout before and after as amounts per position, so the chips that make up an amount do not
 * matter.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class CallBetTests
{
    /// <summary>
    /// Each row gives the key, the total units and the lines in order, with a suffix only on lines
    /// of more than one unit. For Voisins that is 2 + 5 x 1 + 2 = 9.
    /// </summary>
    public static TheoryData<string, int, string> Named => new()
    {
        { CallBets.Voisins.Key, 9, "0/2/3 x2, 4/7, 12/15, 18/21, 19/22, 32/35, 25/26/28/29 x2" },
        { CallBets.Tiers.Key, 6, "5/8, 10/11, 13/16, 23/24, 27/30, 33/36" },
        { CallBets.Orphelins.Key, 5, "1, 6/9, 14/17, 17/20, 31/34" },
        { CallBets.JeuZero.Key, 4, "0/3, 12/15, 32/35, 26" },
    };

    [Theory]
    [MemberData(nameof(Named))]
    public void EachCallBetCoversItsPositionsWithItsUnits(string key, int units, string positions)
    {
        var bet = CallBets.For(american: false).Single(b => b.Key == key);

        Assert.Equal(units, bet.Units);
        // The lines are joined into one string, so their order and the order of areas within a
        // line are checked along with the content.
        Assert.Equal(positions, string.Join(", ", bet.Lines.Select(l => string.Join("/", l.Areas) + (l.Units > 1 ? " x" + l.Units : ""))));
    }

    [Fact]
    public void TheAmericanWheelOffersNeighboursOnly() => Assert.Empty(CallBets.For(american: true));

    // The four pockets either side of each number, read off the wheels as printed; smaller k trims both ends.
    [Theory]
    [InlineData(false, 0, "12 35 3 26 0 32 15 19 4")]
    [InlineData(false, 26, "28 12 35 3 26 0 32 15 19")]
    [InlineData(false, 32, "35 3 26 0 32 15 19 4 21")]
    [InlineData(true, 0, "23 35 14 2 0 28 9 26 30")]
    [InlineData(true, 26, "2 0 28 9 26 30 11 7 20")]
    [InlineData(true, 32, "30 11 7 20 32 17 5 22 34")]
    public void NeighboursAreTheWheelsPocketsEitherSide(bool american, int number, string widest)
    {
        var pockets = widest.Split(' ');
        for (var k = CallBets.MinNeighbours; k <= CallBets.MaxNeighbours; k++)
        {
            var bet = CallBets.Neighbours(number, k, american);
            // Trims the widest run evenly at both ends. With nine pockets and a maximum of 4, k =
            // 1 skips three and takes three: for 0 on the single-zero wheel, 26 0 32.
            var expected = pockets.Skip(CallBets.MaxNeighbours - k).Take(2 * k + 1);
            // The inner Single requires each pocket to be a line of its own, a straight-up bet and
            // not a split with its neighbour.
            Assert.Equal(expected, bet.Lines.Select(l => Assert.Single(l.Areas)));
            Assert.All(bet.Lines, l => Assert.Equal(1, l.Units));
        }
    }

    [Fact]
    public void TheDoubleZeroHasNeighboursOnTheAmericanWheel()
    {
        var bet = CallBets.Neighbours(RouletteRules.DoubleZeroNumber, 1, american: true);
        Assert.Equal(["1", "00", "27"], bet.Lines.Select(l => l.Areas[0]));
    }

    [Fact]
    public void EveryCallBetPositionIsOneAChipDroppedByHandTakes()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var areas = t.Spin.Areas!;
        // Bets share positions, such as 12/15 and 32/35, so duplicates are dropped and each
        // position is tried by hand once.
        foreach (var line in CallBets.For(false).SelectMany(b => b.Lines).DistinctBy(l => string.Join("/", l.Areas)))
        {
            var snap = ChipSnapping.Position([.. line.Areas.Select(a => new SnapArea(a, t.PointOf(areas.Area(a)!.GameObject)))],
                RouletteRules.ListOfNumbersBottomRow);
            // When snapping gives no point, the middle of the areas is used, which for a single
            // number is simply its centre.
            var point = snap ?? TableHost.Midpoint([.. line.Areas.Select(a => t.PointOf(areas.Area(a)!.GameObject))]);
            t.Drop(point);

            var chip = t.Rack.ListOfOrderedChip[^1];
            // Both sides are sorted because the order in which a chip lists its areas does not
            // matter, only which ones it covers.
            Assert.Equal(line.Areas.Order(), TableHost.AreaNames(chip).Order());
            t.Rack.UndoButton();
            // Lets the undone chip fly home before the next drop, so each position is tried on a
            // clear layout.
            t.Run(0.6);
        }
    }

    [Fact]
    public void OneUnitOnEachCallBetPaysWhatItsPositionsPayForEveryNumber()
    {
        foreach (var bet in CallBets.For(false))
        {
            using var t = new TableHost(new TableSeat());
            t.Seat(5_000);
            Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(bet, 5), t.Spin.Areas!));
            var chips = t.Rack.ListOfOrderedChip.ToList();
            Assert.Equal(5 * bet.Units, chips.Sum(c => c.ValueOfChip));
            for (var number = 0; number <= 36; number++)
            {
                // Pays chip by chip, while the expected figure pays line by line. The two must
                // agree for each pocket from 0 to 36, however the rack divides a line's units into
                // chips.
                var paid = chips.Sum(c => RouletteRules.ChipReturn(c.ValueOfChip, TableHost.AreaNames(c), number));
                var expected = bet.Lines.Sum(l => RouletteRules.ChipReturn(5L * l.Units, l.Areas, number));
                Assert.Equal(expected, paid);
            }
        }

        // The casino's own figure for one: Voisins on zero pays its two trio units at 11 to 1.
        Assert.Equal(24 * 5, CallBets.Voisins.Lines.Sum(l => RouletteRules.ChipReturn(5L * l.Units, l.Areas, 0)));
    }

    [Fact]
    public void ASpinPaysACallBetThroughTheTable()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.Spin.ResultOverride = () => 26;
        Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(CallBets.Voisins, 10), t.Spin.Areas!));
        // Nine units of 10 leave the balance at once: 1,000 - 90 = 910.
        Assert.Equal(910, t.TotalBet.ChipsAtTable);
        t.Tap("SpinButton");
        // A clickable button alone could also describe the moment before the spin, so the order
        // list must be empty as well. The limit of 40 makes a stuck round fail instead of hanging.
        Assert.True(t.Host.RunUntil(() => t.Spin.SpinButtonClickable && t.Rack.ListOfOrderedChip.Count == 0, 40));

        // The corner 25/26/28/29 holds two units of 10 and pays 9 to 1: 180 back.
        Assert.Equal(910 + 180, t.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// Voisins takes nine units: 90 is more than the 40 seated, and 22,500 breaks the low table's
    /// 10,000 limit although 200,000 would cover it. The word max is only a marker, since that
    /// message is built by the rack.
    /// </summary>
    [Theory]
    [InlineData(40, 10, "PopUp.NotEnoughtBalance")]
    [InlineData(200_000, 2_500, "max")]
    public void ACallBetTheTableRefusesPlacesNothingAndSaysWhy(long seated, long unit, string reason)
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(seated);
        // A chip already lying there makes the later comparison stronger: a refusal must neither
        // add chips nor disturb those present.
        t.Drop("17");
        var layout = Layout(t);
        var balance = t.TotalBet.ChipsAtTable;

        var refusal = t.Rack.PlaceGroup(CalledBet.Of(CallBets.Voisins, unit), t.Spin.Areas!);

        Assert.Equal(reason == "max" ? t.Rack.MaxBetMessage() : Texts.English[reason], refusal);
        Assert.Equal(refusal, t.Banner);
        Assert.Equal(layout, Layout(t));
        Assert.Equal(balance, t.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void UndoTakesTheWholeCallBetBackAndLeavesTheLayoutAsItWas()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Drop("12");
        // The split 4/7 is also a line of Voisins, so undo has to tell the called chips from the
        // one placed by hand on the same position.
        t.Drop(TableHost.Midpoint(t.PointOf("4"), t.PointOf("7")));
        var layout = Layout(t);
        var balance = t.TotalBet.ChipsAtTable;

        Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(CallBets.Voisins, 25), t.Spin.Areas!));
        Assert.Equal(balance - 9 * 25, t.TotalBet.ChipsAtTable);
        t.Rack.UndoButton();
        // Two frames are enough because a called bet is taken back at once, unlike a single chip,
        // which needs its flight time below.
        t.Frames(2);

        Assert.Equal(layout, Layout(t));
        Assert.Equal(balance, t.TotalBet.ChipsAtTable);
        // The next undo is an ordinary one again: the split's chip flies home.
        t.Rack.UndoButton();
        t.Run(0.6);
        Assert.Equal(balance + layout.Single(p => p.Key == "4/7").Value, t.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void DoubleTreatsACallBetsChipsLikeAnyOther()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(CallBets.Tiers, 10), t.Spin.Areas!));
        t.Rack.DoubleBetsButton();
        t.Run(0.8);

        // Tiers puts 10 on each of six splits. Doubling makes each 20, so 120 in all has left the
        // 5,000.
        Assert.All(Layout(t), p => Assert.Equal(20, p.Value));
        Assert.Equal(5_000 - 120, t.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void TheSlipGroupsACallBetsLinesUnderItsNameAndKeepsTheHandPlacedRest()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.Spin.ResultOverride = () => 26;
        t.Drop("26");
        Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(CallBets.JeuZero, 10), t.Spin.Areas!));
        t.Tap("SpinButton");
        Assert.True(t.Host.RunUntil(() => t.Spin.SpinButtonClickable && t.Rack.ListOfOrderedChip.Count == 0, 40));

        var sheet = SlipLines.From(t.Spin.Settlement.LastRound!);
        var group = Assert.Single(sheet.Groups);
        // The stake is four units of 10. Only the straight-up 26 wins, returning 36 x 10 = 360
        // with its stake included.
        Assert.Equal((CallBets.JeuZero.Key, 40L, 360L), (group.Name, group.Stake, group.Return));
        Assert.Equal(["0/3", "12/15", "32/35", "26"], group.Lines.Select(l => string.Join("/", l.Areas)));
        // The chip dropped on 26 by hand stays a line of its own, paid at the same rate.
        var own = Assert.Single(sheet.Lines);
        Assert.Equal(["26"], own.Areas);
        Assert.Equal(own.Stake * 36, own.Return);
        // The group and the single line must add up to the sheet's totals, so no chip is lost or
        // counted twice by the grouping.
        Assert.Equal(sheet.Staked, group.Stake + own.Stake);
        Assert.Equal(sheet.Returned, group.Return + own.Return);
    }

    [Fact]
    public void ASlipLongerThanItsListOpensOnItsFirstRows()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Drop("17");
        t.Drop("Red");
        // The seven lines of Voisins on top of two hand-placed chips are what make the slip longer
        // than its list.
        Assert.Null(t.Rack.PlaceGroup(CalledBet.Of(CallBets.Voisins, 10), t.Spin.Areas!));
        t.Tap("SpinButton");
        Assert.True(t.Host.RunUntil(() => t.Spin.SpinButtonClickable && t.Rack.ListOfOrderedChip.Count == 0, 40));
        var slip = t.Get<SettlementSlip>();
        slip.OpenLast();
        t.Run(0.5);

        var scroll = slip.RowsScroll!;
        // Guards the checks below: if all rows fitted, a scroll position of zero would prove
        // nothing.
        Assert.True(scroll.Content!.SizeDelta.Y > scroll.Rect.Size.Y, "the rows overflow the list");
        Assert.Equal(0f, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, scroll.Content.AnchoredPosition.Y);
    }

    // The layout as positions and what lies on each.
    private static SortedDictionary<string, long> Layout(TableHost t)
    {
        var layout = new SortedDictionary<string, long>(StringComparer.Ordinal);
        // Discarded chips can still carry the chip tag, so they are left out here or they would be
        // counted as bets.
        foreach (var chip in t.ChipsOnLayout().Where(c => !c.Discarded))
        {
            // Shorter names sort first, which puts numbers in numeric order: 9 and 12 give 9/12,
            // where ordinal order alone would give 12/9. Tests look positions up by these keys.
            var key = string.Join("/", TableHost.AreaNames(chip).OrderBy(a => a.Length).ThenBy(a => a, StringComparer.Ordinal));
            // Chips on one position add up, so a 20 equals two 10s when layouts are compared.
            layout[key] = layout.GetValueOrDefault(key) + chip.ValueOfChip;
        }

        return layout;
    }
}
