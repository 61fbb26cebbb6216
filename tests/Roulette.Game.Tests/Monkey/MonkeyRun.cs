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

    public static MonkeyFailure? PlayOnce(int seed, IReadOnlyList<MonkeyAction> actions, bool withGateFaults)
    {
        using var session = new MonkeySession(seed, withGateFaults ? 0 : KnownGateFaults.MissionsClaimedAtStart);
        return session.Play(actions);
    }

    /// <summary>The seed's session; null when it passed, else the report of its failure, shrunk.</summary>
    public static string? Check(int seed, int actions, bool withGateFaults = false)
    {
        var plan = MonkeyPlan.For(seed, actions);
        var failure = PlayOnce(seed, plan, withGateFaults);
        if (failure == null)
        {
            return null;
        }

        // Steps after the failing one played no part.
        var upTo = plan.Take(Math.Min(failure.Step, plan.Count)).ToList();
        var kind = Kind(failure.Problem);
        var shrunk = MonkeyShrink.Shrink(upTo, maxTries: FromEnvironment(ShrinkTriesVariable, 150), fails: candidate => PlayOnce(seed, candidate, withGateFaults) is { } f && Kind(f.Problem) == kind);
        var last = PlayOnce(seed, shrunk, withGateFaults);
        var report = new StringBuilder();
        report.AppendLine(CultureInfo.InvariantCulture, $"monkey seed {seed} ({actions} steps{(withGateFaults ? ", known gate faults included" : "")}) failed {failure}");
        report.AppendLine(CultureInfo.InvariantCulture, $"shrunk from {upTo.Count} to {shrunk.Count} steps: {last?.ToString() ?? "(the shrunk list passed alone)"}");
        report.AppendLine("as code: " + AsCode(shrunk));
        report.AppendLine("shrunk trace:");
        foreach (var line in last?.Trace ?? [])
        {
            report.AppendLine("  " + line);
        }

        report.AppendLine("steps of the full session: " + string.Join(", ", upTo));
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
        "[" + string.Join(", ", actions.Select(a => $"new(MonkeyMove.{a.Move}, {a.Pick})")) + "]";
}
