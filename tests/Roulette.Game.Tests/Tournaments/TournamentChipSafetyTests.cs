/*
 * Abandons tournaments at a chosen moment and checks the wallet that a second boot reads back.
 * Each test seats a player with 20_000 chips in a folder the test owns, plays on, then hands the
 * table to WalletAtNextStart, which restarts the game from what was saved. The fee of 2_500 leaves
 * 17_500 and a first prize of 7_500 makes that 25_000, so the final number tells which payments
 * were stored.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>What the next start finds after a tournament was left by closing the window or by a kill.</summary>
public sealed class TournamentChipSafetyTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => GameHost.TryDelete(_folder);

    /// <summary>The wallet the next start of the game reads.</summary>
    private long WalletAtNextStart(TableHost t)
    {
        using var next = t.Game.Restart().Boot();
        next.Host.Run(2);
        return next.Save.ChipsInGame;
    }

    [Fact]
    public void ClosingTheWindowMidRoundTouchesTheWalletOnlyByTheFee()
    {
        var t = TournamentTable.Seat(wallet: 20_000, dataFolder: _folder);
        t.PassWaitingRoom();
        t.SelectChip(7);
        t.Drop("Red");
        t.RunToSpin();
        t.Run(1);

        // The window closes: a pause, then the app ends.
        t.World.SetPaused(true);
        t.World.Shutdown();

        Assert.Equal(17_500, WalletAtNextStart(t));
    }

    [Fact]
    public void AKillRightAfterTheLastSettlementPaysThePrizeNotAtAll()
    {
        var t = TournamentTable.Seat(wallet: 20_000, dataFolder: _folder);
        t.Force(0);
        var lastSettled = false;
        // Subscribing one place behind RoundOrder.History sets the flag after the history handler
        // has run for the final spin, yet before the tournament has ended and paid.
        using var watch = RoundFeed.Of(t.World).Subscribe(RoundOrder.History + 1, "kill watch", _ => lastSettled = t.Timer().SpinCount == 0);
        t.PassWaitingRoom();
        while (t.Timer().SpinCount > 0)
        {
            t.SelectChip(7);
            t.Drop("0");
            t.RunToSpin();
            t.RunToSettled();
        }

        Assert.True(t.Host.RunUntil(() => lastSettled, 30));
        Assert.False(t.Session().Ended);

        // Killed: the world is dropped without any further frame or save.
        Assert.Equal(17_500, WalletAtNextStart(t));
    }

    [Fact]
    public void AKillRightAfterThePrizePaysItOnceAndNothingPaysItAgain()
    {
        var t = TournamentTable.Seat(wallet: 20_000, dataFolder: _folder);
        t.Force(0);
        t.PassWaitingRoom();
        while (t.Timer().SpinCount > 0)
        {
            t.SelectChip(7);
            t.Drop("0");
            t.RunToSpin();
            t.RunToSettled();
        }

        Assert.True(t.Host.RunUntil(() => t.Session().Ended, 30));
        Assert.Equal(1, t.Session().PrizePlace);
        Assert.Equal(0, t.World.Services.Get<IPreferences>().GetLong("TournamentEntry") - t.World.Services.Get<IPreferences>().GetLong("TournamentPrizePaid"));

        Assert.Equal(25_000, WalletAtNextStart(t));
        // The second restart reads what the first one left behind, so a prize paid again at boot
        // would show here as 32_500.
        Assert.Equal(25_000, WalletAtNextStart(t));
    }
}
