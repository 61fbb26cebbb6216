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
        var failures = new List<string>();
        var played = 0;
        for (var seed = first + batch; seed < first + seeds; seed += Batches)
        {
            played++;
            if (MonkeyRun.Check(seed, actions) is { } report)
            {
                output.WriteLine(report);
                failures.Add(report);
            }
        }

        output.WriteLine($"{played} seeds of {actions} steps, {failures.Count} failed");

        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }
}
