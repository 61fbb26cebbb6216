/*
 * Walks the buy-in window's advert offer through its cycle and through the cases where it is shut
 * or missing. Table builds a game whose clock counts as valid and whose advert has loaded;
 * Promote, PiecesShown and Wait read the offer, its bar and the time to the next one. The tests
 * tap the button, watch the advert to its end and compare wallet, count and wait. The saved count
 * ties these together: it sets the payout and the pieces shown, and returns to zero after the
 * sixth advert.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Free chips in the buy-in window: five adverts of 1,000, then 5,000 and an hour's pause.</summary>
public sealed class RebuyPromoteTests
{
    private static TableHost Table(int rebuyAdCount = 0, long wallet = 20_000)
    {
        // Seeding the count lets a test begin in mid-cycle: with 2 saved, the next advert is the
        // third.
        var table = new TableHost(new TableSeat(Wallet: wallet, Extra: p => p.SetInt("RebuyAdCount", rebuyAdCount)));
        // The table host checks no clock; these tests are about the offer, not the check.
        table.Game.WorldTime.SystemTimeEqualsServeTime = true;
        table.Run(HouseAdverts.LoadSeconds + 0.1);
        return table;
    }

    private static RebuyAdPromote Promote(TableHost table) => table.Require("OfferAtRebuy").GetComponent<RebuyAdPromote>()!;

    private static int PiecesShown(RebuyAdPromote promote) => promote.Pieces.Count(p => p.ActiveSelf);

    /// <summary>
    /// Time left until the saved moment, negative once that has passed.
    /// </summary>
    private static TimeSpan Wait(TableHost table) =>
        new DateTime(table.Save.FreeChipsAdPromoteTicks, DateTimeKind.Utc) - table.World.Time.UtcNow;

    [Fact]
    public void FiveAdvertsPay1000EachAndTheSixthPays5000ThenAnHourPasses()
    {
        using var table = Table();
        var promote = Promote(table);
        var rebuy = table.Get<PopUpRebuyChips>();
        Assert.True(rebuy.IsOpen);
        Assert.Equal(0, PiecesShown(promote));
        Assert.Contains("Fill the bar for 5 000", promote.WhatYouGetText!.Text);

        for (var advert = 1; advert <= 6; advert++)
        {
            Assert.True(promote.Offered, $"advert {advert} not offered");
            var wallet = table.Save.ChipsInGame;
            table.Tap("WatchAdButton");
            ShopFlowTests.WatchToTheEnd(table.Host);
            var wait = Wait(table);
            if (advert < 6)
            {
                Assert.Equal(wallet + 1_000, table.Save.ChipsInGame);
                Assert.Equal(advert, table.Save.RebuyAdCount);
                Assert.Equal(advert, PiecesShown(promote));
                // Some of the three minutes has already run off by the time the wait is read,
                // hence the range down to 2.8. Advancing by the full three makes the next advert
                // due.
                Assert.InRange(wait.TotalMinutes, 2.8, 3.0);
                table.Host.Clock.Advance(TimeSpan.FromMinutes(3));
                table.Run(0.1);
            }
            else
            {
                Assert.Equal(wallet + 5_000, table.Save.ChipsInGame);
                Assert.Equal(0, table.Save.RebuyAdCount);
                Assert.Equal(0, PiecesShown(promote));
                Assert.InRange(wait.TotalMinutes, 59.8, 60.0);
            }

            // With five pieces in the bar the next advert is the big one, so the text no longer
            // asks to fill the bar and names only the amount.
            if (advert == 5)
            {
                Assert.Equal("5 000<sprite=\"chip\" name=\"chip\">\n<size=10>", promote.WhatYouGetText.Text);
            }

            // The window shows the new balance, and it stays what it was opened as.
            Assert.True(rebuy.IsOpen);
            Assert.Equal(table.Save.ChipsInGame, rebuy.ChipsInGame);
            Assert.False(rebuy.StartFromProfileTable);
        }

        // Tests the pause from both sides: after 59 minutes the offer is still shut, and the
        // sixtieth opens it.
        table.Host.Clock.Advance(TimeSpan.FromMinutes(59));
        table.Run(0.1);
        Assert.False(promote.Offered);
        table.Host.Clock.Advance(TimeSpan.FromMinutes(1));
        table.Run(0.1);
        Assert.True(promote.Offered);
    }

    [Fact]
    public void ATopUpStaysATopUpAfterTheAdvert()
    {
        using var table = Table(rebuyAdCount: 2);
        var rebuy = table.Get<PopUpRebuyChips>();
        // Claiming first gets the player to the table, so the later StartRebuyChip(true) opens the
        // window as a top-up. StartFromProfileTable carries that fact and has to survive the
        // advert.
        rebuy.ChipsAtTable = 1_000;
        rebuy.ClaimButton();
        table.Run(0.6);
        rebuy.StartRebuyChip(true);
        table.Run(0.6);
        table.Tap("WatchAdButton");
        ShopFlowTests.WatchToTheEnd(table.Host);
        Assert.True(rebuy.IsOpen);
        Assert.True(rebuy.StartFromProfileTable);
        Assert.Equal(3, table.Save.RebuyAdCount);
        // Cancelling the top-up keeps the player at the table.
        rebuy.PopUpCancelButton();
        table.Run(0.6);
        Assert.Equal(SceneNames.GamePlay, table.World.ActiveScene);
    }

    [Fact]
    public void WithoutAValidClockTheOfferShowsTheErrorAndCannotBeWatched()
    {
        using var table = Table();
        var promote = Promote(table);
        // Takes back the valid clock that Table set; the short run lets the offer pick up the
        // error before its text is read.
        table.Game.WorldTime.SystemTimeEqualsServeTime = false;
        table.Game.WorldTime.ErrorTypeKey = "ErrorType.Time";
        table.Run(0.1);
        Assert.Equal(Texts.English["ErrorType.Time"], promote.WhatYouGetText!.Text);
        Assert.False(promote.Offered);
        var wallet = table.Save.ChipsInGame;
        // Taps all the same, to show that the button is barred too: no advert comes up and the
        // wallet stays as it was.
        table.Tap("WatchAdButton");
        table.Run(0.1);
        Assert.Null(table.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(wallet, table.Save.ChipsInGame);
    }

    [Fact]
    public void NoPromotionDuringTheRunInWhichConsentWasGiven()
    {
        using var game = new GameHost().BootFirstRunToTable();
        game.Host.Run(1);
        Assert.True(game.Save.GDPRfirstSession);
        var rebuy = game.World.FindWithTag(Tags.GamePlayManager)!.GetComponent<PopUpRebuyChips>()!;
        // Opens the window by hand and checks that it is open, so a closed window cannot explain
        // why the offer and its button are not found.
        rebuy.StartRebuyChip(true);
        game.Host.Run(0.6);
        Assert.True(rebuy.IsOpen);
        Assert.Null(game.World.Find("OfferAtRebuy"));
        Assert.Null(game.World.Find("WatchAdButton"));
    }

    [Fact]
    public void ATournamentWaitingRoomShowsNoPromotion()
    {
        using var table = new TableHost(new TableSeat(Stakes: 4, VipPoints: 200_000));
        // Gives the offer half a second in which it could have appeared.
        table.Run(0.5);
        Assert.Null(table.World.Find("OfferAtRebuy"));
    }
}
