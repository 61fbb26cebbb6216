using Roulette.Engine;

namespace Roulette.Game;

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
    public bool SpinButtonClickable = true;
    public bool RouletteIsSpinByStrategy;
    public int BetFromStrategy;
    private List<Slot> ListOfSlotFromStrategy = [];
    public List<Slot> ListOfWiningSlot = [];
    public List<Chip> ListOfWiningChips = [];
    public List<Chip> ListOfLoseChips = [];

    public List<int> RedSlotsOfPlayingTable = [.. RouletteRules.RedSlotsOfPlayingTable];
    public List<int> TwoToOneNumbersTop = [.. RouletteRules.TwoToOneNumbersTop];
    public List<int> TwoToOneNumbersMiddle = [.. RouletteRules.TwoToOneNumbersMiddle];

    // The layout's areas: the number areas by number (37 is "00"), the outside ones by role.
    public List<Slot> SlotsNumbers = [];
    public Slot? Red;
    public Slot? Black;
    public Slot? Even;
    public Slot? Odd;
    public Slot? OneToEighteen;
    public Slot? NineteenToThirtysix;
    public Slot? OneStTwelveLeft;
    public Slot? OneStTwelveMidlle;
    public Slot? OneStTwelveRight;
    public Slot? TwoToOneTop;
    public Slot? TwoToOneMiddle;
    public Slot? TwoToOneBottom;
    public Slot? Slot0EU;
    public Slot? Slot0US;
    public Slot? Slot00;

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

    // The result badge.
    public GameObject? WiningNumberImage;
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

    private SaveSystem? Save => SaveSystem.Instance;
    private static TableMode Mode => TableMode.Current;
    private ChipsScrollRect? Rack => GetComponent<ChipsScrollRect>();
    private TotalBet? Balance => GetComponent<TotalBet>();

    protected override void Start()
    {
        Save?.Load();
        WireFromScene();
        SegmentsOfRoullete = WheelOrder.European.Count;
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
    }

    protected override void Update()
    {
        PressSpinWithSpace();
        CheckEndOfSpin();
    }

    /// <summary>The European or American layout and wheel; the hidden zero area is renamed so a search for "0" finds the shown one.</summary>
    private void PrepareTableType(bool american)
    {
        var numbers = new List<Slot>(SlotsNumbers);
        if (american)
        {
            SegmentsOfRoullete = WheelOrder.American.Count;
            Rename(Slot0US, RouletteRules.Zero);
            Rename(Slot0EU, "0EU");
            Show(Slot0EU, false);
            Show(Slot0US, true);
            Show(Slot00, true);
            SetAt(numbers, 0, Slot0US);
            SetAt(numbers, RouletteRules.DoubleZeroNumber, Slot00);
        }
        else
        {
            Rename(Slot0EU, RouletteRules.Zero);
            Rename(Slot0US, "0US");
            Show(Slot0EU, true);
            Show(Slot0US, false);
            Show(Slot00, false);
            SetAt(numbers, 0, Slot0EU);
            if (numbers.Count > RouletteRules.DoubleZeroNumber)
            {
                numbers.RemoveRange(RouletteRules.DoubleZeroNumber, numbers.Count - RouletteRules.DoubleZeroNumber);
            }
        }

        SlotsNumbers = numbers;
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

    private static void Rename(Slot? slot, string name)
    {
        if (slot != null)
        {
            slot.GameObject.Name = name;
        }
    }

    private static void Show(Slot? slot, bool shown) => slot?.GameObject.SetActive(shown);

    private static void SetAt(List<Slot> list, int index, Slot? slot)
    {
        if (slot == null || index > list.Count)
        {
            return;
        }

        if (index == list.Count)
        {
            list.Add(slot);
        }
        else
        {
            list[index] = slot;
        }
    }

    private void PressSpinWithSpace()
    {
        if (!SpinButtonClickable || SpinButton is not { ActiveInHierarchy: true } button)
        {
            return;
        }

        // A chip in the hand is neither placed nor cleared by a spin, so the spin would never end.
        if (Rack is { SpawnedChip: not null })
        {
            return;
        }

        if (button.GetComponent<Button>() is { IsInteractable: false })
        {
            return;
        }

        // The key reaches the button only where a click could: not through a dialog, a panel or an overlay.
        var hit = World.Events.RaycastAt(button.Rect.LocalToWorld(button.Rect.LocalRect.Center));
        if (hit == null || !IsSelfOrBelow(hit, button))
        {
            return;
        }

        if (World.Keyboard.Consume(Key.Space))
        {
            SpinStartButton(false);
        }
    }

    private static bool IsSelfOrBelow(GameObject hit, GameObject button)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == button)
            {
                return true;
            }
        }

        return false;
    }
}
