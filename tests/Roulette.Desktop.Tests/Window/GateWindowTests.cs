/*
 * Plays three scripted sessions in the real window, where a buy-in, an advert or a running
 * strategy first holds the table and then gives it back. Each test seeds a saved game, runs a
 * script of clicks, waits and shots, and judges the result after the program has quit. The seed
 * has to come before the run, because the program starts from that data folder, and the saves and
 * shots are read from what the run leaves behind.
 */
namespace Roulette.Desktop.Tests;

/// <summary>What the mouse can reach once something that blocked the table has let go, in the real window.</summary>
public sealed class GateWindowTests
{
    [DisplayFact]
    public void AReturningPlayerWithTheFirstMissionUnclaimedBuysInWithTheMouseAndIsThenLedToTheClaim()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(10_000);
            s.SoloPlayStakes = 1;
            s.Language = 0;
            s.MissionCounter = 0;
            s.SpinCounter = 3;
        });
        run.Run("""
            waitfor LowStakesBtn 20
            wait 0.3
            click LowStakesBtn
            waitfor RebuyClaimButton 10
            wait 3.5
            shot buyin.png
            click RebuyClaimButton
            wait 4.5
            shot lead.png
            click MissionClaimButton
            wait 2.5
            shot claimed.png
            quit
            """, TimeSpan.FromSeconds(90));

        Assert.Equal(0, run.ExitCode);
        // The seed set the counter to 0, so 1 shows that the click on the claim got through; a
        // click swallowed by a leftover layer would leave 0.
        Assert.Equal(1, SavedGame.Read(run.DataFolder, s => s.MissionCounter));
        using var lead = new Screenshot(run.Shot("lead.png"));
        Assert.True(lead.Share(0, 500, 300, 300, Screenshot.IsDark) > 0.5, "the tutorial's dimmed table around the claim");
    }

    [DisplayFact]
    public void AMissionAdvertClosedEarlyLeavesATableThatTakesAChipAndASpin()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(20_000);
            s.SoloPlayStakes = 1;
            s.Language = 0;
            s.MissionCounter = 5;
            s.SpinCounter = 15;
            s.ListOfProperties[0] = 1;
        });
        run.Run(Scripts.SitAtLowTable + """
            wait 2
            click MissionClaimButton
            wait 1
            shot advert.png
            click AdCloseButton
            wait 1
            shot closed.png
            click ChipSlot4
            click Black
            wait 0.3
            click SpinButton
            wait 1.5
            shot spinning.png
            wait 14
            quit
            """, TimeSpan.FromSeconds(90));

        Assert.Equal(0, run.ExitCode);
        // This line shows that the advert really opened and was closed. Without it, a claim click
        // that missed would also leave the counter at 5 and pass the next check.
        Assert.Contains("Video closed", run.Output);
        Assert.Equal(5, SavedGame.Read(run.DataFolder, s => s.MissionCounter));
        // The spin was played: the wallet (the table's chips parked in it at the end) is no longer what it was.
        Assert.NotEqual(20_000, SavedGame.Read(run.DataFolder, s => s.ChipsInGame));
    }

    [DisplayFact]
    public void StopDuringAStrategySpinEndsTheRunAfterThatSpin()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.SoloPlayStakes = 1; s.Language = 0; });
        // The second click on StrategyButton comes one second after the spin starts, so the stop
        // falls inside the spin. The wait of 14 then lets the spin run out before the last shot.
        run.Run(Scripts.SitAtLowTable + """
            click StrategyButton
            wait 1.6
            click StrategyButton0
            wait 0.3
            click PlayStrategyButton
            wait 1.2
            shot running.png
            click SpinForStrategies
            wait 1.0
            click StrategyButton
            wait 0.4
            shot stopping.png
            wait 14
            shot stopped.png
            quit
            """, TimeSpan.FromSeconds(120));

        Assert.Equal(0, run.ExitCode);
        // The blue 10 chip of the rack sits where the strategy bar was.
        static bool Blue(Raylib_cs.Color c) => c.B > 110 && c.B > c.R + 60;
        using (var stopping = new Screenshot(run.Shot("stopping.png")))
        {
            // At most a fifth of the box may be blue here: the rack must not return until the spin
            // is over.
            Assert.False(stopping.Share(490, 940, 50, 40, Blue) > 0.2, "the strategy bar during the spin");
        }

        using var stopped = new Screenshot(run.Shot("stopped.png"));
        Assert.True(stopped.Share(490, 940, 50, 40, Blue) > 0.2, "the rack's chips are back");
    }
}
