/*
 * Plays whole strategy runs at a headless table and checks the chips, the bar, the result pop-up
 * and the reported run ends at each stage. TableHost supplies the seat and the clock, while the
 * StrategyTable extensions set the wheel's results, start runs and spin. A test has to seat the
 * player and fix the results before it spins, then run simulated time until the spin has settled.
 * The expected sums depend on the moment of reading: a stake leaves the table balance when it is
 * placed, and a win comes back only at settlement.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyRunFlowTests
{
    private static readonly string[] BlackArea = ["Black"];

    [Fact]
    public void AWholeMartingaleRunThroughTheButtonsWithAutoSpin()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(500);
        // Lose, lose, win at 40, lose, win at 20: 10, 20, 40, 10, 20 staked; 80 and 40 paid back.
        t.Results(1, 3, 2, 0, 4);
        var seen = new List<(int Bet, long Layout, string[][] Areas, long Table)>();
        var draw = t.Spin.ResultOverride!;
        // Wraps the queue set by Results, so it has to come after that call, which would replace
        // it. The snapshot is taken as the result is drawn: the stake is on the layout and off the
        // table balance, and nothing has been paid yet.
        t.Spin.ResultOverride = () =>
        {
            seen.Add((t.Get<StrategyGamePlay>().SpinBet, t.TotalBet.TotalBetInGame, [.. t.ChipsOnLayout().Select(TableHost.AreaNames)], t.TotalBet.ChipsAtTable));
            return draw();
        };

        t.OpenCatalogOn(StrategyNames.Martingale);
        Assert.Equal(10, t.Catalog().CurrentBet); // a fiftieth of 500
        t.Tap("TableForVariants"); // Red -> Black
        Assert.Equal("Black", t.Bar().VariantOfStrategy!.Name);
        t.TapSpins(5, 1, 50);
        // The estimate counts five spins at the base bet of 10. The run itself stakes 100, because
        // the bet doubles after each loss.
        Assert.Equal("-50", t.Catalog().EstimatedCostText!.Text);
        Assert.Equal("100", t.Catalog().EstimatedWinText!.Text);
        t.Tap("PlayStrategyButton");
        t.Run(0.6);
        Assert.False(t.Catalog().Open);
        Assert.Equal("1/5", t.Round());
        Assert.Equal("Martingale", t.Bar().StrategyNameText!.Text);

        var rounds = new List<string> { t.Round() };
        // Holding the button down switches auto-spin on, so it is released only once the flag is
        // set. The 2 is a time limit, not a fixed wait.
        t.Press(t.PointOf("SpinForStrategies"));
        Assert.True(t.Host.RunUntil(() => t.Bar().SpinForStrategies!.GetComponent<AutoSpin>()!.autoSpin, 2));
        t.Release();
        // The condition also samples: whenever it is evaluated it adds the round text if that has
        // changed, so the list holds each round once and in order. It ends when the result pop-up
        // exists.
        Assert.True(t.Host.RunUntil(() =>
        {
            if (rounds[^1] != t.Round())
            {
                rounds.Add(t.Round());
            }

            return t.ResultPopUp() != null;
        }, 120));

        Assert.Equal(["1/5", "2/5", "3/5", "4/5", "5/5"], rounds);
        Assert.Equal([10, 20, 40, 10, 20], seen.Select(s => s.Bet));
        Assert.Equal([10L, 20, 40, 10, 20], seen.Select(s => s.Layout));
        Assert.All(seen, s => Assert.All(s.Areas, a => Assert.Equal(BlackArea, a)));
        // Balances with the stake already taken and the win not yet paid: 500 − 10 = 490, 470,
        // 430, then 430 + 80 − 10 = 500, then 480. The last win of 40 brings the final 520.
        Assert.Equal([490L, 470, 430, 500, 480], seen.Select(s => s.Table));
        t.Run(1.5);
        Assert.Equal(500 - 100 + 120, t.TotalBet.ChipsAtTable);
        Assert.Equal(0, t.TotalBet.TotalBetInGame);

        var popUp = t.ResultPopUp()!;
        Assert.Equal("Martingale " + Texts.English["Strategy.HasEnded"], popUp.TextToDispay!.Text);
        // The offer after a winning run equals all that was paid back, 80 + 40, not the net gain
        // of 20.
        Assert.Equal(120, popUp.AdReward);
        Assert.Contains(Texts.English["Strategy.DoubleWinnings"], popUp.WatchAdBtnText!.Text);
        Assert.Contains("10<sprite", popUp.DynamicsText!.Text);
        Assert.Contains("\n5\n120<sprite", popUp.DynamicsText.Text);
        // The pop-up's own chart: the chips after each of the run's five spins, read from the settled rounds.
        var wallet = t.Save.ChipsInGame;
        // Chart points hold wallet plus table after settlement, so the third is 430 + 80 = 510,
        // where the snapshot above had 430.
        Assert.Equal([wallet + 490, wallet + 470, wallet + 510, wallet + 500, wallet + 520], popUp.RunChart!.Points.Select(p => p.Chips));
        // Net is what came back minus the stake: the win at 40 returns 80 and counts as 40.
        Assert.Equal([-10L, -20, 40, -10, 20], popUp.RunChart.Points.Select(p => p.Net));
        Assert.All(popUp.RunChart.Points, p => Assert.Equal(StakeTier.Low, p.Tier));
        Assert.Equal([(true, 100L)], t.StrategyEnds());
        Assert.False(t.Engine().Running);
        Assert.Equal(ChipRackBuilder.RestY, t.Require("ChipScrollrect").Rect.AnchoredY);
        Assert.Null(t.Rack.SelectedChip); // the pop-up holds the rack

        t.Tap("NoButton");
        t.Run(1.2);
        Assert.Null(t.ResultPopUp());
        Assert.NotNull(t.Rack.SelectedChip);
        Assert.Equal(520, t.TotalBet.ChipsAtTable);
    }

    /// <summary>A one-spin Martingale run on black that loses: the result pop-up offers half the stake.</summary>
    private static PopUpStrategyEnd LosingOneSpinRun(TableHost t)
    {
        t.Seat(500);
        // 1 is a red number, so Black loses. Results repeats its last value, so later runs on the
        // same table lose as well.
        t.Results(1);
        t.StartRun(StrategyNames.Martingale, 10, 1, "Black");
        t.StrategySpin();
        Assert.True(t.Host.RunUntil(() => t.ResultPopUp() != null, 5));
        // The pop-up exists before it has finished appearing; the extra time lets it settle before
        // a caller taps its buttons.
        t.Run(1.5);
        var popUp = t.ResultPopUp()!;
        Assert.Equal(5, popUp.AdReward);
        Assert.Contains(Texts.English["Strategy.CutLosses"], popUp.WatchAdBtnText!.Text);
        Assert.Equal(-10, Assert.Single(popUp.RunChart!.Points).Net);
        Assert.False(popUp.RunChart.EmptyText!.GameObject.ActiveSelf);
        return popUp;
    }

    [Fact]
    public void TheResultsAdvertWithNoAdvertLoadedPaysNothingAndStays()
    {
        // With loads failing, the tap on the advert button ends in the no-advert message. The
        // offer stays unclaimed and the pop-up stays open for the player's answer.
        using var t = new TableHost(new TableSeat(), arrange: w => w.Services.Set(new AdvertSwitches { InterstitialsOff = true, FailLoads = true }));
        var popUp = LosingOneSpinRun(t);
        var table = t.TotalBet.ChipsAtTable;
        t.Tap("WatchAdButton");
        t.Run(0.5);
        Assert.Equal(Texts.English["Strategy.NoAdvert"], t.Banner);
        Assert.Equal(table, t.TotalBet.ChipsAtTable);
        Assert.False(popUp.Claimed);
        Assert.NotNull(t.ResultPopUp());
    }

    [Fact]
    public void AWatchedAdvertPaysTheOfferIntoTheTableBalanceOnce()
    {
        using var t = new TableHost(new TableSeat());
        var popUp = LosingOneSpinRun(t);
        var table = t.TotalBet.ChipsAtTable;
        var wallet = t.Save.ChipsInGame;
        t.Tap("WatchAdButton");
        // The second tap must neither start another advert nor earn a second payment; the balance
        // below rises by 5, not 10.
        t.Tap("WatchAdButton");
        t.Run(0.5);
        Assert.Equal(AdKind.Rewarded, t.World.Services.Get<HouseAdverts>().Showing);
        // Nothing is paid while the advert is still showing. The 5 arrives only after its full
        // running time, and goes to the table balance, not the wallet.
        Assert.Equal(table, t.TotalBet.ChipsAtTable);
        t.Run(HouseAdverts.RewardedSeconds);
        Assert.True(popUp.Claimed);
        Assert.Equal(table + 5, t.TotalBet.ChipsAtTable);
        Assert.Equal(wallet, t.Save.ChipsInGame);
        Assert.True(t.World.FindObjectsOfType<Image>().Count(i => i.GameObject.Name == "ChipToAnimate") > 0);
        t.Tap("AdCloseButton");
        t.Run(3);
        Assert.Null(t.ResultPopUp());
        Assert.Equal(table + 5, t.TotalBet.ChipsAtTable);
        // The payment sends chip images across the screen. They have to be gone once the pop-up
        // has closed, or they would pile up in the scene.
        Assert.DoesNotContain(t.World.FindObjectsOfType<Image>(), i => i.GameObject.Name == "ChipToAnimate");
        Assert.NotNull(t.Rack.SelectedChip);
    }

    [Fact]
    public void EachRunsChartHoldsOnlyItsOwnSpins()
    {
        using var t = new TableHost(new TableSeat());
        // Leaves one settled loss of 10 behind. If the next chart read rounds from before its own
        // run, it would show three points instead of two.
        LosingOneSpinRun(t);
        t.Tap("NoButton");
        t.Run(1.2);
        Assert.Null(t.ResultPopUp());

        t.StartRun(StrategyNames.Martingale, 10, 2, "Black");
        t.StrategySpin();
        // The last spin is tapped directly and followed by a wait for the pop-up, since that is
        // what ends this run.
        t.Tap("SpinForStrategies");
        Assert.True(t.Host.RunUntil(() => t.ResultPopUp() != null, 40));
        var chart = t.ResultPopUp()!.RunChart!;
        Assert.Equal([-10L, -20], chart.Points.Select(p => p.Net));
        // The last point must agree with the live total of wallet and table, which ties the chart
        // to the real balances.
        Assert.Equal(t.Save.ChipsInGame + t.TotalBet.ChipsAtTable, chart.Points[^1].Chips);
    }

    [Fact]
    public void StopBetweenSpinsRestoresTheBettingControlsWithoutAPopUp()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.Results(1);
        t.StartRun(StrategyNames.Martingale, 20, 5, "Black");
        // A run swaps the controls: the chip rack slides out to the hidden position and the
        // strategy button turns into Stop. The last argument compares to one decimal place.
        Assert.Equal(StrategiesVariants.HiddenY, t.Require("ChipScrollrect").Rect.AnchoredY, 1);
        Assert.Equal(Texts.English["Strategy.Stop"], t.Require("StrategyButton").Find("Text")!.GetComponent<Label>()!.Text);
        t.StrategySpin();
        Assert.Equal("2/5", t.Round());
        Assert.Equal(980, t.TotalBet.ChipsAtTable);

        // No spin is under way, so Stop takes effect at once. The bar and its spin button go back
        // to the hidden position, the rack to its resting one.
        t.Tap("StrategyButton");
        t.Run(1);
        Assert.False(t.Engine().Running);
        Assert.Null(t.ResultPopUp());
        Assert.Equal(ChipRackBuilder.RestY, t.Require("ChipScrollrect").Rect.AnchoredY, 1);
        Assert.Equal(StrategiesVariants.HiddenY, t.Require("BarStrategies").Rect.AnchoredY, 1);
        Assert.Equal(StrategiesVariants.HiddenY, t.Require("SpinForStrategies").Rect.AnchoredY, 1);
        Assert.Equal(Texts.English["Strategy.Strategy"], t.Require("StrategyButton").Find("Text")!.GetComponent<Label>()!.Text);
        Assert.NotNull(t.Rack.SelectedChip);
        Assert.False(t.Catalog().Open);
        Assert.Equal(980, t.TotalBet.ChipsAtTable);
        // A stopped run is still reported, once and as not completed, although the player sees no
        // result pop-up.
        Assert.False(Assert.Single(t.StrategyEnds()).Completed);

        // The strategy button opens the catalog again.
        t.Tap("StrategyButton");
        t.Run(1.2);
        Assert.True(t.Catalog().Open);
    }

    [Fact]
    public void DuringAStrategySpinStopAndTheGuardedButtonsAreRefused()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.Results(1);
        t.StartRun(StrategyNames.Martingale, 20, 5, "Black");
        // A bare tap rather than StrategySpin, which would wait for the spin to settle; the test
        // needs the moments in between.
        t.Tap("SpinForStrategies");
        t.Run(0.2);
        Assert.Equal(20, t.TotalBet.TotalBetInGame);

        t.Tap("SpinForStrategies"); // chips flying: no second bet
        t.Tap("StrategyButton"); // Stop
        t.Run(1.6); // the wheel turns
        t.Tap("SpinForStrategies");
        t.Tap("StrategyButton");
        t.Tap("StatisticsButton");
        t.Tap("SettingsButton");
        // Called directly, because during a run the strategy button means Stop and offers no way
        // to the catalog.
        t.Catalog().OpenStrategiesButton();
        t.Run(0.3);
        Assert.True(t.Engine().Running);
        Assert.Equal(20, t.TotalBet.TotalBetInGame);
        Assert.False(t.Get<Statistics>().Open);
        Assert.False(t.World.FindObjectOfType<Setting>()!.Open);
        Assert.False(t.Catalog().Open);

        // Once the spin settles, the run goes on as if nothing had been tapped: round 2, the bet
        // doubled from 20 to 40 and a single stake of 20 lost. None of the refused taps was merely
        // postponed.
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.Equal("2/5", t.Round());
        Assert.Equal("40", t.Bar().CurrentBetText!.Text);
        Assert.Equal(1_000 - 20, t.TotalBet.ChipsAtTable);
    }

    [Theory]
    [InlineData(0.3)] // the chips are on the layout, the wheel not yet turning
    [InlineData(2.5)] // the wheel turns: the spin settles before the chips are parked
    public void ClosingTheWindowDuringAStrategySpinReturnsEveryChip(double after)
    {
        using var t = new TableHost(new TableSeat(Wallet: 10_000));
        t.Seat(1_000);
        t.Results(2); // black wins: 20 staked, 40 back
        t.StartRun(StrategyNames.Martingale, 20, 5, "Black");
        // Counts wallet, table and layout together, so a chip lost on the way between them would
        // show in the final comparison.
        var held = t.Save.ChipsInGame + t.TotalBet.ChipsAtTable + t.TotalBet.TotalBetInGame;
        t.Tap("SpinForStrategies");
        t.Run(after);
        Assert.False(t.Engine().SpinButtonStrategyClickable);
        Assert.Equal(20, t.TotalBet.TotalBetInGame);
        // Separates the two rows: at 0.3 seconds the wheel is not yet turning, at 2.5 it is.
        var settles = after > 1.5;
        t.World.SetPaused(true);
        t.World.Shutdown();

        // A second host on the same data folder sees only what the first one saved, as a restart
        // would.
        using var next = new GameHost(t.DataFolder);
        next.Boot();
        // Before the wheel turns the stake simply comes back, so the total stays as it was. With
        // the wheel turning the win counts: 20 staked, 40 back, 20 more than before.
        Assert.Equal(held + (settles ? 20 : 0), next.Save.ChipsInGame);
        Assert.Equal(0, next.Save.SeatedChips);
    }

    [Fact]
    public void APauseBeforeTheWheelTurnsOffersTheSpinAgainOnReturn()
    {
        using var t = new TableHost(new TableSeat(Wallet: 10_000));
        t.Seat(1_000);
        t.Results(2);
        t.StartRun(StrategyNames.Martingale, 20, 5, "Black");
        t.Tap("SpinForStrategies");
        t.Run(0.3);
        t.World.SetPaused(true);
        t.World.SetPaused(false);
        t.Run(2);
        Assert.True(t.Engine().SpinButtonStrategyClickable);
        Assert.True(t.Spin.SpinButtonClickable);
        // The pause handed the stake back to the table, so the layout is empty and the full 1,000
        // is there again.
        Assert.Equal(0, t.TotalBet.TotalBetInGame);
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        t.StrategySpin();
        // The interrupted spin did not count as a round: it takes this repeated spin to move on to
        // round 2. The balance is 1,000 − 20 + 40.
        Assert.Equal("2/5", t.Round());
        Assert.Equal(1_020, t.TotalBet.ChipsAtTable);
    }

    [Theory]
    [InlineData(30, true)] // after a loss the next bet of 20 is exactly the 20 left
    [InlineData(25, false)] // after a loss the next 20 is one chip (5) more than the 15 left
    public void TheBalanceRefusalAtExactlyTheBalanceAndOneChipOver(long seated, bool exact)
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(seated);
        t.Results(1);
        t.StartRun(StrategyNames.Martingale, 10, 5, "Black");
        t.StrategySpin();
        if (exact)
        {
            Assert.Equal(20, t.TotalBet.ChipsAtTable);
            t.Tap("SpinForStrategies"); // a bet of exactly the balance is placed
            t.Run(0.3);
            Assert.Null(t.Banner);
            Assert.Equal(20, t.TotalBet.TotalBetInGame);
            Assert.Equal(0, t.TotalBet.ChipsAtTable);
            Assert.False(t.Engine().SpinButtonStrategyClickable);
            return;
        }

        var left = t.TotalBet.ChipsAtTable;
        t.Tap("SpinForStrategies");
        t.Frames(1);
        // The refusal shows within one frame and places no chip. The pop-up follows later, not yet
        // after 1 second but present by 1.8.
        Assert.Equal(Texts.English["Strategy.NotEnoughBalance"], t.Banner);
        Assert.Equal(0, t.TotalBet.TotalBetInGame);
        Assert.Equal(left, t.TotalBet.ChipsAtTable);
        t.Run(1.0);
        Assert.Null(t.ResultPopUp());
        t.Run(0.8);
        Assert.NotNull(t.ResultPopUp());
        // Running short ends the run as not completed, like Stop, but here the result pop-up does
        // appear.
        Assert.False(Assert.Single(t.StrategyEnds()).Completed);
        Assert.False(t.Engine().Running);
        Assert.Equal([-10L], t.ResultPopUp()!.RunChart!.Points.Select(p => p.Net));
        // The figures count the one spin played, not the five planned.
        Assert.Contains("<sprite=\"chip\" name=\"chip\">\n1\n", t.ResultPopUp()!.DynamicsText!.Text);
    }

    [Fact]
    public void JamesBondOnTheAmericanTableSplitsTheZeroAndWinsOnDoubleZero()
    {
        using var t = new TableHost(new TableSeat(American: true));
        t.Seat(5_000);
        t.Results(37);
        t.StartRun(StrategyNames.JamesBond, 100, 3);
        t.Tap("SpinForStrategies");
        t.Run(0.5);
        // Groups chips by the areas they cover and adds up their values, because one stake may be
        // made of several chips. A split gets a joined key such as "0|00".
        var stacks = t.ChipsOnLayout().GroupBy(c => string.Join('|', TableHost.AreaNames(c))).ToDictionary(g => g.Key, g => g.Sum(c => c.ValueOfChip));
        // The bet of 100 divides into 5, 25 and 70. On this wheel the 5 lies across both zeros, so
        // 37, the double zero, wins it.
        Assert.Equal(5, stacks["0|00"]);
        Assert.Equal(25, stacks["13|14|15|16|17|18"]);
        Assert.Equal(70, stacks["19_36"]);
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.Equal(90, t.Engine().Profit); // the split pays 18 times its 5
        Assert.Equal("90", t.Bar().CurrentProfitText!.Text);
    }

    [Fact]
    public void JamesBondWithFiveBetsOnlyTheZeroAndStillSpins()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.Results(0);
        t.StartRun(StrategyNames.JamesBond, 5, 2);
        t.Tap("SpinForStrategies");
        t.Run(0.5);
        // The whole bet of 5 goes on the zero and the other two stakes stay empty. The profit of
        // 180 below is 36 times 5, with the stake included.
        var chip = Assert.Single(t.ChipsOnLayout());
        Assert.Equal(["0"], TableHost.AreaNames(chip));
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.Equal(180, t.Engine().Profit);
    }

    [Theory]
    [InlineData(36)]
    [InlineData(0)]
    public void Strategy666AtThreeThousandFiveHundredLosesOnThirtySixAndZero(int result)
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(3_500);
        t.Results(result);
        // 3,500 over 35 numbers is 100 on each of 1 to 35, leaving just 36 and 0 uncovered, the
        // two results tried here.
        t.StartRun(StrategyNames.Strategy666, 3_500, 2);
        t.Tap("SpinForStrategies");
        t.Run(0.5);
        var chips = t.ChipsOnLayout();
        Assert.Equal(35, chips.Count);
        Assert.All(chips, c => Assert.Equal(100, c.ValueOfChip));
        // The numeric sort puts "10" after "9", so the names line up with 1 to 35. Single throws
        // if a chip covers more than one area.
        Assert.Equal(Enumerable.Range(1, 35).Select(n => n.ToString()), chips.Select(c => TableHost.AreaNames(c).Single()).Order(StringComparer.Ordinal).OrderBy(int.Parse));
        Assert.Equal(0, t.TotalBet.ChipsAtTable);
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.Equal(0, t.Engine().Profit);
        Assert.Equal(0, t.TotalBet.ChipsAtTable + t.TotalBet.TotalBetInGame);
    }

    [Fact]
    public void Strategy32PlacesItsFifthsOnTheChosenPair()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(2_000);
        t.Results(3); // red, top column: both win
        // This system takes two fields instead of a variant. 125 makes fifths of 25: three on the
        // colour, two on the column.
        t.StartRun(StrategyNames.Strategy32, 125, 2, null, "Red", "TwoToOneTop");
        Assert.Equal(["Red", "TwoToOneTop"], t.Bar().Fields.Select(f => f.Name));
        t.Tap("SpinForStrategies");
        t.Run(0.5);
        var stacks = t.ChipsOnLayout().GroupBy(c => TableHost.AreaNames(c).Single()).ToDictionary(g => g.Key, g => g.Sum(c => c.ValueOfChip));
        Assert.Equal(75, stacks["Red"]);
        Assert.Equal(50, stacks["TwoToOneTop"]);
        Assert.True(t.Host.RunUntil(() => t.Engine().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        // The colour returns twice its 75 and the column three times its 50, stakes included.
        Assert.Equal(150 + 150, t.Engine().Profit);
    }

    [Fact]
    public void LabouchereShowsTwiceTheBaseAsItsFirstBet()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.StartRun(StrategyNames.Labouchere, 10, 6, "Red");
        Assert.Equal("20", t.Bar().CurrentBetText!.Text);
        Assert.Equal("1/6", t.Round());
        // The list starts with one entry of the base bet per planned spin. The first bet is its
        // two ends added, 10 + 10 = 20.
        Assert.Equal([10, 10, 10, 10, 10, 10], t.Engine().ListForLabouchereSystem);
    }
}
