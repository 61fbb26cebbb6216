/*
 * Plays the start of the game through the headless host and checks what the analytics, attribution
 * and social services leave in their .jsonl files. One test stays on the consent screen and
 * expects no file at all; the other agrees, plays the guided round and compares the full event
 * sequence. Input goes through real presses and frame steps, so the waits between taps are part of
 * the script. AssertParams compares one line's parameters by name, order and value, and the
 * private helpers find bet areas and drive the pointer.
 */
using System.Numerics;
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>What the reporting services hold on disk after a whole first session, read back line by line.</summary>
public sealed class FirstSessionReportTests
{
    [Fact]
    public void NothingIsWrittenBeforeConsentEvenWhenEveryReportIsCalled()
    {
        using var game = new GameHost();
        game.Boot();
        // The consent button proves that the game is still waiting for an answer when the calls
        // below are made.
        Assert.NotNull(game.World.Find("AgreeButton"));

        var analytics = game.World.Services.Get<Analytics>();
        // Even the explicit initialisers must do nothing before consent, so they are called first
        // and their flags are checked at the end.
        analytics.InitAnalytics();
        analytics.ScreenTransition(Analytics.Screen.Shop);
        analytics.Bet(1, true, 5);
        analytics.Tutorial(1);
        analytics.LevelUp(2, 10, 0);
        analytics.CurrentBalance(10, 0);
        analytics.VirtalCurrencyPayment(Analytics.PurchaseID.PiggyBreak, Analytics.PurchaseType.Chips, 5, Analytics.Currency.Free, 1);
        analytics.VipLevel();
        var attribution = game.World.Services.Get<AttributionManager>();
        attribution.Initialize();
        attribution.TrackAdWatched(1);
        attribution.TrackTutorialCompleted();
        attribution.TrackAdRevenue(new AdRevenueInfo(0.01, "House", "unit", "ShopFreeChips"));
        var social = game.World.Services.Get<SocialSdkManager>();
        social.Init();
        // Pausing and resuming may trigger reports of their own, so both run before the folder is
        // checked.
        game.World.SetPaused(true);
        game.World.SetPaused(false);
        game.Host.Run(1);

        // The files must be absent, not merely empty, so opening one early would fail here too.
        Assert.Empty(Directory.GetFiles(game.DataFolder, "*.jsonl"));
        Assert.False(analytics.inicialized);
        Assert.False(social.IsInited);
    }

    [Fact]
    public void AFirstSessionReportsEveryStepWithItsNamesParametersAndTypes()
    {
        using var game = new GameHost();
        game.Boot();
        game.Host.Tap(game.Host.Require("AgreeButton"));
        Assert.True(game.Host.RunUntil(() => game.World.ActiveScene == SceneNames.GamePlay, 5));
        // The guided round starts only after the scene has settled, so a chip tapped straight
        // after the scene change could be missed.
        game.Host.Run(1.6);
        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        var rack = manager.GetComponent<ChipsScrollRect>()!;
        var spin = manager.GetComponent<Spin>()!;

        // The guided bets: the 100 chip on Black, the 10 chip on 17, spin.
        Tap(game, rack.AllSelection[4]);
        game.Host.Run(0.5);
        Drop(game, Area(game, "Black"));
        game.Host.Run(0.5);
        Tap(game, rack.AllSelection[1]);
        game.Host.Run(0.5);
        Drop(game, Area(game, "17"));
        game.Host.Run(0.5);
        Tap(game, game.Host.Require("SpinButton"));
        // Both conditions are needed: the wheel has finished and chips can be placed again. The
        // wait gives up after 40 seconds of game time, and RunUntil then returns false.
        Assert.True(game.Host.RunUntil(() => spin.SpinButtonClickable && rack.SpawnChipAllowed, 40));
        game.World.FindObjectOfType<Statistics>()!.OpenStatisticsButton();
        game.Host.Run(1);

        var analytics = EventLines.Read(game, Analytics.FileName);
        Assert.All(analytics, l => Assert.Equal("analytics", l.GetProperty("sdk").GetString()));
        Assert.All(analytics, l => Assert.Equal(JsonValueKind.String, l.GetProperty("time").ValueKind));
        // The order is compared first because the checks below pick lines by index; a new event
        // early in the session shifts all of them.
        Assert.Equal(
        [
            "SessionStart", "UserProperty", "ScreenTransition", "TutorialStep",
            "TutorialStep", "TutorialStep", "TutorialStep", "TutorialStep", "TutorialStep", "Bet", "ScreenTransition",
        ], analytics.Select(l => l.Event()));

        AssertParams(analytics[1], ("VIPLevel", "Bronze"));
        AssertParams(analytics[2], ("NewScreen", "Gameplay"));
        AssertParams(analytics[3], ("Step", -1));
        // The first game's chips are seated without the buy-in, so no game start is reported.
        Assert.Equal([1, 2, 3, 4, 5], analytics.Skip(4).Take(5).Select(l => l.Params().GetProperty("Step").GetInt32()));
        // 100 on Black returns 200 and 10 on 17 returns 360; 110 was staked.
        AssertParams(analytics[9], ("Amount", 2), ("Win", true), ("Profit", 450L));
        AssertParams(analytics[10], ("NewScreen", "Statistics"));
        Assert.False(game.World.Services.Get<Analytics>().FirstSession);

        var attribution = EventLines.Read(game, AttributionManager.FileName);
        // Single shows that agreeing and playing a round add nothing to the attribution file
        // beyond its start line.
        AssertParams(Assert.Single(attribution), ("Environment", "production"), ("LogLevel", "suppress"));
        Assert.Equal("Start", attribution[0].Event());
        Assert.Equal(["Init", "ActivateApp", "DataProcessingOptions"], EventLines.Read(game, SocialSdkManager.FileName).Select(l => l.Event()));

        // The app key and token are needed to start the services but must not reach any report
        // file, so all files are searched as one text.
        var written = string.Concat(Directory.GetFiles(game.DataFolder, "*.jsonl").Select(File.ReadAllText));
        Assert.DoesNotContain(BuildSettings.AnalyticsAppKey, written);
        Assert.DoesNotContain(BuildSettings.AttributionAppToken, written);
    }

    /// <summary>Each parameter's name, order, JSON type and value.</summary>
    internal static void AssertParams(JsonElement line, params (string Name, object Value)[] expected)
    {
        var actual = line.Params().EnumerateObject().ToList();
        // JSON properties are enumerated in written order, so this checks order as well as names.
        // It also proves equal lengths, without which Zip would silently drop the surplus.
        Assert.Equal(expected.Select(e => e.Name), actual.Select(p => p.Name));
        foreach (var ((_, value), property) in expected.Zip(actual))
        {
            var v = property.Value;
            switch (value)
            {
                case string s:
                    Assert.Equal(JsonValueKind.String, v.ValueKind);
                    Assert.Equal(s, v.GetString());
                    break;
                case bool b:
                    Assert.Equal(b ? JsonValueKind.True : JsonValueKind.False, v.ValueKind);
                    break;
                case int i:
                    // GetInt32 throws for a JSON string or a fraction, so the number type is
                    // checked along with the value.
                    Assert.Equal(i, v.GetInt32());
                    break;
                case long l:
                    Assert.Equal(l, v.GetInt64());
                    break;
                default:
                    // An expected value of another type, such as a double, stops the test instead
                    // of passing unchecked.
                    throw new ArgumentException(value.GetType().Name);
            }
        }
    }

    /// <summary>
    /// Single throws when no slot or more than one has the name, so a bet cannot land on the wrong
    /// area unnoticed.
    /// </summary>
    private static GameObject Area(GameHost game, string name) =>
        game.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == name).GameObject;

    private static void Tap(GameHost game, GameObject target)
    {
        // The press is held for two frames so that the game sees the pointer down before it is
        // released.
        game.Host.Press(HeadlessHost.Center(target));
        game.Host.Step();
        game.Host.Step();
        game.Host.Release();
    }

    private static void Drop(GameHost game, GameObject area)
    {
        game.Host.Press(HeadlessHost.Center(area));
        // A drop keeps the pointer down over the area for SettleFrames, which gives the chip time
        // to arrive before the release places it. The extra step afterwards lets the game handle
        // that release.
        for (var i = 0; i < TableHost.SettleFrames; i++)
        {
            game.Host.Step();
        }

        game.Host.Release();
        game.Host.Step();
    }
}
