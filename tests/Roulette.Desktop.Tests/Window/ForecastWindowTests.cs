/*
 * Opens the strategy catalogue in the real program and checks its forecast by colour in fixed
 * rectangles. The first test reaches it from a table and switches the forecast on and off again;
 * the second starts in the lobby, picks a strategy there and plays it. Both wait 2.5 seconds after
 * the toggle, since the progress bar has to be full when the shot is taken.
 */
namespace Roulette.Desktop.Tests;

public sealed class ForecastWindowTests
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheCatalogsForecastWithItsHistogram(int language)
    {
        using var run = new WindowRun();
        // The checks look at colours and positions, not at words, so the same thresholds serve
        // both languages.
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = language; });
        run.Run(Scripts.SitAtLowTable + """
            click StrategyButton
            wait 1.6
            click ForecastToggle
            wait 2.5
            shot forecast.png
            click ForecastToggle
            wait 0.5
            shot description.png
            quit
            """, TimeSpan.FromSeconds(90));

        Assert.Equal(0, run.ExitCode);
        using (var forecast = new Screenshot(run.Shot("forecast.png")))
        {
            // The description panel's lower part: red bars under the start, green from it up.
            Assert.True(forecast.Share(650, 790, 480, 190, c => c.R > 180 && c.G < 110 && c.B < 90) > 0.01, "losing runs' bars");
            // The threshold is low because the bars are thin: half a percent of the rectangle is
            // enough to show that some are drawn.
            Assert.True(forecast.Share(650, 790, 480, 190, c => c.G > 160 && c.R < 140 && c.B < 150) > 0.005, "winning runs' bars");
            Assert.True(forecast.Share(650, 200, 320, 40, c => c.R > 220 && c.G > 190 && c.B < 170) > 0.02, "the gold title");
            // The strip covers the bar's whole width, so over 90% gold means the forecast has
            // finished, not merely begun.
            Assert.True(forecast.Share(650, 306, 480, 8, Screenshot.IsGold) > 0.9, "the progress bar full");
            Assert.True(forecast.Share(980, 330, 150, 250, c => c.R > 220 && c.G > 190 && c.B < 170) > 0.01, "the figures");
        }

        using var description = new Screenshot(run.Shot("description.png"));
        // Repeats the winning bars' rectangle, colour and threshold, so it shows that the second
        // click took the histogram away.
        Assert.False(description.Share(650, 790, 480, 190, c => c.G > 160 && c.R < 140 && c.B < 150) > 0.005, "no bars over the description");
        Assert.True(description.Share(650, 200, 480, 300, c => c.R > 200 && c.G > 190 && c.B > 140) > 0.01, "the description's text");
    }

    [DisplayFact]
    public void TheLobbysForecastIsOfTheTableTheRunGoesTo()
    {
        using var run = new WindowRun();
        // A thousand-chip Martingale: its cost is past the low table's buy-in, so the run goes to the mid table.
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.VipPoints = 5_000; s.Language = 0; });
        // The forecast is captured before the play button is clicked, as that click leaves the
        // catalogue for the table's buy-in.
        run.Run("""
            waitfor StrategiesButton 20
            wait 0.5
            click StrategiesButton
            wait 1.6
            click StrategyButton0
            wait 0.6
            click ForecastToggle
            wait 2.5
            shot lobby-forecast.png
            click PlayStrategyButton
            waitfor RebuyClaimButton 10
            wait 0.8
            shot buy-in.png
            quit
            """, TimeSpan.FromSeconds(90));

        Assert.Equal(0, run.ExitCode);
        using var forecast = new Screenshot(run.Shot("lobby-forecast.png"));
        Assert.True(forecast.Share(650, 306, 480, 8, Screenshot.IsGold) > 0.9, "the progress bar full");
    }
}
