using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>Betting and spinning at the table the way a player does, with the result forced through the spin's test seam.</summary>
internal static class SpinTable
{
    public const double MaxSpinSeconds = 30;

    /// <summary>Picks a rack chip by template index and drops it on an area.</summary>
    public static void Bet(this TableHost table, int chipIndex, string area)
    {
        table.SelectChip(chipIndex);
        table.Drop(area);
    }

    /// <summary>Seats 5,000 chips, puts a 100 chip on 17 and spins to a fixed result.</summary>
    public static void Spin100On17(this TableHost table, int result)
    {
        table.Seat(5_000);
        table.Drag(table.PointOf("20"), table.PointOf("17"));
        table.PressSpin(result);
    }

    /// <summary>Presses the spin button with the result fixed in advance.</summary>
    public static void PressSpin(this TableHost table, int result)
    {
        table.Spin.ResultOverride = () => result;
        table.Tap("SpinButton");
    }

    /// <summary>Runs until the chips of the spin have been settled (the win, if any, is decided).</summary>
    public static bool RunUntilSettled(this TableHost table) =>
        table.Host.RunUntil(() => table.Spin.Settlement.ListOfWiningChips.Count + table.Spin.Settlement.ListOfLoseChips.Count > 0, MaxSpinSeconds);

    /// <summary>Runs until the table takes bets again.</summary>
    public static bool RunUntilReady(this TableHost table) =>
        table.Host.RunUntil(() => table.Spin.SpinButtonClickable, MaxSpinSeconds);

    public static void SpinToEnd(this TableHost table, int result)
    {
        table.PressSpin(result);
        Assert.False(table.Spin.SpinButtonClickable);
        Assert.True(table.RunUntilReady());
    }

    public static int ChipCount(this TableHost table) => table.World.FindGameObjectsWithTag(Tags.Chip).Count;

    /// <summary>The saved state as the next start of the game would read it from the file.</summary>
    public static IPreferences SavedFile(this TableHost table)
    {
        var file = new PreferenceFile(table.DataFolder);
        file.Initialise();
        return file;
    }
}
