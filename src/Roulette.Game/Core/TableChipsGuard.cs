namespace Roulette.Game;

/// <summary>
/// Keeps the chips seated at a solo table (its balance plus the chips on the layout) written in the saved state
/// whenever they change, so that a crash or a killed process cannot lose them: the next start hands them back
/// to the wallet. Pausing parks the chips in the wallet, so nothing is counted as seated while paused.
/// </summary>
public static class TableChipsGuard
{
    /// <summary>Records what a solo table holds now and saves.</summary>
    public static void Record(SaveSystem save, long seated)
    {
        seated = Math.Max(0, seated);
        if (save.SeatedChips == seated)
        {
            return;
        }

        save.SeatedChips = seated;
        save.Save();
    }

    /// <summary>At start-up: chips still recorded as seated never made it back to the wallet; return them.</summary>
    public static void ReturnSeatedChips(SaveSystem save)
    {
        if (save.SeatedChips <= 0)
        {
            return;
        }

        save.ChipsInGame += save.SeatedChips;
        save.SeatedChips = 0;
        save.Save();
    }
}
