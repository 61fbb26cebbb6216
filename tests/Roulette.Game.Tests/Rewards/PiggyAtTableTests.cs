/*
 * Plays rounds on a headless table to see how lost bets reach the piggy and how the shop behaves
 * on top of the table. Table puts the stakes, piggy and VIP points into the seat, and the tests
 * then seat the player, bet and spin. A loss is arranged by betting Red and forcing 17, a black
 * number. Spins and the shop's movement take frames, so the table is run on before results are
 * read.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The piggy at the table: fed by lost chips at solo tables, its label, pulse and hammer, and the shop overlay.</summary>
public sealed class PiggyAtTableTests
{
    private static TableHost Table(int stakes = 1, long piggy = 0, int vipPoints = 0) =>
        new(new TableSeat(Stakes: stakes, VipPoints: vipPoints, Extra: p => p.SetLong("Piggy", piggy)));

    private static Shop ShopOf(TableHost table) => table.Get<Shop>();

    [Fact]
    public void ABronzePiggyOf9990ThatLosesA50BetHoldsExactly10000AndPulses()
    {
        using var table = Table(piggy: 9_990);
        table.Seat(1_000);
        table.Bet(3, "Red");
        Assert.Equal(50, table.TotalBet.TotalBetInGame);
        var pulse = table.Spin.PiggyBtn!.GetComponent<TransformScaleAnim>()!;
        Assert.True(pulse.start);
        Assert.Equal("9,990 <sprite=\"chip\" name=\"chip\">", ShopOf(table).PiggyText!.Text);

        // The lost 50 would make 10,040, which is cut to the cap of 10,000 for a player without
        // VIP points. The saved file is read too, with -1 as the default to show up a missing key.
        table.SpinToEnd(17);
        Assert.Equal(10_000, table.Save.Piggy);
        Assert.Equal(10_000, table.SavedFile().GetLong("Piggy", -1));
        Assert.True(ShopOf(table).IsPiggyFull);
        Assert.False(pulse.start);
        Assert.True(table.World.Tweens.IsTweening(Spin.PiggyPulseId));
        Assert.Equal("<uppercase>Break me!", ShopOf(table).PiggyText!.Text);
        Assert.True(ShopOf(table).HammerAnimScript!.Running);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void TournamentLossesLeaveThePiggyAlone(int stakes)
    {
        // With 200,000 VIP points the cap is 3,000,000, so a piggy of 700 has plenty of room and a
        // full one cannot explain the unchanged amount.
        using var table = Table(stakes, piggy: 700, vipPoints: 200_000);
        TournamentTable.SetClock(table.World, true);
        table.PassWaitingRoom();
        table.Bet(4, "Red");
        Assert.True(table.TotalBet.TotalBetInGame > 0);
        table.Force(17);
        table.RunToSpin();
        table.RunToSettled();
        Assert.Equal(700, table.Save.Piggy);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(10_000, true)]
    public void LostChipsFlyIntoThePiggyOrPastItWhenFull(long piggy, bool full)
    {
        using var table = Table(piggy: piggy);
        table.Seat(1_000);
        table.Bet(3, "Red");
        var chip = table.ChipsOnLayout().Single();
        table.PressSpin(17);

        // Where the chip was in the last frame before it vanished on arrival.
        var last = chip.Rect.Position;
        // Gives up after MaxSpinSeconds at 60 frames a second; the assertion after the loop then
        // catches a chip that never arrived.
        for (var frame = 0; frame < 60 * SpinTable.MaxSpinSeconds && !chip.IsDestroyed; frame++)
        {
            last = chip.Rect.Position;
            table.Frames(1);
        }

        Assert.True(chip.IsDestroyed);
        var toFull = System.Numerics.Vector2.Distance(last, table.Spin.Result!.PiggyFullAnimateHere!.Rect.Position);
        var toPiggy = System.Numerics.Vector2.Distance(last, table.Spin.Result!.PiggyBankAnimateHere!.Rect.Position);
        // The nearer of the two end points tells where the chip was headed: the full-piggy point
        // at 10,000, the piggy itself at 0.
        Assert.Equal(full, toFull < toPiggy);
        Assert.True(table.RunUntilReady());
    }

    [Fact]
    public void ThePiggyButtonOpensTheShopOverTheTableAndBlocksTheRackUntilItCloses()
    {
        using var table = Table(piggy: 4_000);
        table.Seat(1_000);
        table.Tap("PiggyBtn");
        table.Run(1.2);
        var shop = ShopOf(table);
        Assert.True(shop.Open);
        Assert.Null(table.Rack.SelectedChip);
        // Without VIP points a break pays 10 percent, so 4,000 gives 400. It goes to the wallet,
        // and the piggy drops to zero.
        Assert.Equal(400, shop.CashBack);
        Assert.Equal(0, shop.ShopContainer!.Rect.AnchoredX, 1);

        var wallet = table.Save.ChipsInGame;
        table.Tap("PiggyBuyBtn");
        table.Run(0.1);
        Assert.Equal(wallet + 400, table.Save.ChipsInGame);
        Assert.Equal(0, table.Save.Piggy);
        Assert.Equal("0 <sprite=\"chip\" name=\"chip\">", shop.PiggyText!.Text);
        // The chips on the table are not touched by a reward.
        Assert.Equal(1_000, table.TotalBet.ChipsAtTable);

        table.Tap("ShopBackButton");
        table.Run(1.2);
        Assert.False(shop.Open);
        Assert.NotNull(table.Rack.SelectedChip);
    }

    [Fact]
    public void TheShopStaysShutWhileAStrategySpins()
    {
        using var table = Table();
        table.Seat(1_000);
        // The hold lasts to the end of the test. The shop's method is called directly, so the
        // refusal has to come from it and not from a blocked tap.
        using var spinning = TableGate.Of(table.World).Hold(GateHolds.StrategySpin, TableActions.Covered);
        ShopOf(table).OpenShopButton();
        Assert.False(ShopOf(table).Open);
    }

    [Fact]
    public void TheSpinLiftsThePiggyOutOfSightAndBringsItBack()
    {
        using var table = Table();
        table.Seat(1_000);
        table.Bet(3, "Red");
        table.PressSpin(17);
        // The piggy is up at 300 by 0.6 seconds and has to be back at 0 once the table is ready
        // again.
        table.Run(0.6);
        Assert.Equal(300, table.Spin.PiggyBank!.Rect.AnchoredY, 1);
        Assert.True(table.RunUntilReady());
        Assert.Equal(0, table.Spin.PiggyBank.Rect.AnchoredY, 1);
    }
}
