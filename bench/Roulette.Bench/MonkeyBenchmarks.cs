using BenchmarkDotNet.Attributes;
using Roulette.Game.Tests;

namespace Roulette.Bench;

/// <summary>
/// One step of the monkey test on the headless host: a seeded session's next action (a click, a key, a drag, a wait,
/// an advert, a kill and start again, a probe of the table), with the checks that follow every step.
/// </summary>
[MemoryDiagnoser]
public class MonkeyBenchmarks
{
    private MonkeySession _session = null!;
    private List<MonkeyAction> _plan = [];
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        _session = new MonkeySession(seed: 1);
        _plan = MonkeyPlan.For(seed: 1, count: 200_000);
    }

    [Benchmark]
    public MonkeyFailure? OneAction() => _session.Step(_plan[_next++ % _plan.Count]);

    [GlobalCleanup]
    public void Cleanup() => _session.Dispose();
}
