/*
 * Takes a seat in a tournament and follows it from the waiting room through a round to the final
 * standings. The script bets once by hand, then runs the program faster until the retry button
 * appears, and leaves one picture for each of the three stages. The checks compare colour shares
 * at fixed places, so they depend on the script's waits as much as on the layout.
 */
namespace Roulette.Desktop.Tests;

public sealed class TournamentWindowTests
{
    /// <summary>
    /// The channels are added as int, so the sum can reach 765 without overflow; a grey of 101
    /// gives 303 and passes, a grey of 100 gives 300 and fails.
    /// </summary>
    private static bool Bright(Raylib_cs.Color c) => c.R + c.G + c.B > 300;

    [DisplayFact]
    public void TheWaitingRoomFillsTheBotsBetBesideThePlayerAndTheResultScreenShowsTheStandings()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(20_000); s.VipPoints = 2_000; s.Language = 0; });
        // The clock is made valid before the tournament button is clicked. The 11 s wait lets the
        // waiting room go before chips are dragged, and the speed returns to 1 before the last
        // wait so that the result screen gets its full 1.5 s to settle.
        run.Run("""
            waitfor LowTournamnetStakesBtn 20
            wait 0.3
            clock valid
            click LowTournamnetStakesBtn
            waitfor WaitingRoomWindow 10
            wait 1.2
            shot waiting.png
            wait 11
            click ChipSlot4
            drag 20 Red
            drag 8 17
            wait 3
            shot round.png
            speed 6
            waitfor RetryTournamentButton 150
            speed 1
            wait 1.5
            shot result.png
            quit
            """, TimeSpan.FromSeconds(220));

        Assert.Equal(0, run.ExitCode);
        using (var waiting = new Screenshot(run.Shot("waiting.png")))
        {
            Assert.True(waiting.Share(0, 0, 300, 1080, Screenshot.IsDark) > 0.5, "the waiting room's backdrop");
            Assert.True(waiting.Share(800, 374, 320, 32, c => c.R > 110 && c.G > 80 && c.B < 70 && c.R > c.B + 60) > 0.5, "the gold stakes band");
            // 1.2 s in, at most three seats are taken: the player's shows its avatar, the last ones are empty rings.
            Assert.True(waiting.Share(470, 490, 80, 80, Bright) > 0.5, "the player's seat");
            Assert.True(waiting.Share(1370, 490, 80, 80, Bright) < 0.05, "an empty seat");
        }

        using (var round = new Screenshot(run.Shot("round.png")))
        {
            Assert.True(round.Share(360, 230, 1200, 300, c => c.R > 150 && c.G < 60) > 0.1, "the layout's red cells, no longer under the waiting room");
            // Counts whatever is not felt, since the bots' pictures have no colour in common; bare
            // table here would bring the share down.
            Assert.True(round.Share(170, 20, 880, 136, c => !Screenshot.IsFeltGreen(c)) > 0.6, "five bots above the table");
            Assert.True(round.Share(1716, 240, 196, 560, c => !Screenshot.IsFeltGreen(c)) > 0.8, "the standings");
            Assert.True(round.ColourVariety() > 20);
        }

        using var result = new Screenshot(run.Shot("result.png"));
        Assert.True(result.Share(0, 0, 300, 1080, Screenshot.IsDark) > 0.5, "the result backdrop");
        Assert.True(result.Share(500, 150, 920, 180, Screenshot.IsGold) > 0.02, "the trophy and title");
        // The six rows' names, white for the bots (the player's is red).
        Assert.True(result.Share(500, 385, 260, 410, c => c.R > 200 && c.G > 200 && c.B > 200, steps: 60) > 0.01, "the result rows");
        // Blue is held between 90 and 170, so white text such as (230, 230, 230) does not count as
        // the gold title.
        Assert.True(result.Share(660, 236, 600, 44, c => c.R > 200 && c.G > 180 && c.B is > 90 and < 170, steps: 60) > 0.05, "the gold title");
    }
}
