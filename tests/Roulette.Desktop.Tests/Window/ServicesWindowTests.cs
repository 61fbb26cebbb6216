using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Desktop.Tests;

public sealed class ServicesWindowTests
{
    [DisplayFact]
    public void TheDefaultBuildIgnoresTheMarketingSwitch()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s => s.SetWallet(60_000));
        run.Run("""
            waitfor LowStakesBtn 15
            wait 0.8
            shot lobby.png
            quit
            """, args: [LaunchOptions.MarketingOption]);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("works only in a marketing build", run.Output);
        using var lobby = new Screenshot(run.Shot("lobby.png"));
        // Where the marketing build shows its gold win-rate switch, left of the shop button.
        Assert.True(lobby.Share(1300, 995, 150, 50, Screenshot.IsGold) < 0.05, "no marketing strip along the bottom");
    }

    [DisplayFact]
    public void TheMarketingPanelTheRatePromptAndTheFilesTheServicesLeave()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SoloPlayStakes = 1;
            s.SetWallet(60_000);
            s.Notification = true;
            s.ListOfProperties[0] = 1;
            s.RateUsWinCount = 19;
        });
        run.Run("""
            waitfor LowStakesBtn 15
            wait 0.8
            shot lobby.png
            click LowStakesBtn
            waitfor RebuyClaimButton 10
            wait 0.8
            click RebuyClaimButton
            wait 1.0
            click WinRateButton
            click Red
            wait 0.5
            click SpinButton
            waitfor NotNowButton 25
            wait 1.2
            shot rate.png
            click NotNowButton
            wait 1.5
            quit
            """, args: [LaunchOptions.MarketingOption], program: MarketingProgram.Path);

        // The forced win made it the 20th winning spin, which opens the prompt for an owner of the Hot Dog Stand.
        Assert.Equal(0, run.ExitCode);
        using (var lobby = new Screenshot(run.Shot("lobby.png")))
        {
            // The win-rate and hand switches: two gold buttons at the right end of the strip along the bottom.
            Assert.True(lobby.Share(1300, 995, 390, 50, Screenshot.IsGold) > 0.3, "the marketing strip's gold switches");
        }

        using (var rate = new Screenshot(run.Shot("rate.png")))
        {
            Assert.True(rate.Share(730, 300, 460, 90, c => c.R > 200 && c.G > 170 && c.R > c.B + 60) > 0.1, "the prompt's pale gold stars");
            Assert.True(rate.Share(1650, 300, 200, 200, Screenshot.IsDark) > 0.8, "the dimmed table behind the prompt");
        }

        var analytics = File.ReadAllLines(Path.Combine(run.DataFolder, Analytics.FileName))
            .Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Equal("SessionStart", analytics[0].GetProperty("event").GetString());
        Assert.Contains(analytics, l => l.GetProperty("event").GetString() == "Rate"
                                        && l.GetProperty("params").GetProperty("Action").GetString() == "notNow");

        // Closing the window is a pause: the reminders are left in the schedule for the desktop notifier.
        var schedule = JsonDocument.Parse(File.ReadAllText(Path.Combine(run.DataFolder, ScheduledNotifications.FileName)));
        var ids = schedule.RootElement.GetProperty("notifications").EnumerateArray().Select(e => e.GetProperty("id").GetInt32()).ToList();
        Assert.Contains(ids, id => id is >= 10001 and <= 10009);
        Assert.Contains(ids, id => id is >= 10010 and <= 10016);
        Assert.Contains(ids, id => id is >= 10021 and <= 10023);
    }
}
