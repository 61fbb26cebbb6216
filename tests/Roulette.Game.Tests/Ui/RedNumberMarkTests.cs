/*
 * Checks which places carry a mark for red numbers and when that mark is visible: the layout, the
 * wheels, the racetrack, the strategy cells and the recent number tiles. Having a mark and showing
 * it are separate matters: Marks finds the components by the name of the object they sit on, and
 * Shown asks whether the mark's own object is switched on. The setting comes from the saved
 * preferences or is toggled through Setting while the table runs.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class RedNumberMarkTests
{
    private static TableHost Table(bool marked) =>
        new(new TableSeat(Wallet: 50_000, Extra: prefs => prefs.SetBool("MarkRedNumbers", marked)));

    /// <summary>
    /// Inactive objects are included, so marks on closed panels and hidden wheels are counted as
    /// well.
    /// </summary>
    private static IEnumerable<RedNumberMark> Marks(TableHost table, string host) =>
        table.World.FindObjectsOfType<RedNumberMark>(includeInactive: true).Where(m => m.GameObject.Name == host);

    /// <summary>
    /// Reads the mark's own switch, not its visibility on screen, so the answer holds even while a
    /// parent is hidden.
    /// </summary>
    private static bool Shown(RedNumberMark mark) => mark.Mark!.ActiveSelf;

    [Fact]
    public void The_setting_is_off_for_a_new_player_and_kept_once_switched_on()
    {
        using var table = new TableHost();
        Assert.False(table.Save.MarkRedNumbers);

        // The call toggles, so from the default of off a single call switches the setting on.
        table.World.FindObjectOfType<Setting>()!.MarkRedNumbersOnOff();
        Assert.True(table.SavedFile().GetBool("MarkRedNumbers", false));

        using var next = table.Game.Restart();
        next.Boot();
        Assert.True(next.Save.MarkRedNumbers);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_red_number_of_the_layout_and_both_wheels_carries_a_mark_and_no_other_does(bool marked)
    {
        using var table = Table(marked);
        table.Run(0.2);

        var layout = Enumerable.Range(0, 37).Select(n => (n, Marks(table, n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList())).ToList();
        foreach (var (n, marks) in layout.Where(l => l.n > 0))
        {
            // Objects elsewhere may bear the same number as their name, so only marks beside a
            // Slot are counted for the layout. Number 1 is red and needs exactly one; number 2 is
            // black and needs none.
            Assert.Equal(RouletteRules.IsRed(n) ? 1 : 0, marks.Count(m => m.GameObject.GetComponent<Slot>() != null));
            Assert.All(marks, m => Assert.Equal(marked, Shown(m)));
        }

        // Eighteen of the numbers 1 to 36 are red. The count is the same with the setting off,
        // since the marks exist either way and are only hidden.
        Assert.Equal(18, Marks(table, "RouletteTopEu").Count());
        Assert.Equal(18, Marks(table, "RouletteTopUs").Count());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_racetrack_the_strategy_layout_and_the_statistics_wheel_mark_every_red_number(bool american)
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000, American: american, Extra: prefs => prefs.SetBool("MarkRedNumbers", true)));
        table.Run(0.2);
        for (var n = 1; n <= 36; n++)
        {
            var red = RouletteRules.IsRed(n) ? 1 : 0;
            Assert.Equal(red, Marks(table, "Track" + RouletteRules.ResultText(n)).Count());
            Assert.Equal(red, Marks(table, "Cell" + RouletteRules.NumberAreaName(n)).Count());
        }

        table.Get<Statistics>().OpenStatisticsButton();
        table.Run(1.5);
        // The wheel on show has a mark in each of its red pockets; the other wheel's marks are hidden.
        var order = WheelOrder.For(american);
        var shown = Marks(table, "Wheel").Where(Shown).ToList();
        Assert.Equal(18, shown.Count);
        Assert.All(shown, m =>
        {
            // Passing X before Y measures the angle clockwise from straight up: a mark at (1, 0)
            // gives 90 degrees, and one at (-1, 0) gives -90, which becomes 270. Pocket angles are
            // brought into the same 0 to 360 range, because % keeps a negative sign in C#. The
            // nearest pocket is then the one the mark sits on.
            var at = m.Mark!.Rect.AnchoredPosition;
            var degrees = (MathF.Atan2(at.X, at.Y) * 180 / MathF.PI + 360) % 360;
            var pocket = Enumerable.Range(0, order.Count).MinBy(i => MathF.Abs((WheelOrder.PocketAngle(i, order.Count) % 360 + 360) % 360 - degrees));
            Assert.True(RouletteRules.IsRed(order[pocket]), $"a mark on pocket {order[pocket]}");
        });
    }

    [Fact]
    public void A_recent_number_tile_is_marked_while_it_shows_a_red_number_and_the_setting_is_on()
    {
        using var table = Table(marked: true);
        // A red 3 and a black 4 give the tiles both cases, which the two Contains checks below
        // depend on.
        table.Spin100On17(3);
        Assert.True(table.RunUntilReady());
        table.Spin100On17(4);
        Assert.True(table.RunUntilReady());
        table.Run(0.5);

        var tiles = Marks(table, "NumberTile").Where(m => m.GameObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(tiles);
        Assert.All(tiles, m =>
        {
            var number = RecentNumberTile.NumberLabel(m.GameObject)!.Text;
            Assert.Equal(RouletteRules.IsRed(int.Parse(number, System.Globalization.CultureInfo.InvariantCulture)), Shown(m));
        });
        Assert.Contains(tiles, Shown);
        Assert.Contains(tiles, m => !Shown(m));

        table.World.FindObjectOfType<Setting>()!.MarkRedNumbersOnOff();
        table.Run(0.1);
        // The same tiles are read again, so the marks must follow the setting without a new spin.
        Assert.DoesNotContain(tiles, Shown);
    }
}
