/*
 * Plays the lobby, the low table and a tournament through key presses on a headless host, and
 * checks after each press which controls Tab can still reach. TabTo moves the focus to a control
 * by name and reports whether it got there, and Enter then presses whatever has the focus.
 * Reaching a name shows that its screen is open, and failing to reach it shows that the screen is
 * closed or covered. The table tests start from SeatByKeyboard, which gets there through the lobby
 * and the buy-in.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Every screen and dialog opened, used and closed with Tab and Enter alone.</summary>
public class KeyboardFocusFlowTests
{
    private static KeyboardFocus Focus(World world) => KeyboardSteps.Focus(world);

    /// <summary>
    /// Run is how long the world goes on after the key. The default of 0.05 seconds is enough to
    /// move the focus; anything that opens, closes or loads needs a longer one.
    /// </summary>
    private static void Press(World world, HeadlessHost host, Key key, bool shift = false, double run = 0.05) => host.Press(key, shift, run);

    private static bool TabTo(World world, HeadlessHost host, string name) => host.TabTo(name);

    /// <summary>
    /// Runs 1.5 seconds so that a screen has finished opening or closing before the next TabTo
    /// looks for its controls.
    /// </summary>
    private static void Enter(World world, HeadlessHost host) => Press(world, host, Key.Enter, run: 1.5);

    /// <summary>
    /// Each row is the opener, a control that must be reachable inside, and the closer. The middle
    /// one is only reached, never pressed, so YesButton in the quit row does not quit. Where a
    /// screen's way out is all that is checked, as for VIP, the same name stands twice.
    /// </summary>
    public static TheoryData<string, string, string> LobbyScreens => new()
    {
        { "SettingsButton", "LanguageButton", "SettingsExitButton" },
        { "VipButton", "VipBackButton", "VipBackButton" },
        { "MilClubButton", "LevelUpBtn", "MilClubBackButton" },
        { "ShopButton", "FreeChipsButton", "ShopBackButton" },
        { "StrategiesButton", "PlayStrategyButton", "StrategiesBackButton" },
        { "StatisticsButton", "BankrollButton", "StatisticsBackButton" },
        { "QuitButton", "YesButton", "NoButton" },
    };

    [Theory]
    [MemberData(nameof(LobbyScreens))]
    public void A_lobby_screen_opens_shows_its_main_action_and_closes_with_tab_and_enter(string opener, string main, string closer)
    {
        using var lobby = GameHost.Lobby(s => s.SetWallet(50_000));
        var (world, host) = (lobby.World, lobby.Host);

        Assert.True(TabTo(world, host, opener), $"{opener} is not reached by Tab in the lobby");
        Enter(world, host);
        Assert.True(TabTo(world, host, main), $"{main} is not reached by Tab once {opener} opened its screen");
        // An open screen must keep Tab to itself. This also gives meaning to the last check, where
        // reaching the opener again proves that the screen has closed.
        Assert.False(TabTo(world, host, opener), $"{opener} is still reached behind its screen");

        Assert.True(TabTo(world, host, closer), $"{closer} is not reached");
        Enter(world, host);
        Assert.True(TabTo(world, host, opener), $"{closer} did not close the screen opened by {opener}");
    }

    [Fact]
    public void The_focus_stays_hidden_until_tab_and_hides_again_when_the_mouse_moves()
    {
        using var lobby = GameHost.Lobby();
        var focus = Focus(lobby.World);
        lobby.Host.Run(0.2);
        Assert.False(focus.Showing);

        Press(lobby.World, lobby.Host, Key.Tab);
        Assert.True(focus.Showing);
        Assert.True(lobby.Host.Require("KeyboardFocusRing").ActiveInHierarchy);

        lobby.Host.MovePointer(new System.Numerics.Vector2(10, 10));
        lobby.Host.Run(0.1);
        Assert.False(focus.Showing);
        // Checks what is drawn as well as the flag: no image found in the world may still sit
        // directly under the ring.
        Assert.Null(lobby.World.FindObjectsOfType<Image>().FirstOrDefault(i => i.GameObject.Parent?.Name == "KeyboardFocusRing"));
    }

    [Fact]
    public void Shift_tab_walks_back_through_the_same_controls()
    {
        using var lobby = GameHost.Lobby();
        var (world, host) = (lobby.World, lobby.Host);
        var forward = new List<Component>();
        // Four presses leave the focus on forward[3], so one step back must give forward[2] and a
        // second one forward[1]. Same instance is compared, not name, as two controls could share
        // a name.
        for (var i = 0; i < 4; i++)
        {
            Press(world, host, Key.Tab);
            forward.Add(Focus(world).Focused!);
        }

        Press(world, host, Key.Tab, shift: true);
        Assert.Same(forward[2], Focus(world).Focused);
        Press(world, host, Key.Tab, shift: true);
        Assert.Same(forward[1], Focus(world).Focused);
    }

    /// <summary>From the lobby to a seat at the low table with Tab and Enter: the table's card, then the buy-in's claim.</summary>
    private static GameHost SeatByKeyboard()
    {
        // The returned host belongs to the caller, which must dispose it.
        var lobby = GameHost.Lobby(s => s.SetWallet(50_000));
        var (world, host) = (lobby.World, lobby.Host);
        Assert.True(TabTo(world, host, "LowStakesBtn"));
        // Longer than Enter's 1.5 seconds, since the table has to load and its buy-in has to open
        // before the claim can be reached.
        Press(world, host, Key.Enter, run: 2.5);
        Assert.True(TabTo(world, host, "RebuyClaimButton"), "the buy-in's claim is not reached");
        Enter(world, host);
        return lobby;
    }

    [Fact]
    public void The_table_is_reached_and_the_buy_in_claimed_with_tab_and_enter()
    {
        using var table = SeatByKeyboard();
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
        Assert.True(table.Save.Chips!.Table > 0, "nothing was bought in");
        Assert.True(TabTo(table.World, table.Host, "SpinButton"), "the spin button is not reached");
    }

    [Fact]
    public void After_a_buy_in_by_tab_the_arrows_and_enter_bet_on_the_layout_and_tab_takes_enter_back()
    {
        using var table = SeatByKeyboard();
        var (world, host) = (table.World, table.Host);
        // Read after the buy-in, so the comparison at the end fails if a later Enter buys in
        // again. Bets are paid from the chips at the table and leave the wallet alone.
        var wallet = table.Save.ChipsInGame;
        var layout = world.FindObjectOfType<LayoutFocus>()!;

        // An arrow key hands Enter over to the layout: its ring appears and the Tab ring goes, so
        // at most one of them shows where Enter will act.
        Press(world, host, Key.Right);
        Assert.True(layout.Shown);
        Assert.False(Focus(world).Showing, "the Tab ring stays up beside the layout's");
        Press(world, host, Key.Enter, run: 0.6);
        Assert.Equal(SceneNames.GamePlay, world.ActiveScene);
        Assert.True(world.FindObjectOfType<TotalBet>()!.TotalBetInGame > 0, "Enter placed nothing on the focused spot");

        // Tab moves Enter back to the buttons: it presses the focused one and places nothing more.
        var staked = world.FindObjectOfType<TotalBet>()!.TotalBetInGame;
        // Tabbing must take the layout's ring down by itself. The stake read just before then
        // shows that the next Enter opened the statistics and did not place another chip.
        Assert.True(TabTo(world, host, "StatisticsButton"));
        Assert.False(layout.Shown, "the layout's ring stays up beside the Tab ring");
        Enter(world, host);
        Assert.Equal(staked, world.FindObjectOfType<TotalBet>()!.TotalBetInGame);
        Assert.True(TabTo(world, host, "StatisticsBackButton"), "Enter did not open the statistics");
        Enter(world, host);
        Assert.Equal(wallet, table.Save.ChipsInGame);
    }

    [Fact]
    public void Tab_reads_the_table_s_bottom_bar_in_one_row_from_left_to_right()
    {
        using var table = SeatByKeyboard();
        // Candidates lists the controls in Tab order, so positions in this list stand for presses
        // of Tab.
        var controls = Focus(table.World).Candidates();
        static bool OnBar(Component c) =>
            c.GameObject.Name is "UndoButton" or "ClearButton" or "DoubleButton" or "RepeatButton" or "SpinButton"
            || c.GameObject.Name.StartsWith("ChipSlot", StringComparison.Ordinal);
        var bar = controls.Where(OnBar).ToList();
        // The five named buttons alone would not pass; at least two chip slots must be among the
        // controls as well.
        Assert.True(bar.Count > 6, "the bar's controls are not reached");

        var first = controls.IndexOf(bar[0]);
        // The bar must be one unbroken stretch of the Tab order. If another control came between
        // two of its buttons, it would appear in this slice and push the last button out.
        Assert.Equal(bar, controls.Skip(first).Take(bar.Count).ToList());
        // Centres are turned into world coordinates because the controls may have different
        // parents, whose local positions cannot be compared.
        var xs = bar.Select(c => c.GameObject.Rect.LocalToWorld(c.GameObject.Rect.LocalRect.Center).X).ToList();
        Assert.Equal(xs.Order(), xs);
    }

    public static TheoryData<string, string, string> TableScreens => new()
    {
        { "SettingsButton", "Settings.QuickSpin.Toggle", "SettingsExitButton" },
        { "StatisticsButton", "BankrollButton", "StatisticsBackButton" },
        { "InfoButton", "GotItButton", "GotItButton" },
        { "StrategyButton", "StrategiesBackButton", "StrategiesBackButton" },
        { "RacetrackButton", "RacetrackMore", "RacetrackClose" },
        { "PiggyBtn", "PiggyBuyBtn", "ShopBackButton" },
    };

    /// <summary>
    /// Unlike the lobby's test, this one does not ask whether the opener is out of reach while its
    /// panel is open; it checks only that the opener can be reached after closing.
    /// </summary>
    [Theory]
    [MemberData(nameof(TableScreens))]
    public void A_table_panel_opens_shows_its_main_action_and_closes_with_tab_and_enter(string opener, string main, string closer)
    {
        using var table = SeatByKeyboard();
        var (world, host) = (table.World, table.Host);

        Assert.True(TabTo(world, host, opener), $"{opener} is not reached by Tab at the table");
        Enter(world, host);
        Assert.True(TabTo(world, host, main), $"{main} is not reached by Tab once {opener} opened");
        Assert.True(TabTo(world, host, closer), $"{closer} is not reached");
        Enter(world, host);
        Assert.True(TabTo(world, host, opener), $"{closer} did not close what {opener} opened");
    }

    [Fact]
    public void The_buy_in_dialog_can_be_left_with_tab_and_enter_on_its_cancel()
    {
        using var lobby = GameHost.Lobby(s => s.SetWallet(50_000));
        var (world, host) = (lobby.World, lobby.Host);
        Assert.True(TabTo(world, host, "LowStakesBtn"));
        Press(world, host, Key.Enter, run: 2.5);
        Assert.True(TabTo(world, host, "RebuyCancelButton"));
        // Cancelling leads back to the lobby, so the run has to cover a scene change.
        Press(world, host, Key.Enter, run: 3);
        Assert.Equal(SceneNames.Menu, world.ActiveScene);
    }

    /// <summary>A tournament from the lobby by keys: its card, the leave dialog declined during a round, then the result's
    /// retry (a new fee) and its way back to the lobby.</summary>
    [Fact]
    public void A_tournament_is_entered_its_leave_dialog_declined_retried_and_left_with_tab_and_enter()
    {
        using var lobby = GameHost.Lobby(s => { s.SetWallet(20_000); s.VipPoints = 2_000; }, arrange: w => ScriptedTimeService.Install(w));
        var (world, host) = (lobby.World, lobby.Host);
        // Entering waits for the clock to be confirmed against the scripted time service; the card
        // is not tried before that.
        Assert.True(host.RunUntil(() => lobby.WorldTime.SystemTimeEqualsServeTime, 5), "the clock was never checked");
        // Read from the same mode that entering must save as SoloPlayStakes, so the wallet checks
        // follow the fee if it changes.
        var fee = new TableMode(4).Fee;

        Assert.True(TabTo(world, host, "LowTournamnetStakesBtn"), "the low tournament's card is not reached by Tab");
        Enter(world, host);
        Assert.Equal((SceneNames.GamePlay, 4), (world.ActiveScene, lobby.Save.SoloPlayStakes));
        Assert.Equal(20_000 - fee, lobby.Save.ChipsInGame);
        // Looked up anew on each call, so that after the retry the running session is read and not
        // a reference kept from the first.
        Tournaments Session() => world.FindObjectOfType<Tournaments>()!;
        // Holds both when the window is missing and when it exists but is inactive.
        Assert.True(host.RunUntil(() => world.Find("WaitingRoomWindow") is not { ActiveInHierarchy: true }, 20), "the waiting room never closed");

        Assert.True(TabTo(world, host, "QuitButton"), "the table's leave button is not reached during a round");
        Press(world, host, Key.Enter, run: 0.6);
        Assert.True(TabTo(world, host, "YesButton"), "the leave dialog's Yes is not reached");
        // Yes is reached first only to show that it is there. The focus must end on No, because
        // the next Enter presses whatever has it.
        Assert.True(TabTo(world, host, "NoButton"), "the leave dialog's No is not reached");
        Press(world, host, Key.Enter, run: 0.6);
        Assert.Equal(SceneNames.GamePlay, world.ActiveScene);
        Assert.False(TabTo(world, host, "YesButton"), "the leave dialog stayed open");

        Assert.True(host.RunUntil(() => Session().Ended, 400), "the tournament never ended");
        host.Run(2);
        // Taken again after the first tournament, so that its outcome does not enter into the sum:
        // the retry must take exactly one fee from this amount.
        var wallet = lobby.Save.ChipsInGame;
        Assert.True(TabTo(world, host, "RetryTournamentButton"), "the result's retry is not reached");
        Enter(world, host);
        Assert.False(Session().Ended);
        Assert.Equal(wallet - fee, lobby.Save.ChipsInGame);

        Assert.True(host.RunUntil(() => Session().Ended, 400), "the second tournament never ended");
        host.Run(2);
        Assert.True(TabTo(world, host, "ReturnToMenuButton"), "the result's way back is not reached");
        Enter(world, host);
        Assert.Equal(SceneNames.Menu, world.ActiveScene);
        Assert.True(TabTo(world, host, "LowTournamnetStakesBtn"), "the lobby's cards are not reached again");
    }
}
