/*
 * Opens the shop by two routes in one run, from the lobby's shop button and from the piggy button
 * at the table, and expects the same picture from both. The seeded wallet, piggy and VIP points
 * decide what the shop has to show. The script's pictures are read afterwards, with two private
 * colour tests for the piggy's pink and the figures' amber beside the shared gold test.
 */
using Roulette.Game;

namespace Roulette.Desktop.Tests;

public sealed class ShopWindowTests
{
    [DisplayFact]
    public void TheShopShowsFreeChipsAndThePiggyInTheLobbyAndOverTheTable()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(40_000);
            // Exactly the limit for the seeded VIP level, so the bar checks can ask for pink along
            // the whole length; a smaller sum would leave the right end unfilled.
            s.Piggy = 25_000;
            s.VipPoints = 1_800;
        });
        run.Run("""
            waitfor ShopButton 20
            wait 2
            shot lobby.png
            click ShopButton
            wait 1.6
            shot shop-lobby.png
            click ShopBackButton
            wait 1.2
            click LowStakesBtn
            waitfor RebuyClaimButton 10
            wait 1
            shot rebuy.png
            click RebuyClaimButton
            wait 1
            shot table.png
            click PiggyBtn
            wait 1.6
            shot shop-table.png
            quit
            """);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("server time valid: True", run.Output);
        using (var lobby = new Screenshot(run.Shot("lobby.png")))
        {
            Assert.True(lobby.Share(1530, 1005, 260, 40, Screenshot.IsGold) > 0.5, "the lobby's gold shop button");
        }

        // One set of coordinates serves both pictures, so the shop must be laid out alike over the
        // lobby and over the table. The name in each message tells which route failed.
        foreach (var name in new[] { "shop-lobby.png", "shop-table.png" })
        {
            using var shop = new Screenshot(run.Shot(name));
            Assert.True(shop.ColourVariety() > 25, name + ": the shop looks blank");
            Assert.True(shop.Share(1040, 555, 100, 60, IsPink) > 0.6, name + ": the piggy");
            // 25,000 of Silver's 25,000: the piggy's bar is full from end to end.
            Assert.True(shop.Share(950, 754, 280, 10, IsPink) > 0.8, name + ": the full piggy bar");
            Assert.True(shop.Share(1330, 745, 300, 50, Screenshot.IsGold) > 0.4, name + ": the gold break button");
            Assert.True(shop.Share(360, 850, 320, 60, Screenshot.IsGold) > 0.4, name + ": the gold free-chips button");
            Assert.True(shop.Share(1400, 480, 160, 160, IsAmber) > 0.02, name + ": the collected and cash-back figures");
        }

        using (var rebuy = new Screenshot(run.Shot("rebuy.png")))
        {
            // The free-chips offer beside the buy-in window, with its gold watch button.
            Assert.True(rebuy.Share(1570, 720, 270, 50, Screenshot.IsGold) > 0.4, "the offer's watch button");
        }

        using var table = new Screenshot(run.Shot("table.png"));
        Assert.True(table.Share(70, 280, 70, 50, IsPink) > 0.4, "the table's piggy button");
        Assert.True(table.Share(30, 410, 150, 25, c => c.R > 200 && c.G > 180 && c.B < 170) > 0.05, "the full piggy's label");
    }

    /// <summary>
    /// Red must also lead green by more than 40: (230, 130, 160) passes, while a greyish (205, 180,
    /// 190) fails.
    /// </summary>
    private static bool IsPink(Raylib_cs.Color c) => c.R > 200 && c.G is > 90 and < 200 && c.B > 120 && c.R > c.G + 40;

    /// <summary>
    /// The upper limit on green and the low blue keep paler golds out: (240, 190, 40) passes, (240,
    /// 220, 100) does not.
    /// </summary>
    private static bool IsAmber(Raylib_cs.Color c) => c.R > 220 && c.G is > 160 and < 215 && c.B < 80;
}
