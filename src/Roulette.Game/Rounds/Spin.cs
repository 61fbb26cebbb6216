using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Services;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// One spin of roulette from the press of the spin button to the table ready for the next bets: the result,
/// the wheel and the ball, the reveal, the settlement of every chip, the win pop-up and the cleared table.
/// The steps live in the other Spin files; this one holds the fields, the table's start and the frame check.
/// </summary>
public sealed partial class Spin : Component
{
    public const string RouletteTweenId = "Roulette";
    public const byte LitAlpha = 150;

    public int RandomNumber;
    private int SegmentsOfRoullete = WheelOrder.European.Count;

    /// <summary>The table is between rounds: no spin, repeat, claim payout or waiting room holds it (read from the table's gate).</summary>
    public bool SpinButtonClickable => Gate.Allows(TableActions.Round);
    public bool RouletteIsSpinByStrategy;
    public int BetFromStrategy;
    private List<Slot> ListOfSlotFromStrategy = [];
    public List<Slot> ListOfWiningSlot = [];
    public List<Chip> ListOfWiningChips = [];
    public List<Chip> ListOfLoseChips = [];

    public List<int> RedSlotsOfPlayingTable = [.. RouletteRules.RedSlotsOfPlayingTable];
    public List<int> TwoToOneNumbersTop = [.. RouletteRules.TwoToOneNumbersTop];
    public List<int> TwoToOneNumbersMiddle = [.. RouletteRules.TwoToOneNumbersMiddle];

    /// <summary>The layout's areas, handed over by the builder.</summary>
    public TableAreas? Areas;

    // The layout's areas: the number areas by number (37 is "00"), the outside ones by role.
    public List<Slot> SlotsNumbers => Areas?.SlotsNumbers ?? [];
    public Slot? Red => Areas?.Red;
    public Slot? Black => Areas?.Black;
    public Slot? Even => Areas?.Even;
    public Slot? Odd => Areas?.Odd;
    public Slot? OneToEighteen => Areas?.OneToEighteen;
    public Slot? NineteenToThirtysix => Areas?.NineteenToThirtysix;
    public Slot? OneStTwelveLeft => Areas?.OneStTwelveLeft;
    public Slot? OneStTwelveMidlle => Areas?.OneStTwelveMidlle;
    public Slot? OneStTwelveRight => Areas?.OneStTwelveRight;
    public Slot? TwoToOneTop => Areas?.TwoToOneTop;
    public Slot? TwoToOneMiddle => Areas?.TwoToOneMiddle;
    public Slot? TwoToOneBottom => Areas?.TwoToOneBottom;
    public Slot? Slot0EU => Areas?.Slot0EU;
    public Slot? Slot0US => Areas?.Slot0US;
    public Slot? Slot00 => Areas?.Slot00;

    // The wheel view.
    public GameObject? RouletteTopEu;
    public GameObject? RouletteTopUs;
    public GameObject? RouletteTop;
    public GameObject? NumbersOnRulette;
    public List<GameObject> ListOfNumbersOnRulette = [];
    public GameObject? Roulette;
    public Ball? Ball;

    // Table controls that slide away while the wheel turns.
    public GameObject? BackButton;
    public GameObject? ChipScrollrect;
    public GameObject? Statistic;
    public GameObject? PiggyBank;
    public GameObject? Profile;
    public GameObject? TableBackground;
    public GameObject? Game;

    // The result badge, and the quiet line under it after a spin that returns nothing.
    public GameObject? WiningNumberImage;
    public GameObject? NoWin;
    public Label? WiningNumberText;
    public GameObject? RedBackground;
    public GameObject? BlackBackground;
    public GameObject? GreenBackground;

    // The win pop-up.
    public GameObject? WinContainer;
    public Label? WinText;
    public Label? WinTextAmount;
    public Image? WinBackground;
    public FireworkParticles? FireworkParticle;

    // Where settled chips fly.
    public GameObject? ProfileAtTheTable;
    public GameObject? PiggyBankAnimateHere;
    public GameObject? PiggyFullAnimateHere;
    public GameObject? PiggyBtn;
    public GameObject? SpinButton;

    /// <summary>Test seam: when set, gives the result in place of the draw (the first-play tutorial still wins). Null in the game.</summary>
    public Func<int>? ResultOverride { get; set; }

    /// <summary>Pockets of the wheel in play: 37 on the European table, 38 on the American.</summary>
    public int Segments => SegmentsOfRoullete;

    public bool IsAmerican => SegmentsOfRoullete == WheelOrder.American.Count;

    private readonly GateHandle _spinHold = new(GateHolds.Spin, TableActions.All);
    private TableGate? _gate;

    private TableGate Gate => _gate ??= TableGate.Of(World);
    private SaveSystem? Save => World.Services.TryGet<SaveSystem>();
    private TableMode Mode => TableMode.Of(World);
    private ChipsScrollRect? Rack => GetComponent<ChipsScrollRect>();
    private TotalBet? Balance => GetComponent<TotalBet>();
    private Analytics? Analytics => World.Services.TryGet<Analytics>();

    protected override void Start()
    {
        PrepareTableType(Save?.TableType ?? false);
        ListOfWiningSlot = [];
        ListOfWiningChips = [];
        ListOfLoseChips = [];
        ListOfSlotFromStrategy = [];
        CollectPockets();
        SubscribeRoundSteps();
    }

    protected override void OnDestroy()
    {
        foreach (var subscription in _roundSteps)
        {
            subscription.Dispose();
        }

        _roundSteps.Clear();
        _spinHold.Release();
        _winShown.Release();
    }

    protected override void Update()
    {
        PressSpinWithSpace();
        CheckEndOfSpin();
        SpinAgainWhenReady();
    }

    /// <summary>The European or American layout and wheel.</summary>
    private void PrepareTableType(bool american)
    {
        SegmentsOfRoullete = american ? WheelOrder.American.Count : WheelOrder.European.Count;
        Areas?.ShowTableType(american);
        RouletteTopEu?.SetActive(!american);
        RouletteTopUs?.SetActive(american);
        RouletteTop = american ? RouletteTopUs : RouletteTopEu;
        NumbersOnRulette = RouletteTop;
    }

    private void CollectPockets()
    {
        ListOfNumbersOnRulette = RouletteTop == null
            ? []
            : [.. RouletteTop.Children.Where(c => c.GetComponent<BoxCollider2D>() != null)];
    }

    private GameObject? Pocket(int number)
    {
        var name = RouletteRules.NumberAreaName(number);
        return ListOfNumbersOnRulette.FirstOrDefault(p => p.Name == name);
    }

    private Slot? NumberArea(int number) => number >= 0 && number < SlotsNumbers.Count ? SlotsNumbers[number] : null;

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
