using Roulette.Engine;
using static Roulette.Game.Tests.MonkeyAction;

namespace Roulette.Game.Tests;

/// <summary>
/// Faults the monkey found in the tutorial's lead to the claims, each kept as the short session it comes down to. The
/// player starts with the first mission claimed and the stand's mission two spins from done: each case's probes spin
/// twice, and the final probe follows the lead (the claim, the free stand, its first collect) back to the table.
/// </summary>
public sealed class MonkeyLeadCases
{
    public static TheoryData<string, MonkeyAction[]> Sessions() => new()
    {
        // The club's list left scrolled to its far end: the lead opened the club on a stand out of sight.
        { "the club's list scrolled away from the stand", [Probe, Wait(10), Click("TableClubButton"), Wait(1.5), .. Enumerable.Repeat(Click("MilClubRightArrow"), 13), Press(Key.Escape), Wait(1), Probe, Wait(10)] },
        // Seeds 603 and 1175 of the long run: Esc closed the club the lead had opened on the free stand, and the lead
        // waited for ever for a tap on a stand no longer on screen, the table's touches still off.
        { "Esc while the lead shows the free stand", [Probe, Wait(10), Probe, Wait(10), Wait(10), Click("MissionClaimButton"), Wait(1.5), Press(Key.Escape), Wait(1)] },
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void TheLeadToTheStandEndsAtTheTable(string what, MonkeyAction[] steps)
    {
        using var session = new MonkeySession(seed: 7, missionsClaimed: 1, prepare: save => save.SpinCounter = MissionChains.Low[1].AmountToComplete - 2);
        var failure = session.Play(steps);
        Assert.True(failure == null, $"{what}: {failure}\n{string.Join("\n", failure?.Trace ?? [])}");
    }
}
