using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>
/// The chip rack, the selection, the dragged chip and the ordered list of all chips on the layout
/// (placement in ChipsScrollRect.Placement.cs, the editing buttons in ChipsScrollRect.Editing.cs).
/// </summary>
public sealed partial class ChipsScrollRect : Component, ITablePart
{
    public const byte DimmedChipAlpha = 150;

    /// <summary>How far the selected rack chip rises above the others.</summary>
    public const float SelectedLift = 16f;

    public GameObject? Table;
    public GameObject? ScrollRect;
    public List<GameObject> AllChips = [];
    public List<GameObject> AllSelection = [];
    public List<GameObject> AllSelector = [];
    public List<ChipTemplate> ChipTemplates = ChipTemplate.All();
    public ChipTemplate? ChipToSpawn;
    public GameObject? SelectedChip;
    public GameObject? ChipForPosition;
    public int IndexOfSelectedChip;
    public GameObject? Canvas;

    /// <summary>Where chips and value pop-ups are created: the layer over the layout that slides with the table.</summary>
    public GameObject? ChipLayer;
    public GameObject? SpawnedChip;
    public bool SpawnChipAllowed => TableGate.Of(World).Allows(TableActions.TakeChip);
    public List<Slot> ListOfTrigerretSlot = [];
    public Slot? SlotWhichCantBeCombinated;
    public List<Slot> ListOfDeletedSlot = [];
    public List<Slot> ListOfObjectDeleteAfterPlacing = [];
    public List<int> ListOfNumbersBottomRow = [.. RouletteRules.ListOfNumbersBottomRow];
    public Slot? OneStTwelve;
    public Slot? TwoStTwelve;
    public Slot? ThreeStTwelve;
    public Slot? Slot00;
    public Slot? Slot0US;
    public Slot? Slot2;
    public List<Chip> ListOfOrderedChip = [];
    public string TableEuSprite = "layout_eu";
    public string TableUsSprite = "layout_us";
    public int MaxAllowedBet;

    // Bet editing.
    public List<ChipRoundBefore> ListOfChipsRoundBefore = [];
    public bool UndoButtonClickable => !_undoHold.Held;
    public bool ClearButtonClickable => !_clearHold.Held;
    public bool DoubleButtonClickable => !_doubleHold.Held;
    public bool RepeatButtonClickable => !_repeatHold.Held;
    public int ClearClickerCounter;
    public int DoubleClickerCounter;
    public int RepeatClickerCounter;

    /// <summary>The parent of every chip on the layout ("the canvas's first child" of the table).</summary>
    public GameObject ChipParent => ChipLayer ?? Canvas?.GetChild(0) ?? GameObject;

    private TableSession? _table;

    TableSession? ITablePart.Session { set => _table = value; }

    /// <summary>The table this rack belongs to, handed over by the builder.</summary>
    public TableSession Session => _table ?? throw new InvalidOperationException("The rack has no table session.");

    private TotalBet? TotalBet => _table?.Balance;

    private TableMode Mode => TableMode.Of(World);

    // The rack is read here too, so a selection made by another component's start already finds it.
    protected override void Awake()
    {
        _table = TableSession.Required(this, _table);
        CollectRack();
    }

    protected override void Start()
    {
        var save = World.Services.TryGet<SaveSystem>();
        if (Table?.GetComponent<Image>() is { } picture)
        {
            picture.Sprite = save?.TableType == true ? TableUsSprite : TableEuSprite;
        }

        ListOfTrigerretSlot = [];
        ListOfDeletedSlot = [];
        ListOfObjectDeleteAfterPlacing = [];
        ListOfOrderedChip = [];
        CollectRack();
        SetAllSelectionAlphaToZero();
    }

    private void CollectRack()
    {
        AllChips.Clear();
        AllSelection.Clear();
        if (ScrollRect != null)
        {
            foreach (var slot in ScrollRect.Children)
            {
                AllSelection.Add(slot);
                AllChips.Add(slot.GetChild(0));
            }
        }
    }

    public void ChipButton(int ChipIndex)
    {
        if (World.Services.TryGet<SaveSystem>()?.FirstPlaySkipRebuy == true && _table?.Tutorial is { } tutorial)
        {
            if (ChipIndex == 1)
            {
                tutorial.PlaceSecondBet();
            }
            else if (ChipIndex == 4)
            {
                tutorial.PlaceFirstBet();
            }
        }

        World.Sound()?.ChipSelect();
        ChipButton2(ChipIndex);
    }

    public void ChipButton2(int ChipIndex)
    {
        if (ChipIndex < 0 || ChipIndex >= ChipTemplates.Count)
        {
            return;
        }

        ChipToSpawn = ChipTemplates[ChipIndex];
        var picture = ChipIndex < AllChips.Count ? AllChips[ChipIndex] : null;
        SelectedChip = picture;
        ChipForPosition = picture;
        SetAllSelectionAlphaToZero();
        SetAllChipAlpha();
        SetAlpha(picture, 255);
        SetAlpha(ChipIndex < AllSelection.Count ? AllSelection[ChipIndex] : null, 255);
        SetAlpha(ChipIndex < AllSelector.Count ? AllSelector[ChipIndex] : null, 255);
        IndexOfSelectedChip = ChipIndex;
        LiftSelected(picture);
    }

    public void SelectChipAlongStakes()
    {
        if (RackTable.DefaultChip(Mode.Value) is { } index)
        {
            ChipButton2(index);
        }
    }

    public void ChipSelectUnselect(bool Select)
    {
        if (Select)
        {
            // The buy-in dialog keeps the rack off until it closes, whatever else closes above it.
            if (_table?.BuyIn is { IsOpen: true })
            {
                return;
            }

            ChipButton2(IndexOfSelectedChip);
            return;
        }

        SelectedChip = null;
        SetAllSelectionAlphaToZero();
        SetAllChipAlpha();
        LiftSelected(null);
    }

    public void SetAllSelectionAlphaToZero()
    {
        foreach (var frame in AllSelection)
        {
            SetAlpha(frame, 0);
        }

        foreach (var marker in AllSelector)
        {
            SetAlpha(marker, 0);
        }
    }

    public void SetAllChipAlpha()
    {
        foreach (var chip in AllChips)
        {
            SetAlpha(chip, DimmedChipAlpha);
        }
    }

    /// <summary>The bet-limit test: whether a chip may join the chips already on the layout.</summary>
    public bool MaxBet(long BetAtTable, long ValueOfBettingChip, long ChipsAtTable, bool maxChip = false)
    {
        var amount = ChipValues.StakeOf(ValueOfBettingChip, maxChip, ChipsAtTable);
        var limit = Mode.MaxBetLimit;
        if (limit.Limit is { } max)
        {
            MaxAllowedBet = (int)max;
        }

        return limit.Allows(BetAtTable, amount);
    }

    /// <summary>Removes a refused or merged-away chip from the layout and the list at once.</summary>
    public void DiscardChip(Chip chip)
    {
        chip.Discarded = true;
        ListOfOrderedChip.Remove(chip);
        if (SpawnedChip == chip.GameObject)
        {
            SpawnedChip = null;
        }

        Destroy(chip.GameObject);
    }

    /// <summary>The other landed chips lying on the same bet as <paramref name="chip"/>, oldest first.</summary>
    public List<Chip> ChipsOnSameBet(Chip chip)
    {
        var areas = chip.SlotsWhereIsChipPlaced;
        return World.FindGameObjectsWithTag(Tags.Chip)
            .Where(g => g != chip.GameObject)
            .Select(g => g.GetComponent<Chip>())
            .OfType<Chip>()
            .Where(c => !c.InFlight && !c.Discarded && c.MatchesBet(areas))
            .ToList();
    }

    /// <summary>A chip of any value: from its template, or drawn as the max chip when no template carries the value.</summary>
    public Chip CreateChipOfValue(long value, string name)
    {
        var index = ChipValues.TemplateIndexOf(value);
        var template = ChipTemplates[index >= 0 ? index : ChipValues.MaxChipIndex];
        return Own(template.Create(ChipParent, name, value));
    }

    /// <summary>A chip made for this table belongs to its rack.</summary>
    public Chip Own(Chip chip)
    {
        chip.Rack = this;
        return chip;
    }

    private void LiftSelected(GameObject? selected)
    {
        foreach (var picture in AllChips)
        {
            World.Tweens.KillTarget(picture);
            picture.Rect.MoveAnchoredY(picture == selected ? SelectedLift : 0f, 0.15f);
        }
    }

    private static void SetAlpha(GameObject? go, byte alpha)
    {
        if (go?.GetComponent<Image>() is { } image)
        {
            image.Color = Color.White.WithAlpha(alpha);
        }
    }
}
