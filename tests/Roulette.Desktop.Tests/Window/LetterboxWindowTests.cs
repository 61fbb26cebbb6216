using Raylib_cs;

namespace Roulette.Desktop.Tests;

/// <summary>At any window shape the canvas sits in bars of one colour, drawn at the window's own resolution.</summary>
public sealed class LetterboxWindowTests
{
    private static readonly Color Bar = new(4, 14, 10, 255);

    [DisplayTheory]
    [InlineData(1920, 823)] // 21:9: bars left and right
    [InlineData(900, 900)] // 1:1: bars above and below
    public void ResizedWindowKeepsTheBarsEmptyAndTheTextCrisp(int width, int height)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(50_000); s.SoloPlayStakes = 1; s.Language = 0; });
        // At the table the statistics panel and the parked dialogs wait off the canvas, where wide bars would show them.
        run.Run(Scripts.SitAtLowTable + $"""
            resize {width} {height}
            wait 1.2
            shot resized.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var shot = new Screenshot(run.Shot("resized.png"));
        Assert.Equal((width, height), (shot.Width, shot.Height));
        var scale = MathF.Min(width / 1920f, height / 1080f);
        var barX = (int)((width - 1920 * scale) / 2);
        var barY = (int)((height - 1080 * scale) / 2);
        Assert.True(barX > 50 || barY > 50, "the shape leaves bars");

        // Every pixel of the bars (one pixel short of the canvas edge) holds the bar colour.
        var stray = 0;
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var inBar = x < barX - 1 || x > width - barX || y < barY - 1 || y > height - barY;
                if (inBar && !shot.PixelAt(x, y).Equals(Bar))
                {
                    stray++;
                }
            }
        }

        Assert.Equal(0, stray);
        Assert.True(shot.Share(0, 0, 1920, 1080, Screenshot.IsFeltGreen) > 0.2, "the table fills the canvas");

        // The rack's captions are drawn at the new size: hard edges between the cream glyphs and the dark plate.
        Assert.True(shot.Sharpness(60, 990, 250, 40) > 0.45, $"blurred captions: {shot.Sharpness(60, 990, 250, 40)}");
    }
}
