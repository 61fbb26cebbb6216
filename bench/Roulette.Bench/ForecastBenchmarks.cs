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
