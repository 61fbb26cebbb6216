using Roulette.Game.Ui;

namespace Roulette.Game.Table;

/// <summary>The rack as the dialogs and panels over the table reach it.</summary>
public sealed partial class ChipsScrollRect : IChipRack
{
    public void ReturnTableChips() => TableExit.ReturnTableChips(World);
}
