using Roulette.Game.BettingSystems.Forecast;
using Roulette.Game.Core;

namespace Roulette.Game.BettingSystems;

// The run's forecast: kept from the start, and the result pop-up ranks the run in it.
public sealed partial class StrategyGamePlay
{
    private void KeepForecast()
    {
        if (RunForecast is not { } forecast || CurrentStrategy is not { } strategy)
        {
            return;
        }

        forecast.RunStarted(ForecastChoice.For(strategy, VariantOfCurrnetStrategy?.Name, [.. FieldsOfCurrentStrategy.Select(f => f.Name)],
            BetOfCurrentStrategy, SpinOfCurrentStrategy, Balance?.ChipsAtTable ?? 0, SpinCycle?.IsAmerican ?? false, TableMode.Of(World)));
    }

    private void RankInForecast(PopUpStrategyEnd popUp) =>
        RunForecast?.RunEnded(ActualSpinOfCurrentStrategy, popUp.ForecastRankText);
}
