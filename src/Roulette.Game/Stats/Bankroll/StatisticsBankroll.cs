/*
 * Switches the statistics panel's right window between its figures and the bankroll chart, and
 * fills in the chart and its summary. Start subscribes to the session shared by the world and
 * binds Refresh to the localisation; a toggle or a new point leads to Refresh as well.
 * StatisticsBankrollBuilder fills the public fields.
 */
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats.Bankroll;

/// <summary>
/// The statistics panel's bankroll view: a button swaps the right window's figures for the chart of this session's
/// chips, and back. The chart follows every settled spin while it is shown.
/// </summary>
public sealed class StatisticsBankroll : Component
{
    public GameObject? FiguresWindow;
    public GameObject? BankrollWindow;
    public BankrollChart? Chart;
    public Label? ToggleCaption;
    public Label? Summary;

    private BankrollSession? _session;

    /// <summary>
    /// The window's own active flag is the only state kept, so a missing window counts as not
    /// shown.
    /// </summary>
    public bool ChartShown => BankrollWindow is { ActiveSelf: true };

    protected override void Start()
    {
        _session = BankrollSession.Of(World);
        _session.Changed += OnChanged;
        Loc.Bind(this, Refresh);
    }

    protected override void OnDestroy()
    {
        if (_session != null)
        {
            _session.Changed -= OnChanged;
        }
    }

    public void ToggleBtn()
    {
        World.Sound()?.Click();
        ShowChart(!ChartShown);
    }

    public void ShowChart(bool chart)
    {
        // Both windows switch before Refresh, which reads ChartShown to pick the caption and to
        // decide whether to draw.
        BankrollWindow?.SetActive(chart);
        FiguresWindow?.SetActive(!chart);
        Refresh();
    }

    private void OnChanged()
    {
        // Points that arrive while the chart is hidden are not lost: ShowChart redraws from the
        // session's whole list.
        if (ChartShown)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        if (ToggleCaption != null)
        {
            ToggleCaption.Text = Loc.T(this, ChartShown ? "Chart.ShowFigures" : "Chart.ShowChart");
        }

        if (!ChartShown)
        {
            return;
        }

        var points = _session?.Points ?? [];
        Chart?.Show(points);
        if (Summary != null)
        {
            // Chips minus net of the first point gives the chips before it: 1050 after a net of 50
            // started at 1000. The empty case comes first because the indexers and Max would throw
            // on no points.
            Summary.Text = points.Count == 0 ? "" : Loc.Format(this, "Chart.Summary",
                Format.N0(points.Count, this), Format.N0(points[0].Chips - points[0].Net, this),
                Format.N0(points[^1].Chips, this), Format.N0(points.Max(p => p.Chips), this));
        }
    }
}
