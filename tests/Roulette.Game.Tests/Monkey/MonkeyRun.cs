using System.Globalization;
using System.Text;

namespace Roulette.Game.Tests;

/// <summary>Plays seeds, and turns a failing one into a report with its shrunk steps.</summary>
public static class MonkeyRun
{
    public const string SeedsVariable = "ROULETTE_MONKEY_SEEDS";
    public const string ActionsVariable = "ROULETTE_MONKEY_ACTIONS";
    public const string FirstSeedVariable = "ROULETTE_MONKEY_FIRST_SEED";
    public const string ShrinkTriesVariable = "ROULETTE_MONKEY_SHRINK_TRIES";

    public static int FromEnvironment(string variable, int fallback) =>
        int.TryParse(Environment.GetEnvironmentVariable(variable), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : fallback;

    public static MonkeyFailure? PlayOnce(int seed, IReadOnlyList<MonkeyAction> actions) => PlayOnce(seed, actions, out _);

    private static MonkeyFailure? PlayOnce(int seed, IReadOnlyList<MonkeyAction> actions, out List<MonkeyAction> resolved)
    {
        using var session = new MonkeySession(seed);
        var failure = session.Play(actions);
        resolved = session.Resolved.ToList();
        return failure;
    }

    /// <summary>The seed's session; null when it passed, else the report of its failure, shrunk.</summary>
    public static string? Check(int seed, int actions)
    {
        var plan = MonkeyPlan.For(seed, actions);
        var failure = PlayOnce(seed, plan, out var resolved);
        if (failure == null)
        {
            return null;
        }

        // Shrinking works on the steps that name what they touched, when they fail the same way; steps after the
        // failing one played no part.
        var kind = Kind(failure.Problem);
        bool Fails(IReadOnlyList<MonkeyAction> candidate) => PlayOnce(seed, candidate) is { } f && Kind(f.Problem) == kind;
        var upTo = resolved.Take(Math.Min(failure.Step, resolved.Count)).ToList();
        if (!Fails(upTo))
        {
            upTo = plan.Take(Math.Min(failure.Step, plan.Count)).ToList();
        }

        var shrunk = MonkeyShrink.Shrink(upTo, maxTries: FromEnvironment(ShrinkTriesVariable, 150), fails: Fails);
        var last = PlayOnce(seed, shrunk);
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"monkey seed {seed} ({actions} steps) failed {failure}");
        report.AppendLine(CultureInfo.InvariantCulture, $"shrunk from {upTo.Count} to {shrunk.Count} steps: {last?.ToString() ?? "(the shrunk list passed alone)"}");
        report.AppendLine("as code: " + AsCode(shrunk));
        report.AppendLine("shrunk trace:");
        foreach (var line in last?.Trace ?? [])
        {
            report.AppendLine("  " + line);
        }

        report.AppendLine("steps of the full session: " + string.Join(", ", plan.Take(failure.Step)));
        return report.ToString();
    }

    /// <summary>The failure's kind, without figures, so shrinking keeps the same fault rather than any fault.</summary>
    public static string Kind(string problem)
    {
        var line = problem.Split('\n')[0];
        var cut = line.IndexOfAny("0123456789(".ToCharArray());
        return cut < 0 ? line : line[..cut];
    }

    public static string AsCode(IEnumerable<MonkeyAction> actions) =>
        "[" + string.Join(", ", actions.Select(a => a.Target != null
            ? $"new(MonkeyMove.{a.Move}, {a.Pick}, \"{a.Target}\")"
            : $"new(MonkeyMove.{a.Move}, {a.Pick})")) + "]";
}
