/*
 * Plays whole sequences at a hosted table and checks that chips, saved balance and screen state
 * still agree afterwards. Each test builds its own TableHost, gets chips through Seat or the
 * buy-in dialog, acts by pointer, key or button, and runs frames or time so that the action takes
 * effect. Balances are compared across the chips at the table, the live save and the written file.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Faults found at the table, each once able to lock the table, create chips or lose them.</summary>
public sealed class TableFaultTests
{
    [Fact]
    public void SpaceIsRefusedWhileAChipIsHeld()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(5_000);
        table.Bet(4, "Black");
        table.Press(table.PointOf("Red"));
        table.Frames(3);
        Assert.NotNull(table.Rack.SpawnedChip);

        // A stake already lies on Black, so the held chip is what has to stop the spin; the button
        // staying clickable shows that none started.
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.True(table.Spin.SpinButtonClickable);

        table.Release();
        table.Frames(2);
        table.World.Keyboard.Press(Key.Space);
        table.Frames(1);
        Assert.False(table.Spin.SpinButtonClickable);
        Assert.True(table.RunUntilReady());
    }

    [Theory]
    [InlineData(2, 0)]
    [InlineData(1, 200)]
    public void MinimisingMidSpinSettlesTheSpinBeforeParking(int result, long back)
    {
        using var table = new TableHost(new TableSeat(Wallet: 100_000));
        table.Seat(5_000);
        table.Bet(4, "Red");
        table.PressSpin(result);
        table.Run(0.5);
        Assert.False(table.Spin.SpinButtonClickable);

        // Pausing must settle the spin first and then count the table's chips into the saved
        // wallet: a win on 1 gives 100,000 + 4,900 + 200 = 105,100, while 2 loses the stake of 100
        // and gives 104,900. SeatedChips is 0 because those chips are already in the wallet
        // figure.
        table.World.SetPaused(true);
        var file = table.SavedFile();
        Assert.Equal(100_000 + 4_900 + back, file.GetLong("ChipsInGame"));
        Assert.Equal(0, file.GetLong("SeatedChips"));

        table.World.SetPaused(false);
        Assert.True(table.RunUntilReady());
        Assert.Equal(4_900 + back, table.TotalBet.ChipsAtTable);
        Assert.Equal(100_000, table.Save.ChipsInGame);
        // A total of one stake shows that pausing and resuming did not record the spin twice.
        Assert.Equal(100, table.Statistics.Record.LowTotalSpend);
    }

    [Fact]
    public void AMaxChipThatStakedEightIsRepeatedAsEightNotAsTheWholeBalance()
    {
        using var table = new TableHost(new TableSeat());
        table.Seat(8);
        table.Bet(ChipValues.MaxChipIndex, "Red");
        Assert.Equal(8, table.TotalBet.TotalBetInGame);
        table.SpinToEnd(1);
        Assert.Equal(16, table.TotalBet.ChipsAtTable);

        // The max chip staked the whole balance of 8, and the win made it 16. The repeat has to
        // use the recorded 8, because evaluating the chip again would stake all 16.
        table.Tap("RepeatButton");
        table.Run(1);
        Assert.Equal(8, table.TotalBet.TotalBetInGame);
        Assert.Equal(8, table.TotalBet.ChipsAtTable);

        table.Tap("DoubleButton");
        table.Run(1);
        Assert.Equal(16, table.TotalBet.TotalBetInGame);
        Assert.Equal(0, table.TotalBet.ChipsAtTable);
    }

    [Fact]
    public void CancellingTheBuyInOfAnEmptiedTableTakesItsLastChipsHome()
    {
        using var table = new TableHost(new TableSeat(Wallet: 1_000));
        var rebuy = table.Get<PopUpRebuyChips>();
        table.Run(0.5);
        Assert.True(rebuy.IsOpen);
        rebuy.ChipsAtTable = 9;
        rebuy.ClaimButton();
        table.Run(0.5);
        table.Bet(0, "Red");
        table.SpinToEnd(2);
        Assert.Equal(4, table.TotalBet.ChipsAtTable);
        Assert.True(rebuy.IsOpen);

        // Buying 9 left 991 in the wallet and losing 5 on Red left 4 at the table, so cancelling
        // must bring home 991 + 4 = 995.
        rebuy.PopUpCancelButton();
        table.Run(0.5);
        Assert.Equal(SceneNames.Menu, table.World.ActiveScene);
        Assert.Equal(995, table.Save.ChipsInGame);
        var file = table.SavedFile();
        Assert.Equal(995, file.GetLong("ChipsInGame"));
        Assert.Equal(0, file.GetLong("SeatedChips"));
    }

    [Fact]
    public void TheBuyInDialogIsFrontMostAndKeepsTheRackOff()
    {
        using var table = new TableHost(new TableSeat());
        table.Run(0.5);
        var rebuy = table.Get<PopUpRebuyChips>();
        Assert.True(rebuy.IsOpen);
        foreach (var name in new[] { "SettingsButton", "InfoButton", "QuitButton" })
        {
            var hit = table.World.Events.RaycastAt(table.PointOf(name));
            Assert.True(hit != null && IsUnder(hit, "RebuyDialog"), $"{name} is reachable above the buy-in dialog");
        }

        // Whatever closes above the dialog does not hand the rack back.
        var settings = table.World.FindObjectOfType<Setting>()!;
        settings.SettingsButton();
        table.Run(0.6);
        settings.SettingsExitButton();
        table.Run(0.6);
        Assert.Null(table.Rack.SelectedChip);

        rebuy.ClaimButton();
        table.Run(0.6);
        Assert.NotNull(table.Rack.SelectedChip);
    }

    [Fact]
    public void EscapeAndEnterDoNotLeaveTheTableDuringTheTutorial()
    {
        using var table = new TableHost(new TableSeat(FirstPlay: true));
        table.Run(1.5);
        Assert.True(table.World.FindObjectOfType<Tutorial>()!.Running);

        table.World.Keyboard.Press(Key.Escape);
        table.Frames(1);
        table.Run(0.6);
        table.World.Keyboard.Press(Key.Enter);
        table.Frames(1);
        table.Run(0.6);
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
        Assert.Null(PopUp.FrontMost(table.World));
        Assert.True(table.Save.FirstPlaySkipRebuy);
    }

    /// <summary>
    /// Climbs from the hit object itself through its parents, so a hit on a nested child of the
    /// named object counts too.
    /// </summary>
    private static bool IsUnder(GameObject hit, string name)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
