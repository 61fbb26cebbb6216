/*
 * Covers playing the layout from the keyboard: arrows move a focus between betting spots, Enter
 * drops the selected chip there, and other keys pick chips or edit the bets. LayoutSpots is
 * checked on its own as a map of spots and moves, while LayoutFocus, the focus ring and the rack
 * are driven through a TableHost. Keys go through the Press helper, which also runs the frames
 * that handle them. A chip placed by Enter needs the settle frames before it counts, and several
 * tests depend on whether those frames have passed.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class LayoutFocusTests
{
    /// <summary>
    /// Each row gives the table kind, the starting spot, the arrow and the spot it must lead to. A
    /// spot is named by its areas joined with slashes, so "17/20" is the split. Where start and end
    /// agree, the arrow has nowhere to go and the focus stays. Arrows stop on the lines between
    /// numbers: from 17, Right leads to 17/20, and Up from there to the corner 17/18/20/21.
    /// </summary>
    public static TheoryData<bool, string, FocusMove, string> Moves => new()
    {
        // The corners of the number grid.
        { false, "1", FocusMove.Left, "0/1" },
        { false, "1", FocusMove.Down, "1/2/3" },
        { false, "1", FocusMove.Up, "1/2" },
        { false, "1", FocusMove.Right, "1/4" },
        { false, "3", FocusMove.Up, "3" },
        { false, "3", FocusMove.Left, "0/3" },
        { false, "34", FocusMove.Down, "34/35/36" },
        { false, "34", FocusMove.Right, "TwoToOneBottom" },
        { false, "36", FocusMove.Up, "36" },
        { false, "36", FocusMove.Right, "TwoToOneTop" },
        // Between the numbers.
        { false, "17", FocusMove.Right, "17/20" },
        { false, "17/20", FocusMove.Up, "17/18/20/21" },
        { false, "17/18/20/21", FocusMove.Left, "17/18" },
        { false, "16/17/18", FocusMove.Right, "16/17/18/19/20/21" },
        { false, "16/17/18/19/20/21", FocusMove.Up, "16/19" },
        // The zero and its lines.
        { false, "0", FocusMove.Right, "0/2" },
        { false, "0", FocusMove.Up, "0" },
        { false, "0", FocusMove.Down, "0" },
        { false, "0", FocusMove.Left, "0" },
        { false, "0/1", FocusMove.Down, "0/1/2/3" },
        { false, "0/1/2/3", FocusMove.Down, "1ST12" },
        { false, "0/1/2/3", FocusMove.Left, "0" },
        { true, "0", FocusMove.Down, "0/00" },
        { true, "0/00", FocusMove.Down, "00" },
        { true, "00", FocusMove.Up, "0/00" },
        { true, "00", FocusMove.Right, "00/1" },
        { true, "0", FocusMove.Right, "0/2/3" },
        { true, "1", FocusMove.Left, "00/1" },
        { true, "00/1", FocusMove.Left, "00" },
        { true, "3", FocusMove.Left, "0/3" },
        { true, "0/00/1/2/3", FocusMove.Down, "1ST12" },
        // The dozens.
        { false, "1ST12", FocusMove.Up, "4/5/6/7/8/9" },
        { false, "2ST12", FocusMove.Up, "16/17/18/19/20/21" },
        { false, "1ST12", FocusMove.Right, "2ST12" },
        { false, "3ST12", FocusMove.Right, "3ST12" },
        { false, "1ST12", FocusMove.Left, "1ST12" },
        { false, "1ST12", FocusMove.Down, "1_18" },
        { false, "3ST12", FocusMove.Down, "Odd" },
        { true, "2ST12", FocusMove.Left, "1ST12" },
        { true, "3ST12", FocusMove.Up, "28/29/30/31/32/33" },
        // The columns.
        { false, "TwoToOneBottom", FocusMove.Up, "TwoToOneMiddle" },
        { false, "TwoToOneTop", FocusMove.Up, "TwoToOneTop" },
        { false, "TwoToOneMiddle", FocusMove.Left, "35" },
        { false, "TwoToOneBottom", FocusMove.Down, "TwoToOneBottom" },
        { false, "TwoToOneTop", FocusMove.Right, "TwoToOneTop" },
        { true, "TwoToOneTop", FocusMove.Left, "36" },
        // The even-money areas.
        { false, "1_18", FocusMove.Up, "1ST12" },
        { false, "1_18", FocusMove.Right, "Even" },
        { false, "1_18", FocusMove.Left, "1_18" },
        { false, "Red", FocusMove.Up, "2ST12" },
        { false, "19_36", FocusMove.Right, "19_36" },
        { false, "19_36", FocusMove.Down, "19_36" },
        { true, "Black", FocusMove.Up, "2ST12" },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void AnArrowMovesTheFocusToTheAreaNextToItThatWay(bool american, string from, FocusMove move, string to)
    {
        var spot = Named(american, from);
        Assert.Equal(to, LayoutSpots.Next(american, spot, move).Name);
    }

    /// <summary>
    /// Walks the whole graph of moves breadth first from the starting spot. It guards two rules the
    /// table of single moves cannot: no arrow leads sideways or backwards, and no spot is cut off
    /// from the keyboard.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void FromEveryAreaEachArrowGoesThatWayAndEveryAreaCanBeReached(bool american)
    {
        var spots = LayoutSpots.Of(american);
        // The walk tracks spots by name, so names must be unique or one spot could hide another.
        Assert.Equal(spots.Count, spots.Select(s => s.Name).Distinct().Count());
        var reached = new HashSet<string> { LayoutSpots.Start(american).Name };
        var queue = new Queue<LayoutSpot>([LayoutSpots.Start(american)]);
        while (queue.TryDequeue(out var spot))
        {
            foreach (var move in Enum.GetValues<FocusMove>())
            {
                var next = LayoutSpots.Next(american, spot, move);
                var d = next.At - spot.At;
                // Y grows upwards here, so Up needs a positive difference and Down a negative one.
                var ahead = move switch
                {
                    FocusMove.Up => d.Y,
                    FocusMove.Down => -d.Y,
                    FocusMove.Left => -d.X,
                    _ => d.X,
                };
                // Staying put is allowed at an edge; any real move must gain ground in the
                // direction of the arrow.
                Assert.True(next == spot || ahead > 0, $"{spot.Name} {move} went to {next.Name}");
                if (reached.Add(next.Name))
                {
                    queue.Enqueue(next);
                }
            }
        }

        Assert.Equal(spots.Select(s => s.Name).Order(StringComparer.Ordinal), reached.Order(StringComparer.Ordinal));
    }

    // Every spot of the layout by the keyboard on one table and by a click at the same point on another: the same chip lands.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EnterPutsOnEveryFocusedSpotWhatAClickThereWouldPut(bool american)
    {
        var spots = LayoutSpots.Of(american);
        // Both runs visit the spots in the order of LayoutSpots.Of, so index i means the same spot
        // in spots, byKey and byClick.
        var byKey = Placements(american, (t, spot) =>
        {
            t.Get<LayoutFocus>().Focus(spot);
            Press(t, Key.Enter, TableHost.SettleFrames + 2);
        });
        var byClick = Placements(american, (t, spot) => t.Drop(t.Get<LayoutFocus>().CanvasPoint(spot)));

        for (var i = 0; i < spots.Count; i++)
        {
            // The spot's name stands on both sides only so that a failure shows which spot it was.
            // Its areas are sorted ordinally to match what SortedAreas gives for the chip.
            Assert.Equal((spots[i].Name, string.Join('/', spots[i].Name.Split('/').Order(StringComparer.Ordinal))), (spots[i].Name, byKey[i].Areas));
            Assert.Equal(byClick[i], byKey[i]);
        }
    }

    /// <summary>
    /// What one placement left behind: the areas covered, the resting point and the chips still at
    /// the table. Equality is written by hand because the points are floats and may differ by less
    /// than 0.01.
    /// </summary>
    private sealed record Placement(string Areas, System.Numerics.Vector2 At, long Left)
    {
        public bool Equals(Placement? other) =>
            other != null && Areas == other.Areas && System.Numerics.Vector2.Distance(At, other.At) < 0.01f && Left == other.Left;

        /// <summary>
        /// Left out of the hash are the points: two that count as equal within the tolerance could
        /// hash differently.
        /// </summary>
        public override int GetHashCode() => Left.GetHashCode();
    }

    /// <summary>
    /// Puts one 5 chip on each spot of a single table using the given action, and records each
    /// result. Chips stay where they are, so the balance falls by 5 each time, and a spot that took
    /// a wrong stake shows up in Left.
    /// </summary>
    private static List<Placement> Placements(bool american, Action<TableHost, LayoutSpot> place)
    {
        using var t = new TableHost(new TableSeat(American: american));
        t.Seat(5_000);
        t.Rack.ChipButton(0);
        var placed = new List<Placement>();
        foreach (var spot in LayoutSpots.Of(american))
        {
            var before = t.Rack.ListOfOrderedChip.Count;
            place(t, spot);
            // Each spot is a different bet, so nothing merges and the count must rise by exactly
            // one. A merge or a refusal would make the last chip in the list the wrong one to
            // read.
            Assert.True(t.Rack.ListOfOrderedChip.Count == before + 1, $"nothing placed on {spot.Name}");
            var chip = t.Rack.ListOfOrderedChip[^1];
            placed.Add(new Placement(string.Join('/', LayoutPoints.SortedAreas(chip)), t.PointOf(chip.GameObject), t.TotalBet.ChipsAtTable));
        }

        Assert.Equal(5_000 - 5 * placed.Count, t.TotalBet.ChipsAtTable);
        return placed;
    }

    /// <summary>
    /// The refusal comes from the balance: the chip selected from the start is worth 100 and only
    /// 50 are at the table.
    /// </summary>
    [Fact]
    public void EnterIsRefusedAsAClickIsWhenTheChipPassesTheTableLimit()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(50);
        EnterOn(t, "17");

        Assert.Empty(t.ChipsOnLayout());
        Assert.Equal(50, t.TotalBet.ChipsAtTable);
        Assert.Equal("Not enough chips at the table", t.Banner);
    }

    [Fact]
    public void TheArrowsWalkTheRingAndTheMouseHidesItUntilTheNextArrow()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var focus = t.Get<LayoutFocus>();
        var ring = t.World.FindObjectOfType<FocusRing>(includeInactive: true)!;
        Assert.False(ring.Showing);

        // The first arrow only shows the ring on the starting spot, 17, and does not move it.
        Press(t, Key.Right);
        Assert.True(ring.Showing);
        Assert.Equal("17", focus.Spot.Name);
        // From 17, Right goes to 17/20 and Up then to the corner 17/18/20/21.
        Press(t, Key.Right);
        Press(t, Key.Up);
        Assert.Equal("17/18/20/21", focus.Spot.Name);
        var centre = focus.CanvasPoint(focus.Spot);
        Assert.Equal(centre.X, ring.Marked.Centre.X, 2);
        Assert.Equal(centre.Y, ring.Marked.Centre.Y, 2);

        // Moving the mouse hides the ring, and Enter must then place nothing. The focus itself is
        // kept for the next arrow.
        t.MovePointer(t.Area("5"));
        t.Frames(1);
        Assert.False(ring.Showing);
        Press(t, Key.Enter, TableHost.SettleFrames + 2);
        Assert.Empty(t.ChipsOnLayout());

        // As at the start, this arrow only brings the ring back where it was; the next one moves
        // it.
        Press(t, Key.Left);
        Assert.True(ring.Showing);
        Assert.Equal("17/18/20/21", focus.Spot.Name);
        Press(t, Key.Left);
        Assert.Equal("17/18", focus.Spot.Name);
    }

    /// <summary>
    /// Digits count from the first chip the rack shows at these stakes. At stakes 2 that is index
    /// 4, so digit 7 picks 4 + 7 - 1 = 10. Digit 0 picks the max chip at any of the stakes tested.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(1, 5, 4)]
    [InlineData(1, 8, 7)]
    [InlineData(1, 0, ChipValues.MaxChipIndex)]
    [InlineData(2, 1, 4)]
    [InlineData(2, 7, 10)]
    [InlineData(3, 1, 10)]
    [InlineData(3, 0, ChipValues.MaxChipIndex)]
    public void TheNumberKeysPickTheRacksShownChipsInOrder(int stakes, int digit, int chip)
    {
        using var t = new TableHost(new TableSeat(Stakes: stakes, Wallet: 10_000_000));
        t.Seat(5_000_000);
        // The addition relies on the digit keys following one another in the Key enum.
        Press(t, Key.Digit0 + digit);
        Assert.Equal(chip, t.Rack.IndexOfSelectedChip);
        Assert.Same(t.Rack.AllChips[chip], t.Rack.SelectedChip);
    }

    /// <summary>
    /// Stakes 1 shows eight chips besides the max chip and stakes 2 shows seven, so digits 9 and 8
    /// are the first with nothing to pick.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 8)]
    [InlineData(2, 9)]
    public void ANumberKeyBeyondTheShownChipsLeavesTheSelection(int stakes, int digit)
    {
        using var t = new TableHost(new TableSeat(Stakes: stakes, Wallet: 10_000_000));
        t.Seat(5_000_000);
        var before = t.Rack.IndexOfSelectedChip;
        Press(t, Key.Digit0 + digit);
        Assert.Equal(before, t.Rack.IndexOfSelectedChip);
    }

    /// <summary>
    /// Follows the total through the keys: two chips of 100 make 200, D doubles it to 400,
    /// Backspace takes back a single 100, and Delete returns the rest to the balance.
    /// </summary>
    [Fact]
    public void TheEditingKeysDoWhatTheirButtonsDo()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        EnterOn(t, "17");
        EnterOn(t, "TwoToOneTop");
        Assert.Equal(200, t.TotalBet.TotalBetInGame);

        Press(t, Key.D);
        t.Run(1);
        Assert.Equal(400, t.TotalBet.TotalBetInGame);

        Press(t, Key.Backspace);
        t.Run(1);
        Assert.Equal(300, t.TotalBet.TotalBetInGame);

        Press(t, Key.Delete);
        t.Run(1);
        Assert.Equal(0, t.TotalBet.TotalBetInGame);
        Assert.Empty(t.ChipsOnLayout());
        Assert.Equal(5_000, t.TotalBet.ChipsAtTable);

        // No spin has been played in this test, and R must leave the layout empty.
        Press(t, Key.R);
        t.Run(1);
        Assert.Equal(0, t.TotalBet.TotalBetInGame);
    }

    /// <summary>
    /// Each name needs a case in Block. A name without one would block nothing, as the switch has
    /// no default.
    /// </summary>
    public static TheoryData<string> Blockers => new() { "racetrack", "dialog", "spin", "tutorial", "help", "settings", "shop" };

    [Theory]
    [MemberData(nameof(Blockers))]
    public void TheLayoutKeysWaitWhileSomethingElseHasTheTable(string blocker)
    {
        using var t = new TableHost(new TableSeat(FirstPlay: blocker == "tutorial"));
        t.Seat(5_000);
        var focus = t.Get<LayoutFocus>();
        // A chip is placed before the blocker comes up, so that the keys have something to change:
        // D would raise the total to 200 and Backspace would bring it to 0.
        EnterOn(t, "TwoToOneTop");
        Assert.Single(t.ChipsOnLayout());
        var selected = t.Rack.IndexOfSelectedChip;
        Block(t, blocker);

        Press(t, Key.Up);
        Press(t, Key.Enter, TableHost.SettleFrames + 2);
        Press(t, Key.D, 30);
        // Would select the chip at index 0 if the key got through.
        Press(t, Key.Digit1);
        Press(t, Key.Backspace, 30);

        Assert.Equal("TwoToOneTop", focus.Spot.Name);
        Assert.Equal(100, t.TotalBet.TotalBetInGame);
        Assert.Equal(selected, t.Rack.IndexOfSelectedChip);
        Assert.False(t.World.FindObjectOfType<FocusRing>(includeInactive: true)!.Showing);
    }

    /// <summary>
    /// Brings up the named blocker through its own button or method, then lets it run so that it
    /// really holds the table before the keys are pressed.
    /// </summary>
    private static void Block(TableHost t, string blocker)
    {
        switch (blocker)
        {
            case "racetrack":
                t.Get<Racetrack>().Show();
                t.Run(0.5);
                break;
            case "dialog":
                DialogFactory.Ask(t.World.FindWithTag(Tags.GamePlayManager)!, "Sure?", PopUp.QuitGame);
                t.Run(0.5);
                break;
            case "spin":
                t.Spin.SpinStartButton(false);
                t.Frames(2);
                break;
            case "tutorial":
                t.Get<Tutorial>().StartTutorial();
                t.Frames(2);
                break;
            case "settings":
                t.Tap("SettingsButton");
                t.Run(1);
                break;
            case "shop":
                t.Get<Shop>().OpenShopButton();
                t.Run(1);
                break;
            case "help":
                Press(t, Key.F1);
                // Help is opened by a key itself, so this makes sure it is really up before the
                // test relies on it.
                Assert.True(t.World.FindObjectOfType<KeyHelp>()!.Open);
                break;
        }
    }

    [Fact]
    public void ASpinClickedWhileAKeyedChipIsLandingTakesTheChipAwayAndEnds()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        EnterOn(t, "TwoToOneTop");
        t.Get<LayoutFocus>().Focus(LayoutSpots.Start(false));
        // Two frames are too few for the chip to land, which leaves the key drop pending when the
        // spin starts.
        Press(t, Key.Enter, 2);
        Assert.True(t.Rack.KeyDropPending);

        t.Spin.SpinStartButton(false);
        // Long enough for the whole spin to finish, so the button must be clickable again; a drop
        // left pending could otherwise hold up the round.
        t.Run(30);

        Assert.False(t.Rack.KeyDropPending);
        Assert.Null(t.Rack.SpawnedChip);
        Assert.True(t.Spin.SpinButtonClickable);
        // The focus was on the European start, 17, so a chip there would be the pending one
        // landing after all.
        Assert.DoesNotContain(t.ChipsOnLayout(), c => TableHost.AreaNames(c) is ["17"]);
    }

    /// <summary>
    /// With the ring shown, Enter could mean either a bet on 17 or the dialog's answer. The dialog
    /// must win, which is seen in the empty layout and the change to the menu scene.
    /// </summary>
    [Fact]
    public void EnterAnswersADialogInFrontEvenWhileTheRingIsShown()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        Press(t, Key.Right);
        Press(t, Key.Escape);
        t.Run(1.2);
        Assert.True(PopUp.FrontMost(t.World)!.FullyShown);

        // Held in a variable before Enter, since a closing dialog may no longer be the one in
        // front.
        var dialog = PopUp.FrontMost(t.World)!;
        Press(t, Key.Enter);
        Assert.True(dialog.IsClosing);
        t.Run(3);
        Assert.Empty(t.ChipsOnLayout());
        Assert.Equal(SceneNames.Menu, t.World.ActiveScene);
    }

    // Puts the focus on a spot of the European layout and presses Enter, long enough for the chip to land.
    private static void EnterOn(TableHost t, string spot)
    {
        t.Get<LayoutFocus>().Focus(Named(false, spot));
        Press(t, Key.Enter, TableHost.SettleFrames + 2);
    }

    /// <summary>
    /// Runs frames after the key so that the game handles it. One is enough for the focus or a
    /// selection; callers that place a chip pass the settle frames plus two.
    /// </summary>
    internal static void Press(TableHost t, Key key, int frames = 1)
    {
        t.World.Keyboard.Press(key);
        t.Frames(frames);
    }

    /// <summary>
    /// Single throws if the name is missing or doubled, so a misspelt spot fails the test at once.
    /// </summary>
    private static LayoutSpot Named(bool american, string name) => LayoutSpots.Of(american).Single(s => s.Name == name);
}
