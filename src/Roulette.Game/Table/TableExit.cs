using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table;

/// <summary>Leaving a solo table: its balance and the chips on the layout go back to the wallet in one save.</summary>
public static class TableExit
{
    public static void ReturnTableChips(World world)
    {
        var manager = world.FindWithTag(Tags.GamePlayManager);
        if (world.Services.TryGet<SaveSystem>()?.Chips is not { } ledger || manager?.GetComponent<TotalBet>() == null)
        {
            return;
        }

        ledger.CloseTable();
        if (manager.GetComponent<ChipsScrollRect>() is { } rack)
        {
            foreach (var chip in rack.ListOfOrderedChip)
            {
                chip.GameObject.Tag = Tags.Delete;
            }

            rack.ListOfOrderedChip.Clear();
        }
    }
}
