using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Rounds;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Stats;

/// <summary>
/// The statistics panel of the lobby and the solo table (how the results fell, hot and cold numbers, the player's
/// figures and the wheel with every number's share), and at the table the strip of recent numbers.
/// </summary>
public sealed partial class Statistics : Component
{
    // Panel parts.
    public GameObject? StatisticsContainer;
    public Image? StatisticsBackground;
    public GameObject? BackButton;
    public GameObject? NameWindowStatistics;
    public GameObject? Profile;
    public GameObject? LeftWindow;
    public GameObject? RightWindow;

    /// <summary>The panel's slide in and out.</summary>
    public SlidingPanel? Panel;

    public bool Open;

    private readonly StatisticsRecord _noRecord = new();
    private ChipsScrollRect? _rack;
    private IDisposable? _settled;

    private StatisticsRecord Record => World.Services.TryGet<StatisticsGame>()?.Record ?? _noRecord;

    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();

    private bool InLobby => World.ActiveScene == SceneNames.Menu;

    protected override void Awake()
    {
        _rack = GetComponent<ChipsScrollRect>();
        ListOfNumbersOnWheel = [];
    }

    protected override void Start()
    {
        _rack ??= GetComponent<ChipsScrollRect>();
        FillRecentNumbers();
        if (GetComponent<Spin>() != null)
        {
            _settled = RoundFeed.Of(World).Subscribe(RoundOrder.RecentNumbers, "recent numbers", r => AddNumberToStatistic(r.Number));
        }

        Loc.Bind(this, RedrawShownScopes);
    }

    protected override void OnDestroy()
    {
        _settled?.Dispose();
        _hold.Release();
    }

    // From the opening until the panel has slid away, unasked dialogs wait and the other panels know it is open.
    private readonly GateHandle _hold = new(GateHolds.Statistics, TableActions.Prompt);

    public void OpenStatisticsButton()
    {
        if (!TableMode.Of(World).IsSolo)
        {
            return;
        }

        // A strategy spin keeps the panel shut, and Open stays clear so nothing takes the panel for shown.
        if (!InLobby && TableGate.Of(World).IsHeld(GateHolds.StrategySpin))
        {
            return;
        }

        Open = true;
        _hold.Take(this);
        World.Sound()?.Click();
        World.Services.TryGet<Analytics>()?.ScreenTransition("Statistics");
        if (!InLobby)
        {
            _rack?.ChipSelectUnselect(false);
        }

        Panel?.Show();
        AllBtn();
        AllTimeBtn();
        Wheel?.GetComponent<StatisticsRouletteRotate>()?.RotateStatisticsRoulette();
    }

    public void BackBtnStatistic()
    {
        if (!Open)
        {
            return;
        }

        Open = false;
        World.Sound()?.Click();
        Panel?.Hide(AfterPanelHidden);
    }

    private void AfterPanelHidden()
    {
        _hold.Release();
        if (!InLobby && !TableGate.Of(World).PanelOpen())
        {
            _rack?.ChipSelectUnselect(true);
        }
    }
}
