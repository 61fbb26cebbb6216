namespace Roulette.Desktop.Tests;

/// <summary>Autopilot steps several window tests share; each ends with a line break so more can follow.</summary>
public static class Scripts
{
    /// <summary>From the lobby to a seat at the low table with the proposed buy-in claimed.</summary>
    public const string SitAtLowTable =
        "waitfor LowStakesBtn 20\nwait 0.3\nclick LowStakesBtn\nwaitfor RebuyClaimButton 10\nwait 0.8\nclick RebuyClaimButton\nwait 0.8\n";
}
