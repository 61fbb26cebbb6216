/*
 * Tests the statistics at a running table. The nested Table writes a statistics file with chosen
 * recent numbers, starts a TableHost on that folder and removes both afterwards. The tests then
 * read the strip's tiles, add numbers directly or by a real spin, and open and close the panel to
 * see what happens to the chip selection and the draw order. Tiles move and panels slide over
 * time, so the tests run the clock before they check final positions.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The statistics at the table: the strip of recent numbers, the spin that feeds it and the chip rack while the panel is open.</summary>
public sealed class StatisticsAtTableTests
{
    /// <summary>A table whose statistics file holds these recent numbers, oldest first.</summary>
    private sealed class Table : IDisposable
    {
        /// <summary>
        /// A new folder for each instance keeps tests that run side by side from reading each
        /// other's statistics.
        /// </summary>
        private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));

        public Table(int[] recent, TableSeat? seat = null)
        {
            Directory.CreateDirectory(_folder);
            var record = new StatisticsRecord();
            record.Numbers.AddRange(recent);
            // The file has to be written before the TableHost is created, because the table takes
            // its recent numbers from this folder.
            File.WriteAllText(Path.Combine(_folder, StatisticsGame.FileName), record.ToData().ToJson());
            T = new TableHost(seat ?? new TableSeat(), _folder);
            T.Frames(2);
        }

        public TableHost T { get; }
        public Statistics Statistics => T.Get<Statistics>();
        public List<GameObject> Tiles => Statistics.ListOfNumberInStatistic;

        public IEnumerable<string> Labels() => Tiles.Select(t => RecentNumberTile.NumberLabel(t)!.Text);

        /// <summary>
        /// Buys in through the real buttons. Tests that bet, or need a chip selected in the rack,
        /// call this first.
        /// </summary>
        public void BuyIn()
        {
            T.Run(0.5);
            T.Tap("RebuyMAXButton");
            T.Tap("RebuyClaimButton");
            T.Run(0.5);
        }

        public void Dispose()
        {
            // The host is disposed before its data folder is deleted, so it is finished with the
            // files by then.
            T.Dispose();
            GameHost.TryDelete(_folder);
        }
    }

    /// <summary>
    /// Tile i must rest at i times the spacing, at full scale and under the same parent as the
    /// first. This holds only once the moves have ended, and an empty list passes.
    /// </summary>
    private static void AssertInStripOrder(List<GameObject> tiles)
    {
        for (var i = 0; i < tiles.Count; i++)
        {
            Assert.Equal(Statistics.TileSpacing * i, tiles[i].Rect.AnchoredX, 0.01f);
            Assert.Equal(1f, tiles[i].Rect.UniformScale, 0.001f);
            Assert.Equal(tiles[i].Parent, tiles[0].Parent);
        }
    }

    [Fact]
    public void TheStripStartsWithTheRecordsNumbersNewestFirst()
    {
        using var table = new Table([0, 37, 1, 2]);
        table.T.Run(0.5);

        // The record is stored oldest first and the strip shows it reversed. Number 37 stands for
        // the double zero, so it reads 00 and is green like 0.
        Assert.Equal(["2", "1", "00", "0"], table.Labels());
        AssertInStripOrder(table.Tiles);
        Assert.Equal(
            [Theme.NumberBlack, Theme.NumberRed, Theme.NumberGreen, Theme.NumberGreen],
            table.Tiles.Select(t => t.GetComponent<Image>()!.Color));
        Assert.Same(table.T.Require("Statistic"), table.Tiles[0].Parent);
    }

    /// <summary>
    /// The strip grows by one until it holds eight. With eight or ten numbers before, the oldest
    /// make way, so the count ends at eight again.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(7, 8)]
    [InlineData(8, 8)]
    [InlineData(10, 8)]
    public void ANewNumberJoinsInFrontOnceTheOthersHaveMovedUp(int before, int after)
    {
        var recent = Enumerable.Range(1, before).ToArray();
        using var table = new Table(recent);
        table.T.Run(0.5);
        // Numbers loaded at the start aren't cut to eight: the last row begins with ten tiles.
        Assert.Equal(before, table.Tiles.Count);

        table.Statistics.AddNumberToStatistic(37);
        if (before > 0)
        {
            // The new tile waits for the moves to end.
            Assert.Equal(Math.Min(before, Statistics.TilesKeptOnNewNumber), table.Tiles.Count);
            // Right after the call the front tile is still the old one. With no tiles before there
            // is nothing to wait for, so that row skips these checks.
            Assert.NotEqual("00", table.Labels().First());
        }

        table.T.Run(0.6);

        Assert.Equal(after, table.Tiles.Count);
        // With ten numbers before, the strip reads 00, 10, 9, 8, 7, 6, 5, 4: the new one and the
        // seven newest of the old.
        Assert.Equal(["00", .. recent.Reverse().Take(after - 1).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))],
            table.Labels());
        AssertInStripOrder(table.Tiles);
        Assert.Equal(Theme.NumberGreen, table.Tiles[0].GetComponent<Image>()!.Color);
        // Counting the children as well catches a tile that has left the list but was never
        // destroyed.
        Assert.Equal(after, table.T.Require("Statistic").Children.Count(c => c.Name == "NumberTile" && !c.IsDestroyed));
    }

    [Fact]
    public void ASettledSpinPutsItsNumberAtTheFrontOfTheStrip()
    {
        using var table = new Table([1, 2, 3, 4, 5, 6, 7]);
        table.BuyIn();
        table.T.SelectChip(0);
        table.T.Drop(HeadlessHost.Center(table.T.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == "Red").GameObject));
        Assert.True(table.T.TotalBet.TotalBetInGame > 0);
        // The result is fixed before the button is pressed. 17 is black, so the bet on red loses,
        // and the number must reach the strip all the same.
        table.T.Spin.ResultOverride = () => 17;

        table.T.Tap("SpinButton");
        // The button becoming clickable again marks the end of the round; the further half second
        // lets the tiles settle.
        Assert.True(table.T.Host.RunUntil(() => table.T.Spin.SpinButtonClickable, 40));
        table.T.Run(0.5);

        Assert.Equal(["17", "7", "6", "5", "4", "3", "2", "1"], table.Labels());
        AssertInStripOrder(table.Tiles);
        Assert.Equal(17, table.T.Statistics.Record.Numbers[^1]);
    }

    [Fact]
    public void ThePanelTakesTheRackSelectionAwayAndGivesItBackUnlessTheSettingsAreOpen()
    {
        using var table = new Table([5]);
        table.BuyIn();
        var rack = table.T.Rack;
        Assert.NotNull(rack.SelectedChip);

        table.T.Tap("StatisticsButton");
        Assert.True(table.Statistics.Open);
        Assert.Null(rack.SelectedChip);
        table.T.Run(1.0);
        // An x of 0 is the panel's open position; ScreenSlide.HiddenX is its closed one.
        Assert.Equal(0f, table.Statistics.StatisticsContainer!.Rect.AnchoredX, 0.01f);

        table.Statistics.BackBtnStatistic();
        table.T.Run(1.0);
        Assert.NotNull(rack.SelectedChip);

        table.Statistics.OpenStatisticsButton();
        table.T.Run(1.0);
        // The settings are opened while the panel is still open, so closing the panel must leave
        // the rack without a selection.
        table.T.World.FindObjectOfType<Setting>()!.SettingsButton();
        table.Statistics.BackBtnStatistic();
        table.T.Run(1.0);
        Assert.Null(rack.SelectedChip);
    }

    [Fact]
    public void DuringAStrategySpinOpeningDoesNothing()
    {
        using var table = new Table([5]);
        table.BuyIn();
        // The hold lasts until the end of the test, so the tap meets a closed gate.
        using var spinning = TableGate.Of(table.T.World).Hold(GateHolds.StrategySpin, TableActions.Covered);
        var selected = table.T.Rack.SelectedChip;

        table.T.Tap("StatisticsButton");
        table.T.Run(1.0);

        Assert.False(table.Statistics.Open);
        Assert.Same(selected, table.T.Rack.SelectedChip);
        Assert.Equal(ScreenSlide.HiddenX, table.Statistics.StatisticsContainer!.Rect.AnchoredX);
    }

    [Fact]
    public void AtATournamentTableOpeningDoesNothingWhileTheStripStillShowsTheNumbers()
    {
        using var table = new Table([9, 10], new TableSeat(Stakes: 4));
        table.T.Run(0.5);

        // The method is called directly instead of tapping the button, so the refusal has to come
        // from the method itself.
        table.Statistics.OpenStatisticsButton();
        table.T.Run(1.0);

        Assert.False(table.Statistics.Open);
        Assert.Equal(ScreenSlide.HiddenX, table.Statistics.StatisticsContainer!.Rect.AnchoredX);
        Assert.Equal(["10", "9"], table.Labels());
    }

    [Fact]
    public void TheProfileStripIsInFrontOfThePanelOnlyWhileItIsOpen()
    {
        using var table = new Table([5]);
        table.BuyIn();
        var profile = table.Statistics.Profile!;
        // The sibling index is kept because closing the panel must return the strip to its exact
        // place, not just somewhere behind the panel.
        var index = profile.SiblingIndex;
        var order = DrawOrder.Compute(table.T.World);
        // A higher index in the draw order is drawn later and so lies in front.
        Assert.True(order.IndexOf(profile) < order.IndexOf(table.Statistics.StatisticsBackground!.GameObject));

        table.Statistics.OpenStatisticsButton();
        table.T.Run(1.0);
        order = DrawOrder.Compute(table.T.World);
        Assert.True(order.IndexOf(profile) > order.IndexOf(table.Statistics.StatisticsBackground.GameObject));

        table.Statistics.BackBtnStatistic();
        table.T.Run(1.2);
        order = DrawOrder.Compute(table.T.World);
        Assert.True(order.IndexOf(profile) < order.IndexOf(table.Statistics.StatisticsBackground.GameObject));
        Assert.Equal(index, profile.SiblingIndex);
    }
}
