namespace Roulette.Desktop.Tests;

/// <summary>The settlement slip after a round of four bets, and the bankroll chart after a few spins, in the real window.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class SlipAndChartWindowTests
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSlipOfARoundAndTheChartOfTheSession(int language)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = language; });
        run.Run(Scripts.SitAtLowTable + """
            click ChipSlot4
            drag 20 Red
            drag 8 Black
            drag 2 0
            drag 17 TwoToOneMiddle
            wait 0.3
            click SpinButton
            waitfor SlipButton 25
            wait 0.5
            shot table.png
            click SlipButton
            wait 0.5
            shot slip.png
            key escape
            wait 0.3
            drag 20 Red
            key space
            waitfor SlipButton 25
            wait 0.5
            drag 20 Black
            key space
            waitfor SlipButton 25
            wait 0.5
            key s
            wait 0.4
            key left
            wait 0.3
            shot slip-previous.png
            key s
            wait 0.3
            click StatisticsButton
            wait 1.6
            click BankrollButton
            wait 0.5
            shot chart.png
            quit
            """, TimeSpan.FromMinutes(3));

        Assert.Equal(0, run.ExitCode);
        using (var slip = new Screenshot(run.Shot("slip.png")))
        {
            Assert.True(slip.ColourVariety() > 20, "the slip looks blank");
        }

        using var chart = new Screenshot(run.Shot("chart.png"));
        Assert.True(chart.ColourVariety() > 20, "the chart looks blank");
    }
}
