/*
 * Brings the view up to date with either a refusal message or the newest forecast summary, never
 * both. Draw runs every frame while the forecast is showing, so it remembers what it last wrote
 * and returns early when nothing is new. Each branch clears the other's marker, and a language
 * change clears both, which forces a full rewrite.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems.Forecast;

// Writing the newest summary into the view.
public sealed partial class ForecastPanel
{
    private void Draw()
    {
        // A refused choice still has a forecast with settings but no runs, so its balance can be
        // named; settings are null only when there is no forecast at all.
        var settings = _forecast?.Settings;
        if (Title != null && Catalog?.Shown is { } shown)
        {
            Title.Text = Loc.T(this, "Forecast.Title") + ": " + shown.StrategyName;
        }

        if (_refusal != null)
        {
            if (_refusal != _refusalDrawn)
            {
                _refusalDrawn = _refusal;
                _drawn = null;
                Figures?.SetActive(false);
                Message?.GameObject.SetActive(true);
                SetText(Message, string.Format(Format.NumbersOf(World), Loc.T(this, _refusal), Format.N0(settings?.Balance ?? 0, this)));
                SetText(Setup, settings == null ? "" : SetupText(settings));
                SetProgress(0);
            }

            return;
        }

        // Comparing references is enough to spot news: the summary already drawn is the same
        // object, and then no label is touched.
        if (_forecast?.Latest is not { } summary || ReferenceEquals(summary, _drawn))
        {
            return;
        }

        _refusalDrawn = null;
        _drawn = summary;
        Message?.GameObject.SetActive(false);
        Figures?.SetActive(true);
        SetText(Setup, SetupText(summary.Settings));
        SetProgress(summary.Progress);
        SetText(AllSpinsValue, Percent(summary.ChanceCompleted));
        SetText(RuinValue, Percent(summary.ChanceRuined));
        // Without a maximum bet there is nothing to run past, so words replace the percentage.
        SetText(LimitValue, summary.Settings.MaxBet == null ? Loc.T(this, "Forecast.NoLimit") : Percent(summary.ChancePastMaxBet));
        SetText(NetValue, Signed((long)Math.Round(summary.MeanNet)));
        // The colour follows the unrounded mean, so -0.4 reads as 0 in red.
        if (NetValue != null)
        {
            NetValue.Color = summary.MeanNet < 0 ? Theme.Danger : Theme.Success;
        }

        SetText(DrawdownValue, Format.N0(summary.MedianDrawdown, this));
        SetText(SpinsValue, summary.MeanSpins.ToString("0.0", Format.NumbersOf(World)));
        SetText(LowValue, Format.N0(summary.Percentile(5), this));
        SetText(MedianValue, Format.N0(summary.Percentile(50), this));
        SetText(HighValue, Format.N0(summary.Percentile(95), this));
        Histogram?.Show(summary, Format.NumbersOf(World), Loc.T(this, "Forecast.StartMark"));
    }

    // The table and bet are named: from the lobby they may differ from the sliders' choice.
    private string SetupText(ForecastSettings settings) =>
        string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Forecast.Table"),
            Loc.T(this, "Rebuy." + (ForecastChoice.TableOnShow(this) ?? TableMode.LowSolo).TierName), Format.N0(settings.BaseBet, this))
        + " · " + string.Format(CultureInfo.InvariantCulture, Loc.T(this, "Forecast.Setup"), Format.N0(StrategyForecast.DefaultRuns, this),
            Format.N0(settings.Spins, this), Format.N0(settings.Balance, this), Loc.T(this, settings.American ? "Forecast.WheelUS" : "Forecast.WheelEU"));

    /// <summary>"62.4 %" in the player's language.</summary>
    private string Percent(double share) => (share * 100).ToString("0.0", Format.NumbersOf(World)) + " %";

    /// <summary>
    /// Adds only the plus; zero gets no sign.
    /// </summary>
    private string Signed(long value) => (value > 0 ? "+" : "") + Format.N0(value, this);

    /// <summary>
    /// Takes a share from 0 to 1 and clamps it: 0.25 of a 480 wide track fills 120.
    /// </summary>
    private void SetProgress(float progress)
    {
        if (ProgressFill != null)
        {
            ProgressFill.SizeDelta = ProgressFill.SizeDelta with { X = ProgressWidth * Math.Clamp(progress, 0, 1) };
        }
    }

    /// <summary>
    /// Accepts a missing label, as the panel's view fields are optional, and skips the write when
    /// the text is unchanged.
    /// </summary>
    private static void SetText(Label? label, string text)
    {
        if (label != null && label.Text != text)
        {
            label.Text = text;
        }
    }
}
