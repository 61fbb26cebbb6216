using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Rounds;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems.Forecast;

// A run started at the table keeps the forecast of its settings; its result pop-up shows where the run ended in it.
public sealed partial class ForecastPanel
{
    private sealed class TrackedRun(ForecastSettings settings, StrategyForecast forecast)
    {
        public ForecastSettings Settings { get; } = settings;
        public StrategyForecast Forecast { get; } = forecast;
        public long Net;
        public int Rounds;
        public int ExpectedRounds = -1;
        public Label? Target;
    }

    private TrackedRun? _tracked;
    private IDisposable? _rounds;

    /// <summary>A run begins with these settings: its forecast is kept (started now if the catalog had none).</summary>
    public void RunStarted(ForecastSettings settings)
    {
        DropTracked();
        if (StrategySimulator.CannotStart(settings) != null)
        {
            return;
        }

        _tracked = new TrackedRun(settings, ForecastFor(settings));
    }

    /// <summary>The run ended after <paramref name="spinsPlayed"/> spins; the rank goes on <paramref name="target"/> once its last round is in.</summary>
    public void RunEnded(int spinsPlayed, Label? target)
    {
        if (_tracked is not { } run)
        {
            target?.GameObject.SetActive(false);
            return;
        }

        run.ExpectedRounds = spinsPlayed;
        run.Target = target;
        target?.GameObject.SetActive(false);
        UpdateRunRank();
    }

    /// <summary>"Better than N %": the share of forecast runs that ended with fewer chips than this one.</summary>
    public static int RankPercent(ForecastSummary summary, long finalBalance) =>
        (int)Math.Floor(summary.ShareBelow(finalBalance) * 100);

    private void StartRunTracking() =>
        _rounds = RoundFeed.Of(World).Subscribe(RoundOrder.History, "strategy forecast rank", round =>
        {
            // A losing last spin ends the run before its round is heard, so rounds count until the run's number is in.
            if (round.ByStrategy && _tracked is { } run && (run.ExpectedRounds < 0 || run.Rounds < run.ExpectedRounds))
            {
                run.Net += round.Net;
                run.Rounds++;
            }
        });

    private void StopRunTracking()
    {
        _rounds?.Dispose();
        DropTracked();
    }

    private void UpdateRunRank()
    {
        if (_tracked is not { Target: { } target } run || run.Rounds < run.ExpectedRounds || run.Forecast.Latest is not { Done: true } summary)
        {
            return;
        }

        if (!target.IsDestroyed)
        {
            var percent = RankPercent(summary, run.Settings.Balance + run.Net);
            target.Text = string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Forecast.Rank"), percent);
            target.GameObject.SetActive(true);
        }

        DropTracked();
    }

    private void DropTracked()
    {
        if (_tracked is { } run && !ReferenceEquals(run.Forecast, _forecast))
        {
            run.Forecast.Cancel();
        }

        _tracked = null;
    }
}
