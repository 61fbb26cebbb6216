/*
 * Tests the bankroll chart from the ledger down to the lines handed to the renderer. Played rounds
 * show that the session's points match the ledger, hand-made points check the geometry from
 * BankrollChartShape.Build, and generated sessions check the chart at several sizes. Many
 * assertions turn chips into plot heights or back through the shape's AxisMin and AxisMax, so they
 * don't depend on which axis range was picked.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The bankroll chart: its points against the ledger over a session, its shape with one spin and with 10,000.</summary>
public sealed class BankrollChartTests
{
    [Fact]
    public void TheChartsPointsAreTheLedgersChipsAfterEachSettledSpin()
    {
        using var table = new TableHost(new TableSeat(Wallet: 40_000));
        table.Seat(5_000);
        var ledger = table.Save.Chips!;
        var expected = new List<long>();
        // A win, a loss, a straight win, a gift between spins, a loss.
        var script = new (string Area, int Result, long Gift)[]
        {
            (RouletteRules.Red, 3, 0), (RouletteRules.Red, 17, 0), ("17", 17, 0), (RouletteRules.Black, 2, 1_000), ("0", 9, 0),
        };
        // The gift is transferred before the bet of the same entry, so it falls between two
        // settled spins. Point 4 is therefore 1,100 above point 3, although its Net is only 100.
        foreach (var (area, result, gift) in script)
        {
            if (gift > 0)
            {
                Assert.True(ledger.Transfer(ChipAccount.House, ChipAccount.Wallet, gift, ChipReason.Reward));
            }

            table.Place(4, table.Area(area) + LayoutPoints.Aim);

            table.PressSpin(result);
            Assert.True(table.RunUntilReady());
            // Wallet and table are added together because chips moving between the two are neither
            // won nor lost.
            expected.Add(ledger.Wallet + ledger.Table);
        }

        var session = BankrollSession.Of(table.World);
        Assert.Equal(expected, session.Points.Select(p => p.Chips));
        Assert.Equal([100L, -100, 3_500, 100, -100], session.Points.Select(p => p.Net));
        Assert.All(session.Points, p => Assert.Equal(StakeTier.Low, p.Tier));

        // The chart on the statistics screen draws exactly those values.
        table.Get<Statistics>().OpenStatisticsButton();
        table.Run(1);
        table.Tap("BankrollButton");
        var chart = table.Get<StatisticsBankroll>().Chart!;
        Assert.True(chart.GameObject.ActiveInHierarchy);
        var shape = chart.Shape;
        var height = chart.Plot!.Rect.Size.Y;
        // Turns a height in the plot back into chips: 0 gives AxisMin and the full height gives
        // AxisMax.
        double Chips(Vector2 p) => shape.AxisMin + (double)p.Y / height * (shape.AxisMax - shape.AxisMin);

        // The gift is a step of its own at the end of spin 3, not part of spin 4: the line rises by it, then spin 4 wins 100.
        Assert.Equal(script.Length + 2, shape.Line.Length);
        // Skip(1) drops the starting point. Index 3 of what remains is Line[4], the top of the
        // gift's step, which belongs to no spin.
        var afterSpins = shape.Line.Skip(1).Where((_, i) => i != 3).Select(Chips);
        Assert.Equal(expected.Select(v => (double)v), afterSpins, (a, b) => Math.Abs(a - b) < 0.01);
        Assert.Equal(expected[2] + 1_000, Chips(shape.Line[4]), 0.01);
        Assert.Equal(shape.Line[3].X, shape.Line[4].X);
        // TransferSteps holds two points for each step, its start and its end, so one chunk of two
        // means one gift.
        var step = Assert.Single(shape.TransferSteps.Chunk(2));
        Assert.Equal([expected[2], expected[2] + 1_000.0], step.Select(Chips), (a, b) => Math.Abs(a - b) < 0.01);
        // A tick also takes two points, hence the halving: spins 1, 3 and 4 won, spins 2 and 5
        // lost.
        Assert.Equal(3, shape.WinTicks.Length / 2);
        Assert.Equal(2, shape.LossTicks.Length / 2);
    }

    [Fact]
    public void MoneyMovedBetweenSpinsIsAStepOfItsOwnAndNeverAFallOfAWinningSpin()
    {
        // 1,000 → a win of 100 → 1,200 collected between spins → a win of 100 → 1,200 paid out between spins → a loss of 50.
        BankrollPoint[] points = [new(1_100, 100, StakeTier.Low), new(2_400, 100, StakeTier.Low), new(1_150, -50, StakeTier.Low)];
        // Build has to infer the transfers. Chips minus Net is what a spin started with: 2,400 -
        // 100 = 2,300 against 1,100 before it means 1,200 came in, and 1,150 + 50 = 1,200 against
        // 2,400 means 1,200 went out.
        var shape = BankrollChartShape.Build(points, 300, 200, 300);
        float Y(long chips) => (float)((double)(chips - shape.AxisMin) / (shape.AxisMax - shape.AxisMin) * 200);

        // Three spins over a width of 300 end at x 100, 200 and 300. A transfer keeps the x of the
        // spin before it, so it is drawn as a vertical step: one start, three ends and two steps
        // make six points.
        Assert.Equal([new(0, Y(1_000)), new(100, Y(1_100)), new(100, Y(2_300)), new(200, Y(2_400)), new(200, Y(1_200)), new(300, Y(1_150))],
            shape.Line);
        Assert.Equal([new(100, Y(1_100)), new(100, Y(2_300)), new(200, Y(2_400)), new(200, Y(1_200))], shape.TransferSteps);
        // Each spin's own segment goes the way its result went.
        Assert.True(shape.Line[3].Y > shape.Line[2].Y);
        Assert.True(shape.Line[5].Y < shape.Line[4].Y);
    }

    /// <summary>
    /// The axis must stay wide enough for a small result to look small. The last row has neither
    /// chips nor a result and still needs a usable axis.
    /// </summary>
    [Theory]
    [InlineData(5_000, 65)]
    [InlineData(5_000, -65)]
    [InlineData(1_000, 15)]
    [InlineData(0, 0)]
    public void ASmallWinOrLossDoesNotFillTheChart(long start, long net)
    {
        BankrollPoint[] points = [new(start + net, net, StakeTier.Low)];
        var shape = BankrollChartShape.Build(points, 300, 200, 300);
        var span = shape.AxisMax - shape.AxisMin;
        // The least span is a fifth of the starting chips but not under 10: 1,000 for a start of
        // 5,000, 200 for 1,000 and 10 for 0.
        Assert.True(span >= Math.Max(10, start / 5), $"axis {shape.AxisMin}..{shape.AxisMax}");
        Assert.True(shape.AxisMin <= Math.Min(start, start + net) && shape.AxisMax >= Math.Max(start, start + net));
        // The axis may go below zero only when the chips themselves end below zero.
        Assert.True(shape.AxisMin >= 0 || start + net < 0);
        // One result may take up at most a tenth of the height, 20 of 200. A win of 65 on a span
        // of 1,000 rises 13.
        Assert.True(Math.Abs(shape.Line[1].Y - shape.Line[0].Y) <= 200 * 0.1f);
    }

    [Fact]
    public void ANewSpinReachesAChartThatIsShown()
    {
        using var table = new TableHost(new TableSeat(Wallet: 40_000));
        table.Seat(5_000);
        table.Get<Statistics>().OpenStatisticsButton();
        table.Run(1);
        table.Get<StatisticsBankroll>().ShowChart(true);
        var chart = table.Get<StatisticsBankroll>().Chart!;
        Assert.True(chart.EmptyText!.GameObject.ActiveSelf);
        // No frame is run between adding the point and the checks, so the chart must take it over
        // during Add itself.
        BankrollSession.Of(table.World).Add(new BankrollPoint(45_100, 100, StakeTier.Mid));
        Assert.Single(chart.Points);
        Assert.False(chart.EmptyText.GameObject.ActiveSelf);
    }

    /// <summary>
    /// One spin is the shortest line, and 10,000 are far more than the plot has columns, which
    /// forces downsampling.
    /// </summary>
    public static TheoryData<int> Sizes => new() { 1, 2, 37, 10_000 };

    [Theory]
    [MemberData(nameof(Sizes))]
    public void TheChartDrawsAnySessionWithinItsPlot(int spins)
    {
        var points = Session(spins);
        var host = new HeadlessHost();
        var root = UiKit.Root(host.World, "Canvas");
        var chart = BankrollChartBuilder.Build(root, "Chart", 0, 0, 940, 540);
        host.Step();
        chart.Show(points);
        var renderer = new CountingRenderer();
        SceneRenderer.Draw(host.World, renderer);

        var shape = chart.Shape;
        var size = chart.Plot!.Rect.Size;
        Assert.Equal(spins, shape.Spins);
        // Without transfers a line needs one point per spin plus the start, so 37 spins give at
        // most 38. Long sessions are held to three points per column plus one.
        Assert.True(shape.Line.Length <= Math.Min(spins + 1, 3 * (int)size.X + 1), $"{shape.Line.Length} points for {size.X} columns");
        Assert.All(shape.Line, p => Assert.InRange(p.X, 0, size.X + 0.01f));
        Assert.All(shape.Line, p => Assert.InRange(p.Y, -0.01f, size.Y + 0.01f));
        Assert.Equal(0, shape.Line[0].X);
        Assert.Equal(size.X, shape.Line[^1].X, 0.01f);

        // Downsampled or not, the highest and lowest chips of the session are on the line, and the last.
        float Y(long v) => (float)((double)(v - shape.AxisMin) / (shape.AxisMax - shape.AxisMin) * size.Y);
        // The starting chips are no spin's result but are on the line, so they are worked back
        // from the first point and may be the highest or lowest value.
        var all = points.Select(p => p.Chips).Append(points[0].Chips - points[0].Net).ToList();
        Assert.Equal(Y(all.Max()), shape.Line.Max(p => p.Y), 0.01f);
        Assert.Equal(Y(all.Min()), shape.Line.Min(p => p.Y), 0.01f);
        Assert.Equal(Y(points[^1].Chips), shape.Line[^1].Y, 0.01f);
        Assert.True(shape.AxisMin <= all.Min() && shape.AxisMax >= all.Max());

        // The renderer is handed the line, ticks, grid, axes and stakes bands, and the axes carry labels.
        Assert.Contains(renderer.Lines, l => l.Name == "ChipsLine" && l.Points == shape.Line.Length);
        Assert.True(renderer.Lines.Count >= 6);
        Assert.True(chart.ChipLabels.Count(l => l.GameObject.ActiveSelf) >= 2);
        Assert.True(chart.SpinLabels.Count(l => l.GameObject.ActiveSelf) >= 2);
        Assert.False(chart.EmptyText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AChangeOfStakesIsASpanOfItsOwn()
    {
        BankrollPoint[] points =
        [
            new(1_000, 0, StakeTier.Low), new(1_100, 100, StakeTier.Low), new(900, -200, StakeTier.Mid), new(950, 50, StakeTier.High),
        ];
        var shape = BankrollChartShape.Build(points, 400, 200, 400);
        // Four spins over 400 take 100 each. A span begins where the previous spin ended, so the
        // two low spins cover 0 to 200 and the mid spin 200 to 300. FirstSpin counts from 1.
        Assert.Equal([(StakeTier.Low, 0f, 200f, 1), (StakeTier.Mid, 200f, 300f, 3), (StakeTier.High, 300f, 400f, 4)],
            shape.Stakes.Select(s => (s.Tier, s.From, s.To, s.FirstSpin)));
        // Every second point is taken because both ends of a tick share one x. The first spin has
        // a net of 0 and gets neither kind of tick.
        Assert.Equal([200f, 400f], shape.WinTicks.Where((_, i) => i % 2 == 0).Select(p => p.X));
        Assert.Equal([300f], shape.LossTicks.Where((_, i) => i % 2 == 0).Select(p => p.X));
    }

    /// <summary>
    /// The rows include a range of no width, at 5,000 and at 0, and a narrow range at very large
    /// values.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(19_600, 20_000, 5)]
    [InlineData(1_234, 98_765, 5)]
    [InlineData(5_000, 5_000, 5)]
    [InlineData(0, 0, 5)]
    [InlineData(999_999_000, 1_000_000_000, 5)]
    public void AxisValuesAreRoundAndSpanTheRange(long low, long high, int about)
    {
        var ticks = BankrollChartShape.NiceTicks(low, high, about);
        Assert.True(ticks.Length >= 2);
        Assert.True(ticks[0] <= low && ticks[^1] >= high);
        var step = ticks[1] - ticks[0];
        Assert.All(ticks.Zip(ticks.Skip(1)), p => Assert.Equal(step, p.Second - p.First));
        // Dividing out the trailing zeros leaves the leading digit of a round step: 200 becomes 2
        // and 5,000 becomes 5. A step of 250 would leave 25 and fail.
        var lead = step;
        while (lead % 10 == 0)
        {
            lead /= 10;
        }

        Assert.Contains(lead, new long[] { 1, 2, 5 });
        // The ticks must be multiples of the step, not merely evenly spaced from an arbitrary
        // first value.
        Assert.All(ticks, t => Assert.Equal(0, t % step));
        // The requested count is only a guide: 5 allows up to 12 ticks.
        Assert.True(ticks.Length <= about * 2 + 2);
    }

    /// <summary>A session that rises, falls past its start and ends in between, at the low table.</summary>
    public static BankrollPoint[] Session(int spins)
    {
        var points = new BankrollPoint[spins];
        var chips = 10_000L;
        // The fixed seed repeats the same session in each run.
        var random = new Random(7);
        for (var i = 0; i < spins; i++)
        {
            // About one spin in three wins between 100 and 3,500, since the upper bound 36 is
            // exclusive; the others lose 100.
            var net = random.Next(3) == 0 ? 100 * random.Next(1, 36) : -100;
            chips += net;
            // The tier rises by thirds of the session: with 37 spins, indexes 0 to 12 get value 0,
            // 13 to 24 get 1 and the rest get 2.
            points[i] = new BankrollPoint(chips, net, (StakeTier)(i * 3 / Math.Max(1, spins)));
        }

        return points;
    }

    /// <summary>
    /// Keeps the object name and point count of each polyline it is asked to draw, so a test can
    /// tell what reached the renderer; images and labels are ignored.
    /// </summary>
    private sealed class CountingRenderer : IRenderer
    {
        public List<(string Name, int Points)> Lines { get; } = [];

        public void DrawImage(Image image, in DrawContext ctx) { }

        public void DrawLabel(Label label, in DrawContext ctx) { }

        public void DrawPolyline(Polyline line, in DrawContext ctx) => Lines.Add((line.GameObject.Name, line.Count));
    }
}
