/*
 * Tests when adverts load, may be shown and pay out, by driving a headless game through taps, key
 * presses and virtual time. Lobby builds the game and keeps it in _game, from which Ads and House
 * fetch AdsManager, the side that decides, and HouseAdverts, the side that loads and displays; a
 * test must therefore build its game before using either. Run and Step play frames, while
 * Clock.Advance jumps over long pauses. Save.AdsIn holds the moment from which the next
 * interstitial is allowed, as UTC ticks.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The adverts over the house provider, on the headless host's virtual clock.</summary>
public sealed class AdvertTests
{
    // The game this test built; the advert managers are resolved from its world.
    private GameHost? _game;

    /// <summary>
    /// AdsIn is set to 0 so that no pause is running, and prepare comes after it so a test can
    /// override that. The run at the end lasts just longer than one load, so the first adverts are
    /// ready on return unless failLoads is set.
    /// </summary>
    private GameHost Lobby(Action<SaveSystem>? prepare = null, bool failLoads = false)
    {
        var game = _game = GameHost.Lobby(s =>
        {
            s.AdsIn = 0;
            prepare?.Invoke(s);
        }, adverts: new AdvertSwitches { FailLoads = failLoads });
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        return game;
    }

    private AdsManager Ads => _game!.World.Services.Get<AdsManager>();
    private HouseAdverts House => _game!.World.Services.Get<HouseAdverts>();

    /// <summary>
    /// Seconds left of the pause by the virtual clock; negative once the pause is over.
    /// </summary>
    private static double AdsInSeconds(GameHost game) =>
        (new DateTime(game.Save.AdsIn, DateTimeKind.Utc) - game.World.Time.UtcNow).TotalSeconds;

    /// <summary>Shows an interstitial, waits out its countdown and closes it; then the next one loads.</summary>
    private void WatchInterstitial(GameHost game)
    {
        // The caller must have let the pause run out, or this fails. The run at the end lets the
        // next advert load, so calls can follow each other with only a clock advance between them.
        Assert.True(Ads.InterstitialCanBeShown());
        Ads.ShowInterstitial();
        Assert.Equal(AdKind.Interstitial, House.Showing);
        game.Host.Run(HouseAdverts.InterstitialCloseSeconds + 0.05);
        game.Host.Tap("AdCloseButton");
        Assert.Null(House.Showing);
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
    }

    [Fact]
    public void FailedLoadsAreRetriedAfter2To64SecondsAndASuccessStartsAgainAt2()
    {
        using var game = Lobby(failLoads: true);
        // The seven pauses add up to 190 seconds, and the rest of the 215 leaves room for the
        // loads between them. Eight requests are needed to measure seven pauses.
        game.Host.Run(215);
        var loads = House.LoadRequests.Where(r => r.Kind == AdKind.Rewarded).Select(r => r.At).ToList();
        // A pause starts when a load has failed, not when it was requested, so the load time is
        // taken off each gap between two requests.
        var pauses = loads.Zip(loads.Skip(1), (a, b) => Math.Round(b - a - HouseAdverts.LoadSeconds)).ToList();
        Assert.Equal([2, 4, 8, 16, 32, 64, 64], pauses.Take(7));
        Assert.False(Ads.IsRewardedReady());

        House.FailLoads = false;
        // The limit of 70 seconds covers the longest pause, 64, and the load after it.
        Assert.True(game.Host.RunUntil(Ads.IsRewardedReady, 70));
        Assert.Equal(0, Ads.rewardedRetryAttempt);

        // Failure is switched on only after an advert is ready, so that one can still be shown.
        // Closing it requests the next, which fails, and the retry 2 seconds later shows that the
        // success reset the row instead of continuing at 64.
        House.FailLoads = true;
        Assert.True(Ads.ShowRewardedVideo(() => { }));
        var closedAt = game.World.Time.Time;
        game.Host.Tap("AdCloseButton");
        game.Host.Run(HouseAdverts.LoadSeconds + 2.2);
        var again = House.LoadRequests.Where(r => r.Kind == AdKind.Rewarded && r.At > closedAt).Select(r => r.At).ToList();
        Assert.Equal(2, again.Count);
        Assert.Equal(2, Math.Round(again[1] - again[0] - HouseAdverts.LoadSeconds));
    }

    /// <summary>
    /// The limit is exact: 4,999 points still see the advert and 5,000 do not. The call goes
    /// straight to ShowInterstitial, so the refusal must lie there and not only in
    /// InterstitialCanBeShown, and a refused advert must not raise the count.
    /// </summary>
    [Theory]
    [InlineData(4_999, true)]
    [InlineData(5_000, false)]
    public void GoldAndAboveSeeNoInterstitials(int vipPoints, bool shown)
    {
        using var game = Lobby(s => s.VipPoints = vipPoints);
        Ads.ShowInterstitial();
        Assert.Equal(shown ? AdKind.Interstitial : null, House.Showing);
        Assert.Equal(shown ? 1 : 0, game.Save.IntertitialAdsCount);
    }

    [Fact]
    public void NoInterstitialDuringTheFirst15MinutesAfterConsent()
    {
        using var game = _game = new GameHost(adverts: new AdvertSwitches()).BootFirstRunToTable();
        game.Host.Run(2);
        Assert.False(Ads.InterstitialCanBeShown());
        // The 2 seconds already run and this jump of 14:55 come to about 14:57, still inside the
        // block; the 4 seconds that follow pass the 15 minutes.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(15) - TimeSpan.FromSeconds(5));
        game.Host.Step();
        Assert.False(Ads.InterstitialCanBeShown());
        game.Host.Clock.Advance(TimeSpan.FromSeconds(4));
        game.Host.Step();
        Assert.True(Ads.InterstitialCanBeShown());
    }

    [Fact]
    public void EachInterstitialShortensThePauseUntil120Seconds()
    {
        using var game = Lobby();
        // The pause is 300 seconds less 30 for each interstitial shown so far, but at least 120:
        // the first gives 270, the sixth 120, and the seventh would give 90 but stays at 120.
        foreach (var expected in new[] { 270, 240, 210, 180, 150, 120, 120 })
        {
            // Taken before the advert opens because the pause counts from the showing, not from
            // the close.
            var shownAt = game.World.Time.UtcNow;
            WatchInterstitial(game);
            Assert.Equal(expected, (new DateTime(game.Save.AdsIn, DateTimeKind.Utc) - shownAt).TotalSeconds, 3);
            Assert.False(Ads.InterstitialCanBeShown());
            game.Host.Clock.Advance(TimeSpan.FromSeconds(expected));
        }

        Assert.Equal(7, game.SavedFile().GetInt("IntertitialAdsCount", -1));
    }

    [Fact]
    public void ARewardedAdvertRestartsThePauseWithoutCounting()
    {
        using var game = Lobby();
        WatchInterstitial(game);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(270));
        WatchInterstitial(game);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(240));
        WatchInterstitial(game);
        game.Host.Clock.Advance(TimeSpan.FromSeconds(150));

        Assert.True(Ads.ShowRewardedVideo(() => { }));
        // Three interstitials make the pause 300 - 90 = 210 seconds. The rewarded advert starts
        // that pause afresh from now but leaves the count at 3, so it doesn't shorten the next
        // one.
        Assert.Equal(210, AdsInSeconds(game), 3);
        Assert.Equal(3, game.Save.IntertitialAdsCount);
        game.Host.Run(HouseAdverts.RewardedSeconds + 0.1);
        game.Host.Tap("AdCloseButton");
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        // These 200 seconds plus the few spent on watching and loading stay below 210; the 5
        // seconds further down go past it.
        game.Host.Clock.Advance(TimeSpan.FromSeconds(200));
        game.Host.Step();
        Assert.False(Ads.InterstitialCanBeShown());
        game.Host.Clock.Advance(TimeSpan.FromSeconds(5));
        game.Host.Step();
        Assert.True(Ads.InterstitialCanBeShown());
    }

    [Fact]
    public void ARefusedRewardedShowRunsNoReward()
    {
        using var game = Lobby(failLoads: true);
        var rewards = 0;
        // Nothing has loaded, so the call returns false. The callback must not be kept for later
        // either, which the 10 seconds of play check, and AdsIn stays 0 because no pause starts.
        Assert.False(Ads.ShowRewardedVideo(() => rewards++));
        Assert.Null(House.Showing);
        game.Host.Run(10);
        Assert.Equal(0, rewards);
        Assert.Equal(0, game.Save.AdsIn);
    }

    [Fact]
    public void ARewardedAdvertClosedBeforeItsCountdownEndsGrantsNothing()
    {
        using var game = Lobby();
        var rewards = 0;
        Assert.True(Ads.ShowRewardedVideo(() => rewards++));
        // Half a second short of the countdown. Unlike an interstitial, a rewarded advert can be
        // closed early, at the price of the reward.
        game.Host.Run(HouseAdverts.RewardedSeconds - 0.5);
        Assert.Equal(AdKind.Rewarded, House.Showing);
        game.Host.Tap("AdCloseButton");
        Assert.Null(House.Showing);
        game.Host.Run(10);
        Assert.Equal(0, rewards);
        Assert.True(Ads.IsRewardedReady(), "the next one loads after the close");
    }

    [Fact]
    public void AWatchedRewardedAdvertRewardsOnceOnTheNextFrameWhileItIsStillShown()
    {
        using var game = Lobby();
        var rewards = 0;
        var thread = Environment.CurrentManagedThreadId;
        var onThread = true;
        Assert.True(Ads.ShowRewardedVideo(() =>
        {
            rewards++;
            // The &= keeps a false from any call, so one callback on another thread is enough to
            // fail the check.
            onThread &= Environment.CurrentManagedThreadId == thread;
        }));
        game.Host.Run(HouseAdverts.RewardedSeconds + 0.1);
        Assert.Equal(1, rewards);
        Assert.True(onThread);
        // The reward is paid when the countdown ends, not on the close, so the advert is still up
        // here. The close and the 3 seconds after it must not pay a second time.
        Assert.Equal(AdKind.Rewarded, House.Showing);
        Assert.Equal(Loc.T(game.World, "HouseAd.RewardEarned"), game.Host.Require("AdvertCountdown").GetComponent<Label>()!.Text);
        game.Host.Tap("AdCloseButton");
        game.Host.Run(3);
        Assert.Equal(1, rewards);
    }

    [Fact]
    public void AnInterstitialCanBeClosedOnlyAfterItsCountdown()
    {
        using var game = Lobby();
        Ads.ShowInterstitial();
        game.Host.Run(HouseAdverts.InterstitialCloseSeconds - 0.5);
        // Both ways out are tried half a second too early. Escape must also not reach the lobby
        // behind the advert, where it could open a PopUp. The further 0.6 seconds pass the
        // countdown, and Escape then closes it.
        game.Host.Tap("AdCloseButton");
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Step();
        Assert.Equal(AdKind.Interstitial, House.Showing);
        Assert.Null(game.World.FindObjectOfType<PopUp>());
        game.Host.Run(0.6);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Step();
        Assert.Null(House.Showing);
    }

    [Fact]
    public void TheTableEntryAdvertIsDrawnAboveTheTableAndItsCompletionRunsAfterTheLoad()
    {
        using var game = Lobby(s => { s.SetWallet(50_000); s.SoloPlayAutoBuy = true; });
        // Analytics is started by hand because the advert's completion is observed through the
        // event line it writes.
        game.World.Services.Get<Analytics>().InitAnalytics();
        game.Host.Tap("LowStakesBtn");
        game.Host.Step();
        Assert.Equal(SceneNames.GamePlay, game.World.ActiveScene);
        Assert.Equal(AdKind.Interstitial, House.Showing);
        var order = DrawOrder.Compute(game.World);
        var overlay = game.Host.Require("AdvertOverlay");
        // A later place in the draw order means drawn on top, so the overlay must come after the
        // table.
        Assert.True(order.IndexOf(overlay) > order.IndexOf(game.World.FindWithTag(Tags.GamePlayManager)!));
        var hit = game.World.Events.RaycastAt(new System.Numerics.Vector2(-700, -400));
        Assert.True(IsUnder(hit, overlay), "a tap beside the advert reaches " + hit?.Name);

        game.Host.Run(HouseAdverts.InterstitialCloseSeconds + 0.1);
        // The countdown is over but the advert is still open, so no event may exist yet: the
        // completion waits for the close. The predicate accepts every line, so this demands an
        // empty list.
        Assert.DoesNotContain(ScreenTransitionAdverts(game), _ => true);
        game.Host.Tap("AdCloseButton");
        game.Host.Step();
        Assert.Single(ScreenTransitionAdverts(game));
    }

    private static IEnumerable<System.Text.Json.JsonElement> ScreenTransitionAdverts(GameHost game) =>
        EventLines.Read(game, Analytics.FileName).Named("Ads")
            .Where(l => l.Params().GetProperty("Placement").GetString() == nameof(Analytics.AdsPlacement.ScrTransition));

    /// <summary>
    /// Climbs from the hit object through its parents and counts the object itself as a match; a
    /// tap that hits nothing gives false.
    /// </summary>
    private static bool IsUnder(GameObject? go, GameObject ancestor)
    {
        for (var o = go; o != null; o = o.Parent)
        {
            if (o == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    [Fact]
    public void TheKeyAndTheAdUnitsNeverReachTheLog()
    {
        var lines = new List<string>();
        // Capturing starts before the game is built, so lines logged while it starts and loads its
        // adverts are searched too.
        var capture = Log.Capture(new Lines(lines));
        try
        {
            using var game = Lobby();
            Assert.True(Ads.ShowRewardedVideo(() => { }));
            game.Host.Run(HouseAdverts.RewardedSeconds + 0.1);
            game.Host.Tap("AdCloseButton");
            game.Host.Step();
            // The shape checks make sure that the search below looks for full-length values, and
            // the "Reward: " line proves that the capture received the log; with no lines captured
            // the search would pass without testing anything.
            Assert.Matches("^[A-Za-z0-9_-]{86}$", Ads.SDK_KEY);
            Assert.Matches("^[0-9a-f]{16}$", Ads.UNIT_ID_REWARDED);
            Assert.Matches("^[0-9a-f]{16}$", Ads.UNIT_ID_INTERSTITIAL);
            Assert.Contains(lines, l => l.StartsWith("Reward: ", StringComparison.Ordinal));
            foreach (var secret in new[] { Ads.SDK_KEY, Ads.ID_Android_Rewarded, Ads.ID_Android_Interstitial, Ads.ID_IOS_Rewarded, Ads.ID_IOS_Interstitial })
            {
                Assert.DoesNotContain(lines, l => l.Contains(secret, StringComparison.Ordinal));
            }
        }
        finally
        {
            // Ends the capture even when an assertion throws, so it doesn't outlive this test.
            capture.Dispose();
        }
    }

    private sealed class Lines(List<string> lines) : ILog
    {
        public void Line(string text) => lines.Add(text);
    }
}
