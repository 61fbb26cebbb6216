/*
 * Checks the Tab focus where something other than a plain menu is in front: a settlement slip, a
 * mission claim, prompts, an advert, a slider and the Space key. Each test brings a TableHost or a
 * lobby to the needed state directly, through saved values or method calls, and leaves the step
 * under test to the keys. TabTo puts the focus on a named control, Press acts on it and runs the
 * world, and the component's own state is then read to see whether the key worked.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The Tab focus at the table and over its dialogs: the slip, missions, the rate prompt, adverts, sliders, Space.</summary>
public class KeyboardFocusTableTests
{
    private static KeyboardFocus Focus(World world) => KeyboardSteps.Focus(world);

    private static void Press(HeadlessHost host, Key key, double run = 0.05) => host.Press(key, run: run);

    private static bool TabTo(HeadlessHost host, string name) => host.TabTo(name);

    [Fact]
    public void The_slip_opens_and_closes_with_tab_and_enter_after_a_round()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        // The slip is about a settled round, so one is played to its end before the button is
        // looked for.
        table.Spin100On17(4);
        Assert.True(table.RunUntilReady());
        table.Run(1);
        var slip = table.World.FindObjectOfType<SettlementSlip>()!;

        Assert.True(TabTo(table.Host, "SlipButton"));
        Press(table.Host, Key.Enter, 1);
        Assert.True(slip.Open);
        Assert.True(TabTo(table.Host, "SlipCloseButton"));
        Press(table.Host, Key.Enter, 1);
        Assert.False(slip.Open);
    }

    [Fact]
    public void A_complete_mission_is_claimed_with_tab_and_enter()
    {
        // Low mission 4 (win 1,000) is complete.
        using var table = new TableHost(new TableSeat(Wallet: 20_000, Extra: prefs =>
        {
            prefs.SetInt("MissionCounter", 3);
            prefs.SetInt("MissionCounterWin", 1_000);
            prefs.SetInt("Property0", 1);
        }));
        table.Run(0.5);
        table.Seat(2_000);
        table.Run(0.2);
        var missions = table.Get<Missions>();
        Assert.True(missions.ClaimClickable);

        Assert.True(TabTo(table.Host, "MissionClaimButton"));
        Press(table.Host, Key.Enter, 0.2);
        // The counter moves from 3 to 4 once the claim is paid, so Enter did the same as a click
        // on the button.
        Assert.Equal(4, missions.MissionCounter);
    }

    [Fact]
    public void The_rate_prompt_shows_its_rate_button_and_is_put_off_with_tab_and_enter()
    {
        using var table = new TableHost(new TableSeat(Wallet: 20_000));
        var rate = table.World.FindObjectOfType<RateUs>()!;
        rate.OpenRateUs(false);
        table.Run(1);

        Assert.True(TabTo(table.Host, "RateButton"));
        Assert.True(TabTo(table.Host, "NotNowButton"));
        Press(table.Host, Key.Enter, 1);
        Assert.False(rate.IsOpen);
    }

    [Fact]
    public void An_advert_is_closed_with_tab_and_enter_once_it_may_be()
    {
        using var lobby = GameHost.Lobby(s => s.AdsIn = 0, adverts: new AdvertSwitches());
        // The advert has to be loaded before it can be shown; the extra half second keeps clear of
        // the exact moment.
        lobby.Host.Run(HouseAdverts.LoadSeconds + 0.5);
        lobby.World.Services.Get<AdsManager>().ShowInterstitial();
        Assert.Equal(AdKind.Interstitial, lobby.World.Services.Get<HouseAdverts>().Showing);
        // The close button can be used only after this time, so tabbing to it at once would prove
        // nothing about the keys.
        lobby.Host.Run(HouseAdverts.InterstitialCloseSeconds + 0.2);

        Assert.True(TabTo(lobby.Host, "AdCloseButton"));
        Press(lobby.Host, Key.Enter, 1);
        Assert.Null(lobby.World.Services.Get<HouseAdverts>().Showing);
    }

    [Fact]
    public void The_fair_draw_panel_opens_from_the_settings_and_closes_with_tab_and_enter()
    {
        using var lobby = GameHost.Lobby();
        // Fetched while the panel is still closed, which is why inactive objects have to be
        // included.
        var panel = lobby.World.FindObjectOfType<FairDrawPanel>(includeInactive: true)!;
        Assert.True(TabTo(lobby.Host, "SettingsButton"));
        Press(lobby.Host, Key.Enter, 1.5);
        Assert.True(TabTo(lobby.Host, "FairDrawButton"));
        Press(lobby.Host, Key.Enter, 1.5);
        Assert.True(panel.Open);
        // Reached but not pressed: this shows that the panel's own controls are in the Tab order,
        // and the seed stays as it was.
        Assert.True(TabTo(lobby.Host, "RotateSeedButton"));
        Assert.True(TabTo(lobby.Host, "FairDrawExitButton"));
        Press(lobby.Host, Key.Enter, 1.5);
        Assert.False(panel.Open);
    }

    [Fact]
    public void The_arrows_move_a_focused_slider_of_the_strategy_catalogue()
    {
        using var lobby = GameHost.Lobby(s => s.SetWallet(50_000));
        Assert.True(TabTo(lobby.Host, "StrategiesButton"));
        Press(lobby.Host, Key.Enter, 1.5);
        Assert.True(TabTo(lobby.Host, "NumberOfSpinsSlider"));
        var slider = (Slider)Focus(lobby.World).Focused!;
        var before = slider.Value;

        Press(lobby.Host, Key.Left);
        // Left takes off one SliderStep and Right puts it back, compared to three decimals. This
        // needs a starting value at least one step above the slider's minimum, or Left could not
        // move it the whole way.
        Assert.Equal(before - KeyboardFocus.SliderStep, slider.Value, 3);
        Press(lobby.Host, Key.Right);
        Assert.Equal(before, slider.Value, 3);
    }

    [Fact]
    public void Space_spins_while_no_ring_shows_and_presses_the_focused_button_while_one_does()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        table.Drag(table.PointOf("20"), table.PointOf("17"));
        table.Spin.ResultOverride = () => 4;

        Assert.True(TabTo(table.Host, "SettingsButton"));
        // With the ring on SettingsButton, Space must act as a press of that button. The ball is
        // checked too, since the same key could otherwise open the settings and start the spin at
        // once.
        Press(table.Host, Key.Space, 1);
        Assert.True(table.World.FindObjectOfType<Setting>()!.Open);
        Assert.False(table.Spin.Wheel!.Ball!.StartSpining);

        table.World.FindObjectOfType<Setting>()!.SettingsExitButton();
        table.Run(1);
        // Moving the pointer hides the ring, and that gives Space back to the wheel; the settings
        // are closed first so that nothing stands in front of the table.
        table.Host.MovePointer(new System.Numerics.Vector2(5, 5));
        table.Run(0.1);
        Assert.False(Focus(table.World).Showing);
        Press(table.Host, Key.Space, 0.5);
        Assert.True(table.Spin.Wheel!.Ball!.StartSpining);
    }
}
