using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Roulette.Game.Tests;

namespace Roulette.Bench;

/// <summary>
/// One step of the monkey test on the headless host (a click, a key, a drag, a wait, an advert, a kill and start
/// again, a probe of the table), with the checks that follow every step: the mean over one whole seeded session of
/// the suite's length, so every run measures the same steps in the same mix.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RunStrategy.Monitoring, warmupCount: 5, iterationCount: 10, invocationCount: 1)]
public class MonkeyBenchmarks
{
    private const int Steps = 400;

    private readonly List<MonkeyAction> _plan = MonkeyPlan.For(seed: 1, count: Steps);
    private MonkeySession _session = null!;

    [IterationSetup]
    public void Setup() => _session = new MonkeySession(seed: 1);

    [Benchmark(OperationsPerInvoke = Steps)]
    public MonkeyFailure? OneAction()
    {
        MonkeyFailure? failure = null;
        foreach (var step in _plan)
        {
            var broken = _session.Step(step);
            failure ??= broken;
        }

        return failure;
    }

    [IterationCleanup]
    public void Cleanup() => _session.Dispose();
}
