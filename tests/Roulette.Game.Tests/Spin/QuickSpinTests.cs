/*
 * Checks the quick-spin setting and what a tap does while the win pop-up is up. Most tests bet 100
 * on 17 through Spin100On17, with 17 as the result for a win and 4 for a loss, and then wait on
 * the state of the ball or the pop-up with a time limit. RunUntil returns false when the limit
 * passes, so the timing tests compare its result with the expected answer. RunUntilReady closes
 * the round before the chips are counted.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class QuickSpinTests
{
    /// <summary>
    /// The preference is written as the table is set up, so it applies from the first spin.
    /// </summary>
    private static TableHost Table(bool quick) =>
        new(new TableSeat(Wallet: 50_000, Extra: prefs => prefs.SetBool("QuickSpin", quick)));

    /// <summary>
    /// Also true of a ball that was never launched, so it means a landing only once a spin is under
    /// way.
    /// </summary>
    private static bool Landed(TableHost table) => !table.Spin.Wheel!.Ball!.StartSpining;

    [Fact]
    public void Quick_spin_is_off_for_a_new_player_and_kept_once_switched_on()
    {
        using var table = new TableHost();
        Assert.False(table.Save.QuickSpin);

        var setting = table.World.FindObjectOfType<Setting>()!;
        setting.QuickSpinOnOff();

        Assert.True(table.Save.QuickSpin);
        // The fallback is the opposite of the expected value, here and after the second switch, so
        // a key missing from the file would fail the test.
        Assert.True(table.SavedFile().GetBool("QuickSpin", false));
        setting.QuickSpinOnOff();
        Assert.False(table.SavedFile().GetBool("QuickSpin", true));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_quick_spin_the_ball_lands_in_about_two_seconds(bool quick, bool landsWithinThree)
    {
        using var table = Table(quick);
        table.Spin100On17(4);

        Assert.Equal(landsWithinThree, table.Host.RunUntil(() => Landed(table), 3.0));
        Assert.True(table.RunUntilReady());
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void With_quick_spin_the_win_is_shown_at_once_after_the_landing(bool quick, bool shownWithinOneAndAHalf)
    {
        using var table = Table(quick);
        table.Spin100On17(17);
        Assert.True(table.Host.RunUntil(() => Landed(table), 20));

        Assert.Equal(shownWithinOneAndAHalf, table.Host.RunUntil(() => table.Spin.Result!.WinPopUpOpen, 1.5));
        Assert.True(table.RunUntilReady());
        // 5,000 less the bet leaves 4,900; the win returns 3,600, which makes 8,500 at either
        // pace.
        Assert.Equal(4_900 + 3_600, table.TotalBet.ChipsAtTable);
    }

    /// <summary>
    /// Modes 1 and 3 follow the setting, while modes 4 and 6 stay at the normal pace even with it
    /// on.
    /// </summary>
    [Theory]
    [InlineData(1, true, true)]
    [InlineData(3, true, true)]
    [InlineData(1, false, false)]
    [InlineData(4, true, false)]
    [InlineData(6, true, false)]
    public void Tournaments_keep_their_timing_whatever_the_setting(int mode, bool setting, bool quick)
    {
        Assert.Equal(quick ? SpinPace.Quick : SpinPace.Normal, SpinPace.For(setting, new TableMode(mode)));
    }
}

public class SpinDuringWinPopUpTests
{
    [Fact]
    public void A_tap_on_spin_while_the_win_shows_closes_it_and_spins_the_same_bets_again()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Spin100On17(17);
        Assert.True(table.Host.RunUntil(() => table.Spin.Result!.WinPopUpOpen, 20));
        table.Run(0.5);

        // Set before the tap, because the tap itself starts the next spin. 4 loses, so the balance
        // stays at 8,500 - 100 = 8,400 and no second win pop-up appears.
        table.Spin.ResultOverride = () => 4;
        table.Tap("SpinButton");

        Assert.True(table.Host.RunUntil(() => !table.Spin.Result!.WinPopUpOpen, 0.5), "the pop-up stays up");
        Assert.True(table.Host.RunUntil(() => table.Spin.Wheel!.Ball!.StartSpining, 3), "no new spin");
        Assert.Equal(100, table.TotalBet.TotalBetInGame);
        Assert.Equal(4_900 + 3_600 - 100, table.TotalBet.ChipsAtTable);
        Assert.True(table.RunUntilReady());
        Assert.Equal(4_900 + 3_600 - 100, table.TotalBet.ChipsAtTable);
        Assert.False(table.Spin.Result!.WinPopUpOpen);
    }

    /// <summary>The pop-up shows for about 1.8 s, then slides out (0.4 s) and fades (0.4 s): a tap while it leaves still closes it.</summary>
    [Theory]
    [InlineData(1.9)]
    [InlineData(2.1)]
    [InlineData(2.4)]
    public void A_tap_on_spin_while_the_win_leaves_closes_it_and_the_table_plays_on(double afterOpen)
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Spin100On17(17);
        Assert.True(table.Host.RunUntil(() => table.Spin.Result!.WinPopUpOpen, 20));
        // By the times above, 1.9 and 2.1 s fall in the slide and 2.4 s in the fade.
        table.Run(afterOpen);

        table.Spin.ResultOverride = () => 4;
        table.Tap("SpinButton");

        Assert.True(table.Host.RunUntil(() => !table.Spin.Result!.WinPopUpOpen, 1), "the pop-up stays up");
        Assert.True(table.RunUntilReady());
        // A pop-up closed halfway through leaving must still give the rack back, or no more chips
        // could be placed.
        Assert.True(table.Rack.SpawnChipAllowed, "the rack stays off");
    }

    [Fact]
    public void A_tap_elsewhere_on_the_win_leaves_it_to_close_by_itself()
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Spin100On17(17);
        Assert.True(table.Host.RunUntil(() => table.Spin.Result!.WinPopUpOpen, 20));
        table.Run(0.5);

        table.Tap("WinPanel");
        // Only 0.8 s have passed since it opened, so the pop-up would still be up on its own time;
        // if it were gone, the tap would have closed it.
        table.Run(0.3);

        Assert.True(table.Spin.Result!.WinPopUpOpen);
        Assert.True(table.RunUntilReady());
        Assert.False(table.Spin.Wheel!.Ball!.StartSpining);
        // No bet was laid again and the ball is at rest, so this tap did not start a new spin.
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
    }
}
