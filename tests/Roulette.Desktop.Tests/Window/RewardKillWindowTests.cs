using System.Diagnostics;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The real program killed outright (kill -9) around the moment a reward is paid: at a rewarded advert's last
/// second and right after a piggy break. The next start finds the chips together with the mark that they were
/// paid, or neither, and a paid reward is not offered again.
/// </summary>
public sealed class RewardKillWindowTests
{
    private const long Wallet = 20_000;
    private const string OpenShop = "waitfor ShopButton 20\nwait 2.5\nclick ShopButton\nwait 1.5\n";

    [DisplayTheory]
    [InlineData("free chips paid", 0)]
    [InlineData("autopilot: click FreeChipsButton", 4_600)]
    [InlineData("autopilot: click FreeChipsButton", 5_100)]
    public void AKillAroundARewardedAdvertsLastSecondPaysItOnceOrNotAtAll(string anchor, int delayMs)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => s.SetWallet(Wallet));
        var log = ProcessKill.After(run, OpenShop + "click FreeChipsButton\nwait 30\nquit\n", anchor, TimeSpan.FromMilliseconds(delayMs));
        var paidInLog = log.Contains("free chips paid: 1000", StringComparison.Ordinal);

        var (wallet, counter, ticks) = SavedGame.Read(run.DataFolder, s => (s.ChipsInGame, s.FreeChipsCounter, s.FreeChipsTicks));
        // Killed after the game said it paid: the payment is on disk.
        Assert.True(!anchor.Contains("paid", StringComparison.Ordinal) || wallet != Wallet, "killed after the payment, yet nothing was saved");
        if (wallet == Wallet)
        {
            Assert.False(paidInLog, "the log says paid, the saved game does not");
            Assert.Equal(0, counter);
            Assert.Equal(0, ticks);
            return;
        }

        Assert.Equal(Wallet + 1_000, wallet);
        Assert.Equal(1, counter);
        Assert.True(new DateTime(ticks, DateTimeKind.Utc) > DateTime.UtcNow, "the next free chips are not timed");

        // The next start does not offer the paid advert again: a tap says to come back later and pays nothing.
        run.Run(OpenShop + "click FreeChipsButton\nwait 6.5\nshot after.png\nquit\n");
        Assert.Equal(0, run.ExitCode);
        Assert.Equal(Wallet + 1_000, SavedGame.Read(run.DataFolder, s => s.ChipsInGame));
        Assert.DoesNotContain("free chips paid", run.Output);
    }

    [DisplayTheory]
    [InlineData("piggy broken", 0)]
    [InlineData("autopilot: click PiggyBuyBtn", 5_000)]
    public void AKillRightAfterAPiggyBreakLeavesItBrokenOnce(string anchor, int delayMs)
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(Wallet);
            s.Piggy = 9_000;
            s.PiggyPayOutCounter = 1;
        });
        var log = ProcessKill.After(run, OpenShop + "click PiggyBuyBtn\nwait 30\nquit\n", anchor, TimeSpan.FromMilliseconds(delayMs));

        var (wallet, piggy, breaks) = SavedGame.Read(run.DataFolder, s => (s.ChipsInGame, s.Piggy, s.PiggyPayOutCounter));
        Assert.True(!anchor.Contains("broken", StringComparison.Ordinal) || wallet != Wallet, "killed after the break, yet nothing was saved");
        if (wallet == Wallet)
        {
            Assert.DoesNotContain("piggy broken", log);
            Assert.Equal((9_000L, 1), (piggy, breaks));
            return;
        }

        Assert.Equal((Wallet + 900, 0L, 2), (wallet, piggy, breaks));
    }
}
