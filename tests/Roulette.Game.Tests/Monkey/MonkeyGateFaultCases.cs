namespace Roulette.Game.Tests;

/// <summary>
/// Seeds whose sessions ended in a soft-lock of the table's controls in the tutorial's lead to the claims (the first
/// mission, then the club's free stand), while panels, dialogs and adverts opened and closed around it. Their steps
/// shrink only to 35-70 (a step picks among what the screen shows, so dropping one changes the rest), so the whole
/// seeded session is kept; a short form of the club's fault is in <see cref="MonkeyLeadCases"/>.
/// </summary>
public sealed class MonkeyGateFaultCases
{
    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    [InlineData(13)]
    [InlineData(25)]
    [InlineData(41)]
    [InlineData(44)]
    [InlineData(45)]
    [InlineData(49)]
    [InlineData(74)]
    [InlineData(79)]
    [InlineData(90)]
    [InlineData(93)]
    // The stand bought in the club while the lead to its mission waited: the lead came up for a stand already owned,
    // the claim paid chips, and nothing ended the lead (the table's touches stayed off).
    [InlineData(66)]
    [InlineData(148)]
    public void TheTutorialsLeadToTheClaimsLeavesAWayBackToTheTable(int seed)
    {
        var report = MonkeyRun.Check(seed, 400);
        Assert.True(report == null, report);
    }
}
