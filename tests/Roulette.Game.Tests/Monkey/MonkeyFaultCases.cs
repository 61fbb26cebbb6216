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
    };

    [Theory]
    [MemberData(nameof(Sessions))]
    public void ShortSessionLeavesTheGameWhole(string what, MonkeyAction[] steps)
    {
        using var session = new MonkeySession(seed: 7);
        var failure = session.Play(steps);
        Assert.True(failure == null, $"{what}: {failure}\n{string.Join("\n", failure?.Trace ?? [])}");
    }
}
