using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ChipPlacementTests
{
    [Fact]
    public void A100ChipDraggedOnto17IsDebitedAndLiesOnTheLayout()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.SelectChip(4);
        Assert.Equal(4, table.Rack.IndexOfSelectedChip);

        var start = table.PointOf("20") + new Vector2(0, 0);
        table.Drag(start, table.PointOf("17"));

        var chip = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(["17"], TableHost.AreaNames(chip));
        Assert.Equal(100, chip.ValueOfChip);
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);
        Assert.Equal(100, table.TotalBet.TotalBetInGame);
        Assert.Equal(table.PointOf("17"), table.PointOf(chip.GameObject));
        Assert.Same(chip, Assert.Single(table.Rack.ListOfOrderedChip));
    }
}
