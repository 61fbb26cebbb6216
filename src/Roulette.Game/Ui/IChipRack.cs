using Roulette.Game.Core;

namespace Roulette.Game.Ui;

/// <summary>
/// The table's chip rack as a dialog over the table reaches it: a dialog puts the picked chip down while it is up and
/// picks it again as it closes, and yes to leaving a solo table hands the table's chips back. The rack, on the table's
/// manager object, provides it.
/// </summary>
public interface IChipRack : IChipHand
{
    /// <summary>Leaving a solo table: its balance and the chips on the layout go back to the wallet in one save.</summary>
    void ReturnTableChips();
}
