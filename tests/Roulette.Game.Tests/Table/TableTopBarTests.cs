/*
 * Checks that a solo table's top bar opens the club and the shop, that a turning wheel holds the
 * club back, and that a message banner stays readable over the open shop. The tests tap buttons by
 * name and run time for a panel to open or close before reading its state. The rack's selected
 * chip shows who has control: it is null while the club is open and set again once it closes.
 */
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
        // Confirms that the wheel is turning, so the tap that follows really is made during a
        // spin.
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

/// <summary>The message banner is read whole: clear of the profile box and over a profile lifted above a panel.</summary>
public sealed class BannerPlacementTests
{
    [Fact]
    public void ABannerOverTheShopIsClearOfAndInFrontOfTheLiftedProfile()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.Tap("TableShopButton");
        t.Run(1.2);
        Assert.True(t.Get<Shop>().Open);
        t.TotalBet.ShowMessage(Texts.English["Shop.PiggyEmpty"]);
        t.Run(0.6);

        var banner = t.World.FindObjectOfType<PopUpNotEnoughBalance>()!.GameObject;
        var profile = t.Require("ProfileAtTable");
        var (bMin, bMax) = WorldBounds.Of(banner);
        var (pMin, pMax) = WorldBounds.Of(profile);
        // Two boxes overlap only when their ranges cross on both axes; the strict comparisons let
        // edges that merely touch pass.
        var overlaps = bMin.X < pMax.X && bMax.X > pMin.X && bMin.Y < pMax.Y && bMax.Y > pMin.Y;
        Assert.False(overlaps, $"banner {bMin}..{bMax} overlaps the profile {pMin}..{pMax}");
        var layer = banner.Parent!.GetComponent<Canvas>();
        // The pattern also rejects a missing canvas, so a banner without its own layer fails with
        // the message instead of throwing.
        Assert.True(layer is { OverrideSorting: true } && layer.SortingOrder > InFrontWhileOpen.LayerAbovePanels, "the banner is not above lifted panels");
    }
}
