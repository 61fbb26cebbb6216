/*
 * Checks that the texts of the statistics screen can be read. Some tests open the screen in a
 * StatisticsLobby with prepared counts and measure the labels as laid out; others call the layout
 * code, ShareLabelLayout and BarLabelRows, with made-up sizes. Records are filled before the panel
 * is opened, and a later change is shown by pressing a button of the panel.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The statistics screen read as a player reads it: share labels apart and upright, bar labels legible, empty boxes explained.</summary>
public sealed class StatisticsReadabilityTests
{
    /// <summary>
    /// Brings an angle into one turn from 0 up to 360, negative ones included: -90 becomes 270.
    /// </summary>
    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;

    [Theory]
    [InlineData(0f)]
    [InlineData(37f)]
    [InlineData(95f)]
    [InlineData(180f)]
    [InlineData(263.5f)]
    public void EveryShownShareLabelIsUprightOutsideTheRimAndApartFromTheOthers(float wheelTurn)
    {
        using var lobby = new StatisticsLobby();
        var counts = lobby.Record.ListOfNumbersAndTheirCountLow;
        for (var n = 0; n < 37; n++)
        {
            counts[n] = n == 17 ? 25 : n % 5 == 0 ? 0 : 1 + n % 3; // shares from 1 % to 24 %, some numbers never came
        }

        // The counts add up to 79: 25 for number 17 and 54 for the 28 others that came. The shares
        // thus run from about 1 to about 32 percent.
        lobby.Record.LowTotalSpins = counts.Sum();
        var s = lobby.Open();
        // The opening turn has to be stopped first, or it would go on changing the rotation set on
        // the next line.
        lobby.World.Tweens.Kill(StatisticsRouletteRotate.OpeningTurnId);
        s.Wheel!.Rect.RotationZ = wheelTurn;
        lobby.Host.Step();

        var centre = HeadlessHost.Center(s.Wheel.GameObject);
        var labels = s.ListOfNumbersOnWheel.Select(m => m.GetChild(1).GetComponent<Label>()!).Where(l => l.Text.Length > 0).ToList();
        // 29 numbers have a share: all 37 less the eight multiples of five.
        Assert.True(labels.Count > 25);
        var shown = labels.Where(l => l.Enabled).ToList();
        var largest = labels.Max(l => int.Parse(l.Text.TrimEnd('%')));
        Assert.Contains(shown, l => l.Text == largest + "%"); // the largest share is never the one left out
        // Labels may be left out where there is no room, but at least 21 of the 29 must be shown.
        Assert.True(shown.Count >= labels.Count * 3 / 4, $"{shown.Count} of {labels.Count} shown");
        var boxes = new List<(Vector2 Centre, Vector2 Size)>();
        foreach (var label in shown)
        {
            // A label turns with its marker and with the wheel, so its angle on screen is the sum
            // of all three.
            var world = Normalized(label.Rect.RotationZ + label.GameObject.Parent!.Rect.RotationZ + s.Wheel.Rect.RotationZ);
            // Upright is 0 degrees, but rounding can leave the sum just under a full turn, so both
            // ends are accepted.
            Assert.True(world < 0.01f || world > 359.99f, $"{label.Text} turned {world}°");
            var at = HeadlessHost.Center(label.GameObject);
            var size = new Vector2(label.GetLayout().Width, label.FontSize);
            // Half the diagonal is the farthest a corner can be from the middle of the label.
            // Taking it off the distance keeps the whole box outside the rim, whatever its
            // direction.
            Assert.True(Vector2.Distance(at, centre) - size.Length() / 2 >= StatisticsWheelBuilder.WheelSize / 2, $"{label.Text} on the rim");
            boxes.Add((at, size));
        }

        for (var i = 0; i < boxes.Count; i++)
        {
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(ShareLabelLayout.Overlap(boxes[i].Centre, boxes[i].Size, boxes[j].Centre, boxes[j].Size), $"labels {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void LabelsOnACrowdedRingGoOutwardOrAreLeftOutAndTheLargestComeFirst()
    {
        // Five wide labels on neighbouring rays: the largest keeps the first ring, the others make way.
        var items = Enumerable.Range(0, 5).Select(i => new ShareLabelLayout.Item(i * 6f, new Vector2(60, 20), i == 2 ? 9 : i)).ToList();
        // The rays are 6 degrees apart, and the third item, at 12 degrees, has the largest share,
        // 9.
        var places = ShareLabelLayout.Place(items, 200, 24);

        // The size passed to OnRay is 6 larger each way than the label's own 60 by 20, which
        // leaves a margin around it.
        Assert.Equal(ShareLabelLayout.OnRay(12f, 200, new Vector2(66, 26)), places[2]);
        // At least one label must be missing or lie beyond 224, the first ring's radius plus one
        // step.
        Assert.Contains(places, p => p == null || p.Value.Length() > 200 + 24);
        var placed = places.Select((p, i) => (p, i)).Where(x => x.p != null).ToList();
        foreach (var a in placed)
        {
            foreach (var b in placed.Where(b => b.i > a.i))
            {
                Assert.False(ShareLabelLayout.Overlap(a.p!.Value, items[a.i].Size, b.p!.Value, items[b.i].Size));
            }
        }
    }

    /// <summary>
    /// A label fits when its left end plus its width stays short of the next label on its row. In
    /// the second row 0 + 120 passes 104, so the first moves up. In the last, 104 + 130 passes 208;
    /// once the middle one is up, the first has room until 208.
    /// </summary>
    public static TheoryData<float[], float[], int[], float[]> Squeezes => new()
    {
        // label left ends, their full-size widths -> rows, sizes
        { [0, 300], [120, 120], [0, 0], [23, 23] },     // room enough
        { [0, 104], [120, 130], [1, 0], [23, 23] },     // the first is squeezed by the second: it moves up
        { [0, 104, 224], [120, 110, 120], [1, 0, 0], [23, 23, 23] },
        { [0, 104, 208], [120, 130, 120], [0, 1, 0], [23, 23, 23] }, // the middle one goes up, the first then fits below
    };

    [Theory]
    [MemberData(nameof(Squeezes))]
    public void ASqueezedBarLabelMovesAboveItsBarRatherThanShrinking(float[] xs, float[] widths, int[] rows, float[] sizes)
    {
        // The width shrinks in proportion to the font size, from 23 down to 18 at the least. The
        // expected sizes are all 23, so a free upper row is preferred to smaller text.
        var places = BarLabelRows.Arrange(xs, (i, size) => widths[i] * size / 23f, 23, 18, 568);
        Assert.Equal(rows, places.Select(p => p.Row));
        Assert.Equal(sizes, places.Select(p => p.FontSize));
        Assert.All(places, p => Assert.True(p.FontSize >= 18));
    }

    [Fact]
    public void AFewEvenResultsKeepTheirLabelReadableAboveTheBar()
    {
        using var lobby = new StatisticsLobby();
        lobby.Record.Even = 1;
        lobby.Record.Odd = 20;
        var s = lobby.Open();

        var even = s.EvenText!;
        // One even result out of 21 is 4.76 percent, shown with one decimal. Its bar is too narrow
        // for the text, so the label goes one row up while Odd stays.
        Assert.Equal("Even 4.8 %", even.Text);
        Assert.Equal(StatisticsLeftWindowBuilder.LabelRowY + StatisticsLeftWindowBuilder.LabelRowStep, even.Rect.AnchoredY);
        Assert.Equal(StatisticsLeftWindowBuilder.LabelRowY, s.OddText!.Rect.AnchoredY);
        Assert.Equal(1f, even.GetLayout().Scale); // drawn at its full size
        Assert.Equal(Statistics.BarLabelFontSize, even.FontSize);
    }

    [Theory]
    [InlineData(0, "Not enough spins yet")]
    [InlineData(1, "Zatiaľ málo točení")]
    public void EmptyHotAndColdBoxesSayThatThereHaveNotBeenEnoughSpins(int language, string expected)
    {
        // The language is saved before the lobby starts, so the panel is built with it.
        using var lobby = new StatisticsLobby(save => save.Language = language);
        var s = lobby.Open();

        Assert.Empty(lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go));
        Assert.True(s.HotEmptyText!.GameObject.ActiveInHierarchy);
        Assert.Equal(expected, s.HotEmptyText.Text);
        Assert.Empty(lobby.Shown(s.ColdNumber1Go, s.ColdNumber2Go, s.ColdNumber3Go));
        Assert.True(s.ColdEmptyText!.GameObject.ActiveInHierarchy);
        Assert.Equal(expected, s.ColdEmptyText.Text);

        lobby.Record.Red = 1;
        // One number reaching the hot limit fills both boxes, since the cold list waits for a hot
        // number too.
        lobby.Record.ListOfNumbersAndTheirCountLow[3] = StatisticsFigures.LeastHotCount;
        // The panel is already open, so pressing the button makes it read the changed record.
        s.AllTimeBtn();
        lobby.Host.Run(0.5);
        Assert.Equal(["3"], lobby.Shown(s.HotNumber1Go, s.HotNumber2Go, s.HotNumber3Go));
        Assert.False(s.HotEmptyText.GameObject.ActiveInHierarchy);
        Assert.Equal(3, lobby.Shown(s.ColdNumber1Go, s.ColdNumber2Go, s.ColdNumber3Go).Count);
        Assert.False(s.ColdEmptyText.GameObject.ActiveInHierarchy);
    }
}
