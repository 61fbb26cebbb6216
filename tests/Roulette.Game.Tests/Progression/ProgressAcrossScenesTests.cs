/*
 * Ends one game and starts another on the same data folder, so that only what was written to disk
 * can carry over. One test goes from an orderly closed lobby to a table, and the other two break
 * off straight after a payment and start again. They check both directions of failure: a reward
 * that is lost and a reward that is paid twice.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>What the saved state carries between the lobby and the table, and across a kill of the game.</summary>
public sealed class ProgressAcrossScenesTests
{
    [Fact]
    public void ThreePurchasesInTheLobbyCompleteABuyOneMissionOnTheNextTableVisit()
    {
        // A fresh name per run keeps saves of other tests out; the finally block removes the
        // folder even when an assert fails.
        var folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            // Low mission 5: buy or upgrade one property.
            using (var lobby = new ClubLobby(s =>
                   {
                       s.SetWallet(100_000);
                       s.SoloPlayStakes = 1;
                       s.MissionCounter = 4;
                       s.ListOfProperties[0] = 1;
                   }, dataFolder: folder))
            {
                lobby.Open();
                lobby.Buy(0);
                lobby.Buy(0);
                lobby.Buy(1);
                // The lobby counts all three purchases, beyond the mission's target of one. The
                // cut to the target happens at the table.
                Assert.Equal(3, lobby.Save.MissionCounterBuyEstate);
            }

            // The lobby has been disposed by now, so the table reads a finished save from the
            // shared folder.
            using var table = new TableHost(dataFolder: folder);
            var missions = table.Get<Missions>();
            // The 3 from the lobby becomes 1 here, and the file is corrected to 1 as well.
            Assert.Equal(1, missions.TempAmountCounter);
            Assert.Equal("1/1 properties bought or upgraded", missions.ActualMissionText!.Text);
            Assert.True(missions.ClaimClickable);
            Assert.Equal(1, table.SavedFile().GetInt("MissionCounterBuyEstate", -1));
        }
        finally
        {
            GameHost.TryDelete(folder);
        }
    }

    [Fact]
    public void AClaimIsCreditedOnceEvenWhenTheGameIsKilledRightAfterIt()
    {
        // Low mission 4 pays 1,000 chips to the table.
        using var table = new TableHost(new TableSeat(Wallet: 50_000, Extra: p =>
        {
            p.SetInt("MissionCounter", 3);
            p.SetInt("MissionCounterWin", 1_000);
            p.SetInt("Property0", 1);
        }));
        table.Run(0.5);
        table.Seat(2_000);
        // No frame is run between this tap and the restart, so the claim itself has to save both
        // the chips and the new counter.
        table.Tap("MissionClaimButton");
        Assert.Equal(3_000, table.TotalBet.ChipsAtTable);

        // Killed at once: the next start finds the reward, the seated chips and the claimed mission in one piece.
        using var next = table.Game.Restart().Boot();
        // The 2,000 seated chips and the reward of 1,000 come home on top of the 50,000.
        // SeatedChips at 0 shows that nothing is left to bring home a second time.
        Assert.Equal(50_000 + 3_000, next.Save.ChipsInGame);
        Assert.Equal(4, next.Save.MissionCounter);
        Assert.Equal(0, next.Save.SeatedChips);
        next.World.LoadSceneNow(SceneNames.GamePlay);
        next.Host.Run(0.3);
        var missions = next.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<Missions>()!;
        // Back at a table, the next mission must start from zero instead of offering the old claim
        // again.
        Assert.False(missions.ClaimClickable);
        Assert.Equal(0, missions.TempAmountCounter);
    }

    [Fact]
    public void ACollectIsCreditedOnceEvenWhenTheGameIsKilledRightAfterIt()
    {
        var folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            var lobby = new ClubLobby(s => { s.SetWallet(1_000); s.ListOfProperties[0] = 1; }, dataFolder: folder);
            lobby.Open();
            lobby.Host.Run(0.1);
            lobby.Collect();
            // Property 0 at level 1 pays 500 on this first collect: 1,000 becomes 1,500.
            Assert.Equal(1_500, lobby.Save.ChipsInGame);

            // No shutdown: the process is gone; a new one starts on the same folder.
            using var next = new ClubLobby(dataFolder: folder);
            Assert.Equal(1_500, next.Save.ChipsInGame);
            Assert.Equal(10, next.Save.VipPoints);
            Assert.True(next.Save.MilClubFirstCollect);
            next.Open();
            next.Host.Run(0.2);
            Assert.False(next.Club.Armed);
            // Calls the payout directly, past the button. With the club not armed it must add
            // nothing, or a restart would allow a second collect.
            next.Club.PayOutRevenue(false);
            Assert.Equal(1_500, next.Save.ChipsInGame);
        }
        finally
        {
            GameHost.TryDelete(folder);
        }
    }
}
