using Roulette.Engine;
using Roulette.Game.Ui;

namespace Roulette.Game.BettingSystems.Forecast;

/// <summary>
/// The catalog's forecast: while the catalog is open it forecasts the choice on show (system, where it bets, base
/// bet, spins, the chips it would play with, the wheel and the table's maximum bet), restarting whenever any of them
/// changes, and draws the newest figures as they come in. The description panel flips between the system's
/// description and this view. A run started at the table keeps its forecast, so its result can be ranked.
/// </summary>
public sealed partial class ForecastPanel : Component
{
    public GameObject? View;
    public GameObject? Description;
    public Button? Toggle;
    public Label? ToggleText;
    public Label? Title;
    public Label? Setup;
    public Label? Message;
    public GameObject? Figures;
    public RectTransform? ProgressFill;
    public float ProgressWidth = 480f;
    public Label? AllSpinsValue;
    public Label? RuinValue;
    public Label? LimitValue;
    public Label? NetValue;
    public Label? DrawdownValue;
    public Label? SpinsValue;
    public Label? LowValue;
    public Label? MedianValue;
    public Label? HighValue;
    public ForecastHistogram? Histogram;

    /// <summary>True while the forecast is on show instead of the description.</summary>
    public bool Showing;

    private StrategyForecast? _forecast;
    private ForecastSummary? _drawn;
    private string? _refusal;
    private string? _refusalDrawn;

    /// <summary>The forecast of the choice on show; null while none runs.</summary>
    public StrategyForecast? Current => _forecast;

    /// <summary>The summary the panel shows now (its settings are always those of the choice on show).</summary>
    public ForecastSummary? Shown => _drawn;

    private Strategies? Catalog => GetComponent<Strategies>();

    protected override void Start()
    {
        Toggle?.AddListener(ToggleView);
        Loc.Bind(this, () =>
        {
            _drawn = null;
            _refusalDrawn = null;
            ShowMode();
        });
        ShowMode();
        StartRunTracking();
    }

    protected override void Update()
    {
        UpdateRunRank();
        if (Catalog is not { Open: true })
        {
            return;
        }

        var settings = ForecastChoice.OnShow(this);
        if (settings == null || !settings.Equals(_forecast?.Settings))
        {
            Restart(settings);
        }

        if (Showing)
        {
            Draw();
            if (_forecast is { Cancelled: false, Latest.Done: not true })
            {
                World.Time.KeepAwake(); // the workers' results are drawn as they come in
            }
        }
    }

    protected override void OnDestroy()
    {
        _forecast?.Cancel();
        StopRunTracking();
    }

    public void ToggleView()
    {
        World.Sound()?.Click();
        Showing = !Showing;
        ShowMode();
        if (Showing)
        {
            Draw();
        }
    }

    /// <summary>The forecast of <paramref name="settings"/>: the one running when it matches, else a fresh one.</summary>
    public StrategyForecast ForecastFor(ForecastSettings settings)
    {
        if (_forecast is { } running && running.Settings.Equals(settings))
        {
            return running;
        }

        var forecast = new StrategyForecast(settings);
        forecast.Start();
        return forecast;
    }

    private void Restart(ForecastSettings? settings)
    {
        // A run tracked for its rank keeps its own forecast; only the catalog's is let go.
        if (_forecast != null && !ReferenceEquals(_forecast, _tracked?.Forecast))
        {
            _forecast.Cancel();
        }

        _forecast = null;
        _drawn = null;
        _refusal = settings == null ? "Forecast.NoRun" : StrategySimulator.CannotStart(settings);
        if (settings != null && _refusal == null)
        {
            _forecast = new StrategyForecast(settings);
            _forecast.Start();
        }
        else if (settings != null)
        {
            // A refused choice still has settings, so it is not asked again every frame.
            _forecast = new StrategyForecast(settings, runs: 0);
        }
    }

    private void ShowMode()
    {
        View?.SetActive(Showing);
        Description?.SetActive(!Showing);
        if (ToggleText != null)
        {
            ToggleText.Text = Loc.T(this, Showing ? "Forecast.Hide" : "Forecast.Show");
        }
    }
}
