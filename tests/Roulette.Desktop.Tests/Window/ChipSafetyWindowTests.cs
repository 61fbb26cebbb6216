using System.Diagnostics;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The real program at a solo table, ended in the worst ways: killed outright (kill -9) at random moments, or
/// closed in the middle of a spin. The next start must find every chip.
/// </summary>
public sealed class ChipSafetyWindowTests
{
    private const long Wallet = 20_000;

    private const string Play = Scripts.SitAtLowTable + """
        click ChipSlot4
        click 17
        click Red
        click ChipSlot2
        click 1ST12
        click 5
        click ChipSlot6
        click Black
        wait 0.3
        click SpinButton
        """;

    [DisplayTheory]
    [InlineData(0)]
    [InlineData(40)]
    public void KillingTheProcessAtRandomMomentsLosesNoChip(int slowDiskMs)
    {
        var random = new Random(20261223 + slowDiskMs);
        for (var trial = 0; trial < 4; trial++)
        {
            using var run = new WindowRun();
            SavedGame.Seed(run.DataFolder, s => { s.SetWallet(Wallet); s.SoloPlayStakes = 1; });
            var env = new Dictionary<string, string> { ["ROULETTE_SLOW_DISK_MS"] = slowDiskMs.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            using var process = run.Start(Play + "\nwait 30\nquit\n", env);
            var killAfter = TimeSpan.FromSeconds(5 + random.NextDouble() * 9);
            var clock = Stopwatch.StartNew();
            Assert.False(process.WaitForExit((int)killAfter.TotalMilliseconds), "the game ended before it was killed");
            process.Kill(entireProcessTree: true);
            process.WaitForExit();

            // Whatever moment the kill hit, the wallet holds exactly what the statistics account for.
            var (wallet, seated, won, spent) = SavedGame.Read(run.DataFolder,
                s => (s.ChipsInGame, s.SeatedChips, SavedGame.Record(s).TotalWinLow, SavedGame.Record(s).LowTotalSpend));
            Assert.True(wallet == Wallet + won - spent,
                $"trial {trial}: killed after {clock.Elapsed.TotalSeconds:F1} s, wallet {wallet}, won {won}, spent {spent}");
            Assert.Equal(0, seated);
        }
    }

    [DisplayFact]
    public void ClosingTheWindowDuringASpinSettlesItBeforeTheChipsGoHome()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => { s.SetWallet(Wallet); s.SoloPlayStakes = 1; });
        run.Run(Play + "\nwait 1.5\nshot spinning.png\nquit\n");

        Assert.Equal(0, run.ExitCode);
        // The result was fixed when the spin started: the round is settled, then the table's chips go to the wallet.
        var (wallet, seated, won, spent) = SavedGame.Read(run.DataFolder,
            s => (s.ChipsInGame, s.SeatedChips, SavedGame.Record(s).TotalWinLow, SavedGame.Record(s).LowTotalSpend));
        Assert.True(spent > 0, "the spin under way was not settled");
        Assert.Equal(Wallet + won - spent, wallet);
        Assert.Equal(0, seated);
    }
}
