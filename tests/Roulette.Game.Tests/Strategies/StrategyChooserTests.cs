/*
 * Drives the strategy chooser and the strategy run through a simulated table, by taps, holds,
 * slider moves and key presses, and then reads the state of the scene. Each test builds its own
 * TableHost, seats the player with a balance, and either opens the catalog on a system or starts a
 * run directly. Time moves only when the test runs frames or seconds, so input has to be followed
 * by such a step before its delayed effects can be checked. What is chosen in the catalog is read
 * back from the bar, the catalog's own fields or the chips on the layout.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyChooserTests
{
    /// <summary>
    /// Looks among the direct children of one panel for an active field. Single throws when there
    /// is no match or more than one, so a wrong name fails here and not in a later assertion.
    /// </summary>
    private static GameObject Field(TableHost t, string panel, string name) =>
        t.Require("TableForVariants").Find(panel)!.Children.Single(c => c.Name == name && c.ActiveSelf);

    [Fact]
    public void TappingThePictureStepsThroughTheSixEvenMoneyFieldsAndWraps()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Fibonacci);
        // The list starts with the default field, so six taps give seven names, and the last must
        // equal the first.
        var seen = new List<string> { t.Bar().VariantOfStrategy!.Name };
        for (var i = 0; i < 6; i++)
        {
            t.Tap("TableForVariants");
            seen.Add(t.Bar().VariantOfStrategy!.Name);
        }

        Assert.Equal(["Red", "Black", "Even", "Odd", "1_18", "19_36", "Red"], seen);
    }

    private static List<PopUpValueForChips> Tags(TableHost t) => t.World.FindObjectsOfType<PopUpValueForChips>().ToList();

    // Each stack's value tag stays inside the field the stack is on, not over the field above it.
    [Fact]
    public void AStacksValueTagStaysOnItsOwnField()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Results(1);
        t.StartRun(StrategyNames.Strategy32, 75, 3, null, "Black", "2ST12");
        t.Tap("SpinForStrategies");
        // Waits a little longer than the chips take to move, so that the stacks have landed and
        // carry their tags.
        t.Run(StrategyGamePlay.ChipMoveSeconds + 0.35);
        var tags = Tags(t);
        Assert.Equal(2, tags.Count);
        var fields = new[] { "Black", "2ST12" }.Select(n => t.World.FindObjectsOfType<Slot>().Single(s => s.GameObject.Name == n).GameObject).ToList();
        foreach (var tag in tags)
        {
            var (min, max) = WorldBounds.Of(tag.GameObject);
            var centreX = (min.X + max.X) / 2;
            Assert.Contains(fields, f =>
            {
                var (fMin, fMax) = WorldBounds.Of(f);
                // Across, only the centre of the tag must lie in the field, so a wide tag may
                // stick out at the sides. Up and down the whole tag must fit, with half a unit of
                // tolerance.
                return centreX > fMin.X && centreX < fMax.X && min.Y >= fMin.Y - 0.5f && max.Y <= fMax.Y + 0.5f;
            });
        }
    }

    // Strategy 666 puts 35 stacks down at once: one tag with the spin's total says what was staked.
    [Fact]
    public void Strategy666ShowsOneTotalInsteadOfATagOnEveryNumber()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Results(1);
        t.StartRun(StrategyNames.Strategy666, 175, 2);
        t.Tap("SpinForStrategies");
        t.Run(StrategyGamePlay.ChipMoveSeconds + 0.35);
        // Single fails both when there is no tag and when each of the 35 stacks has its own. The
        // expected text comes from the formatter, so the test pins the total and not its spelling.
        var tag = Assert.Single(Tags(t));
        Assert.Equal(StackValueText.Format(175), tag.GameObject.GetChild(0).GetComponent<Label>()!.Text);
    }

    // A marker chip sits in its field's corner, clear of the name or colour drawn in the field's middle.
    [Fact]
    public void TheMarkerChipsLeaveTheFieldsNamesVisible()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Martingale);
        var board = t.Require("TableForVariants");
        var chips = board.Children.SelectMany(p => p.Children).Where(c => c.Name.StartsWith("Chip", StringComparison.Ordinal)).ToList();
        // Without this check a renamed chip would leave the list empty and the loop below would
        // pass without testing anything.
        Assert.NotEmpty(chips);
        foreach (var chip in chips)
        {
            // A chip and its field are paired by the ending of their names, so the mark has to sit
            // under the same parent with the same ending.
            var mark = chip.Parent!.Find("Mark" + chip.Name["Chip".Length..])!;
            var (cellMin, cellMax) = WorldBounds.Of(mark);
            var (chipMin, chipMax) = WorldBounds.Of(chip);
            var centre = (cellMin + cellMax) / 2;
            Assert.True(chipMin.X >= cellMin.X - 0.5f && chipMax.X <= cellMax.X + 0.5f && chipMin.Y >= cellMin.Y - 0.5f && chipMax.Y <= cellMax.Y + 0.5f,
                $"{chip.Parent.Name}/{chip.Name} leaves its field");
            // The strict comparisons allow a chip whose edge just touches the centre of the field;
            // only covering it fails.
            Assert.False(centre.X > chipMin.X && centre.X < chipMax.X && centre.Y > chipMin.Y && centre.Y < chipMax.Y,
                $"{chip.Parent.Name}/{chip.Name} covers the middle of its field");
        }
    }

    /// <summary>
    /// A tap replaces the chosen field of the same group and puts the new one last. Red drives out
    /// Black, which gives TwoToOneTop, Red; then 2ST12 drives out TwoToOneTop, which gives Red,
    /// 2ST12.
    /// </summary>
    [Fact]
    public void Strategy32KeepsOneFieldOfEachGroupInTheOrderLastChosen()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Strategy32);
        Assert.Equal(["Black", "TwoToOneTop"], t.Bar().Fields.Select(f => f.Name));
        t.Tap(Field(t, "2And3To1", "Red"));
        Assert.Equal(["TwoToOneTop", "Red"], t.Bar().Fields.Select(f => f.Name));
        t.Tap(Field(t, "2And3To1", "2ST12"));
        Assert.Equal(["Red", "2ST12"], t.Bar().Fields.Select(f => f.Name));
        Assert.Equal(StrategiesVariants.ChosenAlpha, Field(t, "2And3To1", "2ST12").GetComponent<Image>()!.Color.A);
        // A field that is no longer chosen goes back to alpha 0, so its image remains in place but
        // can't be seen.
        Assert.Equal(0, Field(t, "2And3To1", "TwoToOneTop").GetComponent<Image>()!.Color.A);
    }

    /// <summary>
    /// Follows the zero field from the chooser to the layout: the bar has to name it "0", and the
    /// chips of the run have to land on the American zero slot.
    /// </summary>
    [Fact]
    public void OnTheAmericanTableTheZeroFieldIsNamedAsTheTablesZero()
    {
        using var t = new TableHost(new TableSeat(American: true));
        t.Seat(1_000);
        t.Results(0);
        t.OpenCatalogOn(StrategyNames.ConstantBet);
        var board = t.Require("TableForVariants");
        Assert.True(board.Find("CellOOUS") == null);
        Assert.True(board.Find("Cell00")!.ActiveSelf);
        Assert.False(board.Find("Cell0EU")!.ActiveSelf);
        t.Tap(Field(t, "AnyBet", "0"));
        Assert.Equal(["0"], t.Bar().Fields.Select(f => f.Name));
        t.Tap("PlayStrategyButton");
        t.Run(0.6);
        t.Tap("SpinForStrategies");
        t.Run(0.5);
        var chips = t.ChipsOnLayout();
        // 20 is the lowest bet for 1,000 chips, which the catalog starts with.
        Assert.Equal(20, chips.Sum(c => c.ValueOfChip));
        // Single also proves that no chip covers a second slot, as a split would.
        Assert.All(chips, c => Assert.Same(t.Get<StrategyGamePlay>().Areas!.Slot0US, c.SlotsWhereIsChipPlaced.Single()));
        // Both buttons must be clickable again before the profit is read, since until then the
        // spin may not be settled.
        Assert.True(t.Host.RunUntil(() => t.Get<StrategyGamePlay>().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.True(t.Get<StrategyGamePlay>().Profit > 0);
    }

    /// <summary>
    /// Andrucci plays one number, so the tapped 17 takes the place of the default 1 and is not
    /// added to it.
    /// </summary>
    [Fact]
    public void AndrucciDefaultsToOneAndTakesTheTappedNumber()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Andrucci);
        Assert.Equal(["1"], t.Bar().Fields.Select(f => f.Name));
        t.Tap(Field(t, "StraightUpNumber", "17"));
        Assert.Equal(["17"], t.Bar().Fields.Select(f => f.Name));
    }

    [Fact]
    public void TheCatalogShowsTheTooHighStateWhenTheCostPassesTheBalance()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Martingale);
        var catalog = t.Catalog();
        // The catalog opens at the lowest bet, 1,000 / 50 = 20, with all 50 spins it allows. The
        // cost is then exactly the balance, which still counts as payable.
        Assert.Equal(20, catalog.CurrentBet);
        Assert.Equal(50, catalog.CurrentSpins);
        Assert.Equal("-1000", catalog.EstimatedCostText!.Text);
        Assert.True(catalog.PlayButton!.Interactable);

        // A raw 22 snaps to 25, but the spins allowed still come from 22: 45 spins of 25 cost more than the balance.
        t.TapSlider(catalog.BetSlider!, (float)StrategyCatalogMath.SliderPosition(20, 1_000, 22.2));
        Assert.Equal(25, catalog.CurrentBet);
        Assert.Equal(45, catalog.CurrentSpins);
        // 45 x 25 = 1,125 is above 1,000, so the estimates give way to the warning and the play
        // button is blocked.
        Assert.False(catalog.ContainerEstimatedTexts!.ActiveSelf);
        Assert.True(catalog.ContainerBetIsTooHighTexts!.ActiveSelf);
        Assert.False(catalog.PlayButton.Interactable);

        // 40 spins of 25 cost exactly 1,000, so fewer spins alone make the run playable again, and
        // the estimated win is twice the cost.
        t.TapSpins(40, 1, 45);
        Assert.True(catalog.PlayButton.Interactable);
        Assert.Equal("-1000", catalog.EstimatedCostText.Text);
        Assert.Equal("2,000", catalog.EstimatedWinText!.Text);
    }

    [Fact]
    public void TheArrowKeysMoveTheBetOneStepAtATime()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(1_000);
        t.OpenCatalogOn(StrategyNames.Martingale);
        var catalog = t.Catalog();
        Assert.Equal(20, catalog.CurrentBet);

        t.World.Keyboard.Press(Key.Right);
        t.Frames(1);
        Assert.Equal(25, catalog.CurrentBet);
        Assert.Equal("25", catalog.BetActualChipText!.Text);
        // The spins follow the bet: 1,000 / 25 = 40, down from 50.
        Assert.Equal(40, catalog.CurrentSpins);
        Assert.Equal(StrategyCatalogMath.SliderPosition(20, 1_000, 25), catalog.BetSlider!.Value, 0.001);
        t.World.Keyboard.Press(Key.Right);
        t.Frames(1);
        Assert.Equal(30, catalog.CurrentBet);

        // Two presses bring the bet from 30 back to 20. The other two must change nothing, because
        // 20 is the minimum.
        for (var i = 0; i < 4; i++)
        {
            t.World.Keyboard.Press(Key.Left);
            t.Frames(1);
        }

        Assert.Equal(20, catalog.CurrentBet);
        Assert.Equal(0f, catalog.BetSlider.Value);
        Assert.Equal(t.Catalog().CurrentBet, t.Bar().Bet);
    }

    [Fact]
    public void ShortTapsNeverSwitchAutoSpinOnAndATapSwitchesItOff()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(2_000);
        t.Results(1);
        t.StartRun(StrategyNames.ConstantBet, 10, 20, null, "Red");
        var auto = t.Require("SpinForStrategies").GetComponent<AutoSpin>()!;
        // Half a second is too short to switch auto-spin on, but it still counts as a press: the
        // round moves on to 2/20.
        t.Hold("SpinForStrategies", 0.5);
        Assert.False(auto.autoSpin);
        Assert.True(t.Host.RunUntil(() => t.Get<StrategyGamePlay>().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        Assert.Equal("2/20", t.Round());
        t.Hold("SpinForStrategies", 1.1);
        Assert.True(auto.autoSpin);
        Assert.Equal(Texts.English["Strategy.Autospin"], t.Require("SpinForStrategies").Find("Hint")!.GetComponent<Label>()!.Text);
        // Nothing is pressed from here on, so the round can reach 4/20 only if auto-spin presses
        // the button itself.
        Assert.True(t.Host.RunUntil(() => t.Round() == "4/20", 120));

        // Auto-spin presses again in the frame the table clears; a tap switches it off and the run waits.
        t.Tap("SpinForStrategies");
        Assert.False(auto.autoSpin);
        // The spin under way is allowed to finish first. Only then does an unchanged round after
        // 15 more seconds prove that no new spin was started.
        Assert.True(t.Host.RunUntil(() => t.Get<StrategyGamePlay>().SpinButtonStrategyClickable && t.Spin.SpinButtonClickable, 40));
        var round = t.Round();
        t.Run(15);
        Assert.Equal(round, t.Round());
        Assert.Equal(Texts.English["Strategy.Hold"], t.Require("SpinForStrategies").Find("Hint")!.GetComponent<Label>()!.Text);
    }

    [Fact]
    public void SpacePressesTheStrategySpinButtonOnlyWhereAClickCouldReachIt()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(2_000);
        t.Results(1);
        t.StartRun(StrategyNames.ConstantBet, 10, 20, null, "Red");
        var settings = t.World.FindObjectOfType<Setting>()!;
        settings.SettingsButton();
        t.Run(1);
        t.World.Keyboard.Press(Key.Space);
        t.Frames(2);
        // With the settings open the key must be ignored. A spin would have made the button
        // unclickable, which is what the second press has to do once the settings are closed.
        Assert.True(t.Get<StrategyGamePlay>().SpinButtonStrategyClickable);
        settings.SettingsExitButton();
        t.Run(1);
        t.World.Keyboard.Press(Key.Space);
        t.Frames(2);
        Assert.False(t.Get<StrategyGamePlay>().SpinButtonStrategyClickable);
    }
}
