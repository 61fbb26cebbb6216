/*
 * Covers the marketing panel, which forces spin results, shows a hand that follows the pointer,
 * and tops up or clears chips and VIP points. The panel depends on two things at once: the
 * --marketing argument and a build that permits it. Tests pass marketingBuilt themselves, so the
 * permitted case can run on the default build. Those that use the panel start a table with the
 * Marketing options, seat the player and tap its buttons, then read the results from the save, the
 * captions or the file on disk.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class MarketingBuildTests
{
    /// <summary>
    /// Built once and shared by the tests that need the panel; passing marketingBuilt explicitly
    /// overrides the build's own setting.
    /// </summary>
    private static readonly LaunchOptions Marketing = LaunchOptions.FromArguments(["--autopilot", "x", "--marketing"], marketingBuilt: true);

    private static MarketingBuild Panel(TableHost table) => table.World.FindObjectOfType<MarketingBuild>()!;

    private static string Caption(TableHost table, string button) => UiKit.Caption(table.Require(button).GetComponent<Button>()!).Text;

    [Fact]
    public void WithoutTheOptionNoPanelOrHandExistsInTheLobbyOrAtTheTable()
    {
        Assert.False(LaunchOptions.FromArguments(["--autopilot", "script"], marketingBuilt: true).Marketing);
        using var table = new TableHost(new TableSeat());
        // Inactive objects are searched as well, so a panel that exists but is hidden also fails
        // the test.
        Assert.Null(table.World.FindObjectOfType<MarketingBuild>(includeInactive: true));
        Assert.Null(table.World.FindObjectOfType<Hand>(includeInactive: true));

        // The lobby is a separate scene that could create its own panel, so the same two checks
        // are repeated there after two frames.
        table.World.LoadSceneNow(SceneNames.Menu);
        table.Frames(2);
        Assert.Null(table.World.FindObjectOfType<MarketingBuild>(includeInactive: true));
        Assert.Null(table.World.FindObjectOfType<Hand>(includeInactive: true));
    }

    [Fact]
    public void TheSwitchWorksOnlyInAMarketingBuildAndTheDefaultBuildIsNone()
    {
        Assert.False(LaunchOptions.FromArguments(["--marketing"], marketingBuilt: false).Marketing);
        Assert.True(LaunchOptions.FromArguments(["--marketing"], marketingBuilt: true).Marketing);
        // Leaving the second argument out falls back to the setting of the build itself, which is
        // what a real launch does.
        Assert.Equal(LaunchOptions.MarketingBuilt, LaunchOptions.FromArguments(["--marketing"]).Marketing);

        // The tests run on the default build, which must not carry the panel's switch.
        Assert.False(LaunchOptions.MarketingBuilt);
        using var table = new TableHost(new TableSeat(), options: LaunchOptions.FromArguments(["--marketing"]));
        Assert.Null(table.World.FindObjectOfType<MarketingBuild>(includeInactive: true));
    }

    [Fact]
    public void TheWinRateButtonCyclesThroughItsThreeStatesAndBack()
    {
        using var table = new TableHost(new TableSeat(), options: Marketing);
        table.Seat(5_000);
        Assert.Equal("win rate Default", Caption(table, "WinRateButton"));
        Assert.Equal("RUka OFF", Caption(table, "HandButton"));

        var seen = new List<(int, string)>();
        for (var i = 0; i < 3; i++)
        {
            table.Tap("WinRateButton");
            seen.Add((table.Save.winRate, Caption(table, "WinRateButton")));
        }

        // The state runs 0, 1, 2 and back to 0, and the captions are compared exactly, including
        // their uneven capitals.
        Assert.Equal([(1, "WIn rate 100%"), (2, "WIn rate 0%"), (0, "win rate Default")], seen);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void AForcedSpinWinsOrLosesThroughTheResultChoice(int winRate)
    {
        using var table = new TableHost(new TableSeat(), options: Marketing);
        table.Seat(5_000);
        // From the default state 0, the number of taps equals the state reached: one tap forces
        // wins, two force losses.
        for (var i = 0; i < winRate; i++)
        {
            table.Tap("WinRateButton");
        }

        // Red covers 18 numbers, so a single unforced spin could easily give the wanted result by
        // luck. Eight in a row make that unlikely.
        for (var spin = 0; spin < 8; spin++)
        {
            table.Bet(4, "Red");
            table.Bet(4, "17");
            table.Tap("SpinButton");
            Assert.True(table.RunUntilReady());
            var covered = RouletteRules.NumbersCovered("Red").Append(17).ToHashSet();
            if (winRate == 1)
            {
                // Seventeen would pay too, but the check is narrower: a forced win must come from
                // Red, the bet covering more numbers.
                Assert.True(RouletteRules.NumbersCovered("Red").Contains(table.Spin.RandomNumber), $"{table.Spin.RandomNumber}");
                Assert.True(table.Spin.Settlement.LastWin > 0);
            }
            else
            {
                // A loss has to miss both bets, so the number is checked against Red and 17
                // together.
                Assert.DoesNotContain(table.Spin.RandomNumber, covered);
                Assert.Equal(0, table.Spin.Settlement.LastWin);
            }
        }
    }

    [Fact]
    public void TheSwitchesAreNeverSavedAndResetOnEveryLaunch()
    {
        using var table = new TableHost(new TableSeat(), options: Marketing);
        table.Seat(5_000);
        table.Tap("WinRateButton");
        table.Tap("HandButton");
        Assert.True(table.Save.hand);
        // Saving while both switches are on is what makes the missing keys meaningful.
        table.Save.Save();
        var file = File.ReadAllText(Path.Combine(table.DataFolder, PreferenceFile.FileName));
        Assert.DoesNotContain("winRate", file);
        // The quotes limit the search to a key of exactly this name, since the letters could occur
        // inside another word.
        Assert.DoesNotContain("\"hand\"", file);

        using var again = table.Restart(new TableSeat());
        Assert.Equal((0, false), (again.Save.winRate, again.Save.hand));
        Assert.Equal("win rate Default", Caption(again, "WinRateButton"));
        Assert.Null(again.World.Find("HandCanvas"));
    }

    [Fact]
    public void TopUpsAndResetsChangeTheWalletAndVipPointsAndTheirLabels()
    {
        using var table = new TableHost(new TableSeat(Wallet: 20_000, VipPoints: 1_400), options: Marketing);
        table.Seat(5_000);
        var panel = Panel(table);
        table.Tap("PlusChipsButton");
        // The top-up adds 100,000 to the wallet of 20,000 and must show in the live save, on the
        // profile label and in the file on disk.
        Assert.Equal(120_000, table.Save.ChipsInGame);
        Assert.Contains(Format.N0(120_000), table.Get<Profile>().ProfileChipsInGame!.Text);
        Assert.Equal(120_000, table.SavedFile().GetLong("ChipsInGame", 0));

        table.Tap("PlusVipButton");
        // The button adds 500 points, 1,400 to 1,900, and the tier name and its label must follow
        // in the same tap.
        Assert.Equal(1_900, table.Save.VipPoints);
        Assert.Equal("Silver", table.Save.VipChange);
        Assert.Contains(Texts.English["Silver"], table.Get<Profile>().ProfileVipPointsText!.Text);

        panel.VipZero();
        panel.ChipsZero();
        // The fallback of -1 keeps a missing key from passing as a stored zero.
        Assert.Equal((0, 0L), (table.SavedFile().GetInt("VipPoints", -1), table.SavedFile().GetLong("ChipsInGame", -1)));
        Assert.Equal("Bronze", table.Save.VipChange);
    }

    [Fact]
    public void TheHandShowsAndGlidesTowardsThePointer()
    {
        using var table = new TableHost(new TableSeat(), options: Marketing);
        table.Seat(5_000);
        Assert.Null(table.World.Find("HandCanvas"));
        table.Tap("HandButton");
        Assert.Equal("Ruka ON", Caption(table, "HandButton"));
        var hand = table.World.FindObjectOfType<Hand>()!;
        Assert.True(hand.FollowMouse);

        var target = new Vector2(300, -200);
        table.MovePointer(target);
        var start = Vector2.Distance(hand.Rect.CanvasPosition, target);
        table.Run(1.5);
        // The hand must end within 5 units of the target. If it began closer than that, Math.Min
        // still demands that it moved nearer.
        Assert.True(Vector2.Distance(hand.Rect.CanvasPosition, target) < Math.Min(start, 5f), $"{hand.Rect.CanvasPosition}");
        Assert.Equal(100, hand.Z);

        table.Tap("HandButton");
        Assert.False(hand.FollowMouse);
        // Switching off removes the canvas from the world as well as stopping the movement.
        Assert.Null(table.World.Find("HandCanvas"));
    }

    [Theory]
    [InlineData(10f, 0.5f, false, 1f)]
    [InlineData(10f, 0.1f, true, 2f)]
    [InlineData(10f, 0.5f, true, 10f)]
    [InlineData(0.5f, 0.5f, false, 0.5f)]
    [InlineData(0f, 0.5f, true, 0f)]
    public void TheHandMovesAtMostItsSpeedTimesTheFrameAndTheDistanceWhenAccelerating(float distance, float dt, bool accelerates, float moved)
    {
        // The largest step is speed times dt, multiplied by the distance when accelerating, and
        // never beyond the target. At speed 2, dt 0.5 gives 1, while dt 0.1 over distance 10 gives
        // 2 x 0.1 x 10 = 2. A gap of 0.5 is closed exactly instead of overshot, and a zero
        // distance stays at zero.
        var next = Hand.Step(Vector2.Zero, new Vector2(distance, 0), speed: 2f, dt, accelerates);
        Assert.Equal(new Vector2(moved, 0), next);
    }

    [Fact]
    public void ADebugButtonRemovesItselfAsItStarts()
    {
        using var table = new TableHost(new TableSeat(), options: Marketing);
        table.World.CreateObject("DebugButton").AddComponent<DebugButton>();
        // The object must be present before the frame runs; otherwise the null check after it
        // would prove nothing.
        Assert.NotNull(table.World.Find("DebugButton"));
        table.Frames(1);
        Assert.Null(table.World.Find("DebugButton"));
    }
}
