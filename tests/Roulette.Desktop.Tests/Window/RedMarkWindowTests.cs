/*
 * Checks the red-number marks by counting cream pixels in screenshots of the real window. The
 * tests seed a saved game, play a script, then sample small rectangles on a red and a black cell
 * through Screenshot.Share, and the turning or standing wheel through CreamInPockets. The black
 * cell is the control: it must stay free of cream whether the setting is on or off, so a bright
 * layout can't pass for a mark.
 */
namespace Roulette.Desktop.Tests;

/// <summary>"Mark red numbers" puts a cream diamond on the red numbers of the layout and of the wheel.</summary>
public sealed class RedMarkWindowTests
{
    /// <summary>
    /// Only lower limits, so pure white passes too, while gold fails on its blue. Sampled
    /// rectangles must therefore keep clear of white figures.
    /// </summary>
    private static bool IsCream(Raylib_cs.Color c) => c.R > 220 && c.G > 210 && c.B > 170;

    /// <summary>Share of cream along the circle through the inner half of the pockets (the wheel turns, so all of it).</summary>
    private static double CreamInPockets(Screenshot shot, float x = 960, float y = 540, float radius = 240)
    {
        // Four samples per degree. With 37 or 38 pockets, one pocket spans about 38 samples.
        const int samples = 1440;
        var hits = 0;
        for (var i = 0; i < samples; i++)
        {
            // Angle 0 is the top of the circle and the samples run clockwise: i = 360 gives a
            // quarter turn, the point right of the centre.
            var a = i * 2 * MathF.PI / samples;
            if (IsCream(shot.At(x + MathF.Sin(a) * radius, y - MathF.Cos(a) * radius)))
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
        // Stands outside the branch because it holds for both values of the setting.
        Assert.True(onBlack < 0.05, $"a mark on a black number: {onBlack}");
        if (marked)
        {
            // The limits for on and off lie well apart (0.3 against 0.05 here, 0.08 against 0.02
            // on the wheel), so blended edge pixels don't decide the result. On the wheel, 0.02 is
            // under 29 samples of 1,440, less than one pocket's width.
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
        // MarkRedNumbers is left unseeded: the test counts on a new save having it off, so that a
        // single click on the toggle turns it on.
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
        // This shot comes from the same run as the click, so the mark has to appear without a
        // restart.
        using var layout = new Screenshot(run.Shot("layout.png"));
        Assert.True(layout.Share(366, 237, 20, 20, IsCream) > 0.3, "no mark on the red 3 after the switch");
        // Read back from disk after the program has quit, which shows the switch was saved and not
        // just drawn.
        Assert.True(SavedGame.Read(run.DataFolder, s => s.MarkRedNumbers));
    }

    [DisplayTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRacetrackTheStrategyLayoutAndTheStatisticsWheelMarkTheirRedNumbers(bool marked)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; s.MarkRedNumbers = marked; });
        // Each screen is closed before the next one's button is clicked, and the waits let the
        // view settle before a shot.
        run.Run(Scripts.SitAtLowTable + """
            click RacetrackButton
            wait 1.2
            shot racetrack.png
            click RacetrackClose
            wait 1
            click StrategyButton
            wait 1.6
            shot chooser.png
            click StrategiesBackButton
            wait 1.2
            click StatisticsButton
            wait 1.6
            shot statistics.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using var racetrack = new Screenshot(run.Shot("racetrack.png"));
        using var chooser = new Screenshot(run.Shot("chooser.png"));
        using var statistics = new Screenshot(run.Shot("statistics.png"));
        // Under the racetrack's red 1 and black 20; the top-left corner of the chooser's red 3 and black 6; the circle
        // through the inner half of the statistics wheel's pockets.
        var (trackRed, trackBlack) = (racetrack.Share(416, 742, 6, 6, IsCream), racetrack.Share(476, 742, 6, 6, IsCream));
        // In a 1920 x 1080 window these 6 by 6 squares hold 36 pixels, each sampled 16 times. A
        // share above 0.3 then means at least 11 cream pixels, and one below 0.05 at most a single
        // pixel.
        var (chooserRed, chooserBlack) = (chooser.Share(1269, 255, 6, 6, IsCream), chooser.Share(1316, 255, 6, 6, IsCream));
        // The statistics wheel is smaller and off centre, so it needs its own centre and radius;
        // the result is a share of the circle, so the same limits serve as for the big wheel.
        var wheel = CreamInPockets(statistics, 1610, 671, 85);
        // The asserts below join several conditions, so the message carries all five figures to
        // show which one failed.
        var figures = $"track {trackRed}/{trackBlack}, chooser {chooserRed}/{chooserBlack}, wheel {wheel}";
        Assert.True(trackBlack < 0.05 && chooserBlack < 0.05, "a mark on a black number: " + figures);
        if (marked)
        {
            Assert.True(trackRed > 0.3 && chooserRed > 0.3 && wheel > 0.08, "a red number without its mark: " + figures);
        }
        else
        {
            Assert.True(trackRed < 0.05 && chooserRed < 0.05 && wheel < 0.02, "a mark with the setting off: " + figures);
        }
    }
}
