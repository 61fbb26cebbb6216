/*
 * Plays scripted sessions in the real window and checks that mission claims, club upgrades and
 * club income reach both the screen and the saved game. A test seeds the data folder before the
 * program starts and reads the results after it has ended: screenshots by canvas rectangle, the
 * save through SavedGame.Read. The kill test goes through KillAfter instead of a normal quit, so
 * it sees only what was already on disk when the process died.
 */
namespace Roulette.Desktop.Tests;

public sealed class ProgressionWindowTests
{
    [DisplayFact]
    public void TheMissionTabLightsAClaimAndTheClaimPaysVipPoints()
    {
        using var run = new WindowRun();
        // Mission 3 of the low chain (bet 1,000 in total) is complete and pays 100 VIP points.
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(20_000);
            s.SoloPlayStakes = 1;
            s.Language = 0;
            // Counts from zero: 2 is mission 3, and the claim must move it on to 3.
            s.MissionCounter = 2;
            s.MissionCounterBet = 1_000;
            s.ListOfProperties[0] = 1;
        });
        run.Run(Scripts.SitAtLowTable + """
            wait 1.2
            shot lit.png
            click MissionClaimButton
            wait 2.5
            shot claimed.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        // Share samples a 24 by 24 grid, so the lit button needs at least 173 gold samples of 576
        // and the claimed one may have at most 57.
        using (var lit = new Screenshot(run.Shot("lit.png")))
        {
            Assert.True(lit.Share(1735, 430, 150, 140, Screenshot.IsGold) > 0.3, "the lit claim button");
        }

        using (var claimed = new Screenshot(run.Shot("claimed.png")))
        {
            Assert.True(claimed.Share(1735, 430, 150, 140, Screenshot.IsGold) < 0.1, "the button waits again");
        }

        Assert.Equal((100, 3), SavedGame.Read(run.DataFolder, s => (s.VipPoints, s.MissionCounter)));
    }

    [DisplayFact]
    public void TheClubPanelShowsTheCardsAndAnUpgradeTakesThePrice()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(50_000);
            s.Language = 0;
            s.VipPoints = 2_000;
            s.ListOfProperties[0] = 1;
        });
        run.Run("""
            waitfor MilClubButton 20
            wait 0.5
            click MilClubButton
            wait 1.6
            shot club.png
            click LevelUpBtn
            wait 0.8
            shot upgraded.png
            quit
            """);

        Assert.Equal(0, run.ExitCode);
        using (var club = new Screenshot(run.Shot("club.png")))
        {
            // The cards' pictures and the panel fill the screen; the lobby's table cards are gone from view.
            Assert.True(club.ColourVariety() > 40);
            Assert.True(club.Share(0, 0, 1920, 1080, Screenshot.IsFeltGreen) < 0.8);
        }

        // The index is the level being bought: property 0 goes from level 1 to 2, so entry 2 is
        // the price.
        var price = Roulette.Game.Progression.ClubProperties.All[0].CostPerLevel[2];
        Assert.Equal((2, 50_000L - price), SavedGame.Read(run.DataFolder, s => (s.ListOfProperties[0], s.ChipsInGame)));
    }

    [DisplayFact]
    public void AClaimAndACollectArePaidOnceWhenTheProcessIsKilledRightAfterThem()
    {
        // Low mission 4 (win 1,000) pays 1,000 table chips; the Hot Dog Stand's income is due.
        using var table = new WindowRun();
        SavedGame.Seed(table.DataFolder, s =>
        {
            s.SetWallet(20_000);
            s.SoloPlayStakes = 1;
            s.MissionCounter = 3;
            s.MissionCounterWin = 1_000;
            s.ListOfProperties[0] = 1;
        });
        KillAfter(table, Scripts.SitAtLowTable + "wait 0.8\nclick MissionClaimButton\n");
        // 20,000 plus the reward of 1,000, all back in the wallet with nothing left seated,
        // although the kill came at the table.
        Assert.Equal((21_000L, 4, 0L), SavedGame.Read(table.DataFolder, s => (s.ChipsInGame, s.MissionCounter, s.SeatedChips)));

        using var lobby = new WindowRun();
        SavedGame.Seed(lobby.DataFolder, s => { s.SetWallet(1_000); s.ListOfProperties[0] = 1; s.Language = 0; });
        KillAfter(lobby, "waitfor MilClubButton 20\nwait 1.5\nclick MilClubButton\nwait 1.6\nclick MilClubCollectBtn\nwait 1.5\n");
        var (wallet, vip, next) = SavedGame.Read(lobby.DataFolder, s => (s.ChipsInGame, s.VipPoints, s.PropertyClaimTicks));
        Assert.Equal((1_500L, 10), (wallet, vip));
        // An hour less than a day leaves slack for the time between the collect and this check.
        Assert.True(next > DateTime.UtcNow.AddHours(23).Ticks, "the next collect is a day away");
    }

    // Runs the script, then kills the program outright while it waits.
    private static void KillAfter(WindowRun run, string script)
    {
        using var process = run.Start(script + "wait 60\nquit\n");
        // Drains standard output in the background; otherwise a full pipe could block the program
        // before it reaches the final wait.
        _ = process.StandardOutput.ReadToEndAsync();
        string? line;
        // The echo of the appended wait marks the kill, so a script passed in must not hold a
        // "wait 60" of its own. A null line means the program closed its error stream early, which
        // the assert below reports.
        while ((line = process.StandardError.ReadLine()) != null && !line.Contains("autopilot: wait 60", StringComparison.Ordinal))
        {
        }

        Assert.NotNull(line);
        process.Kill(entireProcessTree: true);
        // The save is read next, so the process must be gone first.
        process.WaitForExit();
    }
}
