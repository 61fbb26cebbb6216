using Roulette.Game;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class ShopWindowTests
{
    [DisplayFact]
    public void TheShopShowsFreeChipsAndThePiggyInTheLobbyAndOverTheTable()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(40_000);
            s.Piggy = 25_000;
            s.VipPoints = 1_800;
        });
        run.Run("""
            waitfor ShopButton 20
            wait 2
            click ShopButton
            wait 1.6
            shot shop-lobby.png
            click ShopBackButton
            wait 1.2
            """ + "\n" + Scripts.SitAtLowTable + """
            wait 1
            shot table.png
            click PiggyBtn
            wait 1.6
            shot shop-table.png
            quit
            """);
        Assert.Equal(0, run.ExitCode);
    }
}
