namespace Roulette.Desktop.Tests;

/// <summary>Autopilot steps several window tests share; each ends with a line break so more can follow.</summary>
public static class Scripts
{
    /// <summary>From the lobby to a seat at the low table with the proposed buy-in claimed.</summary>
    public const string SitAtLowTable =
        "waitfor LowStakesBtn 20\nwait 0.3\nclick LowStakesBtn\nwaitfor RebuyClaimButton 10\nwait 0.8\nclick RebuyClaimButton\nwait 0.8\n";

    /// <summary>Chips on Red, Black and zero: they cover every result of a European wheel, so the round always pays.</summary>
    public const string BetOnEveryResult = "click ChipSlot4\ndrag 20 Red\ndrag 8 Black\ndrag 2 0\nwait 0.4\n";
}
