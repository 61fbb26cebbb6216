/*
 * Performs game actions and direct service calls, then reads back the JSON lines that the
 * analytics, attribution and social services wrote to the data folder. Counters and the last
 * reported tier are checked in the save file, because they must outlive the session. Start-up
 * writes lines of its own, so tests either skip those already present or include them in the
 * expected list. Event lists are compared whole and in order, which makes an extra or repeated
 * event fail as surely as a missing one. The last two tests break the log files themselves and
 * expect play and start-up to carry on.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class ReportEdgeCaseTests
{
    /// <summary>
    /// The advert being tracked is number watchedBefore + 1: 4 before gives the fifth and sends
    /// AdsWatched5, while 20 before gives the twenty-first and sends nothing. The rows just past a
    /// milestone show that it is matched exactly, not as "at least".
    /// </summary>
    [Theory]
    [InlineData(0, "AdsWatched1")]
    [InlineData(4, "AdsWatched5")]
    [InlineData(9, "AdsWatched10")]
    [InlineData(19, "AdsWatched20")]
    [InlineData(20, null)]
    [InlineData(49, "AdsWatched50")]
    [InlineData(50, null)]
    [InlineData(2, null)]
    public void ARewardedAdvertSendsItsMilestoneOnlyAtTheExactCount(int watchedBefore, string? milestone)
    {
        using var table = new TableHost(new TableSeat(Extra: p => p.SetInt("WatchedAdCounterAdjust", watchedBefore)));
        table.World.Services.Get<AttributionManager>().TrackAdWatched(1);

        // The first line is the Start event written when the table's services come up, so it is
        // skipped.
        var sent = EventLines.Read(table.DataFolder, AttributionManager.FileName).Select(l => l.Event()).Skip(1).ToList();
        Assert.Equal(milestone == null ? [] : [milestone], sent);
        // The count is saved even when no milestone is sent; the default of -1 makes a missing key
        // fail.
        Assert.Equal(watchedBefore + 1, table.SavedFile().GetInt("WatchedAdCounterAdjust", -1));
    }

    /// <summary>
    /// Level-ups and game milestones are independent: spin 150 brings level 12 without a milestone,
    /// spin 100 brings both, and 110 and 501 bring neither.
    /// </summary>
    [Theory]
    [InlineData(100, 11, "GamesPlayed100")]
    [InlineData(110, null, null)]
    [InlineData(150, 12, null)]
    [InlineData(500, 19, "GamesPlayed500")]
    [InlineData(501, null, null)]
    public void ThePaidOutSpinCountSendsLevelUpsAndGameMilestones(int spin, int? level, string? milestone)
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000, VipPoints: 120, Extra: p =>
        {
            // Both counters start one short, so the single spin played below is number "spin" for
            // each of them.
            p.SetInt("AllSpinCount", spin - 1);
            p.SetInt("GameCounterAdjust", spin - 1);
        }));
        table.Seat(5_000);
        table.Bet(4, "Red");
        table.SpinToEnd(1);

        var levelUps = EventLines.Read(table.DataFolder, Analytics.FileName).Named("LevelUp");
        if (level is { } l)
        {
            // Chips: the table after the 100 chip on Red won 200, plus the wallet.
            FirstSessionReportTests.AssertParams(Assert.Single(levelUps), ("Level", l), ("Chips", 5_100L + 50_000L), ("VipPoints", 120L));
        }
        else
        {
            Assert.Empty(levelUps);
        }

        // Only names starting with "Games" are kept, since the same log also holds Start and may
        // hold other events.
        var games = EventLines.Read(table.DataFolder, AttributionManager.FileName).Select(e => e.Event()).Where(e => e.StartsWith("Games", StringComparison.Ordinal));
        Assert.Equal(milestone == null ? [] : [milestone], games);
        Assert.Equal(spin, table.SavedFile().GetInt("GameCounterAdjust", -1));
    }

    /// <summary>
    /// The rows sit on the edges of the tiers: 4,999 points are still Silver and 5,000 are already
    /// Gold, so that threshold is inclusive.
    /// </summary>
    [Theory]
    [InlineData(0, "Bronze")]
    [InlineData(1_499, "Bronze")]
    [InlineData(4_999, "Silver")]
    [InlineData(5_000, "Gold")]
    [InlineData(100_000, "RedDiamond")]
    public void TheVipLevelPropertyFollowsThePoints(int points, string level)
    {
        using var table = new TableHost(new TableSeat(VipPoints: points));
        // The first UserProperty line is the one sent at start-up, before anything happens at the
        // table.
        var property = EventLines.Read(table.DataFolder, Analytics.FileName).Named("UserProperty")[0];
        FirstSessionReportTests.AssertParams(property, (Analytics.VipLevelProperty, level));
    }

    [Fact]
    public void ATierReachedAtTheTableIsReportedOnceAndKeptAsTheLastReported()
    {
        // The start reports Bronze at 1,400. Moving to 1,600 crosses into Silver and is reported;
        // 1,700 is still Silver and must add no third line.
        using var table = new TableHost(new TableSeat(VipPoints: 1_400));
        table.Save.VipPoints = 1_600;
        table.Save.VipPoints = 1_700;

        var levels = EventLines.Read(table.DataFolder, Analytics.FileName).Named("UserProperty")
            .Select(l => l.Params().GetProperty(Analytics.VipLevelProperty).GetString());
        Assert.Equal(["Bronze", "Silver"], levels);
        Assert.Equal("Silver", table.SavedFile().GetString("VipChange", ""));
    }

    [Fact]
    public void AReturningPlayersServicesStartWithTheGameAndTheFirstScreenIsTheLobby()
    {
        using var first = new GameHost();
        first.BootFirstRunToTable();
        // The restarted game appends to the same logs, so the line counts are taken now and
        // skipped later to leave only the second session's events.
        var before = (
            Analytics: EventLines.Read(first, Analytics.FileName).Count,
            Attribution: EventLines.Read(first, AttributionManager.FileName).Count,
            Social: EventLines.Read(first, SocialSdkManager.FileName).Count);

        var again = first.Restart().Boot();
        Assert.Equal(SceneNames.Menu, again.World.ActiveScene);
        Assert.True(again.World.Services.Get<Analytics>().inicialized);
        Assert.True(again.World.Services.Get<AttributionManager>().Initialised);
        Assert.True(again.World.Services.Get<SocialSdkManager>().IsInited);

        var analytics = EventLines.Read(again, Analytics.FileName).Skip(before.Analytics).ToList();
        Assert.Equal(["SessionStart", "UserProperty", "ScreenTransition"], analytics.Select(l => l.Event()));
        FirstSessionReportTests.AssertParams(analytics[2], ("NewScreen", "Menu"));
        Assert.Equal(["Start"], EventLines.Read(again, AttributionManager.FileName).Skip(before.Attribution).Select(l => l.Event()));
        // The adverts start before the social service and leave their options to be sent once it is up.
        Assert.Equal(["Init", "ActivateApp", "DataProcessingOptions"],
            EventLines.Read(again, SocialSdkManager.FileName).Skip(before.Social).Select(l => l.Event()));
        // The restarted game is not held by a using statement, so its world is shut down by hand.
        again.World.Shutdown();
    }

    [Fact]
    public void ScreensAndPlacementsAreSentByTheirWireNamesAndUnknownNamesAreDropped()
    {
        using var table = new TableHost(new TableSeat());
        var analytics = table.World.Services.Get<Analytics>();
        var before = EventLines.Read(table.DataFolder, Analytics.FileName).Count;
        // Thirteen calls follow and ten lines are expected: the screens "Lobby" and "7" and the
        // placement "Nowhere" are dropped without an exception. A bare number is worth testing
        // because .NET enum parsing accepts digits as a value.
        analytics.ScreenTransition(Analytics.Screen.MilionaireClub);
        analytics.ScreenTransition("VipProgram");
        analytics.ScreenTransition("Lobby");
        analytics.ScreenTransition("7");
        analytics.Ads("Rewarded", Analytics.AdsPlacement.RebuyFreeChips);
        analytics.Ads("Interstitial", "Nowhere");
        analytics.VirtalCurrencyPayment(Analytics.PurchaseID.HotDogStand, Analytics.PurchaseType.MilClubItem, 1, Analytics.Currency.Free, 1);
        analytics.VirtalCurrencyPayment("Tournament", "Entry", 1, "Chips", 5_000L);
        analytics.StrategyStart("Fibonacci", 10, 25);
        analytics.StrategyEnd("Fibonacci", false, -40);
        analytics.Missions(3, "Mid");
        analytics.Rate("notNow");
        analytics.CurrentBalance(12_345, 6);

        var lines = EventLines.Read(table.DataFolder, Analytics.FileName).Skip(before).ToList();
        Assert.Equal(
        [
            "ScreenTransition", "ScreenTransition", "Ads", "VirtualCurrencyPayment", "VirtualCurrencyPayment",
            "StrategyStart", "StrategyEnd", "Missions", "Rate", "CurrentBalance",
        ], lines.Select(l => l.Event()));
        FirstSessionReportTests.AssertParams(lines[0], ("NewScreen", "MilionaireClub"));
        FirstSessionReportTests.AssertParams(lines[1], ("NewScreen", "VipProgram"));
        FirstSessionReportTests.AssertParams(lines[2], ("Type", "Rewarded"), ("Placement", "RebuyFreeChips"));
        FirstSessionReportTests.AssertParams(lines[3], ("PurchaseId", "HotDogStand"), ("PurchaseType", "MilClubItem"), ("Amount", 1), ("Price", 1), ("Currency", "Free"));
        FirstSessionReportTests.AssertParams(lines[4], ("PurchaseId", "Tournament"), ("PurchaseType", "Entry"), ("Amount", 1), ("Price", 5_000), ("Currency", "Chips"));
        FirstSessionReportTests.AssertParams(lines[5], ("Name", "Fibonacci"), ("Bet", 10), ("Spins", 25));
        FirstSessionReportTests.AssertParams(lines[6], ("Name", "Fibonacci"), ("Completed", false), ("Profit", -40L));
        FirstSessionReportTests.AssertParams(lines[7], ("LevelCompleted", 3), ("TableStakes", "Mid"));
        FirstSessionReportTests.AssertParams(lines[8], ("Action", "notNow"));
        FirstSessionReportTests.AssertParams(lines[9], ("Chips", 12_345L), ("VipPoints", 6L));
    }

    [Fact]
    public void AWatchedRewardedAdvertIsCountedAndItsRevenueRecorded()
    {
        using var game = GameHost.Lobby(s => s.AdsIn = 0, adverts: new AdvertSwitches());
        // Runs just past the loading time so that an advert is ready; ShowRewardedVideo is
        // expected to return true below.
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        var social = EventLines.Read(game, SocialSdkManager.FileName);
        FirstSessionReportTests.AssertParams(social.Named("DataProcessingOptions").Single(), ("Options", ""));

        // The reward callback is empty because only the reporting is under test.
        Assert.True(game.World.Services.Get<AdsManager>().ShowRewardedVideo(() => { }));
        game.Host.Run(HouseAdverts.RewardedSeconds + 0.2);

        var attribution = EventLines.Read(game, AttributionManager.FileName);
        // The watched count is reported before the revenue, and the index used below relies on
        // that order.
        Assert.Equal(["Start", "AdsWatched1", "AdRevenue"], attribution.Select(l => l.Event()));
        var revenue = attribution[2].Params();
        Assert.Equal(("Rewarded", "USD", AttributionManager.MediationSource),
            (revenue.GetProperty("Placement").GetString(), revenue.GetProperty("Currency").GetString(), revenue.GetProperty("Source").GetString()));
        Assert.Equal(1, game.SavedFile().GetInt("WatchedAdCounterAdjust", 0));
    }

    [Fact]
    public void AttributionRecordsAdvertRevenueAndTheTutorialWithoutAnyToken()
    {
        using var table = new TableHost(new TableSeat());
        var attribution = table.World.Services.Get<AttributionManager>();
        attribution.TrackAdRevenue(new AdRevenueInfo(0.0125, "HouseNetwork", "rewarded-main", "ShopFreeChips"));
        attribution.TrackTutorialCompleted();

        var lines = EventLines.Read(table.DataFolder, AttributionManager.FileName);
        Assert.Equal(["Start", "AdRevenue", "TutorialCompleted"], lines.Select(l => l.Event()));
        var revenue = lines[1].Params();
        Assert.Equal(AttributionManager.MediationSource, revenue.GetProperty("Source").GetString());
        // The comparison is exact, so the amount must reach the log unrounded.
        Assert.Equal(0.0125, revenue.GetProperty("Revenue").GetDouble());
        Assert.Equal("USD", revenue.GetProperty("Currency").GetString());
        Assert.Equal(("HouseNetwork", "rewarded-main", "ShopFreeChips"),
            (revenue.GetProperty("Network").GetString(), revenue.GetProperty("AdUnit").GetString(), revenue.GetProperty("Placement").GetString()));
        // The raw text is searched rather than the parsed parameters, so a token would be found
        // wherever in the file it stood.
        var text = File.ReadAllText(Path.Combine(table.DataFolder, AttributionManager.FileName));
        Assert.DoesNotContain(BuildSettings.AttributionAppToken, text);
        Assert.DoesNotContain(BuildSettings.Get("AttributionTutorialToken"), text);
    }

    [Fact]
    public void AFullDiskWhileReportingNeverStopsTheGame()
    {
        // The device exists on Linux but not on every system; without it the test returns before
        // checking anything.
        if (!File.Exists("/dev/full"))
        {
            return;
        }

        // The device that answers every write with "no space left": what a full disk does to the logs.
        using var table = new TableHost(new TableSeat());
        var sinks = new[] { table.World.Services.Get<AnalyticsSdk>().Sink, table.World.Services.Get<AttributionSdk>().Sink,
            table.World.Services.Get<SocialSdk>().Sink };
        foreach (var sink in sinks)
        {
            // Closing the current file first makes the sink open its log again, this time through
            // the override. With a buffered stream, the error may appear only when the buffer is
            // flushed, not at the write itself.
            sink.Dispose();
            sink.OpenOverride = () => new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 4096);
        }

        // Lines that could not be stored must not be counted, so these totals have to be unchanged
        // at the end.
        var before = sinks.Select(s => s.LinesWritten).ToList();
        table.Seat(5_000);
        table.Bet(4, "Red");
        table.SpinToEnd(1);
        table.World.SetPaused(true);
        table.World.SetPaused(false);
        // The spin is still paid in full: 5,000 less the 100 bet plus 200 returned makes 5,100.
        Assert.Equal(5_100, table.TotalBet.ChipsAtTable);
        Assert.Equal(before, sinks.Select(s => s.LinesWritten));
    }

    [Fact]
    public void ADamagedOrHugeEventLogNeverStopsAStart()
    {
        // Each of the three logs is spoiled in a different way before the restart: one is huge,
        // one holds bytes that are not text, and one has a directory in its place.
        using var first = new GameHost();
        first.Boot();
        // Saved to disk so that the restarted game finds it; this first run only boots and is not
        // played through to a table.
        first.Save.GDPR = true;
        first.Save.Save();
        using (var huge = new FileStream(first.FilePath(Analytics.FileName), FileMode.Create))
        {
            // Setting the length makes a 200 MiB file without writing its contents.
            huge.SetLength(200L * 1024 * 1024);
        }

        // 0xFF never occurs in UTF-8 and 0xC3 begins a sequence that is cut off here. There is no
        // closing line break either.
        File.WriteAllBytes(first.FilePath(AttributionManager.FileName), [0xFF, 0x00, (byte)'{', 0xC3]);
        // A directory of that name cannot be opened as a log file. CreateDirectory throws if a
        // file already has the name, so this also needs the first boot to have left no social log.
        Directory.CreateDirectory(first.FilePath(SocialSdkManager.FileName));

        var again = first.Restart().Boot();
        Assert.Equal(SceneNames.Menu, again.World.ActiveScene);
        // Only the new session's three lines remain, because the huge file was moved aside under
        // the rotated suffix checked next.
        Assert.Equal(["SessionStart", "UserProperty", "ScreenTransition"], EventLines.Read(again, Analytics.FileName).Select(l => l.Event()));
        Assert.True(File.Exists(again.FilePath(Analytics.FileName + JsonLineSink.RotatedSuffix)));
        // The damaged bytes may stay in the file, but the last line must parse by itself, so Start
        // has to begin on a fresh line.
        var attribution = File.ReadAllLines(again.FilePath(AttributionManager.FileName));
        Assert.Equal("Start", System.Text.Json.JsonDocument.Parse(attribution[^1]).RootElement.GetProperty("event").GetString());
        Assert.True(again.World.Services.Get<SocialSdkManager>().IsInited);
        again.World.Shutdown();
    }
}
