using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The real program killed outright (kill -9) once the spin's number is on screen, before the round is settled. The
/// round was saved at the launch, so the next start settles it exactly once: the stake of every losing bet gone,
/// the return of every winning one paid, and the round in the statistics.
/// </summary>
public sealed class RoundInFlightWindowTests
{
    private const long Wallet = 20_000;
    private const string Shows = "spin shows ";

    // Red, Black and 17: whatever the number, some bets win and some lose (0 loses them all).
    private const string Bets = """
        click ChipSlot4
        click Red
        click Black
        click ChipSlot2
        click 17
        wait 0.3

        """;

    private const string ByHand = Scripts.SitAtLowTable + Bets + "click SpinButton\nwait 40\nquit\n";

    // A run of Martingale on red at the low table, the strategy's spin button held until auto-spin is on.
    private const string AutoSpin = Scripts.SitAtLowTable + """
        click StrategyButton
        wait 1.6
        click StrategyButton12
        wait 0.6
        click StrategyButton0
        wait 0.3
        click PlayStrategyButton
        wait 1.2
        hold SpinForStrategies 1.6
        wait 60
        quit

        """;

    [DisplayTheory]
    [InlineData("by hand", 1)]
    [InlineData("auto-spin", 2)]
    public void AKillAfterTheNumberShowsIsSettledOnceAtTheNextStart(string how, int spinsBeforeKill)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(Wallet); s.SoloPlayStakes = 1; });
        // The number is on screen; the round would be settled about two seconds later.
        var log = ProcessKill.After(run, how == "auto-spin" ? AutoSpin : ByHand, Shows, TimeSpan.FromMilliseconds(300), spinsBeforeKill,
            TimeSpan.FromSeconds(90));
        var shown = log.Split('\n').Where(l => l.Contains(Shows, StringComparison.Ordinal)).ElementAt(spinsBeforeKill - 1);
        shown = shown[(shown.IndexOf(Shows, StringComparison.Ordinal) + Shows.Length)..].Trim();

        // On disk at the kill: the round in flight, not settled, with the number the screen showed.
        var file = new PreferenceFile(run.DataFolder);
        file.Initialise();
        var left = RoundInFlight.Parse(file.GetString(RoundInFlightStore.Key));
        Assert.True(left != null, "no round in flight was saved, or it was already settled when the kill came:\n" + log);
        Assert.Equal(shown, RouletteRules.ResultText(left!.Number));
        Assert.Equal(how == "auto-spin", left!.ByStrategy);
        var before = (Wallet: file.GetLong("ChipsInGame"), Seated: file.GetLong("SeatedChips"));
        var spinsBefore = SpinsIn(file.GetString("StatisticsSnapshot"));
        Assert.Equal(spinsBeforeKill - 1, spinsBefore);

        // The next start of the real program settles it; the stake of the losing bets is gone, the winners are paid.
        using (var next = new WindowRun(run.DataFolder))
        {
            next.Run("wait 3\nquit\n", TimeSpan.FromSeconds(60));
            Assert.Equal(0, next.ExitCode);
        }

        var expected = before.Wallet + before.Seated - left!.Staked + left!.Won;
        var after = new PreferenceFile(run.DataFolder);
        after.Initialise();
        Assert.False(after.HasKey(RoundInFlightStore.Key));
        Assert.Equal((expected, 0L), (after.GetLong("ChipsInGame"), after.GetLong("SeatedChips")));
        var (wallet, spins, last, won, spent) = SavedGame.Read(run.DataFolder, s => (s.ChipsInGame, SavedGame.Record(s).LowTotalSpins,
            SavedGame.Record(s).Numbers[^1], SavedGame.Record(s).TotalWinLow, SavedGame.Record(s).LowTotalSpend));
        Assert.Equal(expected, wallet);
        Assert.Equal(spinsBefore + 1, spins);
        Assert.Equal(left!.Number, last);
        Assert.Equal(Wallet + won - spent, wallet);
    }

    private static long SpinsIn(string statistics) =>
        string.IsNullOrEmpty(statistics) ? 0 : JsonDocument.Parse(statistics).RootElement.GetProperty("LowTotalSpins").GetInt64();
}
