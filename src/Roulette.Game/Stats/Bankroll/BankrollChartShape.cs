using System.Numerics;
using Roulette.Game.Core;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>A labelled mark on an axis: the value it stands for and where it sits along the axis.</summary>
public readonly record struct AxisTick(long Value, float At);

/// <summary>A run of consecutive spins at one stakes level, from one x to another.</summary>
public readonly record struct StakesSpan(StakeTier Tier, float From, float To, int FirstSpin);

/// <summary>
/// What the bankroll chart draws, in plot units (0,0 the plot's lower-left corner, y up): the line of chips, win and
/// loss ticks, axis ticks and the stakes spans. Spin 0 is the chips before the first spin. When there are more spins
/// than columns, each column keeps its lowest and highest point, so no peak or dip is lost; the data is not changed.
/// A spin starts from its own chips (after minus its net): when that differs from where the last spin left them, the
/// difference moved between the spins and is drawn as a step of its own.
/// </summary>
public sealed class BankrollChartShape
{
    public const float TickLength = 14f;

    public Vector2[] Line { get; private init; } = [];

    /// <summary>
    /// Pairs of points: chips that moved between two spins (club income, free chips, rewards) as an upright step at
    /// the spin boundary, so that no spin's segment carries them.
    /// </summary>
    public Vector2[] TransferSteps { get; private init; } = [];

    /// <summary>Pairs of points: one short upward line per column with a win.</summary>
    public Vector2[] WinTicks { get; private init; } = [];

    /// <summary>Pairs of points: one short downward line per column with a loss.</summary>
    public Vector2[] LossTicks { get; private init; } = [];

    public IReadOnlyList<AxisTick> ChipTicks { get; private init; } = [];
    public IReadOnlyList<AxisTick> SpinTicks { get; private init; } = [];
    public IReadOnlyList<StakesSpan> Stakes { get; private init; } = [];

    /// <summary>Lowest and highest chips of the axis (rounded out to its ticks).</summary>
    public long AxisMin { get; private init; }
    public long AxisMax { get; private init; }

    public int Spins { get; private init; }

    public static BankrollChartShape Empty { get; } = new();

    /// <param name="columns">How many points across the plot may hold at most (about one per pixel).</param>
    public static BankrollChartShape Build(IReadOnlyList<BankrollPoint> points, float width, float height, int columns)
    {
        var n = points.Count;
        if (n == 0 || width <= 0 || height <= 0)
        {
            return Empty;
        }

        var start = points[0].Chips - points[0].Net;
        var low = start;
        var high = start;
        foreach (var p in points)
        {
            low = Math.Min(low, Math.Min(p.Chips, p.Chips - p.Net));
            high = Math.Max(high, Math.Max(p.Chips, p.Chips - p.Net));
        }

        (low, high) = AtLeastMinimumSpan(low, high);
        var chipTicks = NiceTicks(low, high, 5);
        long axisMin = chipTicks[0], axisMax = chipTicks[^1];
        float Y(long chips) => (float)((double)(chips - axisMin) / (axisMax - axisMin) * height);
        float X(int spin) => (float)((double)spin / n * width);

        columns = Math.Max(1, columns);
        return new BankrollChartShape
        {
            Line = Downsample(points, start, n, columns, X, Y),
            TransferSteps = Transfers(points, X, Y),
            WinTicks = Ticks(points, n, columns, X, win: true),
            LossTicks = Ticks(points, n, columns, X, win: false),
            ChipTicks = [.. chipTicks.Select(v => new AxisTick(v, Y(v)))],
            SpinTicks = [.. NiceTicks(0, n, 6).Where(v => v <= n).Select(v => new AxisTick(v, X((int)v)))],
            Stakes = Spans(points, X),
            AxisMin = axisMin,
            AxisMax = axisMax,
            Spins = n,
        };
    }

    /// <summary>The least share of the highest chips the axis spans, so that a small result does not fill the chart.</summary>
    public const double MinimumSpanShare = 0.2;

    /// <summary>Widens a narrow range about its middle to the minimum span, never below 0 when the range was not.</summary>
    public static (long Low, long High) AtLeastMinimumSpan(long low, long high)
    {
        var minimum = Math.Max(10L, (long)(Math.Max(Math.Abs(low), Math.Abs(high)) * MinimumSpanShare));
        var span = high - low;
        if (span >= minimum)
        {
            return (low, high);
        }

        var below = (minimum - span) / 2;
        var above = minimum - span - below;
        if (low >= 0 && low - below < 0)
        {
            above += below - low;
            below = low;
        }

        return (low - below, high + above);
    }

    /// <summary>
    /// Round axis values (1, 2 or 5 times a power of ten apart) from at or below <paramref name="low"/> to at or above
    /// <paramref name="high"/>; a flat range is widened so that the line sits in the middle.
    /// </summary>
    public static long[] NiceTicks(long low, long high, int about)
    {
        if (high < low)
        {
            (low, high) = (high, low);
        }

        if (high == low)
        {
            var pad = Math.Max(1, Math.Abs(low) / 10);
            low -= pad;
            high += pad;
        }

        var raw = (double)(high - low) / Math.Max(1, about - 1);
        var magnitude = Math.Pow(10, Math.Floor(Math.Log10(raw)));
        var step = (long)Math.Max(1, new[] { 1d, 2d, 5d, 10d }.Select(f => f * magnitude).First(s => s >= raw));
        var first = FloorTo(low, step);
        var last = -FloorTo(-high, step);
        var ticks = new List<long>();
        for (var v = first; v <= last; v += step)
        {
            ticks.Add(v);
        }

        return [.. ticks];
    }

    private static long FloorTo(long value, long step) => value >= 0 ? value / step * step : -((-value + step - 1) / step * step);

    private static Vector2[] Downsample(IReadOnlyList<BankrollPoint> points, long start, int n, int columns, Func<int, float> x, Func<long, float> y)
    {
        // Spin 0 (the start) and every settled spin: n + 1 values, and a step where chips moved between spins.
        long At(int spin) => spin == 0 ? start : points[spin - 1].Chips;
        if (n + 1 <= columns)
        {
            var all = new List<Vector2>(n + 1) { new(x(0), y(start)) };
            for (var s = 1; s <= n; s++)
            {
                var from = points[s - 1].Chips - points[s - 1].Net;
                if (from != At(s - 1))
                {
                    all.Add(new Vector2(x(s - 1), y(from)));
                }

                all.Add(new Vector2(x(s), y(At(s))));
            }

            return [.. all];
        }

        var line = new List<Vector2>(columns * 2 + 2) { new(x(0), y(start)) };
        for (var c = 0; c < columns; c++)
        {
            var from = 1 + (int)((long)c * n / columns);
            var to = (int)((long)(c + 1) * n / columns);
            if (to < from)
            {
                continue;
            }

            int lowAt = from, highAt = from;
            for (var s = from + 1; s <= to; s++)
            {
                if (At(s) < At(lowAt)) lowAt = s;
                if (At(s) > At(highAt)) highAt = s;
            }

            var (first, second) = lowAt <= highAt ? (lowAt, highAt) : (highAt, lowAt);
            line.Add(new Vector2(x(first), y(At(first))));
            if (second != first)
            {
                line.Add(new Vector2(x(second), y(At(second))));
            }

            if (to != second)
            {
                line.Add(new Vector2(x(to), y(At(to))));
            }
        }

        return [.. line];
    }

    private static Vector2[] Transfers(IReadOnlyList<BankrollPoint> points, Func<int, float> x, Func<long, float> y)
    {
        var steps = new List<Vector2>();
        for (var s = 1; s < points.Count; s++)
        {
            var from = points[s].Chips - points[s].Net;
            if (from != points[s - 1].Chips)
            {
                steps.Add(new Vector2(x(s), y(points[s - 1].Chips)));
                steps.Add(new Vector2(x(s), y(from)));
            }
        }

        return [.. steps];
    }

    private static Vector2[] Ticks(IReadOnlyList<BankrollPoint> points, int n, int columns, Func<int, float> x, bool win)
    {
        var ticks = new List<Vector2>();
        var buckets = Math.Min(n, columns);
        for (var c = 0; c < buckets; c++)
        {
            var from = (int)((long)c * n / buckets);
            var to = (int)((long)(c + 1) * n / buckets);
            for (var i = from; i < to; i++)
            {
                var net = points[i].Net;
                if (win ? net > 0 : net < 0)
                {
                    var at = x(i + 1);
                    ticks.Add(new Vector2(at, 0));
                    ticks.Add(new Vector2(at, win ? TickLength : -TickLength));
                    break;
                }
            }
        }

        return [.. ticks];
    }

    private static StakesSpan[] Spans(IReadOnlyList<BankrollPoint> points, Func<int, float> x)
    {
        var spans = new List<StakesSpan>();
        var first = 0;
        for (var i = 1; i <= points.Count; i++)
        {
            if (i == points.Count || points[i].Tier != points[first].Tier)
            {
                spans.Add(new StakesSpan(points[first].Tier, x(first), x(i), first + 1));
                first = i;
            }
        }

        return [.. spans];
    }
}
