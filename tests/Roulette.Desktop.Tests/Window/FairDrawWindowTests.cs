using Roulette.Game;

namespace Roulette.Desktop.Tests;

public sealed class FairDrawWindowTests
{
    [DisplayTheory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheSeedPanelShowsTheCommittedHashAndTheRevealedSessionsFromTheLobbyAndTheTable(int language)
    {
        using var run = new WindowRun();
        string revealedSeed = "", runningHash = "";
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.Language = language;
            s.SetWallet(20_000);
            s.SoloPlayStakes = 1;
            var fair = s.World.Services.Get<FairDrawService>();
            fair.SetClientSeed("marta-lucky-7");
            for (var i = 0; i < 12; i++)
            {
                fair.Draw(american: i % 3 == 0);
            }

            revealedSeed = fair.Rotate().Seed;
            runningHash = fair.CurrentHash;
        });
        run.Run("""
            waitfor LowStakesBtn 15
            wait 0.5
            click SettingsButton
            wait 1.2
            shot settings.png
            click FairDrawButton
            wait 1.2
            shot fair.png
            key escape
            wait 1.0
            key escape
            wait 1.0
            """ + "\n" + Scripts.SitAtLowTable + """
            wait 0.5
            shot table.png
            click FairDrawBadge
            wait 1.2
            shot tablefair.png
            quit
            """);

        Assert.True(run.ExitCode == 0, run.Output);
        // The running seed stayed secret: the file on disk still holds it only as the current session.
        Assert.DoesNotContain(revealedSeed, runningHash);
        using (var settings = new Screenshot(run.Shot("settings.png")))
        {
            // The entry at the panel's top left: a dark plate with the short hash in light text.
            Assert.True(settings.Share(280, 130, 320, 50, Screenshot.IsDark) > 0.4, "the seed button's plate");
            Assert.True(settings.Share(300, 140, 300, 30, c => c.R > 170 && c.G > 170, steps: 80) > 0.03, "the short hash");
        }

        foreach (var name in new[] { "fair.png", "tablefair.png" })
        {
            using var fair = new Screenshot(run.Shot(name));
            Assert.True(fair.ColourVariety() > 15, name + " looks blank");
            // The full hash: a dark field across the panel with light hex digits.
            Assert.True(fair.Share(290, 315, 1340, 50, Screenshot.IsDark) > 0.6, name + ": the hash field");
            Assert.True(fair.Share(420, 325, 1080, 30, c => c.R > 170 && c.G > 170 && c.B > 170, steps: 80) > 0.03, name + ": the hash digits");
            // The newest revealed session is selected: a gold row at the left of the history.
            Assert.True(fair.Share(300, 575, 280, 20, Screenshot.IsGold) > 0.3, name + ": the selected session");
            // The revealed seed in gold digits, and the spins below it with their numbers in red, white or green.
            Assert.True(fair.Share(700, 608, 940, 25, c => c.R > 190 && c.G > 170 && c.B < 180, steps: 80) > 0.03, name + ": the revealed seed");
            Assert.True(fair.Share(725, 730, 90, 220, IsNumberColour, steps: 60) > 0.01, name + ": the numbers in the spin list");
        }

        using var table = new Screenshot(run.Shot("table.png"));
        Assert.True(table.Share(920, 140, 360, 30, c => c.R > 150 && c.G > 140, steps: 80) > 0.02, "the seed badge under the recent numbers");
    }

    private static bool IsNumberColour(Raylib_cs.Color c) =>
        (c.R > 240 && c.G > 240 && c.B > 240) || (c.R > 200 && c.G < 130) || (c.G > 190 && c.R < 120);
}
