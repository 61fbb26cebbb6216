using Roulette.Engine;

namespace Roulette.Game.Core;

/// <summary>
/// The load's decision about the wallet entry: a saved game is one whose file holds any of the game's entries, so a
/// bad or missing "ChipsInGame" alone never makes a new player. Such a wallet is taken from the last good copy of the
/// file, or starts at 0, and the player is told which value was lost; the seated chips come back as always.
/// </summary>
internal static class WalletEntry
{
    private const string Key = "ChipsInGame";

    /// <param name="keys">Every key of the saved state (the stores' keys).</param>
    public static bool IsSavedGame(IPreferences prefs, IEnumerable<string> keys) => keys.Any(prefs.HasKey);

    /// <summary>A whole number is stored under the key (two different defaults tell a missing entry from a stored one).</summary>
    public static bool IsReadable(IPreferences prefs) => prefs.GetLong(Key, -1) != -1 || prefs.GetLong(Key, -2) != -2;

    public static long Rebuild(World world)
    {
        var status = world.Services.TryGet<StorageStatus>();
        var folder = status?.Folder ?? world.Services.Get<IRecordFiles>().Folder;
        var backup = PreferenceFile.BackupLong(folder, Key) is { } kept ? Math.Max(0, kept) : (long?)null;
        Log.Line(backup is { } b
            ? $"{PreferenceFile.FileName}: {Key} could not be read; taken from the last good copy ({b})"
            : $"{PreferenceFile.FileName}: {Key} could not be read and no good copy holds it; the wallet starts at 0");
        status?.NoteInstead(StorageProblem.Repaired, StorageProblem.ValueLost, PreferenceFile.FileName,
            backup?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "");
        return backup ?? 0;
    }
}
