/*
 * Plays tournaments through the simulated table and checks money, standings, sounds and screens
 * along the way. The usual path is to take a seat, wait for the bots, let the round clock close
 * the bets, spin and settle, ten times over, until the session reports its end. Wallet chips and
 * tournament chips are separate balances throughout: the fee leaves the wallet on entry and only a
 * prize goes back. Other tests break that path with a lost clock, a retry, a return to the lobby
 * or an open window.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Whole tournaments on the headless host, from the entry fee to the result screen.</summary>
public sealed class TournamentFlowTests
{
    /// <summary>
    /// The chip's index in the selector, not its value; the first test confirms that one such chip
    /// puts 1,000 on the layout.
    /// </summary>
    private const int ThousandChip = 7;

    private static StatisticsRecord Stats(TableHost t) => t.Statistics.Record;

    private static Label Label(TableHost t, string name) => t.Require(name).GetComponent<Label>()!;

    /// <summary>The waiting room's lines as they were shown, and the bots that joined.</summary>
    private static List<string> WatchWaitingRoom(TableHost t)
    {
        var lines = new List<string>();
        var label = t.Rebuy().WaitingForPlayersText!;
        // The condition runs as the simulation advances, so it doubles as a recorder: a text is
        // added only when it differs from the last one. It ends when the room is closed and the
        // spin button is clickable, and fails after 15 simulated seconds.
        Assert.True(t.Host.RunUntil(() =>
        {
            if (label.GameObject.ActiveInHierarchy && (lines.Count == 0 || lines[^1] != label.Text))
            {
                lines.Add(label.Text);
            }

            return !t.Rebuy().WaitingRoomOpen && t.Spin.SpinButtonClickable;
        }, 15));
        return lines;
    }

    private static void BetThousandOn(TableHost t, string area)
    {
        t.SelectChip(ThousandChip);
        t.Drop(area);
    }

    /// <summary>
    /// The limit leaves room for ten rounds of countdown, spin and settlement; reaching it fails
    /// the test instead of hanging it.
    /// </summary>
    private static void PlayOut(TableHost t) =>
        Assert.True(t.Host.RunUntil(() => t.Session().Ended, 400), "the tournament never ended");

    [Fact]
    public void AWholeTournamentWonByThePlayerPaysTheFirstPrizeOnce()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        // Forcing the result to 0 makes a straight bet on 0 win and a bet on Red lose, so the
        // player's final chips can be worked out beforehand.
        t.Force(0);
        var session = t.Session();

        // Entry: the fee once, the stack handed out, the entry counted before any round.
        Assert.Equal((17_500L, 17_500L), (t.Save.ChipsInGame, t.SavedWallet()));
        Assert.Equal(10_000, t.TotalBet.ChipsAtTable);
        // The fee is booked as a loss at entry, before any result is known.
        Assert.Equal((1L, 2_500L), (Stats(t).TotalTournamentsLow, Stats(t).TotalLostTournamnetsLow));
        Assert.False(t.Spin.SpinButtonClickable);

        var lines = WatchWaitingRoom(t);
        // The count starts at 1 because the player already sits in the room; five bots bring it to
        // 6.
        Assert.Equal(Enumerable.Range(1, 6).Select(k => $"Waiting for players {k}/6"), lines);
        Assert.Equal(5, t.OneShots().Count(c => c == "botConnect"));
        Assert.Equal(5, session.ListOfBots.Count);
        Assert.Equal(5, session.ListOfBots.Select(b => b.BotBehavior!.BotStrategy).Distinct().Count());
        Assert.Equal(TournamentLeaderBoard.PlayerName, session.tournamentLeaderBoard[0].Name);
        Assert.All(session.tournamentLeaderBoard, e => Assert.Equal(10_000, e.Chips));
        Assert.Equal("<color=#E00202>1. You", session.ListOfLeaderBoardText[0].Text);

        t.Frames(2);
        Assert.Equal("<size=25>SPIN IN\n20", session.SpinButtonText!.Text);
        Assert.Equal("ROUND 1 / 10", session.TournamnetsRoundText!.Text);

        for (var round = 1; round <= 10; round++)
        {
            // The player bets in rounds 1, 3, 5, 7 and 9 only, which also shows that a round runs
            // without a bet from the player.
            if (round % 2 == 1)
            {
                BetThousandOn(t, "0");
                Assert.Equal(1_000, t.TotalBet.TotalBetInGame);
            }

            Assert.True(t.Host.RunUntil(() => session.CloseBets, 30));
            Assert.StartsWith("<size=23>", session.SpinButtonText.Text);
            var layout = t.TotalBet.TotalBetInGame;
            // A chip dropped after the bets have closed must leave the layout total as it was.
            t.SelectChip(0);
            t.Drop("Red");
            Assert.Equal(layout, t.TotalBet.TotalBetInGame);

            // A bot that staked its last chip has no chips left but does have a stake on the
            // layout, so both are checked. Bots that are out of the game are skipped.
            var betting = session.ListOfBots.Where(b => b.Chips > 0 || b.HasChipsOnLayout).ToList();
            Assert.All(betting, b => Assert.True(b.HasChipsOnLayout, b.BotBehavior!.Name + " did not bet"));
            // The tagged objects in the scene must match the bots' own lists, so a chip left over
            // from an earlier round would break the count.
            Assert.Equal(betting.Sum(b => b.ListOfSpawnedChips.Count), t.World.FindGameObjectsWithTag(TournamentChip.Tag).Count);

            t.RunToSpin();
            Assert.False(session.CloseBets);
            t.RunToSettled();
            foreach (var bot in session.ListOfBots)
            {
                // Ranking may have moved the rows, so each bot is looked up by name and not by
                // index.
                Assert.Equal(bot.Chips, session.tournamentLeaderBoard.Single(e => e.Name == bot.BotBehavior!.Name).Chips);
            }

            // The label moves on once a round is settled, except after the tenth, where it stays
            // at 10.
            Assert.Equal($"ROUND {Math.Min(round + 1, 10)} / 10", session.TournamnetsRoundText.Text);
        }

        PlayOut(t);
        t.Run(2);

        var board = session.tournamentLeaderBoard;
        Assert.Equal(board.Select(e => e.Chips).OrderDescending(), board.Select(e => e.Chips));
        // Each of the five winning bets returns its stake and adds 35 times 1,000, so 10,000 grows
        // to 185,000.
        Assert.Equal((TournamentLeaderBoard.PlayerName, 10_000L + 5 * 35_000), (board[0].Name, board[0].Chips));
        Assert.Equal((1, 1), (session.PlayerPlace, session.PrizePlace));
        // The 17,500 left after the fee plus the first prize of 7,500 makes 25,000, in memory and
        // on disk alike.
        Assert.Equal((25_000L, 25_000L), (t.Save.ChipsInGame, t.SavedWallet()));
        Assert.Equal((7_500L, 1L), (Stats(t).TotalEarnedTournamnetsLow, Stats(t).TournamnetWinsLow));
        // One countdown sound per round.
        Assert.Equal(10, t.OneShots().Count(c => c == "countDownMP"));
        Assert.Contains("winMP", t.OneShots());
        Assert.True(t.Require("ResultTab").ActiveInHierarchy);
        Assert.Equal(0, session.ResultTabContainer!.Rect.AnchoredY, 1);

        // The paid places get three, two and one times the 2,500 fee; the rest get 0.
        string[] prizes = ["7500", "5000", "2500", "0", "0", "0"];
        for (var p = 0; p < 6; p++)
        {
            var row = session.EndTournamentText[p];
            Assert.True(row.GameObject.ActiveInHierarchy);
            // Row p shows place p + 1, since places count from 1 and the board from 0.
            Assert.Equal(TournamentLeaderBoard.ResultName(p + 1, board[p], key => Texts.English[key]), row.Text);
            Assert.Equal(TournamentLeaderBoard.ResultChips(board[p], Format.English), Label(t, "ResultRow" + p).GameObject.Find("Chips")!.GetComponent<Label>()!.Text);
            Assert.StartsWith($"<color={board[p].Colour}>{prizes[p]}<sprite", row.GameObject.Find("Prize")!.GetComponent<Label>()!.Text);
        }

        // The end ran once: no new bet, no timer, no second prize.
        session.EndOfTournament();
        t.Run(30);
        Assert.Equal(25_000, t.Save.ChipsInGame);
        Assert.All(session.ListOfBots, b => Assert.False(b.HasChipsOnLayout));
        Assert.Equal(0, t.Timer().SpinCount);
        Assert.Equal((7_500L, 1L), (Stats(t).TotalEarnedTournamnetsLow, Stats(t).TournamnetWinsLow));
    }

    [Fact]
    public void APlayerBelowThirdGetsNothingAndTheEarningsStayAlone()
    {
        // The seed fixes the bots' play, on which the player's place depends.
        using var t = TournamentTable.Seat(wallet: 20_000, seed: 77);
        t.Force(0);
        t.PassWaitingRoom();
        for (var round = 1; round <= 10; round++)
        {
            // Red loses on a forced 0, so ten bets of 1,000 use up the 10,000 stack exactly.
            BetThousandOn(t, "Red");
            t.RunToSpin();
            t.RunToSettled();
        }

        PlayOut(t);
        t.Run(2);

        var session = t.Session();
        Assert.Equal(0, t.TotalBet.ChipsAtTable);
        Assert.True(session.PlayerPlace >= 4, "place " + session.PlayerPlace);
        Assert.Equal(0, session.PrizePlace);
        Assert.Equal((17_500L, 17_500L), (t.Save.ChipsInGame, t.SavedWallet()));
        Assert.Equal((0L, 0L, 0L, 0L), (Stats(t).TotalEarnedTournamnetsLow, Stats(t).TournamnetWinsLow, Stats(t).SecondPlacesLow, Stats(t).ThirdPlacesLow));
        Assert.Contains("loseMP", t.OneShots());
        // The place counts from 1, so the player's row is one index lower.
        var row = session.EndTournamentText[session.PlayerPlace - 1];
        Assert.StartsWith("<color=#E00202>0<sprite", row.GameObject.Find("Prize")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void ALostClockDuringARoundShowsTheNoticeAndGivesUpAfterFiveSeconds()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        BetThousandOn(t, "Red");
        Assert.True(t.Host.RunUntil(() => t.Session().CloseBets, 30));
        TournamentTable.SetClock(t.World, false);

        // Bets close with about 2 seconds left, so 2.5 seconds run past the end of the countdown
        // and about half a second into the wait. Another 4.3 bring the wait to roughly 4.8
        // seconds, and the final 0.5 pass the five-second limit.
        t.Run(2.5);
        // The count of rounds left is still 10, so the round was held back and not used up.
        Assert.Equal(10, t.Timer().SpinCount);
        Assert.True(t.Timer().Reconnecting);
        Assert.True(t.Require("ReconnectingText").ActiveInHierarchy);
        Assert.Equal(0.7f, t.Session().ResultTabBackground!.Color.A / 255f, 2);

        // Still waiting just before the five seconds are up.
        t.Run(4.3);
        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);
        t.Run(0.5);
        Assert.Equal(SceneNames.Menu, t.World.ActiveScene);
        // The fee is spent and the tournament chips, the stake included, never reach the wallet.
        Assert.Equal((17_500L, 17_500L), (t.Save.ChipsInGame, t.SavedWallet()));
        // Both the table balance and the stake on the layout must be cleared, or a later load
        // could find tournament chips in the save.
        Assert.Equal((0L, 0L), (t.Save.Chips!.Table, t.Save.Chips.Layout));
    }

    [Fact]
    public void EachRoundChecksTheClockAgainSoAServiceLostMidTournamentStopsTheNextRound()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        Assert.True(t.Host.RunUntil(() => t.Session().CloseBets, 30));
        // The count is taken after the bets close, so the only further request expected is the one
        // made when round 1 spins.
        var before = t.TimeService().Requests;
        t.TimeService().Answering = false;

        // The flag still holds from the last check, so round 1 spins; the check it starts finds no service.
        t.RunToSpin();
        Assert.Equal(before + 1, t.TimeService().Requests);
        Assert.False(t.Game.WorldTime.SystemTimeEqualsServeTime);
        t.RunToSettled();

        Assert.True(t.Host.RunUntil(() => t.Timer().Reconnecting, 30), "the second round never waited for the clock");
        // Nine rounds left means round 1 was played and round 2 is the one being held.
        Assert.Equal(9, t.Timer().SpinCount);
        Assert.True(t.Host.RunUntil(() => t.World.ActiveScene == SceneNames.Menu, 6), "the lost clock never ended the tournament");
    }

    [Fact]
    public void AClockBackWithinFiveSecondsCarriesOn()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        // The flag is dropped as the countdown reaches zero, before the round has gone on to spin,
        // so the waiting starts almost at once.
        Assert.True(t.Host.RunUntil(() => t.Timer().TimeTemp <= 0, 30));
        TournamentTable.SetClock(t.World, false);
        // Three seconds stay below the limit of five, so the tournament is still alive when the
        // clock returns.
        t.Run(3);
        Assert.True(t.Require("ReconnectingText").ActiveInHierarchy);

        TournamentTable.SetClock(t.World, true);
        t.Run(1);
        // The held round starts by itself once the clock is valid, which takes the count from 10
        // to 9.
        Assert.Equal(9, t.Timer().SpinCount);
        // The waiting time goes back to zero, so a later loss of the clock gets its full five
        // seconds.
        Assert.Equal(0f, t.Timer().timeWithoutWifi);
        Assert.False(t.World.Find("ReconnectingText") is { ActiveInHierarchy: true });
        t.RunToSettled();
        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);
        Assert.Equal("ROUND 2 / 10", t.Session().TournamnetsRoundText!.Text);
    }

    [Fact]
    public void RetryWithTooFewChipsRefusesAndStaysWithEnoughItTakesANewFeeOnce()
    {
        // After the fee of 2,500 only 1,500 is left, too little for a second entry. The player
        // places no bets here, yet the refusal needs a finish outside the prizes, which the final
        // wallet check confirms.
        using var poor = TournamentTable.Seat(wallet: 4_000);
        poor.PassWaitingRoom();
        PlayOut(poor);
        poor.Run(2);
        poor.Tap("RetryTournamentButton");
        poor.Frames(3);
        Assert.Equal(Loc.T(poor.World, "PopUp.ChipTooLow"), poor.Banner);
        Assert.Equal(SceneNames.GamePlay, poor.World.ActiveScene);
        Assert.True(poor.Require("ResultTab").ActiveInHierarchy);
        Assert.Equal(1_500, poor.Save.ChipsInGame);
        // The using declaration disposes this table again at the end of the method, so Dispose has
        // to accept a second call.
        poor.Dispose();

        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        PlayOut(t);
        t.Run(2);
        // Read after the end, because an idle player keeps the 10,000 stack and may have won a
        // prize with it.
        var before = t.Save.ChipsInGame;
        t.Tap("RetryTournamentButton");
        t.Run(1);

        Assert.Equal(SceneNames.GamePlay, t.World.ActiveScene);
        Assert.NotSame(t.Session(), null);
        Assert.False(t.Session().Ended);
        Assert.Equal((before - 2_500, before - 2_500), (t.Save.ChipsInGame, t.SavedWallet()));
        Assert.Equal(10_000, t.TotalBet.ChipsAtTable);
        Assert.Equal(2, Stats(t).TotalTournamentsLow);
        // Twenty more seconds would reveal a fee taken a second time after the table has reloaded.
        t.Run(20);
        Assert.Equal(before - 2_500, t.Save.ChipsInGame);
    }

    [Fact]
    public void BackToTheLobbyFromTheResultLeavesTheTournamentChipsWithTheHouse()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        PlayOut(t);
        t.Run(2);
        // Taken after the result so that any prize is already in it; leaving must then change
        // nothing.
        var wallet = t.Save.ChipsInGame;

        t.Tap("ReturnToMenuButton");
        t.Run(0.5);

        Assert.Equal(SceneNames.Menu, t.World.ActiveScene);
        Assert.Equal(wallet, t.Save.ChipsInGame);
        Assert.Equal(0, t.Save.Chips!.Table);
    }

    [Fact]
    public void ClosingBetsClosesAFullyOpenDialogAndTheSettingsPanel()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        t.Get<UiButtonsManager>().InfoGamePlayButton();
        // Gives the dialog time to finish opening, since this case is about one that is fully
        // shown.
        t.Run(1.5);
        var dialog = t.World.FindObjectOfType<PopUp>()!;
        Assert.True(dialog.FullyShown);

        Assert.True(t.Host.RunUntil(() => t.Session().CloseBets, 30));
        t.Run(1);
        // Closing may destroy the dialog or just hide it; either counts.
        Assert.True(dialog.IsDestroyed || !dialog.GameObject.ActiveInHierarchy);

        t.RunToSpin();
        t.RunToSettled();
        var settings = t.World.FindObjectOfType<Setting>()!;
        // The settings panel is tested in the next round because the first round's close has
        // already been used on the dialog.
        settings.SettingsButton();
        t.Run(1);
        Assert.True(settings.Open);
        Assert.True(t.Host.RunUntil(() => t.Session().CloseBets, 30));
        t.Run(0.2);
        Assert.False(settings.Open);
    }

    /// <summary>
    /// The two tiers also cover both wheels, so the bots' tables are checked for the same wheel
    /// type as the player's.
    /// </summary>
    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void TheTournamentMusicStartsWhenTheWaitingRoomCloses(int stakes, bool american)
    {
        using var t = TournamentTable.Seat(stakes, wallet: 50_000_000, american: american, music: true);
        var music = t.World.Services.Get<SoundManager>().BackgroundMusic;
        t.Run(1);
        // One second in, the waiting room is still open and the tournament loop must not have
        // begun.
        Assert.NotEqual("musicLoopMP", music.Clip?.Name);

        t.PassWaitingRoom();
        t.Frames(2);
        Assert.Equal("musicLoopMP", music.Clip?.Name);
        Assert.True(music.IsPlaying);
        Assert.Equal(new TableMode(stakes).Stack, t.TotalBet.ChipsAtTable);
        Assert.Equal(50_000_000 - new TableMode(stakes).Fee, t.Save.ChipsInGame);
        Assert.All(t.Session().ListOfBots, b => Assert.Equal(new TableMode(stakes).Stack, b.Chips));
        Assert.All(t.Session().ListOfBots, b => Assert.Equal(american, b.Player!.American));
    }

    [Fact]
    public void SpaceNeverSpinsATournamentRound()
    {
        using var t = TournamentTable.Seat(wallet: 20_000);
        t.PassWaitingRoom();
        BetThousandOn(t, "Red");
        t.World.Keyboard.Press(Key.Space);
        t.Frames(3);

        // A spin would have made the button unclickable and lowered the round count, so both
        // staying put shows that the key did nothing.
        Assert.True(t.Spin.SpinButtonClickable);
        Assert.Equal(10, t.Timer().SpinCount);
        // With no listeners on the button, a click cannot start a round either; only the countdown
        // does.
        Assert.Equal(0, t.Require("SpinButton").GetComponent<Button>()!.ListenerCount);
    }
}
