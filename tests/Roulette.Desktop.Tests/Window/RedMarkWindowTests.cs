namespace Roulette.Desktop.Tests;

/// <summary>"Mark red numbers" puts a cream diamond on the red numbers of the layout and of the wheel.</summary>
[Collection(RaylibWindowCollection.Name)]
public sealed class RedMarkWindowTests
{
    private static bool IsCream(Raylib_cs.Color c) => c.R > 220 && c.G > 210 && c.B > 170;

    /// <summary>Share of cream along the circle through the inner half of the pockets (the wheel turns, so all of it).</summary>
    private static double CreamInPockets(Screenshot shot)
    {
        const int samples = 1440;
        var hits = 0;
        for (var i = 0; i < samples; i++)
        {
            var a = i * 2 * MathF.PI / samples;
            if (IsCream(shot.At(960 + MathF.Sin(a) * 240, 540 - MathF.Cos(a) * 240)))
            {
                hits++;
            }
        }

        return hits / (double)samples;
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void RedNumbersCarryADiamondOnlyWhileTheSettingIsOn(bool marked)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; s.MarkRedNumbers = marked; });
        run.Run(Scripts.SitAtLowTable + """
            click ChipSlot4
            drag 20 Red
            wait 0.4
            shot layout.png
            click SpinButton
            wait 2.2
            shot wheel.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var layout = new Screenshot(run.Shot("layout.png"));
        using var wheel = new Screenshot(run.Shot("wheel.png"));
        // The top-left corner of the red 3 and, one cell to the right, of the black 6.
        var onRed = layout.Share(366, 237, 20, 20, IsCream);
        var onBlack = layout.Share(466, 237, 20, 20, IsCream);
        var inPockets = CreamInPockets(wheel);
        Assert.True(onBlack < 0.05, $"a mark on a black number: {onBlack}");
        if (marked)
        {
            Assert.True(onRed > 0.3, $"no mark on the red 3: {onRed}");
            Assert.True(inPockets > 0.08, $"no marks in the wheel's red pockets: {inPockets}");
        }
        else
        {
            Assert.True(onRed < 0.05, $"a mark with the setting off: {onRed}");
            Assert.True(inPockets < 0.02, $"marks on the wheel with the setting off: {inPockets}");
        }
    }

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSwitchInTheSettingsMarksTheLayoutAtOnce(int language)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = language; });
        run.Run(Scripts.SitAtLowTable + """
            click SettingsButton
            wait 1.2
            click Settings.MarkRed.Toggle
            wait 1
            shot settings.png
            click SettingsExitButton
            wait 1.2
            shot layout.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var layout = new Screenshot(run.Shot("layout.png"));
        Assert.True(layout.Share(366, 237, 20, 20, IsCream) > 0.3, "no mark on the red 3 after the switch");
        Assert.True(SavedGame.Read(run.DataFolder, s => s.MarkRedNumbers));
    }
}
