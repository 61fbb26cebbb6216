using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class RedNumberMarkTests
{
    private static TableHost Table(bool marked) =>
        new(new TableSeat(Wallet: 50_000, Extra: prefs => prefs.SetBool("MarkRedNumbers", marked)));

    private static IEnumerable<RedNumberMark> Marks(TableHost table, string host) =>
        table.World.FindObjectsOfType<RedNumberMark>(includeInactive: true).Where(m => m.GameObject.Name == host);

    private static bool Shown(RedNumberMark mark) => mark.Mark!.ActiveSelf;

    [Fact]
    public void The_setting_is_off_for_a_new_player_and_kept_once_switched_on()
    {
        using var table = new TableHost();
        Assert.False(table.Save.MarkRedNumbers);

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
            Assert.Equal(RouletteRules.IsRed(n) ? 1 : 0, marks.Count(m => m.GameObject.GetComponent<Slot>() != null));
            Assert.All(marks, m => Assert.Equal(marked, Shown(m)));
        }

        Assert.Equal(18, Marks(table, "RouletteTopEu").Count());
        Assert.Equal(18, Marks(table, "RouletteTopUs").Count());
    }

    [Fact]
    public void A_recent_number_tile_is_marked_while_it_shows_a_red_number_and_the_setting_is_on()
    {
        using var table = Table(marked: true);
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
        Assert.DoesNotContain(tiles, Shown);
    }
}
