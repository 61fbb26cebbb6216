/*
 * Follows one automatic strategy run in the real window, from the catalog and a system's chooser
 * through the strategy bar to the result pop-up. The script sits down at the low table, looks at
 * one system, picks another, plays a single spin and takes a picture at each stage. The checks
 * then go through the pictures in that order. The spin's outcome is left to chance, so the result
 * checks must accept a win as well as a loss.
 */
namespace Roulette.Desktop.Tests;

public sealed class StrategyWindowTests
{
    [DisplayFact]
    public void TheCatalogTheChooserTheStrategyBarAndTheResultPopUp()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; });
        // One spin of Martingale on red: the spins slider tapped at its left end.
        run.Run(Scripts.SitAtLowTable + """
            click StrategyButton
            wait 1.6
            shot catalog.png
            click StrategyButton12
            wait 0.6
            shot chooser.png
            click StrategyButton0
            wait 0.3
            clickrel NumberOfSpinsSlider -289 0
            wait 0.3
            click PlayStrategyButton
            wait 1.2
            click SpinForStrategies
            wait 1.0
            shot bar.png
            waitfor PopUpStrategyEnd 40
            wait 1.6
            shot result.png
            quit
            """, TimeSpan.FromSeconds(120));

        // Checked before any picture is opened, so a run that ended badly is reported as that and
        // not as a missing or wrong picture.
        Assert.Equal(0, run.ExitCode);
        using (var catalog = new Screenshot(run.Shot("catalog.png")))
        {
            // Red and blue badges are looked for in the same rectangle, so the list has to show
            // common and rare systems together without scrolling.
            Assert.True(catalog.Share(40, 180, 560, 860, c => c.R > 220 && c.G < 50 && c.B < 50) > 0.01, "the common systems' red badges");
            Assert.True(catalog.Share(40, 180, 560, 860, c => c.B > 200 && c.R < 90 && c.G < 90) > 0.005, "the rare systems' blue badges");
            // No system has been clicked when this picture is taken, so the description and the
            // chooser's numbers belong to the selection the catalog opens with.
            Assert.True(catalog.Share(640, 200, 500, 300, c => c.R > 200 && c.G > 190 && c.B > 140) > 0.01, "the description's text");
            Assert.True(catalog.Share(1215, 250, 650, 220, c => c.R > 140 && c.G < 50 && c.B < 50) > 0.08, "the chooser's red numbers");
            Assert.True(catalog.Share(1380, 910, 320, 60, Screenshot.IsGold) > 0.3, "the Play button");
        }

        using (var chooser = new Screenshot(run.Shot("chooser.png")))
        {
            // Strategy 32's defaults: black and the top column, lit white over their cells.
            Assert.True(chooser.Share(1560, 442, 50, 14, c => c.R > 110 && c.G > 110 && c.B > 110) > 0.5, "black chosen");
            Assert.True(chooser.Share(1825, 262, 26, 24, c => c.R > 120 && c.G > 140 && c.B > 120) > 0.5, "the top column chosen");
            // The counterpart of the check above, with the same colour limits: a chooser that lit
            // every column would pass that one and fail here.
            Assert.False(chooser.Share(1830, 355, 20, 20, c => c.R > 120 && c.G > 140 && c.B > 120) > 0.5, "the bottom column not chosen");
        }

        using (var bar = new Screenshot(run.Shot("bar.png")))
        {
            Assert.True(bar.Share(150, 950, 1400, 60, c => c.R > 200 && c.G > 170 && c.B < 150) > 0.02, "the strategy bar's gold figures");
            // Passes while red covers at most 2% of the strip where the rack's chips would lie.
            Assert.False(bar.Share(330, 930, 900, 80, c => c.R > 200 && c.G < 80 && c.B < 80) > 0.02, "no rack chips: the rack is away");
            Assert.True(bar.Share(1680, 860, 140, 140, Screenshot.IsGold) > 0.3, "the strategy spin button");
            // The picture is taken 1 s after the spin button is clicked, while the bet still has
            // to be on the layout.
            Assert.True(bar.Share(780, 640, 200, 130, c => c.R > 200 && c.G > 100 && c.B < 60) > 0.01, "the system's chip on red");
        }

        using var result = new Screenshot(run.Shot("result.png"));
        Assert.True(result.Share(0, 0, 200, 1080, Screenshot.IsDark) > 0.5, "the backdrop");
        Assert.True(result.Share(500, 130, 920, 100, c => c.R > 220 && c.G > 180 && c.B < 160) > 0.01, "the gold title");
        Assert.True(result.Share(600, 875, 320, 100, Screenshot.IsGold) > 0.3, "the advert offer");
        Assert.True(result.Share(980, 270, 200, 150, c => c.R > 200 && c.G > 190 && c.B > 150) > 0.01, "the figures");
        // The run's chart (the spin is not forced, so up or down): the line to its one spin, whose win or loss tick
        // sits under the plot's right end, and no empty-chart notice.
        Assert.True(result.Share(1420, 500, 50, 250, c => c.R > 200 && c.G > 180 && c.B > 90) > 0.01, "the line's end point");
        // Either colour will do: a red tick such as (200, 60, 60) meets the first half, a green
        // one such as (80, 180, 90) the second.
        Assert.True(result.Share(1420, 760, 50, 30, c => (c.R > 180 && c.G < 90 && c.B < 90) || (c.G > 150 && c.R < 130)) > 0.01,
            "the spin's tick");
        // The notice would be cream text in the middle of the plot, so more than 1% of such pixels
        // there means the chart got no data.
        Assert.False(result.Share(800, 612, 150, 28, c => c.R > 200 && c.G > 190 && c.B > 150) > 0.01, "no empty-chart notice");
    }
}
