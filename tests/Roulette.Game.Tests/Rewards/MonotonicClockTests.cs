/*
 * Checks that chip offers and the VIP period follow the time confirmed by a loopback time service
 * and not the computer's clock. Honest starts that service and hands the game a link to it; Lobby
 * boots a game with it, settles the first check and opens the shop. Tests then change time in two
 * ways: Clock.Set moves only what the computer shows, while Clock.Advance also moves the elapsed
 * time that the service counts. SettleClock has to come before the outcome of a check is asserted.
 */
using Roulette.Engine;
using Roulette.Game;
using Roulette.TimeService;

namespace Roulette.Game.Tests;

/// <summary>
/// Timed rewards after a valid check, against an honest service of its own (it counts the time that really passed,
/// whatever the computer's clock is set to): moving the computer's clock pays nothing early and takes nothing away.
/// </summary>
public sealed class MonotonicClockTests : IDisposable
{
    private static readonly DateTime Start = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Filled by Honest and stopped in Dispose. A test that stops the service itself sets this to
    /// null, so Dispose does not stop it a second time.
    /// </summary>
    private TimeServer? _service;

    /// <summary>
    /// Dispose is synchronous, so it blocks on the shutdown, but for five seconds at most.
    /// </summary>
    public void Dispose() => _service?.DisposeAsync().AsTask().Wait(TimeSpan.FromSeconds(5));

    private TimeServiceLink Honest(HeadlessHost host)
    {
        // The lambda reads Elapsed each time it is called, so the service keeps pace with Advance
        // and takes no notice of Set.
        _service = TimeServer.StartLoopbackAsync(() => Start + host.Clock.Elapsed).GetAwaiter().GetResult();
        return TimeServiceLink.Remote(_service.Address.ToString());
    }

    /// <summary>A lobby checked against the honest service, the next free chips due 23 hours after the start.</summary>
    private GameHost Lobby()
    {
        var game = GameHost.Lobby(s =>
        {
            s.SetWallet(20_000);
            s.FreeChipsTicks = Start.AddHours(23).Ticks;
        }, Honest);
        Assert.True(game.SettleClock());
        Assert.True(game.WorldTime.SystemTimeEqualsServeTime);
        // Lets the house advert load first, so that a test which later sees no advert can put it
        // down to the clock.
        game.Host.Run(HouseAdverts.LoadSeconds + 0.1);
        game.Host.Tap("ShopButton");
        game.Host.Run(1.2);
        Assert.False(Shop(game).FreeChipsOffered);
        return game;
    }

    private static Shop Shop(GameHost game) => game.World.FindWithTag(Tags.MenuManager)!.GetComponent<Shop>()!;

    /// <summary>Taps free chips and waits for any check the tap started; true when the advert came up.</summary>
    private static bool TapFreeChips(GameHost game)
    {
        game.Host.Tap("FreeChipsButton");
        // A tap on a stale check starts a new one and the advert waits for its answer, so the
        // check is settled and one more step run before looking.
        Assert.True(game.SettleClock());
        game.Host.Step();
        return game.World.Services.Get<HouseAdverts>().Showing == AdKind.Rewarded;
    }

    [Theory]
    [InlineData(25)]
    [InlineData(-25)]
    [InlineData(24 * 40)]
    public void MovingTheComputersClockAfterTheCheckPaysNoFreeChips(int hours)
    {
        using var game = Lobby();
        var wallet = game.Save.ChipsInGame;
        var trusted = game.WorldTime.UtcNow;

        // Twenty-five hours forward would pass the 23 hour wait if the computer's clock were
        // believed. The trusted time may move only by the moment the test itself takes.
        game.Host.Clock.Set(game.Host.Clock.UtcNow.AddHours(hours));
        game.Host.Run(0.5);
        Assert.True(game.SettleClock());

        Assert.InRange((game.WorldTime.UtcNow - trusted).TotalSeconds, 0, 1);
        // The move was checked once; the service found the computer's clock off and is not asked again and again.
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal("ErrorType.Time", game.WorldTime.ErrorTypeKey);
        var checks = game.WorldTime.ChecksCompleted;
        game.Host.Run(1);
        Assert.True(game.SettleClock());
        Assert.Equal(checks, game.WorldTime.ChecksCompleted);
        Assert.False(Shop(game).FreeChipsOffered);
        Assert.False(TapFreeChips(game));
        Assert.Equal(wallet, game.Save.ChipsInGame);
        Assert.Equal(Start.AddHours(23).Ticks, game.Save.FreeChipsTicks);
    }

    [Fact]
    public void TheComputersClockMovedForwardEndsNoVipPeriod()
    {
        using var game = Lobby();
        var end = game.Save.resetVipDateTicks;
        var points = game.Save.VipPoints;
        game.Host.Clock.Set(game.Host.Clock.UtcNow.AddDays(31));
        game.Host.Run(0.5);
        Assert.True(game.SettleClock());
        Assert.Equal(end, game.Save.resetVipDateTicks);
        Assert.Equal(points, game.Save.VipPoints);
    }

    [Fact]
    public void AVipPeriodThatRunsOutWhileTheGameRunsEndsOnAFreshCheck()
    {
        using var game = Lobby();
        game.Save.VipPoints = 7_000;
        var end = new DateTime(game.Save.resetVipDateTicks, DateTimeKind.Utc);
        var checks = game.WorldTime.ChecksCompleted;
        // Goes one minute past the end in elapsed time, so the service agrees that the period is
        // over.
        game.Host.Clock.Advance(end - game.WorldTime.UtcNow + TimeSpan.FromMinutes(1));

        // The call only starts a check, so the end date must still be the old one right after it.
        // Once the check settles, the points fall from 7,000 to 2,000 and a new period of 30 days
        // begins.
        game.WorldTime.CheckIfVipDateValid();
        Assert.Equal(end.Ticks, game.Save.resetVipDateTicks);
        Assert.True(game.SettleClock());
        Assert.Equal(checks + 1, game.WorldTime.ChecksCompleted);
        Assert.Equal(2_000, game.Save.VipPoints);
        Assert.Equal(game.WorldTime.UtcNow.AddDays(30).Ticks, game.Save.resetVipDateTicks, TimeSpan.FromSeconds(1).Ticks);
    }

    [Fact]
    public void TimeThatReallyPassesStillPaysAfterAFreshCheck()
    {
        using var game = Lobby();
        var checks = game.WorldTime.ChecksCompleted;
        game.Host.Clock.Advance(TimeSpan.FromHours(23));
        game.Host.Run(0.1);
        Assert.True(Shop(game).FreeChipsOffered);

        Assert.True(TapFreeChips(game));
        Assert.Equal(checks + 1, game.WorldTime.ChecksCompleted);
    }

    [Fact]
    public async Task AStaleCheckThatNoLongerSucceedsShowsNoAdvert()
    {
        using var game = Lobby();
        game.Host.Clock.Advance(TimeSpan.FromHours(23));
        game.Host.Run(0.1);
        Assert.True(Shop(game).FreeChipsOffered);
        // The chips are already on offer from the earlier check, so it is the tap that finds the
        // service gone and puts the connection error in the banner.
        await _service!.DisposeAsync();
        _service = null;

        Assert.False(TapFreeChips(game));
        Assert.False(game.WorldTime.SystemTimeEqualsServeTime);
        Assert.Equal(Loc.T(game.World, "ErrorType.Connection"), Shop(game).Banner!.CurrentText);
    }

    [Fact]
    public void ARecentCheckIsNotRepeatedBeforeAnAdvert()
    {
        using var game = Lobby();
        var checks = game.WorldTime.ChecksCompleted;
        // This check falls half of FreshFor before the chips are due, and the second advance
        // reaches exactly 23 hours. The check is still fresh at the tap, so the count rises by one
        // for it and not by two.
        game.Host.Clock.Advance(TimeSpan.FromHours(23) - WorldTime.FreshFor / 2);
        game.WorldTime.StartCheck();
        Assert.True(game.SettleClock());
        game.Host.Clock.Advance(WorldTime.FreshFor / 2);
        game.Host.Run(0.1);

        Assert.True(TapFreeChips(game));
        Assert.Equal(checks + 1, game.WorldTime.ChecksCompleted);
    }

    [Theory]
    [InlineData(25)]
    [InlineData(-25)]
    public void TheBuyInWindowsAdvertIsNotOfferedByMovingTheComputersClock(int hours)
    {
        using var table = new TableHost(new TableSeat(Wallet: 20_000,
            Extra: p => p.SetLong("FreeChipsAdPromoteTicks", Start.AddMinutes(30).Ticks)), timeService: Honest);
        Assert.True(table.Game.SettleClock());
        table.Run(HouseAdverts.LoadSeconds + 0.1);
        var promote = table.Require("OfferAtRebuy").GetComponent<RebuyAdPromote>()!;
        Assert.True(table.Get<PopUpRebuyChips>().IsOpen);
        Assert.False(promote.Offered);

        table.Host.Clock.Set(table.Host.Clock.UtcNow.AddHours(hours));
        table.Run(0.5);
        Assert.True(table.Game.SettleClock());
        table.Run(0.1);
        Assert.False(promote.Offered);
        var wallet = table.Save.ChipsInGame;
        table.Tap("WatchAdButton");
        Assert.True(table.Game.SettleClock());
        table.Run(0.1);
        Assert.Null(table.World.Services.Get<HouseAdverts>().Showing);
        Assert.Equal(wallet, table.Save.ChipsInGame);

        // Undoing the shift brings the computer's clock back in line with the service. Thirty
        // minutes that really pass then reach the due time, which shows the offer was only
        // waiting.
        table.Host.Clock.Set(table.Host.Clock.UtcNow.AddHours(-hours));
        table.Host.Clock.Advance(TimeSpan.FromMinutes(30));
        table.Run(0.5);
        Assert.True(table.Game.SettleClock());
        table.Run(0.1);
        Assert.True(promote.Offered);
    }
}
