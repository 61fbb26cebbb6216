namespace Roulette.Desktop.Tests;

/// <summary>The lobby's cards and the statistics screen after a session of thirty spins, in the real window.</summary>
public sealed class LobbyAndStatisticsWindowTests
{
    // Thirty results of a session, and what each paid on a 100 bet.
    private static readonly (int Number, long Win)[] ThirtySpins =
    [
        (17, 3_600), (32, 0), (15, 200), (19, 0), (4, 200), (21, 0), (2, 0), (25, 200), (17, 0), (34, 200),
        (6, 0), (27, 0), (13, 200), (36, 0), (11, 0), (30, 200), (8, 0), (23, 0), (10, 200), (5, 0),
        (24, 0), (16, 200), (33, 0), (1, 0), (20, 200), (14, 0), (31, 0), (9, 200), (22, 0), (0, 0),
    ];

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLobbyCardsAndTheStatisticsAfterThirtySpins(int language)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.Language = language;
            s.SetWallet(60_000);
            s.VipPoints = 6_000; // Gold: the mid table is open, the tables above it are locked
            s.SoloPlayStakes = 1;
            foreach (var (number, win) in ThirtySpins)
            {
                s.World.Services.Get<Roulette.Game.Stats.StatisticsGame>().AddToStatistics(number, win, 100);
            }
        });
        run.Run("""
            waitfor LowStakesBtn 15
            wait 1.2
            shot lobby.png
            click StatisticsButton
            wait 1.6
            shot statistics.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var lobby = new Screenshot(run.Shot("lobby.png")))
        {
            Assert.True(lobby.ColourVariety() > 20, "the lobby looks blank");
            // The lower halves of the cards carry text (light pixels), not only the dark panel.
            foreach (var x in new[] { 380f, 960f, 1540f })
            {
                Assert.True(lobby.Share(x - 230, 330, 460, 120, c => c.R > 170 && c.G > 150) > 0.02, $"the solo card at {x}");
                Assert.True(lobby.Share(x - 230, 700, 460, 140, c => c.R > 170 && c.G > 150) > 0.02, $"the tournament card at {x}");
            }
        }

        using var statistics = new Screenshot(run.Shot("statistics.png"));
        Assert.True(statistics.ColourVariety() > 20, "the statistics screen looks blank");
    }

    [DisplayFact]
    public void ALinkTheDesktopCannotOpenShowsItsAddressInTheBanner()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.Language = 0; s.Avatar = 8; });
        // No opener on the path: the desktop has no way to reach a browser.
        var noOpener = System.IO.Path.Combine(run.Root, "empty-path");
        System.IO.Directory.CreateDirectory(noOpener);
        run.Run("""
            waitfor LowStakesBtn 15
            wait 0.5
            click SettingsButton
            wait 1.2
            shot settings.png
            click TermsButton
            wait 0.8
            shot link.png
            quit
            """, env: new Dictionary<string, string> { ["PATH"] = noOpener });

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("Could not open " + Roulette.Game.Core.GameLinks.TermsOfUse, run.Output);
        using var shot = new Screenshot(run.Shot("link.png"));
        // The banner's panel below the top bar, in front of the settings.
        Assert.True(shot.Share(450, 140, 1000, 100, Screenshot.IsDark) > 0.5, "the banner");
    }
}
