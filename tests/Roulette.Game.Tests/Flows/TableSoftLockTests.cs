using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// Ways a player got stuck at the table: something blocked it and never let go, or opened under something that had
/// taken the input away. After each, the table (or the dialog in front) answers the mouse again.
/// </summary>
public sealed class TableSoftLockTests
{
    [Fact]
    public void AMissionAdvertClosedBeforeItsEndLeavesTheTablePlayableAndTheMissionClaimable()
    {
        // Low mission 6: 15 spins, paid after an advert.
        using var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("MissionCounter", 5); p.SetInt("SpinCounter", 15); p.SetInt("Property0", 1); }));
        t.Run(0.5);
        t.Seat(1_000);
        t.Run(HouseAdverts.LoadSeconds + 0.5);
        var missions = t.Get<Missions>();
        Assert.True(missions.ClaimClickable);

        t.Tap("MissionClaimButton");
        t.Run(1);
        Assert.Equal(AdKind.Rewarded, t.World.Services.Get<HouseAdverts>().Showing);
        t.Tap("AdCloseButton");
        t.Run(1);

        Assert.Null(t.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(1_000, t.TotalBet.ChipsAtTable);
        Assert.Equal(5, t.Save.MissionCounter);
        Assert.True(missions.ClaimClickable);
        Assert.True(t.Spin.SpinButtonClickable);
        t.Bet(4, "Red");
        Assert.Single(t.ChipsOnLayout());
        t.SpinToEnd(17);
    }

    [Fact]
    public void ABrokePlayerInTheFirstSessionIsToldWhereChipsAreAndTakenToTheShopNotShownABuyInOfNothing()
    {
        // The first mission (three spins) is complete, so the tutorial would lead to its claim.
        using var t = new TableHost(new TableSeat(Wallet: 0, Extra: p => { p.SetBool("GDPRfirst", true); p.SetInt("MissionCounter", 0); p.SetInt("SpinCounter", 3); }, LowMissionCounter: 0));
        t.Run(1);
        var rebuy = t.Get<PopUpRebuyChips>();
        var shop = t.Get<Shop>();

        Assert.False(rebuy.IsOpen);
        Assert.Equal("You are out of chips. Watch a video for free chips in the shop, or break your piggy bank.", t.Banner);
        Assert.True(shop.Open);
        var order = DrawOrder.Compute(t.World);
        Assert.True(order.IndexOf(t.World.FindObjectOfType<PopUpNotEnoughBalance>()!.GameObject) > order.IndexOf(shop.ShopContainer!),
            "the message is drawn in front of the shop");

        // Nothing under the shop answers, the claim the tutorial points at included.
        t.Run(4);
        t.Tap("MissionClaimButton");
        t.Run(1);
        Assert.Equal(0, t.Save.MissionCounter);
        Assert.Equal(0, t.TotalBet.ChipsAtTable);

        // Back from the shop the claim is led to and pays.
        t.Tap("ShopBackButton");
        t.Run(4);
        Assert.False(shop.Open);
        Assert.True(ElementLift.IsLifted(t.Require("MissionClaimButton")));
        t.Tap("MissionClaimButton");
        t.Run(1);
        Assert.Equal(1, t.Save.MissionCounter);
        Assert.Equal(500, t.TotalBet.ChipsAtTable);
    }

    /// <summary>Three spins played and the first mission left unclaimed; Low stakes clicked in the lobby.</summary>
    private static GameHost ReturningPlayerAtTheLowTable()
    {
        var game = GameHost.Lobby(s =>
        {
            s.SetWallet(10_000);
            s.MissionCounter = 0;
            s.SpinCounter = 3;
        });
        game.Host.Tap("LowStakesBtn");
        game.Host.Run(4);
        return game;
    }

    [Fact]
    public void AReturningPlayerWithTheFirstMissionUnclaimedCanBuyInAndIsThenLedToTheClaim()
    {
        using var game = ReturningPlayerAtTheLowTable();
        var manager = game.World.FindWithTag(Tags.GamePlayManager)!;
        var rebuy = manager.GetComponent<PopUpRebuyChips>()!;
        Assert.True(rebuy.IsOpen);

        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1);
        Assert.False(rebuy.IsOpen);
        Assert.True(manager.GetComponent<TotalBet>()!.ChipsAtTable > 0);

        game.Host.Run(4);
        var claim = game.Host.Require("MissionClaimButton");
        Assert.True(ElementLift.IsLifted(claim));
        game.Host.Tap(claim);
        game.Host.Run(1);
        Assert.Equal(1, game.Save.MissionCounter);
    }

    [Fact]
    public void AReturningPlayerWithTheFirstMissionUnclaimedCanCancelTheBuyIn()
    {
        using var game = ReturningPlayerAtTheLowTable();

        game.Host.Tap("RebuyCancelButton");
        game.Host.Run(1);
        Assert.Equal(SceneNames.Menu, game.World.ActiveScene);
        Assert.Equal(10_000, game.Save.ChipsInGame);
    }

    /// <summary>The first mission two spins in, 5,000 chips seated and a chip on Red.</summary>
    private static TableHost OneSpinShortOfTheFirstMissionWithABet()
    {
        var t = new TableHost(new TableSeat(Extra: p => { p.SetInt("MissionCounter", 0); p.SetInt("SpinCounter", 2); }, LowMissionCounter: 0));
        t.Run(0.5);
        t.Seat(5_000);
        t.Run(0.2);
        t.Bet(4, "Red");
        return t;
    }

    [Fact]
    public void ADialogOpenedOverTheTutorialsLeadToAClaimAnswersTheMouseAndTheLeadComesBackAfterIt()
    {
        using var t = OneSpinShortOfTheFirstMissionWithABet();
        t.SpinToEnd(2);
        t.Run(4);
        var claim = t.Require("MissionClaimButton");
        Assert.True(ElementLift.IsLifted(claim));

        // The quit question (Ctrl+Q, say) opens in front of the lead: the lead steps back and the dialog answers.
        t.Get<UiButtonsManager>().ExitGameButton();
        t.Run(1.5);
        Assert.False(ElementLift.IsLifted(claim));
        t.Tap("NoButton");
        t.Run(2);
        Assert.Null(PopUp.FrontMost(t.World));

        t.Run(2);
        Assert.True(ElementLift.IsLifted(claim));
        t.Tap(claim);
        t.Run(1);
        Assert.Equal(1, t.Save.MissionCounter);
    }

    [Fact]
    public void TheStatisticsOpenedDuringTheSpinThatCompletesTheFirstMissionCloseWithTheMouseAndTheLeadToTheClaimComesAfter()
    {
        using var t = OneSpinShortOfTheFirstMissionWithABet();
        t.PressSpin(2);
        t.Run(0.5);
        t.Tap("StatisticsButton");
        Assert.True(t.RunUntilReady());
        t.Run(4);

        var claim = t.Require("MissionClaimButton");
        Assert.False(ElementLift.IsLifted(claim));
        t.Tap("StatisticsBackButton");
        t.Run(4);
        Assert.False(t.Get<Statistics>().Open);
        Assert.True(ElementLift.IsLifted(claim));
        t.Tap(claim);
        t.Run(1);
        Assert.Equal(1, t.Save.MissionCounter);
    }
}
