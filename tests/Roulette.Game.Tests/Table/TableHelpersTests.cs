/*
 * Exercises the small helpers around the betting table: the value pop-up over a chip stack, chip
 * snapping between bet areas, the automatic top-up amount, and two layout components. The pop-up
 * and layout tests build a TableHost and check what its components do to their rects, advancing
 * simulated time where an animation matters. Snapping and top-up are called as pure functions with
 * hand-made inputs, so their expected values can be worked out from the rows.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class TableHelpersTests
{
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1_000, "1K")]
    [InlineData(1_500, "1.5K")]
    [InlineData(12_345, "12.35K")]
    [InlineData(1_000_000, "1M")]
    [InlineData(1_250_000, "1.25M")]
    public void AValuePopUpShowsTheShortValueAndRemovesItself(long value, string text)
    {
        using var table = new TableHost(new TableSeat());
        // The chip parent's position (1, 2) comes out as canvas (100, 200), a factor of 100 per
        // unit, and the raise is added to y alone.
        var popUp = PopUpValueForChips.Create(table.Rack.ChipParent, new Vector2(1, 2));
        Assert.Equal(new Vector2(100, 200 + Chip.PopUpRaise), popUp.Rect.CanvasPosition);
        popUp.ShowValueOfStack(value);
        Assert.Equal(text, popUp.GameObject.GetChild(0).GetComponent<Label>()!.Text);
        Assert.Equal(0, popUp.Rect.UniformScale);

        // The runs add up: about half grown at 0.1 s, full size at 0.25 s and still at 0.85 s,
        // shrinking at 1.1 s, destroyed by 1.3 s. A change to the timing has to keep these
        // checkpoints.
        table.Run(0.1);
        Assert.InRange(popUp.Rect.UniformScale, 0.4f, 0.6f);
        table.Run(0.15);
        Assert.Equal(1, popUp.Rect.UniformScale);
        table.Run(0.6);
        Assert.Equal(1, popUp.Rect.UniformScale);
        table.Run(0.25);
        Assert.True(popUp.Rect.UniformScale < 1);
        table.Run(0.2);
        Assert.True(popUp.IsDestroyed);
    }

    [Fact]
    public void APlacedChipShowsItsStackValueAboveIt()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(1_000);
        table.Place(2, "17");
        // Waiting 1.5 s outlasts the first chip's pop-up; otherwise Assert.Single would find two.
        // The remaining one shows the whole stack, 25 + 5 = 30, not the chip just added.
        table.Run(1.5);
        table.Place(0, "17");
        var popUp = Assert.Single(table.World.FindObjectsOfType<PopUpValueForChips>());
        Assert.Equal("30", popUp.GameObject.GetChild(0).GetComponent<Label>()!.Text);
        Assert.Equal(table.Area("17").Y + Chip.PopUpRaise, popUp.Rect.CanvasPosition.Y, 2);
    }

    private static readonly int[] BottomRow = [.. RouletteRules.ListOfNumbersBottomRow];

    private static SnapArea A(string name, float x, float y) => new(name, new Vector2(x, y));

    /// <summary>
    /// Plain neighbours meet at their midpoint, but bets with a zero or a dozen follow the grid. 0
    /// at (-6, 3) with 1 at (-4, 0) gives x -5 but keeps y 0, in either argument order. A street
    /// keeps its own x and takes y halfway to the dozen: (-2 - 4) / 2 = -3. In the last row x
    /// equals the mean of 10, 13 and both dozens, (0 + 2 - 4 + 4) / 4 = 0.5.
    /// </summary>
    public static TheoryData<SnapArea[], float, float> Snaps => new()
    {
        { [A("17", 1, 2)], 1, 2 },
        { [A("17", 0, 0), A("20", 4, 2)], 2, 1 },
        { [A("0", -6, 3), A("1", -4, 0)], -5, 0 },
        { [A("1", -4, 0), A("0", -6, 3)], -5, 0 },
        { [A("16", 2, 0), A("2ST12", 4, -2)], 2, -1 },
        { [A("0", -6, 2), A("1", -4, 0), A("2", -4, 2)], -5, 1 },
        { [A("00", -6, -1), A("1", -4, 0), A("2", -4, 2)], -5, 1 },
        { [A("00", -6, -1), A("0", -6, 3), A("2", -4, 2)], -5, 1.5f },
        { [A("16", 2, 0), A("19", 4, 0), A("2ST12", 4, -2)], 3, -1 },
        { [A("17", 0, 0), A("18", 0, 2), A("20", 2, 0), A("21", 2, 2)], 1, 1 },
        { [A("17", 0, 0), A("16", 0, -2), A("18", 0, 2), A("2ST12", 3, -4)], 0, -3 },
        { [A("0", -6, 2), A("1", -4, 0), A("2", -4, 2), A("3", -4, 4), A("1ST12", 0, -2)], -5, -1 },
        { [A("0", -6, 3), A("00", -6, 1), A("1", -4, 0), A("2", -4, 2), A("3", -4, 4), A("1ST12", 0, -2)], -5, -1 },
        { [A("13", 0, 0), A("14", 0, 2), A("15", 0, 4), A("16", 2, 0), A("17", 2, 2), A("18", 2, 4), A("2ST12", 4, -2)], 1, -1 },
        { [A("10", 0, 0), A("11", 0, 2), A("12", 0, 4), A("13", 2, 0), A("14", 2, 2), A("15", 2, 4), A("1ST12", -4, -2), A("2ST12", 4, -2)], 0.5f, -1 },
    };

    [Theory]
    [MemberData(nameof(Snaps))]
    public void ChipSnapping_puts_a_chip_on_its_bet(SnapArea[] areas, float x, float y)
    {
        var at = ChipSnapping.Position(areas, BottomRow);
        Assert.Equal(new Vector2(x, y), at);
    }

    [Fact]
    public void ChipSnapping_has_no_rule_for_three_numbers_of_a_corner() =>
        Assert.Null(ChipSnapping.Position([A("17", 0, 0), A("18", 0, 2), A("20", 2, 0)], BottomRow));

    /// <summary>
    /// The amount is the gap to the target limited by the wallet: 100,000 - 20,000 = 80,000, or
    /// 30,000 if that is all there is. Null means no gap, while 0 means a gap with an empty wallet.
    /// </summary>
    [Theory]
    [InlineData(100_000, 20_000, 200_000, 80_000L)]
    [InlineData(100_000, 20_000, 30_000, 30_000L)]
    [InlineData(100_000, 20_000, 0, 0L)]
    [InlineData(5_000, 5_000, 1_000, null)]
    [InlineData(5_000, 6_000, 1_000, null)]
    public void AutoTopUpAmounts(long target, long balance, long wallet, long? amount) =>
        Assert.Equal(amount, AutoTopUp.Amount(target, balance, wallet));

    [Theory]
    [InlineData(1920, 1920, 300, -300)]
    [InlineData(2400, 2280, 300, -180)]
    public void TableBackgroundPosKeepsItsObjectInsideTheSafeArea(float screenWidth, float safeWidth, float width, float x)
    {
        using var table = new TableHost(new TableSeat());
        table.World.Screen.Width = screenWidth;
        // The safe area starts at 2400 - 2280 = 120 in the second row, which moves the expected x
        // from -300 to -180.
        table.World.Screen.SafeArea = new Rect(screenWidth - safeWidth, 0, safeWidth, 1080);
        var go = UiKit.Node(table.Manager, "Background", 50, 0, width, 100);
        go.AddComponent<TableBackgroundPos>();
        Assert.Equal(x, go.Rect.AnchoredX);
    }

    [Fact]
    public void GridControllerSharesTheHeightAmongItsCells()
    {
        using var table = new TableHost(new TableSeat());
        var go = UiKit.Node(table.Manager, "Grid", 0, 0, 300, 520);
        var grid = go.AddComponent<GridLayout>();
        grid.CellSize = new Vector2(80, 10);
        grid.PaddingLeft = 10;
        grid.PaddingRight = 10;
        using (table.World.Building())
        {
            go.AddComponent<GridController>().ChildCount = 5;
        }

        // The height works out as (520 - 20) / 5 = 100, where 20 equals the two paddings together;
        // the width stays as set.
        Assert.Equal(new Vector2(80, 100), grid.CellSize);
    }
}
