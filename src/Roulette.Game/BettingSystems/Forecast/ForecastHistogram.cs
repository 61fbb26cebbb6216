using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// The final balances as bars, tallest bin full height: bins below the start in red, from the start up in green,
/// and a gold line with its caption where the start lies; the lowest and highest balance under the ends.
/// </summary>
public sealed class ForecastHistogram : Component
{
    public List<Image> Bars = [];
    public float Height = 200f;
    public float Width = 480f;
    public RectTransform? StartMark;
    public Label? StartText;
    public Label? LowText;
    public Label? HighText;

    public void Show(ForecastSummary summary, NumberFormatInfo numbers, string startCaption)
    {
        var tallest = Math.Max(1, summary.Histogram.Max());
        var start = summary.BinPosition(summary.Settings.Balance);
        var startBin = Math.Min(ForecastSummary.Bins - 1, (int)(start * ForecastSummary.Bins));
        for (var i = 0; i < Bars.Count && i < summary.Histogram.Count; i++)
        {
            var bar = Bars[i];
            var count = summary.Histogram[i];
            // Any bin with a run in it shows at least a sliver, so a rare tail is not lost.
            var height = count == 0 ? 0 : Math.Max(3f, Height * count / tallest);
            bar.Rect.SizeDelta = bar.Rect.SizeDelta with { Y = height };
            bar.Color = i < startBin ? Theme.Danger : Theme.Success;
        }

        if (StartMark != null)
        {
            StartMark.AnchoredX = -Width / 2 + start * Width;
        }

        if (StartText != null)
        {
            StartText.Text = startCaption + " " + Format.N0(summary.Settings.Balance, numbers);
            // Kept inside the chart's width, whichever end the start lies at.
            StartText.Rect.AnchoredX = Math.Clamp(-Width / 2 + start * Width, -Width / 2 + 90, Width / 2 - 90);
        }

        if (LowText != null)
        {
            LowText.Text = Format.N0(summary.HistogramLow, numbers);
        }

        if (HighText != null)
        {
            HighText.Text = Format.N0(summary.HistogramHigh, numbers);
        }
    }
}
