namespace Roulette.Game.Core;

/// <summary>The table's chip in hand as a panel over the table sees it: put away while the panel is open, given back after.</summary>
public interface IChipHand
{
    void ChipSelectUnselect(bool Select);
}
