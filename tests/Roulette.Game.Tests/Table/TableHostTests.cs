/*
 * Checks that the values in a TableSeat reach the save and that TableHost opens directly on the
 * gameplay scene, a starting point the other table tests depend on when they build one.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class TableHostTests
{
    [Fact]
    public void SeededReturningPlayerLandsAtTheTableWithTheSeededState()
    {
        using var table = new TableHost(new TableSeat(Stakes: 2, American: true, Wallet: 123_456, AutoBuy: true));

        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
        Assert.Equal(2, table.Save.SoloPlayStakes);
        Assert.True(table.Save.TableType);
        Assert.True(table.Save.SoloPlayAutoBuy);
        Assert.Equal(123_456, table.Save.ChipsInGame);
        Assert.NotNull(table.World.FindWithTag(Tags.GamePlayManager));
    }
}
