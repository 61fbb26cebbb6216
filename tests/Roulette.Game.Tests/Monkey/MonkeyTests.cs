using Xunit.Abstractions;

namespace Roulette.Game.Tests;

/// <summary>
/// Seeded random sessions against the whole game. 200 seeds of 400 steps by default; ROULETTE_MONKEY_SEEDS,
/// ROULETTE_MONKEY_ACTIONS and ROULETTE_MONKEY_FIRST_SEED run more on demand. A failure names the seed and its
/// shrunk steps.
/// </summary>
public sealed class MonkeyTests(ITestOutputHelper output)
{
    private const int Batches = 10;

    public static TheoryData<int> BatchNumbers() => new(Enumerable.Range(0, Batches));

    [Theory]
    [MemberData(nameof(BatchNumbers))]
    public void RandomSessionsKeepTheChipsTheLogAndTheTableWhole(int batch)
    {
        var seeds = MonkeyRun.FromEnvironment(MonkeyRun.SeedsVariable, 200);
        var actions = MonkeyRun.FromEnvironment(MonkeyRun.ActionsVariable, 400);
        var first = MonkeyRun.FromEnvironment(MonkeyRun.FirstSeedVariable, 1);
        // Each session has its own world and data folder, so a batch's seeds play side by side.
        var batchSeeds = Enumerable.Range(0, seeds).Select(i => first + i).Where(s => (s - first) % Batches == batch).ToList();
        var reports = new System.Collections.Concurrent.ConcurrentDictionary<int, string>();
        Parallel.ForEach(batchSeeds, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) }, seed =>
        {
            if (MonkeyRun.Check(seed, actions) is { } report)
            {
                reports[seed] = report;
            }
        });
        var failures = reports.OrderBy(r => r.Key).Select(r => r.Value).ToList();
        failures.ForEach(output.WriteLine);
        var played = batchSeeds.Count;
        output.WriteLine($"{played} seeds of {actions} steps, {failures.Count} failed");

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
