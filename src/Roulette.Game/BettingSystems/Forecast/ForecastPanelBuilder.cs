/*
 * Lays out the forecast view once and hands its parts to the ForecastPanel, which later fills,
 * shows and hides them. Build creates the nodes from top to bottom, with helpers for the figure
 * rows, the percentile cells and the chart. Positions are measured from the panel's centre, with y
 * growing upward. Labels start empty: fixed captions are bound to a text key, and the rest are
 * written by the panel and its histogram.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// The forecast view over the catalog's description panel (540 x 860): the flip button, the title and setup line,
/// a progress bar, the figures, the spread of the final balance and the histogram with the start marked.
/// </summary>
public static class ForecastPanelBuilder
{
    private const float Width = 480f;
    /// <summary>
    /// The chart's floor: bars rise from -368 to at most -178, with the balance labels below and
    /// the start's caption above.
    /// </summary>
    private const float ChartBottom = -368f;
    private const float ChartHeight = 190f;
    /// <summary>
    /// Pivoting at the bottom edge makes a bar grow upward from the baseline when only its height
    /// is changed.
    /// </summary>
    private static readonly Vector2 BottomPivot = new(0.5f, 0f);

    public static ForecastPanel Build(GameObject panel, GameObject description, GameObject manager)
    {
        // An existing component is reused, so there is one forecast per manager. The manager must
        // also carry the catalog's components, because the panel looks them up on its own object.
        var forecast = manager.GetComponent<ForecastPanel>() ?? manager.AddComponent<ForecastPanel>();
        forecast.Description = description;
        var view = UiKit.Node(panel, "ForecastView", 0, 0, 540, 860);
        forecast.View = view;
        // Spans -240 to 70, which leaves room for the flip button starting at 78 on the same line.
        var title = UiKit.Text(view, "ForecastTitle", "", 28, Theme.GoldLight, -85, 392, 310, 48, TextAlign.Left, bold: true);
        title.WordWrap = false;
        forecast.Title = title;
        var setup = UiKit.Text(view, "ForecastSetup", "", 20, Theme.Muted, 0, 340, Width, 56, TextAlign.Left);
        setup.MinFontSize = 15;
        forecast.Setup = setup;
        var track = UiKit.Image(view, "ForecastProgress", "pill", Color.Black.WithAlpha(150), 0, 300, Width, 10);
        track.RaycastTarget = false;
        // Anchored and pivoted at the left with no width, so setting the width alone makes it grow
        // to the right.
        var fill = UiKit.Image(track.GameObject, "Fill", "pill", Theme.Gold, 0, 0, 0, 10, UiKit.Left);
        fill.Rect.Pivot = new Vector2(0, 0.5f);
        fill.RaycastTarget = false;
        forecast.ProgressFill = fill.Rect;
        // Has to match the track's width, or a finished forecast would not fill the bar exactly.
        forecast.ProgressWidth = Width;

        var message = UiKit.Text(view, "ForecastMessage", "", 26, Theme.Cream, 0, 140, 460, 260);
        message.LineSpacing = 1.2f;
        message.GameObject.SetActive(false);
        forecast.Message = message;

        // Shares its area with the message above; Draw switches one off as it switches the other
        // on.
        var figures = UiKit.Node(view, "ForecastFigures", 0, 0, 540, 860);
        forecast.Figures = figures;
        // Rows sit 44 apart, from 252 down to 32, ending just above the rule at 4.
        forecast.AllSpinsValue = Row(figures, "ForecastAllSpins", "Forecast.AllSpins", 252);
        forecast.RuinValue = Row(figures, "ForecastRuin", "Forecast.Ruin", 208);
        forecast.LimitValue = Row(figures, "ForecastLimit", "Forecast.Limit", 164);
        forecast.NetValue = Row(figures, "ForecastNet", "Forecast.Net", 120);
        forecast.DrawdownValue = Row(figures, "ForecastDrawdown", "Forecast.Drawdown", 76);
        forecast.SpinsValue = Row(figures, "ForecastSpins", "Forecast.Spins", 32);
        UiKit.Image(figures, "ForecastRule", "line", Theme.Gold.WithAlpha(90), 0, 4, Width, 2).RaycastTarget = false;
        var final = UiKit.Text(figures, "ForecastFinal", "", 24, Theme.Cream, 0, -24, Width, 36, TextAlign.Left, bold: true);
        LocalizedLabel.On(final, "Forecast.Final");
        // Three cells of 158 at a spacing of 160 just fit the content width of 480.
        forecast.LowValue = Cell(figures, "ForecastLow", "Forecast.P5", -160, Theme.Danger);
        forecast.MedianValue = Cell(figures, "ForecastMedian", "Forecast.P50", 0, Theme.GoldLight);
        forecast.HighValue = Cell(figures, "ForecastHigh", "Forecast.P95", 160, Theme.Success);
        forecast.Histogram = Histogram(figures);
        // Hidden at first, in step with the panel's Showing, which starts out false.
        view.SetActive(false);
        // Placed on the panel rather than the view, so that it stays on screen while the view is
        // hidden and can open it again.
        var toggle = UiKit.Button(panel, "ForecastToggle", "button_green", 168, 392, 180, 52, "", textSize: 22);
        forecast.Toggle = toggle;
        forecast.ToggleText = UiKit.Caption(toggle);
        return forecast;
    }

    /// <summary>
    /// The caption covers -240 to 90 and the value 90 to 240, filling the content width. Only the
    /// value is returned, as the caption follows its key by itself.
    /// </summary>
    private static Label Row(GameObject parent, string name, string key, float y)
    {
        var caption = UiKit.Text(parent, name + "Caption", "", 23, Theme.Cream, -75, y, 330, 40, TextAlign.Left);
        caption.WordWrap = false;
        caption.MinFontSize = 15;
        LocalizedLabel.On(caption, key);
        var value = UiKit.Text(parent, name + "Value", "", 26, Theme.GoldLight, 165, y, 150, 40, TextAlign.Right, bold: true);
        value.WordWrap = false;
        return value;
    }

    private static Label Cell(GameObject parent, string name, string key, float x, Color colour)
    {
        var value = UiKit.Text(parent, name + "Value", "", 25, colour, x, -62, 158, 36, bold: true);
        value.WordWrap = false;
        value.MinFontSize = 14;
        var caption = UiKit.Text(parent, name + "Caption", "", 18, Theme.Muted, x, -92, 158, 28);
        caption.WordWrap = false;
        caption.MinFontSize = 12;
        LocalizedLabel.On(caption, key);
        return value;
    }

    /// <summary>
    /// Builds the chart with empty bars; ForecastHistogram.Show later sets their height and colour
    /// and moves the start mark.
    /// </summary>
    private static ForecastHistogram Histogram(GameObject parent)
    {
        var chart = UiKit.Node(parent, "ForecastHistogram", 0, 0, 540, 860);
        var histogram = chart.AddComponent<ForecastHistogram>();
        // Show works out bar heights and the mark's position from these two, so they must agree
        // with the layout below.
        histogram.Width = Width;
        histogram.Height = ChartHeight;
        var heading = UiKit.Text(chart, "ForecastHistogramTitle", "", 20, Theme.Muted, 0, -128, Width, 30);
        heading.WordWrap = false;
        LocalizedLabel.On(heading, "Forecast.Histogram");
        // Each bin gets an equal share of the width. With 24 bins a slot would be 20 wide, its bar
        // 16, and the first bar centred at -230.
        var slot = Width / ForecastSummary.Bins;
        for (var i = 0; i < ForecastSummary.Bins; i++)
        {
            var bar = UiKit.Image(chart, "Bar" + i, "rect", Theme.Success, -Width / 2 + (i + 0.5f) * slot, ChartBottom, slot - 4, 0);
            bar.Rect.Pivot = BottomPivot;
            bar.RaycastTarget = false;
            // Added from left to right, because Show pairs bar i with bin i.
            histogram.Bars.Add(bar);
        }

        UiKit.Image(chart, "Baseline", "line", Theme.Muted.WithAlpha(160), 0, ChartBottom - 1, Width, 2).RaycastTarget = false;
        // Stands 12 taller than the tallest possible bar, so the start stays visible among full
        // bars.
        var mark = UiKit.Image(chart, "StartMark", "rect", Theme.GoldLight, 0, ChartBottom, 3, ChartHeight + 12);
        mark.Rect.Pivot = BottomPivot;
        mark.RaycastTarget = false;
        histogram.StartMark = mark.Rect;
        // Show keeps this caption's centre 90 away from either end, half of the 180 set here;
        // change both together.
        var start = UiKit.Text(chart, "StartText", "", 19, Theme.GoldLight, 0, ChartBottom + ChartHeight + 26, 180, 26, bold: true);
        start.WordWrap = false;
        histogram.StartText = start;
        // Spans -240 to -80, so its left-aligned text begins at the chart's edge; the highest
        // balance mirrors it on the right.
        var low = UiKit.Text(chart, "LowText", "", 18, Theme.Muted, -Width / 2 + 80, ChartBottom - 22, 160, 26, TextAlign.Left);
        low.WordWrap = false;
        histogram.LowText = low;
        var high = UiKit.Text(chart, "HighText", "", 18, Theme.Muted, Width / 2 - 80, ChartBottom - 22, 160, 26, TextAlign.Right);
        high.WordWrap = false;
        histogram.HighText = high;
        return histogram;
    }
}
