using System.Numerics;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>
/// A line chart of chips spin by spin: axes with round values, the line, win ticks above and loss ticks below the
/// spin axis, chips moved between spins as steps of their own colour, and the stakes level as a coloured band. Made by <see cref="BankrollChartBuilder"/>; give it points
/// with <see cref="Show"/>. The shape is worked out once per call, so a frame costs only its few graphics.
/// </summary>
public sealed class BankrollChart : Component
{
    /// <summary>Points the line may hold per canvas unit of the plot's width.</summary>
    public const float ColumnsPerUnit = 1f;

    // Parts made by the builder.
    public GameObject? Plot;
    public Polyline? Line;
    public Polyline? Grid;
    public Polyline? Axes;
    public Polyline? WinTicks;
    public Polyline? LossTicks;
    public Polyline? TransferSteps;
    public Label? TransfersLegend;
    public Polyline? StakeChanges;
    public Polyline? LowBand;
    public Polyline? MidBand;
    public Polyline? HighBand;
    public GameObject? LastDot;
    public Label? EmptyText;
    public List<Label> ChipLabels = [];
    public List<Label> SpinLabels = [];
    public List<Label> StakeLabels = [];

    /// <summary>Distances of the label rows and bands below the plot, in canvas units.</summary>
    public float TickBandY = -14f;
    public float StakesBandY = -40f;
    public float SpinLabelY = -70f;
    public float ChipLabelX = -14f;

    private IReadOnlyList<BankrollPoint> _points = [];

    public BankrollChartShape Shape { get; private set; } = BankrollChartShape.Empty;

    public IReadOnlyList<BankrollPoint> Points => _points;

    protected override void Start() => Loc.Bind(this, Redraw);

    public void Show(IReadOnlyList<BankrollPoint> points)
    {
        _points = points;
        Redraw();
    }

    private void Redraw()
    {
        if (Plot == null)
        {
            return;
        }

        var size = Plot.Rect.Size;
        Shape = BankrollChartShape.Build(_points, size.X, size.Y, Math.Max(2, (int)(size.X * ColumnsPerUnit)));
        var half = size / 2;
        var empty = Shape.Spins == 0;
        EmptyText?.GameObject.SetActive(empty);
        Line?.SetPoints(Shift(Shape.Line, half));
        TransferSteps?.SetPoints(Shift(Shape.TransferSteps, half));
        TransfersLegend?.GameObject.SetActive(Shape.TransferSteps.Length > 0);
        WinTicks?.SetPoints(Shift(Shape.WinTicks, new Vector2(half.X, half.Y - TickBandY)));
        LossTicks?.SetPoints(Shift(Shape.LossTicks, new Vector2(half.X, half.Y - TickBandY)));
        Axes?.SetPoints([new(-half.X, half.Y), -half, new(half.X, -half.Y)]);
        Grid?.SetPoints([.. Shape.ChipTicks.SelectMany(t => new[] { new Vector2(-half.X, t.At - half.Y), new Vector2(half.X, t.At - half.Y) })]);
        DrawStakes(half);
        PlaceLabels(ChipLabels, Shape.ChipTicks, t => new Vector2(-half.X + ChipLabelX, t.At - half.Y), t => Format.N0(t.Value, this));
        PlaceLabels(SpinLabels, Shape.SpinTicks, t => new Vector2(t.At - half.X, -half.Y + SpinLabelY), t => Format.N0(t.Value, this));
        if (LastDot != null)
        {
            LastDot.SetActive(!empty && Shape.Line.Length > 0);
            if (Shape.Line.Length > 0)
            {
                LastDot.Rect.AnchoredPosition = Shape.Line[^1] - half;
            }
        }
    }

    private void DrawStakes(Vector2 half)
    {
        var y = -half.Y + StakesBandY;
        var bands = new[] { (StakeTier.Low, LowBand), (StakeTier.Mid, MidBand), (StakeTier.High, HighBand) };
        foreach (var (tier, band) in bands)
        {
            band?.SetPoints([.. Shape.Stakes.Where(s => s.Tier == tier)
                .SelectMany(s => new[] { new Vector2(s.From - half.X, y), new Vector2(s.To - half.X, y) })]);
        }

        // A change of stakes is a thin line up through the plot.
        StakeChanges?.SetPoints([.. Shape.Stakes.Skip(1)
            .SelectMany(s => new[] { new Vector2(s.From - half.X, y), new Vector2(s.From - half.X, half.Y) })]);
        var shown = 0;
        foreach (var span in Shape.Stakes)
        {
            // A span too narrow for its word is marked by its colour alone.
            if (shown >= StakeLabels.Count || span.To - span.From < 60)
            {
                continue;
            }

            var label = StakeLabels[shown++];
            label.GameObject.SetActive(true);
            label.Text = Loc.T(this, "Stat." + TableMode.Solo(span.Tier).TierName);
            label.Rect.AnchoredPosition = new Vector2((span.From + span.To) / 2 - half.X, y);
        }

        for (var i = shown; i < StakeLabels.Count; i++)
        {
            StakeLabels[i].GameObject.SetActive(false);
        }
    }

    private static void PlaceLabels(List<Label> labels, IReadOnlyList<AxisTick> ticks, Func<AxisTick, Vector2> at, Func<AxisTick, string> text)
    {
        for (var i = 0; i < labels.Count; i++)
        {
            var label = labels[i];
            var show = i < ticks.Count;
            label.GameObject.SetActive(show);
            if (show)
            {
                label.Text = text(ticks[i]);
                label.Rect.AnchoredPosition = at(ticks[i]);
            }
        }
    }

    private static Vector2[] Shift(Vector2[] points, Vector2 by)
    {
        var shifted = new Vector2[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            shifted[i] = points[i] - by;
        }

        return shifted;
    }
}
