using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A solo table's top bar reaches the Millionaires Club and the shop (the club's missions are played there).</summary>
public sealed class TableTopBarTests
{
    [Fact]
    public void AtASoloTableTheTopBarOpensTheClubAndTheShop()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        var club = t.Get<MilionairesClub>();
        t.Tap("TableClubButton");
        t.Run(1.2);
        Assert.True(club.Open);
        Assert.Null(t.Rack.SelectedChip);
        t.Tap("MilClubBackButton");
        t.Run(1.2);
        Assert.False(club.Open);
        Assert.NotNull(t.Rack.SelectedChip);

        var shop = t.Get<Shop>();
        t.Tap("TableShopButton");
        t.Run(1.2);
        Assert.True(shop.Open);
    }

    [Fact]
    public void WhileTheWheelSpinsTheClubWaits()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Bet(4, "Red");
        t.PressSpin(1);
        t.Run(0.5);
        Assert.False(t.Spin.SpinButtonClickable);
        t.Tap("TableClubButton");
        t.Run(1.2);
        Assert.False(t.Get<MilionairesClub>().Open);
    }

    [Fact]
    public void ATournamentTableHasNeither()
    {
        using var t = new TableHost(new TableSeat(Stakes: 4, Wallet: 100_000));
        Assert.Null(t.World.Find("TableClubButton"));
        Assert.Null(t.World.Find("TableShopButton"));
    }
}
