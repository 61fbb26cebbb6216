/*
 * Plays rounds on a full table and checks each stage of the spin cycle, from the press through the
 * landing, the lit areas and the settlement to the table being ready again. The helpers in
 * SpinTable do the driving: Bet drops a rack chip by index, PressSpin forces the result,
 * RunUntilSettled stops once the chips are sorted into won and lost, and RunUntilReady stops when
 * the spin button can be clicked. These must be called in that order, since each waits for a state
 * the previous step leads to. Rack index 4 is a 100 chip, 5 is 250, 6 is 500 and 7 is 1,000.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class SpinCycleTests
{
    /// <summary>
    /// Both wheels and both zeros are in the scene whichever table is chosen; the choice decides
    /// which are active and which pocket count the spin uses.
    /// </summary>
    [Theory]
    [InlineData(false, 37, "RouletteTopEu", "RouletteTopUs", "0US")]
    [InlineData(true, 38, "RouletteTopUs", "RouletteTopEu", "0EU")]
    public void TheTableStartsWithItsWheelAndLayout(bool american, int pockets, string shown, string hidden, string hiddenZero)
    {
        using var table = new TableHost(new TableSeat(American: american));
        var spin = table.Spin;
        Assert.Equal(pockets, spin.Segments);
        Assert.Equal(shown, spin.Wheel!.RouletteTop!.Name);
        Assert.True(spin.Wheel!.RouletteTop.ActiveInHierarchy);
        Assert.False(spin.Wheel!.Roulette!.Find(hidden)!.ActiveSelf);
        // Both sides are sorted, so this compares the set of pocket names and not their order
        // around the wheel.
        Assert.Equal(WheelOrder.For(american).Select(RouletteRules.NumberAreaName).Order(), spin.Wheel!.ListOfNumbersOnRulette.Select(p => p.Name).Order());

        Assert.Equal(pockets, spin.Areas!.SlotsNumbers.Count);
        // The list is indexed by the number itself: an American table has 38 entries, 0 to 37, and
        // the area at index n must carry the name of n.
        for (var n = 0; n < pockets; n++)
        {
            Assert.Equal(RouletteRules.NumberAreaName(n), spin.Areas!.SlotsNumbers[n].Name);
            Assert.True(spin.Areas!.SlotsNumbers[n].GameObject.ActiveInHierarchy);
        }

        // The zero in play answers to the plain zero name, while the other keeps a name with a
        // suffix, so a search by name finds the right one.
        var zero = table.Require(RouletteRules.Zero).GetComponent<Slot>();
        Assert.Same(spin.Areas!.SlotsNumbers[0], zero);
        Assert.Same(american ? spin.Areas!.Slot0US : spin.Areas!.Slot0EU, zero);
        Assert.Equal(hiddenZero, (american ? spin.Areas!.Slot0EU : spin.Areas!.Slot0US)!.Name);
        Assert.Equal(american, spin.Areas!.Slot00!.GameObject.ActiveInHierarchy);
        Assert.True(spin.SpinButtonClickable);
    }

    /// <summary>
    /// With no chips down the press is refused: a banner and a shaking button, no turning wheel,
    /// and a button that can be pressed again at once.
    /// </summary>
    [Fact]
    public void SpinningAnEmptyLayoutAsksForABetAndShakesTheButton()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Tap("SpinButton");
        Assert.Equal("Place a bet first", table.Banner);
        Assert.True(table.World.Tweens.IsTweening(table.Spin.SpinButton!));
        Assert.True(table.Spin.SpinButtonClickable);
        Assert.False(table.World.Tweens.IsTweening(SpinWheel.RouletteTweenId));
    }

    [Fact]
    public void APressStartsTheWheelTheBallAndSlidesTheTableAside()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Red");
        var spin = table.Spin;
        // The wheel view is transparent before the press and reaches full alpha with the table's
        // slide, so it is read here before the spin starts.
        var wheelView = spin.Wheel!.Roulette!.GetComponent<CanvasGroup>()!;
        Assert.Equal(0f, wheelView.Alpha);
        table.PressSpin(17);
        Assert.False(spin.SpinButtonClickable);
        Assert.Equal(17, spin.RandomNumber);
        Assert.True(table.World.Tweens.IsTweening(SpinWheel.RouletteTweenId));
        Assert.True(spin.Wheel!.Ball!.StartSpining);
        // While it runs, the ball is a child of the Roulette view and not of the turning wheel
        // top; it changes parent when it drops into a pocket.
        Assert.Same(spin.Wheel!.Roulette, spin.Wheel!.Ball.GameObject.Parent);
        // No pocket is live at launch, so the ball cannot land before the result's own pocket is
        // opened.
        Assert.All(spin.Wheel!.ListOfNumbersOnRulette, p => Assert.False(p.GetComponent<BoxCollider2D>()!.IsLive));

        // Runs slightly past the slide, so that the positions have reached their end values and
        // can be compared exactly.
        table.Run(Spin.TableSlideSeconds + 0.05);
        Assert.Equal(Spin.TableAsideX, spin.Game!.Rect.AnchoredX);
        Assert.Equal(1f, wheelView.Alpha);
        Assert.Equal(300, spin.BackButton!.Rect.AnchoredY);
        Assert.Equal(-300, spin.ChipScrollrect!.Rect.AnchoredY);

        // The wheel keeps turning clockwise; the result's pocket opens within two seconds, and no other.
        var angle = spin.Wheel!.RouletteTop!.Rect.RotationZ;
        table.Run(2.0);
        // Clockwise turning lowers RotationZ.
        Assert.True(spin.Wheel!.RouletteTop.Rect.RotationZ < angle);
        var open = spin.Wheel!.ListOfNumbersOnRulette.Where(p => p.GetComponent<BoxCollider2D>()!.IsLive).ToList();
        // Two states are accepted: the pocket is open, or the ball has already dropped into 17.
        // Without this line an empty list would pass the check on names that follows.
        Assert.True(open.Count == 1 || spin.Wheel!.Ball.GameObject.Parent?.Name == "17");
        Assert.All(open, p => Assert.Equal("17", p.Name));
    }

    [Fact]
    public void AWholeRoundOf100On17()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        var spinsBefore = table.Save.AllSpinCount;
        var record = table.Statistics.Record;
        var lowSpinsBefore = record.LowTotalSpins;

        // The drag puts a 100 chip on 17, which takes the table from 5,000 to 4,900 before the
        // spin.
        table.Drag(table.PointOf("20"), table.PointOf("17"));
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);
        table.PressSpin(17);

        Assert.True(table.Host.RunUntil(() => table.Spin.Wheel!.Ball!.GameObject.Parent?.Name == "17", 20));
        Assert.True(table.RunUntilSettled());
        // LastWin is the full return, 36 times the stake of 100, and not the profit of 3,500.
        Assert.Equal(3_600, table.Spin.Settlement.LastWin);
        Assert.True(table.RunUntilReady());

        // The stake left the table when the chip was placed, so the end balance is 4,900 plus the
        // whole 3,600, which is 8,500.
        Assert.Equal(4_900 + 3_600, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Equal(0, table.ChipCount());
        Assert.Empty(table.Rack.ListOfOrderedChip);
        // The layout is empty, but the round's bet is kept with its value and its areas as the
        // round before.
        var repeat = Assert.Single(table.Rack.ListOfChipsRoundBefore);
        Assert.Equal(100, repeat.Value);
        Assert.Equal(["17"], repeat.SlotWhereIsChipPlaced.Select(s => s.Name));
        Assert.Empty(table.Spin.Result!.ListOfWiningSlot);
        Assert.True(table.Rack.SpawnChipAllowed);

        Assert.Equal(17, record.Numbers[^1]);
        Assert.Equal(lowSpinsBefore + 1, record.LowTotalSpins);
        Assert.Equal(spinsBefore + 1, table.Save.AllSpinCount);
        var saved = table.SavedFile();
        Assert.Equal(spinsBefore + 1, saved.GetInt("AllSpinCount", -1));
        // The statistics have a file of their own beside the preferences, so it is read and
        // checked separately.
        Assert.True(StatisticData.TryParse(File.ReadAllText(Path.Combine(table.DataFolder, StatisticsGame.FileName)), out var file));
        Assert.Equal(17, file.Numbers[^1]);

        // Ready again: another chip goes down and the next spin starts.
        table.Bet(4, "Black");
        // A single chip on the layout shows that nothing from the finished round was left behind.
        Assert.Single(table.ChipsOnLayout());
        table.PressSpin(2);
        Assert.False(table.Spin.SpinButtonClickable);
    }

    [Fact]
    public void ALossClearsAtOnceWhileAWinKeepsItsChipsUntilThePopUpCloses()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);

        table.Bet(4, "Red");
        table.PressSpin(17);
        Assert.True(table.RunUntilSettled());
        Assert.Equal(0, table.Spin.Settlement.LastWin);
        // With no win to show, the chip is gone as soon as its flight ends, without waiting for
        // the table to be ready.
        table.Run(SpinResult.ChipFlySeconds + 0.1);
        Assert.Equal(0, table.ChipCount());
        Assert.False(table.Spin.Result!.WinContainer!.ActiveSelf);
        Assert.True(table.RunUntilReady());

        // 17 is black, so this bet returns 200. The chips of the lost round must have left the
        // settlement's lists, or RunUntilSettled would stop on them.
        table.Bet(4, "Black");
        table.PressSpin(17);
        Assert.True(table.RunUntilSettled());
        Assert.Equal(200, table.Spin.Settlement.LastWin);
        // Stops while the pop-up is still open: the winning chip is still on the layout and no new
        // chip may be put down.
        table.Run(1.5);
        Assert.True(table.Spin.Result!.WinPopUpOpen);
        Assert.Equal(1, table.ChipCount());
        Assert.False(table.Rack.SpawnChipAllowed);
        Assert.True(table.Host.RunUntil(() => !table.Spin.Result!.WinPopUpOpen, 5));
        Assert.True(table.RunUntilReady());
        Assert.Equal(0, table.ChipCount());
        // 4,900 was left after the lost round; a stake of 100 and a return of 200 bring it to
        // 5,000.
        Assert.Equal(4_900 - 100 + 200, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void TheWinPopUpShowsTheAmountAndLeavesAfterAboutTwoAndAHalfSeconds()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        // 500 on 19_36 with result 25 doubles to the 1,000 that the pop-up must show.
        table.Bet(6, "19_36");
        table.PressSpin(25);
        Assert.True(table.RunUntilSettled());
        var spin = table.Spin;
        table.Frames(2);
        Assert.True(spin.Result!.WinPopUpOpen);
        Assert.Equal("YOU WIN", spin.Result!.WinText!.Text);
        Assert.Equal("<color=white><size=25><nobr>1,000 <sprite index=0></nobr>", spin.Result!.WinTextAmount!.Text);

        // Waits out two fade lengths, after which the container is at rest in the middle and the
        // background has its full alpha. The positions are compared to one decimal.
        table.Run(SpinResult.WinFadeSeconds * 2 + 0.05);
        Assert.Equal(0f, spin.Result!.WinContainer!.Rect.AnchoredY, 1);
        Assert.Equal(SpinResult.WinBackgroundAlpha, spin.Result!.WinBackground!.Alpha, 1);
        Assert.True(spin.Result!.FireworkParticle!.SparkCount > 0);

        Assert.True(table.Host.RunUntil(() => !spin.Result!.WinPopUpOpen, 3));
        Assert.False(spin.Result!.WinContainer.ActiveSelf);
        // The container goes back to its hidden position, from where the next win starts again.
        Assert.Equal(SpinResult.WinContainerHiddenY, spin.Result!.WinContainer.Rect.AnchoredY, 1);
    }

    /// <summary>
    /// The threshold itself counts as a big win, so each of the first three modes is tested at the
    /// limit and one chip below. A null threshold fails the pattern, so no amount would ask; mode 4
    /// must not ask even at 100,000,000.
    /// </summary>
    [Theory]
    [InlineData(1, 3_000, true)]
    [InlineData(1, 2_999, false)]
    [InlineData(2, 60_000, true)]
    [InlineData(2, 59_999, false)]
    [InlineData(3, 6_000_000, true)]
    [InlineData(3, 5_999_999, false)]
    [InlineData(4, 100_000_000, false)]
    public void BigWinThresholdOfEachTable(int mode, long win, bool asks) =>
        Assert.Equal(asks, new TableMode(mode).BigWinThreshold is { } t && win >= t);

    /// <summary>
    /// Both chips go on the same area, so their returns add up: (1,000 + 500) x 2 = 3,000 reaches
    /// the solo limit, while (1,000 + 250) x 2 = 2,500 does not.
    /// </summary>
    [Theory]
    [InlineData(7, 6, "Red", 1, true)] // 1,000 + 500 on Red: a win of exactly 3,000
    [InlineData(7, 5, "Red", 1, false)] // 1,000 + 250: 2,500
    public void ABigSoloWinAsksForAnInterstitialWhenThePopUpCloses(int first, int second, string area, int result, bool asks)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(first, area);
        table.Bet(second, area);
        var before = table.World.Services.Get<AdsManager>().InterstitialRequests;
        table.PressSpin(result);
        Assert.True(table.RunUntilSettled());
        // The settlement alone must not request the advert; the count may rise only later, by the
        // time the table is ready.
        Assert.Equal(before, table.World.Services.Get<AdsManager>().InterstitialRequests);
        Assert.True(table.RunUntilReady());
        Assert.Equal(asks ? before + 1 : before, table.World.Services.Get<AdsManager>().InterstitialRequests);
    }

    [Fact]
    public void DoubleZeroIsShownAs00AndTheBallLandsInItsPocket()
    {
        using var table = new TableHost(new TableSeat(American: true));
        table.Seat(5_000);
        table.Bet(4, "00");
        table.PressSpin(RouletteRules.DoubleZeroNumber);
        var spin = table.Spin;
        // Waits for the number badge, since the ball is in its pocket by the time the badge is
        // shown.
        Assert.True(table.Host.RunUntil(() => spin.Result!.WiningNumberImage!.ActiveSelf, 20));
        Assert.Equal("00", spin.Wheel!.Ball!.GameObject.Parent!.Name);
        // The parent of the ball's parent tells on which wheel it landed, here the American one.
        Assert.Same(spin.Wheel!.RouletteTopUs, spin.Wheel!.Ball.GameObject.Parent.Parent);
        Assert.Equal("00", spin.Result!.WiningNumberText!.Text);
        Assert.True(spin.Result!.GreenBackground!.ActiveSelf);
        Assert.False(spin.Result!.RedBackground!.ActiveSelf || spin.Result!.BlackBackground!.ActiveSelf);
        Assert.True(table.RunUntilSettled());
        Assert.Equal(3_600, spin.Settlement.LastWin);
    }

    [Fact]
    public void TheTutorialsFirstSpinIs17()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Black");
        // With this flag set, the tutorial's result takes precedence over the forced one: 3 is red
        // and would lose the bet on Black.
        table.Save.FirstPlaySkipRebuy = true;
        table.PressSpin(3);
        Assert.Equal(ResultChooser.TutorialResult, table.Spin.RandomNumber);
        Assert.True(table.RunUntilReady());
        // The flag is used up by the round, so the next spin is an ordinary one.
        Assert.False(table.Save.FirstPlaySkipRebuy);
        Assert.Equal(200, table.Spin.Settlement.LastWin);
    }

    [Fact]
    public void TheSpaceKeyPressesTheSpinButtonOnlyWhenTheTableIsReady()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Red");
        table.Spin.ResultOverride = () => 9;
        // A key press takes effect when a frame is run, so each press is followed by one.
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.False(table.Spin.SpinButtonClickable);
        Assert.Equal(9, table.Spin.RandomNumber);

        // The forced result changes between the presses, so a second spin would show as 30 in
        // RandomNumber; it must remain 9.
        table.Spin.ResultOverride = () => 30;
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.Equal(9, table.Spin.RandomNumber);
        Assert.True(table.RunUntilReady());
    }

    [Fact]
    public void TheSpaceKeyDoesNotSpinBehindAnOpenPanel()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Red");
        var settings = table.World.FindObjectOfType<Setting>()!;
        settings.SettingsButton();
        // Gives the panel time to open before the key is pressed.
        table.Run(0.6);
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.True(table.Spin.SpinButtonClickable);

        settings.SettingsExitButton();
        table.Run(1);
        // The same bet and the same key now start the spin, so it was the open panel that held
        // back the first press.
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.False(table.Spin.SpinButtonClickable);
    }

    [Fact]
    public void WinningAreasLightThenGoDarkBeforeTheChipsAreSettled()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Odd");
        table.PressSpin(21);
        var spin = table.Spin;
        Assert.True(table.Host.RunUntil(() => spin.Result!.ListOfWiningSlot.Count > 0, 20));
        // 21 is red, odd, in the upper half, in the second dozen and in the top column. Sorting
        // both sides leaves the order of lighting open.
        Assert.Equal(
            new[] { "21", "Red", "19_36", "2ST12", "Odd", "TwoToOneTop" }.Order(),
            spin.Result!.ListOfWiningSlot.Select(s => s.Name).Order());
        Assert.All(spin.Result!.ListOfWiningSlot, s => Assert.Equal(SpinResult.LitAlpha, s.HighlightAlpha));
        // An outside area lights only its own highlight, not the numbers it covers.
        Assert.Equal(0, spin.Areas!.SlotsNumbers[23].HighlightAlpha);
        // The areas must be dark by the time the chips are sorted into won and lost; the list of
        // winning areas is read for this before the table is ready again.
        Assert.True(table.RunUntilSettled());
        Assert.All(spin.Result!.ListOfWiningSlot, s => Assert.Equal(0, s.HighlightAlpha));
        Assert.True(table.RunUntilReady());
    }

    /// <summary>
    /// 2 is black and loses the bet on Red; 1 is red and wins, so the label must stay hidden.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    public void ALosingSpinSaysNoWinUnderTheBadge(int result, bool quiet)
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Red");
        table.PressSpin(result);
        Assert.True(table.Host.RunUntil(() => table.Spin.Result!.WiningNumberImage!.ActiveSelf, 20));
        table.Frames(1);
        var noWin = table.Spin.Result!.NoWin!;
        Assert.Equal(quiet, noWin.ActiveInHierarchy);
        // The text matters only when the label is shown, so it is checked for the losing case
        // alone.
        if (quiet)
        {
            Assert.Equal("No win", noWin.FindDeep("NoWinText")!.GetComponent<Label>()!.Text);
        }
        Assert.True(table.RunUntilReady());
    }
}
