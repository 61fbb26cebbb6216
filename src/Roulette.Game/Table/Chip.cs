using Roulette.Engine;

namespace Roulette.Game;

/// <summary>One chip on the layout (its object is tagged "Chip"); chips of one stack share one area list.</summary>
public sealed class Chip : Component
{
    public List<Slot> SlotsWhereIsChipPlaced = [];
    public long ValueOfChip;

    /// <summary>The debit: moves the chip's value from the table balance to the layout.</summary>
    public void PlusTotalBet()
    {
    }

    /// <summary>The merge into one stack of the largest denominations.</summary>
    public void CheckIfStackOfChipsAtSelectedSlot()
    {
    }

    public void PopUpValueOfStack(long ValueOfStackToShow, bool StartFromZero)
    {
    }
}
