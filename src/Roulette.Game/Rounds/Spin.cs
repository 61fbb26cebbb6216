using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// One spin of roulette from the press of the spin button to the table ready for the next bets, as a sequence of
/// its parts: the wheel and the ball (<see cref="SpinWheel"/>), the settlement (<see cref="SpinSettlement"/>), and the
/// result shown (<see cref="SpinResult"/>). This file holds the table's start and the frame check; the start of a spin,
/// the reveal and the outcome are in the other Spin files.
/// </summary>
public sealed partial class Spin : Component, ITablePart, ITableRound
{
    public const string PiggyPulseId = "piggyBtnAnim";

    public int RandomNumber { get; set; }

    /// <summary>The table is between rounds: no spin, repeat, claim payout or waiting room holds it (read from the table's gate).</summary>
    public bool SpinButtonClickable => Gate.Allows(TableActions.Round);
    public bool RouletteIsSpinByStrategy { get; private set; }

    // The parts, handed over by the builder.
    public SpinWheel? Wheel;
    public SpinResult? Result;

    // Table controls that slide away while the wheel turns.
    public GameObject? BackButton;
    public GameObject? ChipScrollrect;
    public GameObject? Statistic;
    public GameObject? PiggyBank;
    public GameObject? Profile;
    public GameObject? TableBackground;
    public GameObject? Game;
    public GameObject? PiggyBtn;
    public GameObject? SpinButton;

    /// <summary>Test seam: when set, gives the result in place of the draw (the first-play tutorial still wins). Null in the game.</summary>
    public Func<int>? ResultOverride { get; set; }

    /// <summary>Pockets of the wheel in play: 37 on the European table, 38 on the American.</summary>
    public int Segments { get; private set; } = WheelOrder.European.Count;

    public bool IsAmerican => Segments == WheelOrder.American.Count;

    /// <summary>The layout's areas, from the table's session.</summary>
    public TableAreas? Areas => _table?.Layout;

    /// <summary>Pays and records each round; made when the spin wakes.</summary>
    public SpinSettlement Settlement => _settlement ?? throw new InvalidOperationException("The spin has not woken yet.");

    private readonly GateHandle _spinHold = new(GateHolds.Spin, TableActions.All);
    private TableGate? _gate;
    private TableSession? _table;
    private SpinSettlement? _settlement;

    TableSession? ITablePart.Session { set => _table = value; }

    private TableGate Gate => _gate ??= _table?.Gate ?? TableGate.Of(World);
    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();
    private TableMode Mode => TableMode.Of(World);
    private ChipsScrollRect? Rack => _table?.Rack;
    private TotalBet? Balance => _table?.Balance;
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Awake()
    {
        _table = TableSession.Required(this, _table);
        _settlement = new SpinSettlement(this, _table);
    }

    protected override void Start()
    {
        var american = Save?.TableType ?? false;
        Segments = american ? WheelOrder.American.Count : WheelOrder.European.Count;
        Areas?.ShowTableType(american);
        Wheel?.Prepare(american);
        Settlement.Subscribe(OnOutcome);
    }

    protected override void OnDestroy()
    {
        _settlement?.Dispose();
        _spinHold.Release();
    }

    protected override void Update()
    {
        PressSpinWithSpace();
        CheckEndOfSpin();
        SpinAgainWhenReady();
    }

    private void PressSpinWithSpace()
    {
        // A tournament's round timer spins; the player never does.
        if (!World.Keyboard.WasPressed(Key.Space) || !SpinButtonClickable || Mode.IsTournament || SpinButton is not { ActiveInHierarchy: true } button)
        {
            return;
        }

        // A chip in the hand is neither placed nor cleared by a spin, so the spin would never end.
        if (Rack is { SpawnedChip: not null })
        {
            return;
        }

        // The key reaches the button only where a click could: not through a dialog, a panel or an overlay.
        if (!ClickReach.CanReach(button))
        {
            return;
        }

        if (World.Keyboard.Consume(Key.Space))
        {
            SpinStartButton(false);
        }
    }
}
