namespace Roulette.Game;

/// <summary>
/// Keeps the chips seated at a solo table (its balance plus the chips on the layout) written in the saved state
/// whenever they change, so that a crash or a killed process cannot lose them: the next start hands them back
/// to the wallet. Pausing parks the chips in the wallet, so nothing is counted as seated while paused.
/// </summary>
public static class TableChipsGuard
{
    private static int held;

    /// <summary>Records what a solo table holds now and saves (unless a <see cref="Hold"/> is open).</summary>
    public static void Record(SaveSystem save, long seated)
    {
        seated = Math.Max(0, seated);
        if (save.SeatedChips == seated)
        {
            return;
        }

        save.SeatedChips = seated;
        if (held == 0)
        {
            save.Save();
        }
    }

    /// <summary>
    /// For a change made of several steps (a settlement): the steps only note the seated chips, and the caller's
    /// save at the end writes them together with everything else, so no half-done state reaches the disk.
    /// </summary>
    public static IDisposable Hold() => new HoldScope();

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

    private sealed class HoldScope : IDisposable
    {
        private bool _open = true;

        public HoldScope() => held++;

        public void Dispose()
        {
            if (_open)
            {
                _open = false;
                held--;
            }
        }
    }
}
