/*
 * Drives the club through ClubLobby, which boots a saved player, opens the menu and owns the
 * virtual clock. A test prepares the save, opens the club, taps cards or collect buttons, and then
 * reads the result from both the save and the texts on screen. Save.PropertyClaimTicks ties the
 * tests together: it holds the moment the next income is due, and a payment moves it on by a day.
 * Frames must run after a clock change before Armed and the labels follow, unless the test calls
 * the club's update method itself.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The club in the lobby: buying, upgrading, the daily collect on the validated clock, refusals, the tabs.</summary>
public sealed class ClubTests
{
    /// <summary>
    /// Builds a stand-alone first property whose income is the same from level 1 to 10, needs no
    /// VIP points and pays nothing at level 0, so a test can choose the exact amounts to be
    /// collected.
    /// </summary>
    private static MilionairesClubScriptable Pays(int chips, int vip) => new(
        "Property.HotDog", "property_0", "badge_vip_0", 0,
        [0, 100, 200, 300, 400, 500, 600, 700, 800, 900, 1_000],
        [0, .. Enumerable.Repeat(chips, 10)],
        [0, .. Enumerable.Repeat(vip, 10)]);

    [Fact]
    public void TheFirstPurchaseIsCollectableAtOnceAndTheNextCollectExactlyADayLater()
    {
        using var lobby = new ClubLobby(s => s.SetWallet(50_000));
        var club = lobby.Open();
        var price = ClubProperties.All[0].CostPerLevel[1];
        lobby.Buy(0);
        Assert.Equal(50_000 - price, lobby.Save.ChipsInGame);
        Assert.Equal(1, lobby.Save.ListOfProperties[0]);
        // A claim time that is not in the future means the income is due already, so the first
        // purchase involves no wait.
        Assert.True(lobby.Save.PropertyClaimTicks <= lobby.Now.Ticks);
        lobby.Host.Run(0.1);
        Assert.True(club.Armed);
        Assert.Equal("COLLECT", club.RemainTimeClaimBtnText!.Text);
        Assert.Equal("Income ready!", club.RemainTimeMilClubBtnText!.Text);

        var collectedAt = lobby.Now;
        // Calling the payment directly runs no frames between reading collectedAt and paying,
        // which is what allows the exact 24-hour comparison below.
        club.PayOutRevenue(false);
        // 500 chips and 10 VIP points are the first property's daily income at level 1.
        Assert.Equal(50_000 - price + 500, lobby.Save.ChipsInGame);
        Assert.Equal(10, lobby.Save.VipPoints);
        Assert.True(lobby.Save.MilClubFirstCollect);
        var next = new DateTime(lobby.Save.PropertyClaimTicks, DateTimeKind.Utc);
        Assert.Equal(TimeSpan.FromHours(24), next - collectedAt);
        Assert.False(club.Armed);

        // A day to go reads 00:00:00 for its first instant; a second less is 23:59:59.
        lobby.PassTo(next.AddHours(-24));
        // PassTo moves the clock without running a frame, so the label has to be refreshed by
        // hand. This also keeps the remaining time exact to the second.
        club.ClaimInTime();
        Assert.Equal("00:00:00", club.RemainTimeClaimBtnText.Text);
        lobby.PassTo(next.AddHours(-24).AddSeconds(1));
        club.ClaimInTime();
        Assert.Equal("23:59:59", club.RemainTimeClaimBtnText.Text);

        // SetClock runs a few frames after the jump, so slightly less than five seconds remain and
        // the label, which shows whole seconds, reads 00:00:04. The early collect in between must
        // leave the wallet as it was.
        lobby.SetClock(next.AddSeconds(-5));
        Assert.False(club.Armed);
        lobby.Collect();
        Assert.Equal(50_000 - price + 500, lobby.Save.ChipsInGame);
        Assert.Equal("00:00:04", club.RemainTimeClaimBtnText.Text);
        lobby.SetClock(next);
        Assert.True(club.Armed);
        lobby.Collect();
        Assert.Equal(50_000 - price + 1_000, lobby.Save.ChipsInGame);
    }

    [Fact]
    public void ACardLockedByItsRankSaysSoInLightTextOnTheCard()
    {
        using var lobby = new ClubLobby(s => s.SetWallet(50_000));
        var club = lobby.Open();
        // Picks the card by its rank requirement instead of a fixed index, so the test holds if
        // the property list is reordered.
        var locked = club.ListOfPropertiesCards.First(c => c.PropertyScriptable!.MinVip > 0);
        var price = locked.PriceText!;
        Assert.EndsWith(Texts.English["MilC.VipRequired"], RichText.Plain(price.Text));
        // Zero alpha makes the button's own image invisible, which leaves the caption standing
        // directly on the card; its colour is therefore checked against the locked one.
        Assert.Equal(0, locked.LevelUpBtn!.GetComponent<Image>()!.Color.A);
        Assert.Equal(Color.Hex(Property.LockedCaptionHex), Contrast.TextColour(price));
    }

    [Fact]
    public void AfterTheCollectTheAdvertCollectNoLongerLooksActiveUntilTheNextIncomeIsDue()
    {
        using var lobby = new ClubLobby(s => s.SetWallet(50_000));
        var club = lobby.Open();
        lobby.Buy(0);
        lobby.Host.Run(0.1);
        var button = club.ClaimButtonWithoutTaxes!.GetComponent<Image>()!;
        var label = club.ClaimBtnCollectWithoutTaxesText!;
        Assert.True(club.Armed);
        Assert.Equal(255, button.Color.A);
        Assert.Equal(255, label.Color.A);

        // The ordinary collect is used here on purpose: one income feeds both buttons, so taking
        // it must dim the advert button as well.
        lobby.Collect();
        Assert.False(club.Armed);
        Assert.True(button.Color.A <= MilionairesClub.RestingAlpha, $"button alpha {button.Color.A}");
        Assert.True(label.Color.A <= MilionairesClub.RestingAlpha, $"label alpha {label.Color.A}");

        // Jumping to the stored claim time makes the next income due, and both parts must return
        // to full opacity (255).
        lobby.SetClock(new DateTime(lobby.Save.PropertyClaimTicks, DateTimeKind.Utc));
        Assert.True(club.Armed);
        Assert.Equal(255, button.Color.A);
        Assert.Equal(255, label.Color.A);
    }

    [Fact]
    public void ACollectWithAndWithoutTaxesOf1234And7Pays1234And7Or1481And8()
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(10_000); s.ListOfProperties[0] = 1; });
        var club = lobby.Club;
        // The property list is replaced and the claim time set before the club opens, so the panel
        // is filled from these values. The club is therefore fetched without Open at first.
        club.ListOfProperties = [Pays(1_234, 7), .. ClubProperties.All.Skip(1)];
        lobby.Save.PropertyClaimTicks = lobby.Now.Ticks;
        lobby.Open();
        lobby.Host.Run(0.1);
        Assert.Contains("1,234", club.CollectText!.Text);
        Assert.Contains("1,481", club.CollectWithoutTaxesText!.Text);
        lobby.Collect();
        // 10,000 + 1,234 chips, and 7 VIP points from none.
        Assert.Equal((11_234L, 7), (lobby.Save.ChipsInGame, lobby.Save.VipPoints));

        lobby.SetClock(new DateTime(lobby.Save.PropertyClaimTicks, DateTimeKind.Utc));
        var adverts = new FakeAdverts();
        lobby.World.Services.Set<IRewardedAdverts>(adverts);
        lobby.Tap(club.ClaimButtonWithoutTaxes!.GameObject);
        Assert.True(lobby.Game.SettleClock());
        lobby.Host.Run(0.1);
        // The advert has been shown but not finished, so the wallet must still hold 11,234.
        Assert.Equal(1, adverts.Shown);
        Assert.Equal(11_234L, lobby.Save.ChipsInGame);
        adverts.Finish();
        // The second Finish repeats the callback and must not pay again: 11,234 + 1,481 = 12,715
        // chips and 7 + 8 = 15 points, each added once.
        adverts.Finish();
        Assert.Equal((12_715L, 15), (lobby.Save.ChipsInGame, lobby.Save.VipPoints));
        Assert.False(club.Armed);
    }

    [Fact]
    public void WithoutAnAdvertTheIncomeStaysDueAndThePlayerIsTold()
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(10_000); s.ListOfProperties[0] = 1; });
        lobby.Save.PropertyClaimTicks = lobby.Now.Ticks;
        var club = lobby.Open();
        lobby.Host.Run(0.1);
        // This test supplies no advert service of its own. The collect ends without a payment and
        // Armed stays true, so the player loses nothing and can try again.
        lobby.Collect(withoutTaxes: true);
        Assert.Equal(10_000, lobby.Save.ChipsInGame);
        Assert.True(club.Armed);
        Assert.Equal("No video is available right now. Please try again later.", lobby.Banner);
    }

    [Fact]
    public void WithoutTheClockOnlyTheVeryFirstCollectIsPaidAndTheTimerShowsWhy()
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(10_000); s.ListOfProperties[0] = 1; }, validatedClock: false);
        var club = lobby.Open();
        lobby.Host.Run(0.1);
        Assert.Equal("No connection to the time service", club.RemainTimeClaimBtnText!.Text);
        // Zero shows that opening the club without a validated clock sets no claim time, even
        // though a property is owned.
        Assert.Equal(0, lobby.Save.PropertyClaimTicks);

        // The tutorial's first collect needs no clock; the next one waits a day all the same.
        club.ReadyToClaim = true;
        club.SetClaimButtons();
        lobby.Collect();
        Assert.Equal(10_500, lobby.Save.ChipsInGame);
        // Collect runs frames after the payment, so the clock has moved on a little since the
        // claim time was set; the range allows up to one second for that.
        Assert.InRange(lobby.Save.PropertyClaimTicks, lobby.Now.AddHours(24).AddSeconds(-1).Ticks, lobby.Now.AddHours(24).Ticks);
        lobby.SetClock(lobby.Now.AddDays(2));
        Assert.Equal("No connection to the time service", club.RemainTimeClaimBtnText.Text);
        // Two days on, the income would be overdue, but the first collect is used up and the clock
        // is still not validated, so even a direct call pays nothing.
        club.PayOutRevenue(false);
        Assert.Equal(10_500, lobby.Save.ChipsInGame);
    }

    [Fact]
    public void UpgradingFromNineToTenShowsTheMaxLevelAndDisablesTheButton()
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(1_000_000); s.ListOfProperties[0] = 9; });
        lobby.Open();
        var card = lobby.Card(0);
        Assert.True(card.UpgradeText!.GameObject.ActiveSelf);
        lobby.Buy(0);
        Assert.Equal(10, lobby.Save.ListOfProperties[0]);
        // The cost list is indexed by the level being bought, so going from 9 to 10 costs entry
        // 10.
        Assert.Equal(1_000_000 - ClubProperties.All[0].CostPerLevel[10], lobby.Save.ChipsInGame);
        Assert.Equal("<color=#ED5151>MAX LEVEL</color>", card.PriceText!.Text);
        Assert.False(card.LevelUpBtn!.Interactable);
        Assert.False(card.UpgradeText.GameObject.ActiveSelf);
        var wallet = lobby.Save.ChipsInGame;
        lobby.Buy(0);
        // The tap tests the disabled button; the direct call goes round the button and tests that
        // the method itself refuses to pass level 10.
        card.LevelUpProperty();
        Assert.Equal((10, wallet), (lobby.Save.ListOfProperties[0], lobby.Save.ChipsInGame));
    }

    [Fact]
    public void EveryPurchaseAndUpgradeAdvancesThePropertyMissionsOfAllThreeLevels()
    {
        using var lobby = new ClubLobby(s => s.SetWallet(1_000_000));
        lobby.Open();
        lobby.Buy(1);
        lobby.Buy(1);
        lobby.Buy(0);
        var s = lobby.Save;
        // The counters count purchases, not different properties: two levels of property 1 and one
        // of property 0 make three.
        Assert.Equal((3, 3, 3), (s.MissionCounterBuyEstate, s.MissionCounterBuyEstateMid, s.MissionCounterBuyEstateHigh));
        Assert.Equal([1, 2], s.ListOfProperties.Take(2));
    }

    [Theory]
    [InlineData(1_000_000, 0, 2, "Your VIP rank is too low for this property")]
    [InlineData(100, 0, 0, "Not enough chips in your wallet")]
    [InlineData(100, 0, 2, "Your VIP rank is too low for this property")]
    public void ARefusedPurchaseShowsWhyAndChangesNothing(long wallet, int vip, int property, string message)
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(wallet); s.VipPoints = vip; });
        lobby.Open();
        var file = Path.Combine(lobby.Game.DataFolder, PreferenceFile.FileName);
        var before = File.ReadAllText(file);
        lobby.Buy(property);
        Assert.Equal(message, lobby.Banner);
        Assert.Equal(wallet, lobby.Save.ChipsInGame);
        Assert.All(lobby.Save.ListOfProperties, level => Assert.Equal(0, level));
        Assert.Equal(0, lobby.Save.MissionCounterBuyEstate);
        // Comparing the whole preference file shows that the refusal left no trace on disk either,
        // beyond the fields checked above.
        Assert.Equal(before, File.ReadAllText(file));
    }

    [Fact]
    public void AnUnrankedCardAsksForTheRankAndARankedOneShowsThePrice()
    {
        // 1,499 points is one short of silver. The wallet of 1,000 is also below the 7,500 price
        // of card 1, which still shows its price: the caption depends on rank, not on chips.
        using var lobby = new ClubLobby(s => { s.SetWallet(1_000); s.VipPoints = 1_499; });
        lobby.Open();
        Assert.Equal("SILVER required", RichText.Plain(lobby.Card(2).PriceText!.Text));
        Assert.Equal(0, lobby.Card(2).LevelUpBtn!.GetComponent<Image>()!.Color.A);
        Assert.Equal("7,500 <sprite=\"chip\" name=\"chip\">", lobby.Card(1).PriceText!.Text);
    }

    [Fact]
    public void ThePlayersPlaceAmongTheRichestIsANewNumberFrom50To99AtEachRefresh()
    {
        using var lobby = new ClubLobby(s => s.SetWallet(2_500));
        var club = lobby.Open();
        var places = new List<int>();
        // 300 refreshes over the fifty places from 50 to 99 give each about six chances, enough to
        // expect both ends to turn up.
        for (var i = 0; i < 300; i++)
        {
            club.SetMilClub();
            var text = club.MeText!.Text;
            Assert.EndsWith(".Tester 2.50K", text);
            // The place stands before the first dot; the wallet text "2.50K" holds a later one.
            places.Add(int.Parse(text[..text.IndexOf('.')], CultureInfo.InvariantCulture));
        }

        Assert.All(places, p => Assert.InRange(p, 50, 99));
        Assert.Contains(50, places);
        Assert.Contains(99, places);
    }

    [Fact]
    public void TheIncomeTabNamesTheBestAndWorstEarnerAndTheTotal()
    {
        using var lobby = new ClubLobby(s => { s.SetWallet(100); s.ListOfProperties[0] = 2; s.ListOfProperties[1] = 1; });
        var club = lobby.Open();
        // Counts properties, not levels: levels 2 and 1 still make two. The Beach Bar at level 1
        // out-earns the Hot Dog Stand at level 2, so the best earner is not simply the highest
        // level.
        Assert.Equal("2", club.OwnedPropertyText!.Text);
        Assert.Equal("Beach Bar", club.BestEarningPropertyText!.Text);
        Assert.Equal("Hot Dog Stand", club.WorstEarningOwnedPropertyText!.Text);
        var chips = ClubProperties.All[0].ChipIncomePerDay[2] + ClubProperties.All[1].ChipIncomePerDay[1];
        Assert.StartsWith(Format.N0(chips) + " <sprite", club.TotalIncomeText!.Text);
    }

    [Fact]
    public void TheListArrowsStepByOneCardAndHideAtTheEnds()
    {
        using var lobby = new ClubLobby();
        var club = lobby.Open();
        Assert.False(club.LeftArrow!.ActiveSelf);
        Assert.True(club.RightArrow!.ActiveSelf);
        club.ScrollRectBtn(false);
        // One press moves by 1/14 of the scroll range, about 0.071. The left arrow is still hidden
        // there and appears only after the second press.
        Assert.Equal(1f / 14, club.scrollRectOfProperties!.HorizontalNormalizedPosition, 3);
        Assert.False(club.LeftArrow.ActiveSelf);
        club.ScrollRectBtn(false);
        Assert.True(club.LeftArrow.ActiveSelf);
        // Twenty more presses exceed the fourteen steps of the range, so this also proves that the
        // position stops at exactly 1.
        for (var i = 0; i < 20; i++)
        {
            club.ScrollRectBtn(false);
        }

        Assert.Equal(1f, club.scrollRectOfProperties.HorizontalNormalizedPosition);
        Assert.False(club.RightArrow.ActiveSelf);
        lobby.Tap(lobby.Host.Require("MilClubBackButton"));
        lobby.Host.Run(1.2);
        Assert.False(club.Open);
    }
}
