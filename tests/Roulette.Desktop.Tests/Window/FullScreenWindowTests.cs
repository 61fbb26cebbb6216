/*
 * Runs the program twice on one data folder. The first run starts windowed, presses F11 and quits;
 * the second sends no key, so its full-size screenshot can only come from the saved setting. The
 * size of the screenshot tells the modes apart: 1600 by 900 windowed, 1920 by 1080 in full screen.
 */
namespace Roulette.Desktop.Tests;

/// <summary>F11 fills the monitor with the letterboxed canvas; the next start opens the same way.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class FullScreenWindowTests
{
    [DisplayFact]
    public void FullScreenIsKeptAcrossARestartAndTheTextStaysCrisp()
    {
        using var first = new WindowRun();
        SavedGame.Seed(first.DataFolder, s => { s.SetWallet(50_000); s.SoloPlayStakes = 1; s.Language = 0; });
        first.Run(Scripts.SitAtLowTable + """
            shot windowed.png
            key f11
            wait 1.2
            shot full.png
            quit
            """);
        Assert.Equal(0, first.ExitCode);
        using (var windowed = new Screenshot(first.Shot("windowed.png")))
        using (var full = new Screenshot(first.Shot("full.png")))
        {
            Assert.Equal((1600, 900), (windowed.Width, windowed.Height));
            Assert.Equal((1920, 1080), (full.Width, full.Height));
            Assert.True(full.Share(0, 0, 1920, 1080, Screenshot.IsFeltGreen) > 0.2, "the table fills the monitor");
            // Captions merely stretched from the windowed size would have soft edges and a lower
            // sharpness.
            Assert.True(full.Sharpness(60, 990, 250, 40) > 0.45, $"blurred captions: {full.Sharpness(60, 990, 250, 40)}");
        }

        // Read between the runs, so a failure here points to saving and one further down to
        // loading.
        Assert.True(SavedGame.Read(first.DataFolder, s => s.FullScreen));
        // Reuses the first run's folder and does not seed it again, which would put the saved
        // state in doubt.
        using var next = new WindowRun(first.DataFolder);
        next.Run(Scripts.SitAtLowTable + """
            shot restarted.png
            quit
            """);
        Assert.Equal(0, next.ExitCode);
        using var restarted = new Screenshot(next.Shot("restarted.png"));
        Assert.Equal((1920, 1080), (restarted.Width, restarted.Height));
    }
}
