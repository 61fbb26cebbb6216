/*
 * Plays one script in the real window for each of two language values and judges the run from its
 * pictures. A saved game is seeded first, the script then goes through the lobby, a refusal
 * banner, the settings and the statistics, and the checks measure colour shares at fixed places in
 * each picture. They read colours and positions, not words, so the same limits must hold in both
 * languages.
 */
namespace Roulette.Desktop.Tests;

public sealed class ShellWindowTests
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void LobbySettingsStatisticsAndARefusalBannerInBothLanguages(int language)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.Language = language;
            // So small a wallet is what makes the click on MidStakesBtn end in the banner instead
            // of a seat.
            s.SetWallet(50);
            s.SoloPlayStakes = 1;
            // Some history, so the statistics screen has figures, bars and hot numbers to show.
            var record = s.World.Services.Get<Roulette.Game.Stats.StatisticsGame>();
            // These seven spins set the widths of the colour bar: 3 twice is red, 17 three times
            // and 24 once are black, 0 is green, giving 2/7, 4/7 and 1/7. Another entry would move
            // the borders that the last three checks sample between.
            foreach (var (number, win) in new[] { (17, 3_600L), (17, 0L), (3, 200L), (0, 0L), (17, 900L), (24, 0L), (3, 0L) })
            {
                record.AddToStatistics(number, win, 100);
            }
        });
        // The banner is caught 0.7 s after the refused click; Escape has to close the settings
        // before StatisticsButton is clicked.
        run.Run("""
            waitfor LowStakesBtn 15
            wait 0.8
            shot lobby.png
            click MidStakesBtn
            wait 0.7
            shot banner.png
            wait 2.6
            click SettingsButton
            wait 1.2
            shot settings.png
            key escape
            wait 1.2
            click StatisticsButton
            wait 1.6
            shot statistics.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var lobby = new Screenshot(run.Shot("lobby.png")))
        {
            Assert.True(lobby.ColourVariety() > 20, "the lobby looks blank");
            Assert.True(lobby.Share(120, 260, 1680, 700, Screenshot.IsDark) > 0.2, "the table cards' dark panels");
            Assert.True(lobby.Share(40, 20, 600, 150, c => c.R > 150 && c.G > 150) > 0.02, "the profile's text");
        }

        using (var banner = new Screenshot(run.Shot("banner.png")))
        {
            Assert.True(banner.Share(450, 140, 1000, 100, Screenshot.IsDark) > 0.5, "the banner's panel below the top bar");
        }

        using (var settings = new Screenshot(run.Shot("settings.png")))
        {
            // The switches are on: green tracks on the left half of the panel.
            Assert.True(settings.Share(760, 290, 140, 320, c => c.G > 150 && c.R < 140) > 0.15, "switch tracks");
            Assert.True(settings.Share(0, 0, 150, 1080, Screenshot.IsDark) > 0.8, "the backdrop");
        }

        using var statistics = new Screenshot(run.Shot("statistics.png"));
        Assert.True(statistics.ColourVariety() > 15, "the statistics screen looks blank");
        // The colour bar of two reds, four blacks and a zero in seven: red, then a longer black, then green.
        Assert.True(statistics.Share(180, 370, 110, 14, c => c.R > 150 && c.G < 80) > 0.8, "the red segment");
        Assert.True(statistics.Share(340, 370, 240, 14, c => c.R < 70 && c.G < 70 && c.B < 70) > 0.8, "the black segment");
        Assert.True(statistics.Share(625, 370, 60, 14, c => c.G > c.R + 60) > 0.8, "the green segment");
    }
}
