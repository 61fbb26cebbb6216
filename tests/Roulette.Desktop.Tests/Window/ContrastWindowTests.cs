namespace Roulette.Desktop.Tests;

/// <summary>The small print of the club and VIP cards stands out from the card at 4.5:1 or more.</summary>
public sealed class ContrastWindowTests
{
    [DisplayFact]
    public void TheClubCardsRankRequiredReadsOnTheCard()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.Language = 0; s.VipPoints = 0; });
        run.Run("""
            waitfor MilClubButton 20
            wait 0.5
            click MilClubButton
            wait 1.6
            shot club.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var club = new Screenshot(run.Shot("club.png"));
        // "SILVER required" where the Fast Food card's buy button would be.
        var required = club.Contrast(1263, 655, 220, 34);
        Assert.True(required >= TextContrast.Readable, $"SILVER required: {required:F1}:1");
    }

    [DisplayFact]
    public void TheVipCardsRequiredAndCurrentReadOnTheCard()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.VipPoints = 6_200;
            s.SetWallet(80_000);
            s.Language = 0;
            s.resetVipDateTicks = DateTime.UtcNow.AddDays(12).AddHours(5).Ticks;
        });
        run.Run("""
            waitfor VipButton 15
            wait 0.5
            click VipButton
            wait 1.6
            shot vip.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var vip = new Screenshot(run.Shot("vip.png"));
        // "required" after the Platinum card's points, and "CURRENT" on the lit Gold card.
        var required = vip.Contrast(1160, 728, 80, 26);
        var current = vip.Contrast(700, 715, 220, 40);
        Assert.True(required >= TextContrast.Readable, $"required: {required:F1}:1");
        Assert.True(current >= TextContrast.Readable, $"CURRENT: {current:F1}:1");
    }
}
