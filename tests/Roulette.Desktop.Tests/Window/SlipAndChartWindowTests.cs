namespace Roulette.Desktop.Tests;

/// <summary>
/// The settlement slip after a round of four bets, the one before it, and the bankroll chart of the two spins, in the
/// real window (two spins: the third would bring the missions' claim in front of everything).
/// </summary>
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
        using (var table = new Screenshot(run.Shot("table.png")))
        {
            // The badge of the last number waits at the left edge under the piggy, its dark gold tag under it.
            Assert.True(table.Share(65, 586, 70, 16, c => c.R > 130 && c.G > 90 && c.B < 90 && c.R > c.B + 70) > 0.4, "the slip's badge");
        }

        foreach (var name in new[] { "slip.png", "slip-previous.png" })
        {
            using var slip = new Screenshot(run.Shot(name));
            Assert.True(slip.ColourVariety() > 20, name + " looks blank");
            // The number's disc in its colour (red, black or green), under the number itself.
            Assert.True(slip.Share(470, 170, 80, 80, c => (c.R > 150 && c.G < 60) || Screenshot.IsDark(c) || (c.G > 100 && c.R < 60)) > 0.5,
                name + ": the number's disc");
            // The gold rule under the headings and lines of cream text below it.
            Assert.True(slip.Share(430, 388, 1070, 16, c => c.R > 100 && c.R > c.B + 50, 48) > 0.08, name + ": the headings' rule");
            Assert.True(slip.Share(420, 400, 1080, 200, c => c.R > 180 && c.G > 170 && c.B > 130, 96) > 0.004, name + ": the bet lines");
        }

        using var chart = new Screenshot(run.Shot("chart.png"));
        Assert.True(chart.ColourVariety() > 20, "the chart looks blank");
        Assert.True(chart.Share(1025, 425, 775, 440, c => c.R > 220 && c.G > 200 && c.B < 180, 120) > 0.002, "the chips line");
        Assert.True(chart.Share(1030, 904, 760, 10, c => c.B > 170 && c.B > c.R + 60, 48) > 0.5, "the low stakes band");
    }
}
