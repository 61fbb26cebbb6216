using Roulette.Game;

namespace Roulette.Desktop.Tests;

[Collection(RaylibWindowCollection.Name)]
public sealed class ShopWindowTests
{
    [DisplayFact]
    public void TheTableShowsThePiggy()
    {
        using var run = new WindowRun();
        SavedGame.Seed(run.DataFolder, s =>
        {
            s.SetWallet(40_000);
            s.Piggy = 6_400;
            s.VipPoints = 1_800;
        });
        run.Run(Scripts.SitAtLowTable + "wait 1\nshot table.png\nquit\n");
        Assert.Equal(0, run.ExitCode);
    }
}
