namespace Roulette.Desktop.Tests;

/// <summary>The lobby's four sliding screens open and close in the real window, and leave the lobby as it was.</summary>
public sealed class SlidingScreensWindowTests
{
    private static readonly (string Button, string Prefix)[] Screens =
        [("StatisticsButton", "Statistics"), ("StrategiesButton", "Strategies"), ("MilClubButton", "MilClub"), ("VipButton", "Vip")];

    [DisplayFact]
    public void EachScreenSlidesInOverTheLobbyAndOutAgain()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(60_000);
            s.VipPoints = 6_000;
            s.SoloPlayStakes = 1;
        });
        var script = "waitfor LowStakesBtn 15\nwait 1.2\nshot lobby.png\n";
        foreach (var (button, prefix) in Screens)
        {
            // Half way: the backdrop has faded in and the container is on its way in from the right.
            script += $"""
                click {button}
                wait 0.55
                shot {prefix}-sliding.png
                wait 1.2
                shot {prefix}-open.png
                click {prefix}BackButton
                wait 0.2
                shot {prefix}-leaving.png
                wait 1.4
                shot {prefix}-closed.png

                """;
        }

        run.Run(script + "quit\n", TimeSpan.FromSeconds(120));

        Assert.Equal(0, run.ExitCode);
        using var lobby = new Screenshot(run.Shot("lobby.png"));
        foreach (var (_, prefix) in Screens)
        {
            using var open = new Screenshot(run.Shot(prefix + "-open.png"));
            using var closed = new Screenshot(run.Shot(prefix + "-closed.png"));
            // Settled open, the screen covers the lobby's middle; closed, the lobby is back as it was.
            Assert.True(open.Difference(lobby, 200, 250, 1520, 600) > 25, $"{prefix} does not cover the lobby");
            Assert.True(open.ColourVariety() > 20, $"{prefix} looks blank");
            Assert.True(closed.Difference(lobby, 0, 0, 1920, 1080) < 8, $"{prefix} left something behind");
        }
    }
}
