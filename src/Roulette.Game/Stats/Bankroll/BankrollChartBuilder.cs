/*
 * Builds the object tree of a chips chart and hands each part to the BankrollChart that fills it
 * later. Build places the plot inside the given rectangle, then Line makes the polylines and
 * AxisLabel the axis labels, all as children of the plot and positioned from its centre. No points
 * are set here: the chart works them out in Redraw from the plot's size. Axis and stakes labels
 * form fixed pools, hidden until the chart needs them.
 */
using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>
/// Makes a <see cref="BankrollChart"/> in a rectangle: the plot with room on the left for the chip values and below
/// for the ticks, the stakes band and the spin numbers. Any screen that shows a run of chips can use it.
/// </summary>
public static class BankrollChartBuilder
{
    public const float LeftRoom = 130f;
    /// <summary>
    /// With the chart's default offsets the spin numbers are centred 70 units below the plot and
    /// are 28 high, so they reach down exactly 84.
    /// </summary>
    public const float BottomRoom = 84f;
    public const float TopRoom = 16f;
    public const float RightRoom = 24f;
    /// <summary>
    /// The pool sizes limit what can be labelled: ticks and stakes spans beyond these counts are
    /// drawn without a label.
    /// </summary>
    public const int MaxChipLabels = 12;
    public const int MaxSpinLabels = 12;
    public const int MaxStakeLabels = 8;

    public static readonly Color LineColour = Theme.GoldLight;
    public static readonly Color WinColour = Theme.Success;
    public static readonly Color LossColour = Theme.Danger;
    public static readonly Color LowColour = Color.Hex("#5FA8D3");
    public static readonly Color MidColour = Color.Hex("#C9A13B");
    public static readonly Color HighColour = Color.Hex("#C8553D");
    public static readonly Color TransferColour = Color.Hex("#7CC8F2");

    public static BankrollChart Build(GameObject parent, string name, float x, float y, float w, float h)
    {
        var holder = UiKit.Node(parent, name, x, y, w, h);
        var chart = holder.AddComponent<BankrollChart>();
        var plotW = w - LeftRoom - RightRoom;
        var plotH = h - BottomRoom - TopRoom;
        // Unequal margins move the plot's centre 53 right and 34 up from the holder's. In a holder
        // of 800 by 400 the plot is 646 by 300 and spans -270 to 376 across, which leaves 130 on
        // the left and 24 on the right.
        var plot = UiKit.Node(holder, "Plot", (LeftRoom - RightRoom) / 2, (BottomRoom - TopRoom) / 2, plotW, plotH);
        UiKit.Image(plot, "PlotBackground", "rect", Color.Black.WithAlpha(60), 0, 0, plotW, plotH).RaycastTarget = false;
        chart.Plot = plot;
        // Segments suits parts whose points come in pairs, each pair a line of its own, as the
        // chart supplies for grid, ticks and bands. The axes and the chips line are one connected
        // run and need Strip.
        chart.Grid = Line(plot, "Grid", Color.White.WithAlpha(28), 1.5f, PolylineMode.Segments);
        chart.StakeChanges = Line(plot, "StakeChanges", Theme.Muted.WithAlpha(90), 1.5f, PolylineMode.Segments);
        chart.Axes = Line(plot, "Axes", Theme.Muted, 2.5f, PolylineMode.Strip);
        chart.LowBand = Line(plot, "LowStakesBand", LowColour, 20f, PolylineMode.Segments);
        chart.MidBand = Line(plot, "MidStakesBand", MidColour, 20f, PolylineMode.Segments);
        chart.HighBand = Line(plot, "HighStakesBand", HighColour, 20f, PolylineMode.Segments);
        chart.WinTicks = Line(plot, "WinTicks", WinColour, 4f, PolylineMode.Segments);
        chart.LossTicks = Line(plot, "LossTicks", LossColour, 4f, PolylineMode.Segments);
        chart.Line = Line(plot, "ChipsLine", LineColour, 3f, PolylineMode.Strip);
        chart.TransferSteps = Line(plot, "TransferSteps", TransferColour, 4f, PolylineMode.Segments);

        var dot = UiKit.Image(plot, "LastPoint", "circle", Theme.GoldLight, 0, 0, 16, 16);
        dot.RaycastTarget = false;
        // Hidden until the chart has a last point to put it on.
        dot.GameObject.SetActive(false);
        chart.LastDot = dot.GameObject;

        for (var i = 0; i < MaxChipLabels; i++)
        {
            // The pivot on the right edge makes the chart's position the end of the text, so the
            // values line up beside the axis.
            chart.ChipLabels.Add(AxisLabel(plot, "ChipValue" + i, 120, TextAlign.Right, new Vector2(1f, 0.5f)));
        }

        for (var i = 0; i < MaxSpinLabels; i++)
        {
            chart.SpinLabels.Add(AxisLabel(plot, "SpinValue" + i, 110, TextAlign.Center, new Vector2(0.5f, 0.5f)));
        }

        for (var i = 0; i < MaxStakeLabels; i++)
        {
            var stake = UiKit.Text(plot, "StakesLabel" + i, "", 17, Theme.Ink, 0, 0, 120, 22, bold: true);
            stake.WordWrap = false;
            stake.GameObject.SetActive(false);
            chart.StakeLabels.Add(stake);
        }

        var legend = UiKit.Text(plot, "TransfersLegend", "", 18, TransferColour, 0, plotH / 2 - 16, plotW - 20, 26, TextAlign.Right);
        legend.WordWrap = false;
        LocalizedLabel.On(legend, "Chart.Transfers");
        legend.GameObject.SetActive(false);
        chart.TransfersLegend = legend;

        // Left visible, unlike the other texts, so a chart without spins explains itself; Redraw
        // hides it once there are spins.
        var empty = UiKit.Text(plot, "ChartEmpty", "", 30, Theme.Muted, 0, 0, plotW - 40, 120);
        LocalizedLabel.On(empty, "Chart.Empty");
        chart.EmptyText = empty;
        return chart;
    }

    private static Polyline Line(GameObject plot, string name, Color colour, float thickness, PolylineMode mode)
    {
        // The line's node shares the plot's size and centre, which is what the chart counts on
        // when it shifts points by half the plot's size.
        var size = plot.Rect.Size;
        var go = UiKit.Node(plot, name, 0, 0, size.X, size.Y);
        var line = go.AddComponent<Polyline>();
        line.Color = colour;
        line.Thickness = thickness;
        line.Mode = mode;
        return line;
    }

    private static Label AxisLabel(GameObject plot, string name, float w, TextAlign align, Vector2 pivot)
    {
        var label = UiKit.Text(plot, name, "", 20, Theme.Muted, 0, 0, w, 28, align);
        label.Rect.Pivot = pivot;
        label.WordWrap = false;
        label.GameObject.SetActive(false);
        return label;
    }
}
