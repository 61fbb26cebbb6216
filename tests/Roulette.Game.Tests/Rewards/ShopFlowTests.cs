using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The shop in the lobby: free chips for watched adverts and the piggy's break, on the embedded clock.</summary>
public sealed class ShopFlowTests
{
    private static GameHost Lobby(Action<SaveSystem>? prepare = null)
    {
        var game = GameHost.Lobby(s =>
        {
            s.SetWallet(20_000);
            prepare?.Invoke(s);
        }, h => TimeServiceLink.Embedded(h.Clock));
        Assert.True(game.SettleClock());
        Assert.True(game.WorldTime.SystemTimeEqualsServeTime);
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        return game;
    }

    private static Shop ShopOf(GameHost game) => game.World.FindWithTag(Tags.MenuManager)!.GetComponent<Shop>()!;

    private static void OpenShop(GameHost game)
    {
        game.Host.Tap("ShopButton");
        game.Host.Run(1.2);
        Assert.True(ShopOf(game).Open);
    }

    /// <summary>Watches the rewarded advert on screen to its end and closes it; the next one loads.</summary>
    internal static void WatchToTheEnd(HeadlessHost host)
    {
        Assert.Equal(AdKind.Rewarded, host.World.Services.Get<HouseAdverts>().Showing);
        host.Run(HouseAdverts.RewardedSeconds + 0.1);
        host.Tap("AdCloseButton");
        host.Run(HouseAdverts.LoadSeconds + 0.1);
    }

    private static TimeSpan FreeChipsWait(GameHost game) =>
        new DateTime(game.Save.FreeChipsTicks, DateTimeKind.Utc) - game.World.Time.UtcNow;

    [Fact]
    public void ThreeAdvertsADayThreeMinutesApartThenTheNextWaitsADay()
    {
        using var game = Lobby();
        OpenShop(game);
        var shop = ShopOf(game);
        Assert.True(shop.FreeChipsOffered);
        Assert.Contains("COLLECT", shop.FreeChipsBtnText!.Text);

        for (var advert = 1; advert <= 3; advert++)
        {
            var wallet = game.Save.ChipsInGame;
            game.Host.Tap("FreeChipsButton");
            // A check older than a few minutes is made again before the advert.
            Assert.True(game.SettleClock());
            game.Host.Step();
            WatchToTheEnd(game.Host);
            Assert.Equal(wallet + 1_000, game.Save.ChipsInGame);
            Assert.False(shop.FreeChipsOffered);
            var wait = FreeChipsWait(game);
            if (advert < 3)
            {
                Assert.Equal(advert, game.Save.FreeChipsCounter);
                Assert.InRange(wait.TotalMinutes, 2.8, 3.0);
                Assert.Matches(@"^<sprite=""ads"" name=""ads"">00:0[23]:\d\d\n<size=10>watch a video$", shop.FreeChipsBtnText.Text);
                game.Host.Clock.Advance(TimeSpan.FromMinutes(3));
                game.Host.Run(0.1);
                Assert.True(shop.FreeChipsOffered);
            }
            else
            {
                Assert.Equal(0, game.Save.FreeChipsCounter);
                Assert.InRange(wait.TotalHours, 23.9, 24.0);
            }
        }

        // The fourth advert of the day is not offered until the day's wait is over; a tap says why.
        game.Host.Clock.Advance(TimeSpan.FromHours(23));
        game.Host.Run(0.1);
        Assert.False(shop.FreeChipsOffered);
        var before = game.Save.ChipsInGame;
        game.Host.Tap("FreeChipsButton");
        game.Host.Step();
        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(Texts.English["Shop.ComeBackLater"], shop.Banner!.CurrentText);
        Assert.Equal(before, game.Save.ChipsInGame);
        game.Host.Clock.Advance(TimeSpan.FromHours(1));
        game.Host.Run(0.1);
        Assert.True(shop.FreeChipsOffered);
    }

    [Fact]
    public void TheBackButtonAndEscapeCloseTheShop()
    {
        using var game = Lobby();
        OpenShop(game);
        game.Host.Tap("ShopBackButton");
        game.Host.Run(1.2);
        Assert.False(ShopOf(game).Open);
        Assert.Equal(Shop.HiddenX, ShopOf(game).ShopContainer!.Rect.AnchoredX, 1);
        OpenShop(game);
        game.World.Keyboard.Press(Key.Escape);
        game.Host.Run(1.2);
        Assert.False(ShopOf(game).Open);
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
    }

    [Fact]
    public void AnAdvertClosedBeforeItsEndPaysNothingAndTheOfferStays()
    {
        using var game = Lobby();
        OpenShop(game);
        var wallet = game.Save.ChipsInGame;
        game.Host.Tap("FreeChipsButton");
        game.Host.Run(HouseAdverts.RewardedSeconds - 1);
        game.Host.Tap("AdCloseButton");
        game.Host.Run(1);
        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(wallet, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.FreeChipsCounter);
        Assert.Equal(0, game.Save.FreeChipsTicks);
        Assert.True(ShopOf(game).FreeChipsOffered);
    }

    [Fact]
    public void WhileTheClockIsNotValidTheButtonShowsTheErrorAndOffersNothing()
    {
        using var game = Lobby();
        OpenShop(game);
        var clock = game.WorldTime;
        clock.SystemTimeEqualsServeTime = false;
        clock.ErrorTypeKey = "ErrorType.Connection";
        game.Host.Run(0.1);
        var shop = ShopOf(game);
        Assert.Equal(Texts.English["ErrorType.Connection"], shop.FreeChipsBtnText!.Text);
        Assert.False(shop.FreeChipsOffered);
        game.Host.Tap("FreeChipsButton");
        game.Host.Step();
        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
    }

    [Fact]
    public void NoAdvertReadySaysSoAndPaysNothing()
    {
        using var game = Lobby();
        OpenShop(game);
        game.World.Services.Get<HouseAdverts>().FailLoads = true;
        game.Host.Tap("FreeChipsButton");
        WatchToTheEnd(game.Host);
        // The first advert was ready; the next load fails, so the next tap finds none.
        game.Host.Clock.Advance(TimeSpan.FromMinutes(3));
        game.Host.Run(0.1);
        var wallet = game.Save.ChipsInGame;
        game.Host.Tap("FreeChipsButton");
        game.Host.Step();
        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(Texts.English["PopUp.AdNotReady"], ShopOf(game).Banner!.CurrentText);
        Assert.Equal(wallet, game.Save.ChipsInGame);
        Assert.Equal(1, game.Save.FreeChipsCounter);
    }

    [Theory]
    [InlineData(30, 0)]
    [InlineData(999, 0)]
    [InlineData(2_499, 1_500)]
    public void ABreakOfALightPiggyAsksFirstAndNoKeepsTheBreak(long piggy, int vipPoints)
    {
        using var game = Lobby(s =>
        {
            s.Piggy = piggy;
            s.VipPoints = vipPoints;
        });
        OpenShop(game);
        var wallet = game.Save.ChipsInGame;
        game.Host.Tap("PiggyBuyBtn");
        game.Host.Run(1);
        var question = PopUp.FrontMost(game.World);
        Assert.True(question is { IsYesNo: true });
        var cashBack = ShopOf(game).CashBack;
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Texts.English["Shop.BreakLightPiggy"],
            piggy.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), cashBack.ToString("N0", System.Globalization.CultureInfo.InvariantCulture)),
            question!.TextToDispay!.Text);
        Assert.Equal(wallet, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.PiggyPayOutCounter);

        game.Host.Tap("NoButton");
        game.Host.Run(1);
        Assert.Null(PopUp.FrontMost(game.World));
        Assert.Equal((wallet, piggy, 0), (game.Save.ChipsInGame, game.Save.Piggy, game.Save.PiggyPayOutCounter));

        game.Host.Tap("PiggyBuyBtn");
        game.Host.Run(1);
        game.Host.Tap("YesButton");
        game.Host.Run(1);
        Assert.Null(PopUp.FrontMost(game.World));
        Assert.Equal((wallet + cashBack, 0L, 1), (game.Save.ChipsInGame, game.Save.Piggy, game.Save.PiggyPayOutCounter));
    }

    [Theory]
    [InlineData(25_000, 1_500, 3_750, false)]
    [InlineData(125, 0, 12, true)]
    [InlineData(1_000, 0, 100, false)]
    [InlineData(3_000_000, 100_000, 3_000_000, false)]
    public void TheFreeBreakPaysTheShareAndEmptiesThePiggyThenTheNextNeedsAnAdvert(long piggy, int vipPoints, long pays, bool asksFirst)
    {
        using var game = Lobby(s =>
        {
            s.Piggy = piggy;
            s.VipPoints = vipPoints;
        });
        OpenShop(game);
        var shop = ShopOf(game);
        Assert.Equal(pays, shop.CashBack);
        Assert.Equal("BREAK FOR FREE", shop.PiggyBuyBtnText!.Text);
        var wallet = game.Save.ChipsInGame;
        game.Host.Tap("PiggyBuyBtn");
        game.Host.Step();
        Assert.Equal(asksFirst, PopUp.FrontMost(game.World) != null);
        if (asksFirst)
        {
            game.Host.Run(1);
            game.Host.Tap("YesButton");
            game.Host.Step();
        }

        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(wallet + pays, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.Piggy);
        Assert.Equal(1, game.Save.PiggyPayOutCounter);
        Assert.Equal("<sprite=\"ads\" name=\"ads\"> BREAK\n<size=12>watch a video", shop.PiggyBuyBtnText.Text);
        var file = game.SavedFile();
        Assert.Equal(wallet + pays, file.GetLong("ChipsInGame", -1));
        Assert.Equal(0, file.GetLong("Piggy", -1));
        Assert.Equal(1, file.GetInt("PiggyPayOutCounter", -1));
        Assert.NotNull(game.World.Find(ClaimFlight.ChipName));
        game.Host.Run(2);
        Assert.Null(game.World.Find(ClaimFlight.ChipName));
    }

    [Fact]
    public void TheSecondAndLaterBreaksFollowAWatchedAdvert()
    {
        using var game = Lobby(s =>
        {
            s.Piggy = 8_000;
            s.PiggyPayOutCounter = 1;
        });
        OpenShop(game);
        var wallet = game.Save.ChipsInGame;
        game.Host.Tap("PiggyBuyBtn");
        game.Host.Step();
        Assert.Equal(8_000, game.Save.Piggy);
        WatchToTheEnd(game.Host);
        Assert.Equal(wallet + 800, game.Save.ChipsInGame);
        Assert.Equal(0, game.Save.Piggy);
        Assert.Equal(2, game.Save.PiggyPayOutCounter);

        // An empty piggy is not broken: the break is not spent on nothing.
        game.Host.Tap("PiggyBuyBtn");
        game.Host.Step();
        Assert.Null(game.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(Texts.English["Shop.PiggyEmpty"], ShopOf(game).Banner!.CurrentText);
        Assert.Equal(2, game.Save.PiggyPayOutCounter);
    }

    /// <summary>
    /// An advert's reward and a piggy break with every write of the preference file captured: whichever write a kill
    /// follows, the file holds the chips together with the marker that they were paid, or neither.
    /// </summary>
    [Fact]
    public void EveryWriteHoldsTheRewardWithItsMarkerOrNeither()
    {
        var first = new GameHost();
        first.Boot();
        first.Save.GDPR = true;
        first.Save.SetWallet(20_000);
        first.Save.Piggy = 9_000;
        first.Save.Save();
        first.World.Shutdown();
        GameBootstrap.Uninstall(first.World);

        using var game = new GameHost(first.DataFolder, timeService: h => TimeServiceLink.Embedded(h.Clock));
        var recorder = RecordingStorage.Install(game.World);
        game.Boot();
        Assert.True(game.SettleClock());
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        OpenShop(game);
        game.Host.Tap("FreeChipsButton");
        WatchToTheEnd(game.Host);
        game.Host.Tap("PiggyBuyBtn");
        game.Host.Run(1);
        Assert.Equal(20_000 + 1_000 + 900, game.Save.ChipsInGame);

        var states = new HashSet<(long, int, bool, long, int)>();
        foreach (var (_, prefs, _) in recorder.Captures)
        {
            var folder = Path.Combine(Path.GetTempPath(), "roulette-reward-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(folder);
            try
            {
                if (prefs != null)
                {
                    File.WriteAllBytes(Path.Combine(folder, PreferenceFile.FileName), prefs);
                }

                var file = new PreferenceFile(folder);
                file.Initialise();
                if (!file.HasKey("ChipsInGame"))
                {
                    continue;
                }

                states.Add((file.GetLong("ChipsInGame", -1), file.GetInt("FreeChipsCounter", -1), file.GetLong("FreeChipsTicks", -1) != 0,
                    file.GetLong("Piggy", -1), file.GetInt("PiggyPayOutCounter", -1)));
            }
            finally
            {
                GameHost.TryDelete(folder);
            }
        }

        Assert.Equal(
            [(20_000, 0, false, 9_000, 0), (21_000, 1, true, 9_000, 0), (21_900, 1, true, 0, 1)],
            states.Order());
    }
}
