using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The chip rack, the selection, the dragged chip and the ordered list of all chips on the layout.</summary>
public sealed class ChipsScrollRect : Component
{
    public GameObject? Table;
    public GameObject? ScrollRect;
    public List<GameObject> AllChips = [];
    public List<GameObject> AllSelection = [];
    public List<GameObject> AllSelector = [];
    public GameObject? SelectedChip;
    public GameObject? ChipForPosition;
    public int IndexOfSelectedChip;
    public GameObject? Canvas;
    public GameObject? SpawnedChip;
    public bool SpawnChipAllowed = true;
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
    public int MaxAllowedBet;

    // Bet editing.
    public List<ChipRoundBefore> ListOfChipsRoundBefore = [];
    public bool UndoButtonClickable = true;
    public bool ClearButtonClickable = true;
    public bool DoubleButtonClickable = true;
    public bool RepeatButtonClickable = true;
    public int ClearClickerCounter;
    public int DoubleClickerCounter;
    public int RepeatClickerCounter;

    public void ChipButton(int ChipIndex)
    {
    }

    public void ChipButton2(int ChipIndex)
    {
    }

    public void SelectChipAlongStakes()
    {
    }

    public void ChipSelectUnselect(bool Select)
    {
    }

    public void SetAllSelectionAlphaToZero()
    {
    }

    public void SetAllChipAlpha()
    {
    }

    public bool MaxBet(long BetAtTable, long ValueOfBettingChip, long ChipsAtTable) => false;

    public void UndoButton()
    {
    }

    public void ClearBetsButton(bool ClearBeforeStrategy)
    {
    }

    public void DoubleBetsButton()
    {
    }

    public void RepeatBetsButton()
    {
    }
}
