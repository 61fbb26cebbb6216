using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>The catalog's forecast view and the result pop-up's rank, on the headless table.</summary>
public sealed class ForecastPanelTests
{
    // The workers run on real threads; this only bounds a test that would otherwise hang.
    private static void FramesUntil(TableHost t, Func<bool> done, Action? eachFrame = null)
    {
        var guard = DateTime.UtcNow.AddSeconds(60);
        while (!done())
        {
            Assert.True(DateTime.UtcNow < guard, "the forecast never finished");
            t.Frames(1);
            eachFrame?.Invoke();
            Thread.Sleep(1);
        }
    }

    [Fact]
    public void MovingASliderNeverShowsTheOldSettingsFigures()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.OpenCatalogOn(StrategyNames.Martingale);
        var panel = t.Get<ForecastPanel>();
        t.Tap("ForecastToggle");
        Assert.True(panel.Showing);
        Assert.True(panel.View!.ActiveSelf);
        Assert.False(panel.Description!.ActiveSelf);

        void ShownMatchesTheChoice()
        {
            var choice = ForecastChoice.OnShow(panel);
            Assert.True(panel.Shown == null || panel.Shown.Settings.Equals(choice), "a forecast of other settings is on show");
        }

        t.Frames(1);
        var first = panel.Current!;
        Assert.Equal(5_000, first.Settings.Balance);
        Assert.Equal(GameEconomy.MaxBetLowTable, first.Settings.MaxBet);
        // Move the bet while the first forecast may still be running: it is cancelled and never drawn again.
        t.TapSlider(t.Catalog().BetSlider!, 0.3f);
        ShownMatchesTheChoice();
        Assert.True(first.Cancelled);
        Assert.NotSame(first, panel.Current);
        FramesUntil(t, () => panel.Shown is { Done: true }, ShownMatchesTheChoice);

        var summary = panel.Shown!;
        Assert.Equal(t.Catalog().CurrentBet, summary.Settings.BaseBet);
        Assert.Equal(StrategyForecast.DefaultRuns, summary.Runs);
        Assert.Equal(summary.Histogram.Sum(), summary.Runs);
        Assert.EndsWith("%", panel.RuinValue!.Text);
    }

    [Fact]
    public void AChoiceThatCannotStartSaysSoInsteadOfAForecast()
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(5_000);
        t.OpenCatalogOn(StrategyNames.Strategy666);
        var panel = t.Get<ForecastPanel>();
        t.Tap("ForecastToggle");
        // A bet below 35 places nothing on the numbers.
        t.Bar().Bet = 30;
        t.Frames(2);

        Assert.Null(panel.Shown);
        Assert.True(panel.Message!.GameObject.ActiveSelf);
        Assert.False(panel.Figures!.ActiveSelf);
        Assert.Equal(Texts.English["Forecast.NothingPlaced"], panel.Message.Text);
    }

    // Mid: the run's whole cost fits the mid table only. Low: only the low table seats the player, at a lower bet.
    [Theory]
    [InlineData(50_000, 5_000, 2, 1_000, 20_000)]
    [InlineData(20_000, 0, 1, 250, 5_000)]
    public void TheLobbysForecastIsOfTheTableBetAndBuyInTheRunWillPlay(long wallet, int vip, int mode, int bet, long buyIn)
    {
        using var game = GameHost.Lobby(s => { s.SetWallet(wallet); s.VipPoints = vip; });
        game.Host.Tap("StrategiesButton");
        game.Host.Run(1.2);
        var catalog = game.World.FindObjectOfType<Strategies>()!;
        game.Host.Tap("StrategyButton" + catalog.ListOfStrategies.FindIndex(d => d.AssetName == StrategyNames.Martingale));
        game.Host.Run(0.1);
        game.Host.Tap("TableForVariants");
        catalog.SpinsSliderMoved(20);
        game.Host.Run(0.1);
        var panel = game.World.FindObjectOfType<ForecastPanel>()!;
        var lobby = ForecastChoice.OnShow(panel)!;

        Assert.Equal(new TableMode(mode).MaxBetLimit.Limit, lobby.MaxBet);
        Assert.Equal(bet, lobby.BaseBet);
        Assert.Equal(20, lobby.Spins);
        Assert.Equal(buyIn, lobby.Balance);

        // Played as proposed, the run is the one forecast.
        game.Host.Tap("PlayStrategyButton");
        game.Host.Run(1);
        game.Host.Tap("RebuyClaimButton");
        game.Host.Run(1.5);
        var engine = game.World.FindObjectOfType<StrategyGamePlay>()!;
        Assert.True(engine.Running);
        var seat = game.World.FindObjectOfType<TotalBet>()!;
        var played = ForecastChoice.For(engine.CurrentStrategy!, engine.VariantOfCurrnetStrategy?.Name,
            [.. engine.FieldsOfCurrentStrategy.Select(f => f.Name)], engine.BetOfCurrentStrategy, engine.SpinOfCurrentStrategy,
            seat.ChipsAtTable + seat.TotalBetInGame, game.Save.TableType, TableMode.Of(game.World));
        Assert.Equal(mode, TableMode.Of(game.World).Value);
        Assert.Equal(lobby, played);
    }

    [Theory]
    [InlineData(1, 9_990)]
    [InlineData(2, 10_010)]
    public void TheResultPopUpRanksTheRunInItsForecast(int result, long final)
    {
        using var t = new TableHost(new TableSeat());
        t.Seat(10_000);
        // Black on the one spin: 2 loses, 1 is red too; so 2 wins and 1 loses.
        t.Results(result == 1 ? 1 : 2);
        t.StartRun(StrategyNames.Martingale, 10, 1, "Black");
        t.StrategySpin();
        Assert.True(t.Host.RunUntil(() => t.ResultPopUp() != null, 10));
        var popUp = t.ResultPopUp()!;
        var settings = ForecastChoice.For(StrategyDefinitions.Find(StrategyNames.Martingale)!, "Black", [], 10, 1, 10_000, false, TableMode.LowSolo);
        var expected = ForecastPanel.RankPercent(StrategyForecast.Compute(settings), final);
        FramesUntil(t, () => popUp.ForecastRankText!.GameObject.ActiveSelf);

        Assert.Equal(string.Format(Texts.English["Forecast.Rank"], expected), popUp.ForecastRankText!.Text);
        // One spin on black: a loss ranks above no run; a win above every loss (19 of 37, give or take the sampling).
        if (result == 1)
        {
            Assert.Equal(0, expected);
        }
        else
        {
            Assert.InRange(expected, 49, 54);
        }
    }
}
