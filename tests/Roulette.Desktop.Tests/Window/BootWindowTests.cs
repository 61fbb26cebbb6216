/*
 * Plays the first start of the real program through a script: loading screen, consent dialog,
 * agreement, table. The data folder is not seeded, which is what makes the dialog appear. Each
 * screenshot is then judged by the share of pixels of a given colour in a rectangle, so a moved or
 * recoloured element needs new numbers here.
 */
namespace Roulette.Desktop.Tests;

public sealed class BootWindowTests
{
    [DisplayFact]
    public void FirstRunShowsLoadingBarConsentAndAfterAgreeTheTable()
    {
        // The first shot must fall while the bar is still filling; a much longer wait would find
        // its right end gold too and fail the check below.
        using var run = new WindowRun().Run("""
            wait 1.6
            shot loading.png
            waitfor AgreeButton 10
            wait 1.2
            shot consent.png
            click AgreeButton
            wait 3
            shot table.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        Assert.DoesNotContain("ALSA", run.Output);

        using (var loading = new Screenshot(run.Shot("loading.png")))
        {
            Assert.True(loading.ColourVariety() > 20, "the loading screen looks blank");
            // The bar fills from the left: gold at its start, not yet at its end.
            Assert.True(Screenshot.IsGold(loading.At(560, 870)), $"bar start {loading.At(560, 870)}");
            Assert.False(Screenshot.IsGold(loading.At(1395, 870)), $"bar end {loading.At(1395, 870)}");
            Assert.True(loading.Share(0, 0, 1920, 300, Screenshot.IsFeltGreen) > 0.5, "felt background");
        }

        using (var consent = new Screenshot(run.Shot("consent.png")))
        {
            Assert.True(consent.ColourVariety() > 10);
            Assert.True(consent.Share(760, 720, 400, 60, Screenshot.IsGold) > 0.5, "the agree button is gold");
            Assert.True(consent.Share(0, 0, 300, 1080, Screenshot.IsDark) > 0.8, "the backdrop dims the screen");
            Assert.True(consent.Share(450, 300, 1000, 200, Screenshot.IsFeltGreen) > 0.3, "the dialog window");
        }

        using var table = new Screenshot(run.Shot("table.png"));
        Assert.True(table.ColourVariety() > 10);
        // The layout's red number cells across the grid (dimmed by the tutorial's overlay), and the spin button.
        Assert.True(table.Share(300, 190, 1080, 250, c => c.R > 2 * c.G + 20 && c.R > 2 * c.B + 20) > 0.1, "red number cells");
        Assert.True(table.Share(1680, 860, 140, 140, c => c.R > c.B + 50 && c.G > c.B + 20) > 0.2, "the spin button");
        // Same rectangle and threshold as the agree button's check above, now required to fail.
        Assert.False(table.Share(760, 720, 400, 60, Screenshot.IsGold) > 0.5, "the consent dialog is gone");
        // Nothing was seeded, so this file can only come from the run itself.
        Assert.True(File.Exists(Path.Combine(run.DataFolder, "Preferences.json")));
    }
}
