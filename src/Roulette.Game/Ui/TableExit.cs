using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Leaving a solo table: its balance and the chips on the layout go back to the wallet in one save.</summary>
public static class TableExit
{
    public static void ReturnTableChips(World world)
    {
        var save = SaveSystem.Instance;
        var manager = world.FindWithTag(Tags.GamePlayManager);
        if (save == null || manager?.GetComponent<TotalBet>() is not { } total)
        {
            return;
        }

        save.ChipsInGame += total.ChipsAtTable + total.TotalBetInGame;
        save.SeatedChips = 0;
        total.ChipsAtTable = 0;
        total.TotalBetInGame = 0;
        if (manager.GetComponent<ChipsScrollRect>() is { } rack)
        {
            foreach (var chip in rack.ListOfOrderedChip)
            {
                chip.GameObject.Tag = Tags.Delete;
            }

            rack.ListOfOrderedChip.Clear();
        }

        save.Save();
    }
}
