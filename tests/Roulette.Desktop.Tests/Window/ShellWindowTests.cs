namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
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
            s.ChipsInGame = 50;
        });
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
    }
}
