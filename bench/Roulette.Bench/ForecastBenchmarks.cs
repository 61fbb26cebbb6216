using BenchmarkDotNet.Attributes;
using Roulette.Game;

namespace Roulette.Bench;

/// <summary>A whole forecast: 10,000 runs of 100 spins on every core but the main thread's, as the catalog starts it.</summary>
[MemoryDiagnoser]
public class ForecastBenchmarks
{
    [Params(StrategyNames.Martingale, StrategyNames.Fibonacci, StrategyNames.Labouchere)]
    public string BettingSystem { get; set; } = StrategyNames.Martingale;

    [Benchmark]
    public ForecastSummary TenThousandRuns() =>
        StrategyForecast.Compute(new ForecastSettings(BettingSystem, RouletteRules.Red, [], 10, 100, 100_000, false, GameEconomy.MaxBetLowTable));
}

/// <summary>A frame of the table while a forecast fills every other core, beside the same frame with none running.</summary>
[MemoryDiagnoser]
public class ForecastFrameBenchmarks
{
    private BenchTable _table = null!;
    private StrategyForecast? _forecast;
    private readonly ForecastSettings _settings = new(StrategyNames.Martingale, RouletteRules.Red, [], 10, 100, 100_000, false, GameEconomy.MaxBetLowTable);

    [Params(false, true)]
    public bool ForecastRunning { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _table = new BenchTable(flushToDisk: false, stakes: 1);
        _table.LayChips();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _forecast?.Cancel();
        _table.Dispose();
    }

    [Benchmark]
    public void TableFrame()
    {
        // A forecast far larger than the catalog's, started again whenever it ends, so it runs through every frame.
        if (ForecastRunning && (_forecast == null || _forecast.Latest is { Done: true }))
        {
            _forecast = new StrategyForecast(_settings, runs: 2_000_000);
            _forecast.Start();
        }

        _table.Host.Step();
    }
}
