/*
 * Checks that windows opened at awkward moments do not disturb a tournament's rounds. Each test
 * seats a player, passes the waiting room and runs to a precise point on the round timer before it
 * opens a panel or lets rounds settle. The timing matters: a panel must still be sliding when the
 * bets close or the wheel starts.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A tournament's rounds keep their own clock whatever the player opens, and nothing opens unasked.</summary>
public sealed class TournamentInterruptionTests
{
    [Fact]
    public void SettingsOpenedJustBeforeTheRoundSpinsAndClosedDuringTheSpinLeaveTheRoundClockAndTheBotsWaitingForTheBall()
    {
        using var t = TournamentTable.Seat();
        t.PassWaitingRoom();
        var timer = t.Timer();
        // With under 0.35 seconds left, the panel is still open when the spin starts and is closed
        // while the ball rolls.
        Assert.True(t.Host.RunUntil(() => timer.TimeTemp < 0.35f, 30));
        var settings = t.World.FindObjectOfType<Setting>()!;

        settings.SettingsButton();
        t.RunToSpin();
        t.Run(0.6);
        settings.SettingsExitButton();
        t.Run(1.5);

        // The ball is still rolling: the round's clock has not started again and no bot has bet on the next round.
        Assert.False(t.Spin.SpinButtonClickable);
        // The timer holds its full value during the spin; a lower value would mean that the next
        // countdown had already begun.
        Assert.Equal(timer.TimeToSpin, timer.TimeTemp);
        Assert.All(t.Session().ListOfBots, b => Assert.False(b.AlreadyPlaced));

        t.RunToSettled();
        Assert.Equal(timer.TimeToSpin, timer.TimeTemp, 1);
    }

    [Fact]
    public void SettingsStillSlidingInWhenTheBetsCloseAreClosed()
    {
        using var t = TournamentTable.Seat();
        t.PassWaitingRoom();
        var timer = t.Timer();
        // The panel opens at most 0.1 seconds before the bets close, and the 0.15 seconds run
        // below carry it past that moment in mid-slide.
        Assert.True(t.Host.RunUntil(() => timer.TimeTemp < TournamentSpin.CloseBetsAt + 0.1f, 30));
        var settings = t.World.FindObjectOfType<Setting>()!;
        settings.SettingsButton();
        Assert.True(settings.Open);

        t.Run(0.15);

        Assert.False(settings.Open);
        t.RunToSpin();
        t.Run(1);
        // A slide that kept running after the close would leave the panel active at position 0,
        // its place on screen.
        Assert.False(settings.SettingsContainer!.ActiveInHierarchy && settings.SettingsContainer.Rect.AnchoredY == 0);
    }

    [Fact]
    public void TheRatePromptNeverOpensDuringATournament()
    {
        // The win count is stored at the prompt's threshold, so the tournament is what keeps the
        // prompt shut and not a lack of wins.
        var seat = new TableSeat(Stakes: 4, Wallet: 20_000, VipPoints: 100_000,
            Extra: p => { p.SetInt("RateUsWinCount", RateUs.WinsPerPrompt); p.SetInt("Property0", 2); });
        using var t = new TableHost(seat, arrange: w => ScriptedTimeService.Install(w, true));
        TournamentTable.SetClock(t.World, true);
        t.PassWaitingRoom();
        for (var round = 0; round < 2; round++)
        {
            t.RunToSpin();
            t.RunToSettled();
            // The extra second gives a prompt that opens late, after settlement, time to appear.
            t.Run(1);
            Assert.False(t.Get<RateUs>().IsOpen);
        }
    }
}
