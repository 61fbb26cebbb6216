using Roulette.Engine;
using static Roulette.Game.Tests.MonkeyAction;

namespace Roulette.Game.Tests;

/// <summary>
/// Faults the monkey found, each kept as the short session it shrank to. Every case ends with the monkey's probe:
/// everything closed with Esc, then a chip and a spin at the table.
/// </summary>
public sealed class MonkeyFaultCases
{
    public static TheoryData<string, MonkeyAction[]> Sessions() => new()
    {
        // Esc went past the strategies and the club, to the lobby's quit question, and the panel stayed over the lobby.
        { "strategies closed with Esc", [Click("StrategiesButton"), Wait(1)] },
        { "club closed with Esc", [Click("MilClubButton"), Wait(1)] },
        { "VIP panel, then the strategies over it", [Click("VipButton"), Click("StrategiesButton")] },
        // Seed 1456 of the long run: the settings' "?" tapped as they slid away opened the keys help over the lobby; the
        // probe did not know it (Esc, F1 or a tap beside its card closes it) and tapped the low table through it.
        { "keys help opened from the settings as they close", [Click("SettingsButton"), Press(Key.Escape), Click("KeyHelpButton")] },
        // Seed 2383 of the long run: a doubled chip that landed on its stack while the player dragged a new chip from
        // the rack let go of the dragged one; it hung in the drag layer for good, and the next spin waited for ever for
        // it to fly off the layout (the spin button and the rack stayed off).
        { "Double's chip lands during a drag", [Probe, Wait(15), DragTo("Red"), Wait(1), Click("DoubleButton"), Wait(0.3), DragTo("Black"), Wait(1), Probe, Wait(15)] },
    };

    /// <summary>Cases whose seed matters (it decides the spin's number).</summary>
    public static TheoryData<int, string, MonkeyAction[]> SeededSessions() => new()
    {
        // Seeds 22, 70 and 77 of the random run: SPIN tapped as the win pop-up slid out stopped the slide and left the
        // pop-up half closed for ever, the spin button and the rack off and nothing in front. The probe's spin wins here.
        { 4, "SPIN tapped while the win leaves", [Probe, Wait(11.2), Click("SpinButton")] },
    };

    /// <summary>
    /// Whole sessions of the long run that failed, kept beside their short forms: 603 (Esc closed the club under the
    /// stand's lead), 1456 (the keys help over the lobby), 2383 (a doubled chip let go of a dragged one) and 7977 (a
    /// strategy run's result dialog the probe did not know, Esc closes it).
    /// </summary>
    [Theory]
    [InlineData(603)]
    [InlineData(1456)]
    [InlineData(2383)]
    [InlineData(7977)]
    public void LongRunSeedsThatFailedNowPass(int seed)
    {
        var report = MonkeyRun.Check(seed, 400);
        Assert.True(report == null, report);
    }

    [Theory]
    [MemberData(nameof(SeededSessions))]
    public void ShortSeededSessionLeavesTheGameWhole(int seed, string what, MonkeyAction[] steps)
    {
        using var session = new MonkeySession(seed);
        var failure = session.Play(steps);
        Assert.True(failure == null, $"{what}: {failure}\n{string.Join("\n", failure?.Trace ?? [])}");
    }

    [Theory]
    [MemberData(nameof(Sessions))]
    public void ShortSessionLeavesTheGameWhole(string what, MonkeyAction[] steps)
    {
        using var session = new MonkeySession(seed: 7);
        var failure = session.Play(steps);
        Assert.True(failure == null, $"{what}: {failure}\n{string.Join("\n", failure?.Trace ?? [])}");
    }
}
