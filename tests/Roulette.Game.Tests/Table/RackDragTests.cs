/*
 * Checks dragging a chip straight from the rack onto the layout, with the pointer moved frame by
 * frame. A press lifts a chip into the drag layer, a release over an area moves it to the chip
 * layer and debits the seat, and a release elsewhere must leave chips and bets as they were. A
 * plain click is covered too, since it shares the press but may only select.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A chip pressed in the rack and dragged onto the layout, as a mouse player tries first.</summary>
public sealed class RackDragTests
{
    [Fact]
    public void AChipDraggedFromTheRackOnto17IsSelectedPlacedAndDebited()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        var slot = table.Rack.AllSelection[4];
        var from = table.PointOf(slot);
        var to = table.Area("17") + LayoutPoints.Aim;

        table.Press(from);
        table.Frames(2);
        for (var i = 1; i <= 20; i++)
        {
            // Walks the pointer in twenty equal steps with one frame after each, so the table sees
            // a moving drag and not a single jump.
            var p = System.Numerics.Vector2.Lerp(from, to, i / 20f);
            table.MovePointer(p);
            table.Frames(1);
            if (table.Rack.SpawnedChip is { } dragged)
            {
                // the lifted chip stays under the pointer all the way, drawn above the rack
                Assert.True(System.Numerics.Vector2.Distance(p, table.PointOf(dragged)) < 0.01f, $"step {i}");
                Assert.Same(table.Rack.DragLayer, dragged.Parent);
            }
        }

        // The check in the loop is skipped while no chip is held, so it could pass without a lift.
        // This assert makes sure that a chip was really lifted.
        Assert.NotNull(table.Rack.SpawnedChip);
        table.Frames(TableHost.SettleFrames);
        table.Release();
        table.Frames(1);

        Assert.Equal(4, table.Rack.IndexOfSelectedChip);
        var chip = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(["17"], TableHost.AreaNames(chip));
        Assert.Same(table.Rack.ChipLayer, chip.GameObject.Parent);
        Assert.Equal(table.Area("17"), table.PointOf(chip.GameObject));
        // Chip 4 is worth 100, so the seat goes from 5,000 to 4,900 and the same 100 appears as
        // the bet.
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);
        Assert.Equal(100, table.TotalBet.TotalBetInGame);
        Assert.False(table.Rack.DraggingFromRack);
    }

    // Canvas points (origin at the centre of the 1920 x 1080 canvas); null: further along the rack.
    public static TheoryData<string, float?, float?> MissedDrops => new()
    {
        { "further along the rack", null, null },
        { "left of the layout", -930, 0 },
        { "above the layout", 0, 470 },
    };

    [Theory]
    [MemberData(nameof(MissedDrops))]
    public void ARackChipDroppedOutsideTheLayoutPlacesNothing(string where, float? x, float? y)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        var from = table.PointOf(table.Rack.AllSelection[4]);

        // A row without coordinates drops the chip 300 units to the right of where it was picked
        // up.
        var to = x is { } px && y is { } py ? new System.Numerics.Vector2(px, py) : from + new System.Numerics.Vector2(300, 0);
        // Checks the test's own premise before dragging: no bet slot may lie under the drop point.
        // Canvas units are divided down to world units for the physics query, and a hit on the
        // rack's blocking collider does not count as a slot.
        Assert.Null(table.World.Physics.OverlapPoint(to / Roulette.Engine.RectTransform.UnitsPerWorldUnit) is { GameObject.Tag: not Tags.ChipScroll } hit
            && hit.GameObject.GetComponent<Slot>() != null ? hit : null);

        table.Drag(from, to);

        Assert.True(table.ChipsOnLayout().Count == 0, where);
        Assert.Equal(5_000, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Null(table.Rack.SpawnedChip);
        // The list of ordered chips must be empty as well, or the missed drop would still leave a
        // chip on record.
        Assert.Empty(table.Rack.ListOfOrderedChip);
    }

    [Fact]
    public void AClickOnARackChipOnlySelectsAndAPressOnTheLayoutStillPlaces()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);

        table.SelectChip(2);
        Assert.Empty(table.ChipsOnLayout());
        Assert.Equal(2, table.Rack.IndexOfSelectedChip);

        // The drop lands slightly off the centre of 17 and must still be taken as a bet on that
        // number alone.
        table.Drop(table.Area("17") + LayoutPoints.Aim);
        var chip = Assert.Single(table.ChipsOnLayout());
        Assert.Equal(["17"], TableHost.AreaNames(chip));
        Assert.Same(table.Rack.ChipLayer, chip.GameObject.Parent);
    }
}
