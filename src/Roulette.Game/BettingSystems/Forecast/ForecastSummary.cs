namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// What a set of simulated runs says: the chances of each ending, the expected net and its spread, the median
/// worst drawdown, the spins played on average and a histogram of the final balances. Built from the runs in any
/// order; the same runs always give the same summary.
/// </summary>
public sealed class ForecastSummary
{
    public const int Bins = 24;

    private readonly long[] _finals;

    private ForecastSummary(ForecastSettings settings, int target, ForecastRun[] runs)
    {
        Settings = settings;
        Target = target;
        Runs = runs.Length;
        _finals = new long[runs.Length];
        long net = 0;
        long spins = 0;
        var drawdowns = new long[runs.Length];
        for (var i = 0; i < runs.Length; i++)
        {
            var run = runs[i];
            _finals[i] = run.FinalBalance;
            drawdowns[i] = run.WorstDrawdown;
            net += run.FinalBalance - settings.Balance;
            spins += run.SpinsPlayed;
            Staked += run.Staked;
            Completed += run.End == ForecastEnd.Completed ? 1 : 0;
            Ruined += run.End == ForecastEnd.Ruined ? 1 : 0;
            PastMaxBet += run.PastMaxBet ? 1 : 0;
        }

        Array.Sort(_finals);
        Array.Sort(drawdowns);
        NetTotal = net;
        MeanNet = Runs == 0 ? 0 : (double)net / Runs;
        MeanSpins = Runs == 0 ? 0 : (double)spins / Runs;
        MedianDrawdown = Runs == 0 ? 0 : drawdowns[(Runs - 1) / 2];
        Histogram = BuildHistogram(out var low, out var high);
        HistogramLow = low;
        HistogramHigh = high;
    }

    public ForecastSettings Settings { get; }

    /// <summary>How many runs the forecast will have when it is done.</summary>
    public int Target { get; }

    public int Runs { get; }

    public bool Done => Runs >= Target;

    public float Progress => Target == 0 ? 1f : Math.Min(1f, (float)Runs / Target);

    public int Completed { get; }

    public int Ruined { get; }

    public int PastMaxBet { get; }

    public long Staked { get; }

    public long NetTotal { get; }

    public double MeanNet { get; }

    public double MeanSpins { get; }

    public long MedianDrawdown { get; }

    public IReadOnlyList<int> Histogram { get; }

    public long HistogramLow { get; }

    public long HistogramHigh { get; }

    public double ChanceCompleted => Share(Completed);

    public double ChanceRuined => Share(Ruined);

    public double ChancePastMaxBet => Share(PastMaxBet);

    public static ForecastSummary Of(ForecastSettings settings, int target, IReadOnlyCollection<ForecastRun> runs) =>
        new(settings, target, [.. runs]);

    /// <summary>The final balance below which <paramref name="percent"/> % of the runs ended (nearest rank).</summary>
    public long Percentile(double percent)
    {
        if (Runs == 0)
        {
            return Settings.Balance;
        }

        var rank = (int)Math.Ceiling(percent / 100.0 * Runs) - 1;
        return _finals[Math.Clamp(rank, 0, Runs - 1)];
    }

    /// <summary>The share of runs that ended with less than <paramref name="finalBalance"/>: "better than N % of forecast runs".</summary>
    public double ShareBelow(long finalBalance)
    {
        if (Runs == 0)
        {
            return 0;
        }

        var index = Array.BinarySearch(_finals, finalBalance);
        if (index < 0)
        {
            return (double)~index / Runs;
        }

        while (index > 0 && _finals[index - 1] == finalBalance)
        {
            index--;
        }

        return (double)index / Runs;
    }

    /// <summary>The histogram bin a balance falls in, for marking the start on it.</summary>
    public float BinPosition(long balance) =>
        HistogramHigh <= HistogramLow ? 0.5f : (float)Math.Clamp((double)(balance - HistogramLow) / (HistogramHigh - HistogramLow), 0, 1);

    private double Share(int count) => Runs == 0 ? 0 : (double)count / Runs;

    // Bins span the runs' range and the start, so the start's mark always lies on the chart. The rarest half per
    // cent at either end joins the end bins, so one lucky run does not squeeze every other bar into a corner.
    private int[] BuildHistogram(out long low, out long high)
    {
        var bins = new int[Bins];
        low = Math.Min(Runs > 0 ? Percentile(0.5) : Settings.Balance, Settings.Balance);
        high = Math.Max(Runs > 0 ? Percentile(99.5) : Settings.Balance, Settings.Balance);
        if (high == low)
        {
            bins[Bins / 2] = Runs;
            return bins;
        }

        foreach (var final in _finals)
        {
            var bin = (int)((double)(final - low) / (high - low) * Bins);
            bins[Math.Clamp(bin, 0, Bins - 1)]++;
        }

        return bins;
    }
}
