/*
 * Checks the racetrack panel, which puts call bets and number-with-neighbours bets on the layout
 * in a chip unit of its own. Each test seats 5,000 chips, opens the panel by key or by Show, taps
 * its named parts and reads the stakes back through the rack's layout lines. Time is run after
 * opening, closing or starting a spin, before the resulting state is checked.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class RacetrackTests
{
    [Fact]
    public void TheRacetrackPlacesWithItsUnitAndKeepsTapsOffTheLayoutBehindIt()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var track = t.Get<Racetrack>();
        var selected = t.Rack.IndexOfSelectedChip;
        t.World.Keyboard.Press(Key.T);
        t.Run(0.5);
        Assert.True(track.Open);
        Assert.Equal(selected, track.UnitIndex);

        // A tap where the dozens lie under the panel drops no chip.
        t.Drop("2ST12");
        Assert.Empty(t.Rack.LayoutLines());

        track.NextUnit();
        var unit = ChipValues.Values[track.UnitIndex];
        Assert.True(unit > ChipValues.Values[selected]);
        track.MoreNeighbours();
        t.Tap("Track0");
        Assert.Equal(["35", "3", "26", "0", "32", "15", "19"], t.Rack.LayoutLines().Select(l => Assert.Single(l.Areas)));
        Assert.All(t.Rack.LayoutLines(), l => Assert.Equal(unit, l.Amount));

        // The seven single-number chips are still down, so the call adds six units and 7 + 6 = 13
        // units have left the 5,000.
        t.Tap("CallTiers");
        Assert.Equal(5_000 - 13 * unit, t.TotalBet.ChipsAtTable);

        t.World.Keyboard.Press(Key.Escape);
        t.Run(0.5);
        Assert.False(track.Open);
        // Closing leaves the rack on the panel's unit, not on the chip selected before it opened.
        Assert.Equal(track.UnitIndex, t.Rack.IndexOfSelectedChip);
        Assert.NotNull(t.Rack.SelectedChip);
    }

    [Fact]
    public void TheAmericanRacetrackOffersNeighboursOnly()
    {
        using var t = new TableHost(new TableSeat(American: true));
        t.Seat(5_000);
        var track = t.Get<Racetrack>();
        track.Show();
        t.Run(0.5);

        Assert.All(track.CallButtons, b => Assert.False(b.ActiveSelf));
        // One step down leaves a single neighbour on each side of 00, hence three areas.
        track.FewerNeighbours();
        t.Tap("Track00");
        Assert.Equal(["1", "00", "27"], t.Rack.LayoutLines().Select(l => Assert.Single(l.Areas)));
    }

    [Fact]
    public void TheRacetrackGoesAwayWhileTheWheelTurns()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var track = t.Get<Racetrack>();
        track.Show();
        t.Run(0.5);
        t.Tap("CallVoisins");
        Assert.Equal(9, t.Rack.LayoutLines().Sum(l => l.Amount) / ChipValues.Values[track.UnitIndex]);
        t.Spin.SpinStartButton(false);
        t.Run(0.5);

        Assert.False(track.Open);
        Assert.False(track.OpenButton!.ActiveSelf);
        // Asking for the panel during a spin must have no effect.
        track.Show();
        Assert.False(track.Open);
    }
}
