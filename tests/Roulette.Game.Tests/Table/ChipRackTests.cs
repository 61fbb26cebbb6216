/*
 * Checks the chip rack: which chips a stakes level shows, how selecting and unselecting drive the
 * chip that can be placed, and which bets the table limit lets through. The tests that need a live
 * table build a TableHost, read its Rack and dispose the host on leaving, so no state passes from
 * one test to the next. A seat with chips is needed before a bet can land, which is why the
 * selection tests call Seat first. The limit tests go through RunMaxBet, which sets the stakes in
 * the save and then asks the rack.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ChipRackTests
{
    /// <summary>
    /// Stakes 4 to 6 expect the same chips and default as 1 to 3. Index 17, the max chip, is on
    /// show at each level, so the shown indices are not one unbroken run for the lower stakes.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 17 }, 4)]
    [InlineData(4, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 17 }, 4)]
    [InlineData(2, new[] { 4, 5, 6, 7, 8, 9, 10, 17 }, 7)]
    [InlineData(5, new[] { 4, 5, 6, 7, 8, 9, 10, 17 }, 7)]
    [InlineData(3, new[] { 10, 11, 12, 13, 14, 15, 16, 17 }, 13)]
    [InlineData(6, new[] { 10, 11, 12, 13, 14, 15, 16, 17 }, 13)]
    public void TheRackShowsTheChipsOfTheTableSideBySide(int stakes, int[] shown, int defaultChip)
    {
        using var table = new TableHost(new TableSeat(Stakes: stakes, VipPoints: 200_000, Wallet: 100_000_000));
        var rack = table.Rack;
        Assert.Equal(18, rack.AllChips.Count);
        Assert.Equal(shown, Enumerable.Range(0, 18).Where(i => rack.AllSelection[i].ActiveSelf));
        for (var position = 0; position < shown.Length; position++)
        {
            // Position counts only the visible chips, so the hidden ones leave no gap. At stakes 1
            // the max chip has index 17 but is ninth in line, which puts it at x = 140 * 8 = 1120.
            Assert.Equal(new Vector2(140 * position, 0), rack.AllSelection[shown[position]].Rect.AnchoredPosition);
        }

        // The scroll content is as wide as the chips on show: nine chips give 1260, eight give
        // 1120.
        Assert.Equal(new Vector2(140 * shown.Length, 200), rack.ScrollRect!.Rect.SizeDelta);
        Assert.Equal(ChipTemplate.SpriteFor(shown[0]), rack.AllChips[shown[0]].GetComponent<Image>()!.Sprite);

        rack.SelectChipAlongStakes();
        Assert.Equal(defaultChip, rack.IndexOfSelectedChip);
        Assert.Equal(ChipValues.Values[defaultChip], rack.ChipToSpawn!.Value);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    public void AModeWithoutARackTableLeavesTheRackAsItIs(int mode)
    {
        using var table = new TableHost(new TableSeat());
        // A bare container stands in for the rack here, with slots 10 units apart at y = 3. Any
        // repacking to the 140 spacing or any resize of the 50 by 50 container would therefore
        // show up in the asserts.
        var container = UiKit.Node(table.Manager, "Container", 0, 0, 50, 50);
        var slots = Enumerable.Range(0, 18).Select(i => UiKit.Node(container, "Slot" + i, i * 10, 3)).ToList();
        var allowed = container.AddComponent<JustAllowedChipsScrollRect>();
        allowed.ListOfChipsInBar = slots;
        allowed.ChipContainer = container.Rect;

        allowed.Apply(mode);
        Assert.All(slots, s => Assert.True(s.ActiveSelf));
        Assert.Equal(new Vector2(70, 3), slots[7].Rect.AnchoredPosition);
        Assert.Equal(new Vector2(50, 50), container.Rect.SizeDelta);
        Assert.Null(RackTable.DefaultChip(mode));

        // The same component with a known mode does hide slots, 18 down to 8, which proves that
        // the unchanged result above came from the mode and not from a component that does
        // nothing.
        allowed.Apply(3);
        Assert.Equal(8, slots.Count(s => s.ActiveSelf));
    }

    [Fact]
    public void ChipsAreDrawnWithTheirValuesSprite()
    {
        Assert.Equal("chip_5", ChipTemplate.SpriteFor(0));
        Assert.Equal("chip_1000000", ChipTemplate.SpriteFor(16));
        Assert.Equal("chip_max", ChipTemplate.SpriteFor(ChipValues.MaxChipIndex));
    }

    [Fact]
    public void SelectingAChipBrightensItAndDimsTheOthers()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        var rack = table.Rack;
        table.SelectChip(2);
        // Lets 0.3 seconds of table time pass before the lift and the colours are read; the lift
        // is then compared to two decimals.
        table.Run(0.3);

        Assert.Equal(2, rack.IndexOfSelectedChip);
        Assert.Same(rack.AllChips[2], rack.SelectedChip);
        Assert.Same(rack.AllChips[2], rack.ChipForPosition);
        Assert.Equal(25, rack.ChipToSpawn!.Value);
        for (var i = 0; i < 18; i++)
        {
            var selected = i == 2;
            Assert.Equal(selected ? 255 : ChipsScrollRect.DimmedChipAlpha, rack.AllChips[i].GetComponent<Image>()!.Color.A);
            Assert.Equal(selected ? 255 : 0, rack.AllSelection[i].GetComponent<Image>()!.Color.A);
            Assert.Equal(selected ? 255 : 0, rack.AllSelector[i].GetComponent<Image>()!.Color.A);
            Assert.Equal(selected ? ChipsScrollRect.SelectedLift : 0, rack.AllChips[i].Rect.AnchoredY, 2);
        }

        Assert.Contains("chipSelect", table.Host.Audio.OneShots("Sounds"));
    }

    [Fact]
    public void UnselectingBlocksPlacementAndSelectingAgainRestoresTheLastChip()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        var rack = table.Rack;
        rack.ChipButton(6);
        rack.ChipSelectUnselect(false);
        Assert.Null(rack.SelectedChip);
        // Unselecting clears SelectedChip but keeps ChipForPosition, and that remembered chip is
        // what selecting again brings back.
        Assert.Same(rack.AllChips[6], rack.ChipForPosition);
        Assert.All(rack.AllSelection, s => Assert.Equal(0, s.GetComponent<Image>()!.Color.A));
        Assert.All(rack.AllChips, c => Assert.Equal(ChipsScrollRect.DimmedChipAlpha, c.GetComponent<Image>()!.Color.A));
        // With no chip selected, a drop on a valid area must leave the layout empty, although the
        // seat has chips to spend.
        table.Drop("Red");
        Assert.Empty(table.ChipsOnLayout());

        rack.ChipSelectUnselect(true);
        Assert.Same(rack.AllChips[6], rack.SelectedChip);
        table.Drop("Red");
        // Chip 6 is worth 500, so the value shows that the restored chip is the one chosen before
        // the unselect and not the default of the stakes.
        Assert.Equal(500, Assert.Single(table.ChipsOnLayout()).ValueOfChip);
    }

    [Fact]
    public void TheRackSlidesOnItsOwnAndItsCollidersDoNotMove()
    {
        using var table = new TableHost(new TableSeat());
        var rack = table.Require("ChipScrollrect");
        Assert.Equal(ChipRackBuilder.RestY, rack.Rect.AnchoredY);
        var blocker = rack.Find("ChipScrollCollider")!;
        Assert.Equal(Tags.ChipScroll, blocker.Tag);
        Assert.False(blocker.GetComponent<BoxCollider2D>()!.Moves);
        foreach (var name in new[] { "UndoButton", "ClearButton", "DoubleButton", "RepeatButton" })
        {
            Assert.NotNull(rack.Find(name)!.GetComponent<Button>());
            Assert.Null(rack.Find(name)!.GetComponent<ButtonSound>());
        }
    }

    /// <summary>
    /// The new chip and the bets already on the table are added up, and a sum equal to the limit
    /// still passes. At stakes 2, 10,000 + 190,000 = 200,000 is accepted while one chip more on the
    /// table is refused. At stakes 1, 5,000 + 9,950 = 14,950 fails against 10,000.
    /// </summary>
    [Theory]
    [InlineData(1, 5_000, 100, true, 10_000)]
    [InlineData(1, 5_000, 9_950, false, 10_000)]
    [InlineData(1, 20_000, 10_000, false, 10_000)]
    [InlineData(2, 10_000, 190_000, true, 200_000)]
    [InlineData(2, 10_000, 190_001, false, 200_000)]
    [InlineData(4, 100, 900, true, 1_000)]
    [InlineData(4, 1_000, 900, false, 1_000)]
    [InlineData(5, 15_000, 5_000, true, 20_000)]
    public void TheBetLimitTest(int stakes, long chipValue, long betAtTable, bool passes, int limit)
    {
        var allowed = RunMaxBet(stakes, betAtTable, chipValue, 1_000_000, out var maxAllowed);
        Assert.Equal(passes, allowed);
        Assert.Equal(limit, maxAllowed);
    }

    /// <summary>
    /// The sum here is 2,001,000,000, far above the limits of the other stakes, and it still
    /// passes.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(6)]
    public void TheTopTablesHaveNoLimit(int stakes) =>
        Assert.True(RunMaxBet(stakes, 2_000_000_000, 1_000_000, 9_000_000_000, out _));

    /// <summary>
    /// A stake of 5 on an empty table, covered by a balance of 100, would pass at a known level, so
    /// the refusal comes from the mode alone.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(12)]
    public void AnUnknownModeRefusesEveryBet(int stakes) => Assert.False(RunMaxBet(stakes, 0, 5, 100, out _));

    [Fact]
    public void TheMaxChipIsTestedWithTheWholeBalance()
    {
        // With the flag set, the balance is what counts against the limit: 10,000 just fits,
        // 10,001 does not. The chip value passed in is only a marker.
        Assert.True(RunMaxBet(1, 0, ChipValues.MaxChipMarker, 10_000, out _, maxChip: true));
        Assert.False(RunMaxBet(1, 0, ChipValues.MaxChipMarker, 10_001, out _, maxChip: true));
        // A chip that merely stakes 8 is no max chip.
        Assert.True(RunMaxBet(1, 0, ChipValues.MaxChipMarker, 10_001, out _));
    }

    /// <summary>
    /// Builds the table at stakes 1 and changes the saved stakes afterwards, so unknown modes such
    /// as 7 reach MaxBet without the table having been built for them. MaxAllowedBet is read after
    /// the call and before the host is disposed.
    /// </summary>
    private static bool RunMaxBet(int stakes, long betAtTable, long chipValue, long chipsAtTable, out int maxAllowed, bool maxChip = false)
    {
        using var table = new TableHost(new TableSeat(Stakes: 1));
        table.Save.SoloPlayStakes = stakes;
        var result = table.Rack.MaxBet(betAtTable, chipValue, chipsAtTable, maxChip);
        maxAllowed = table.Rack.MaxAllowedBet;
        return result;
    }
}
