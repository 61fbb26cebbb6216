namespace Roulette.Engine;

/// <summary>
/// The preference file "Preferences.json" in the data folder. Values are held in memory; <see cref="Save"/>
/// writes them atomically, and only when something has changed since the last save, so the many saves
/// around one game action cost nothing when they change nothing. A file that cannot be read is set aside and the
/// store starts empty; no operation throws because of the file's contents or the disk.
/// </summary>
public sealed class PreferenceFile : IPreferences
{
    public const string FileName = "Preferences.json";

    /// <summary>The last file that loaded whole, copied at start; a value lost later can be taken back from it.</summary>
    public const string BackupSuffix = ".bak";

    /// <summary>Far beyond any real saved game; a larger file is kept aside unread.</summary>
    public const long MaxFileBytes = 4 * 1024 * 1024;

    private readonly Dictionary<string, PreferenceEntry> entries = new(StringComparer.Ordinal);
    private readonly PreferenceJson json = new();
    private bool dirty;

    private readonly Func<DateTime> _utcNow;
    private readonly StorageStatus _status;

    // A file that could be neither read nor moved aside is never written over.
    private bool _keepFileUntouched;

    /// <param name="utcNow">The clock that stamps a damaged file kept aside.</param>
    /// <param name="status">Where trouble with the file is reported for the player.</param>
    public PreferenceFile(string folder, Func<DateTime>? utcNow = null, StorageStatus? status = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        _status = status ?? new StorageStatus(folder);
    }

    public StorageStatus Status => _status;

    public string Folder { get; }

    public string FilePath { get; }

    public bool IsInitialised { get; private set; }

    /// <summary>Runs between writing the temporary file and replacing the real one; a throw here stands for a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    public void Initialise()
    {
        if (IsInitialised)
        {
            return;
        }

        IsInitialised = true;
        entries.Clear();
        RemoveStaleTemporary();
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadAllBytes(FilePath, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not read {FileName}: {e.Message}");
            SetAside(e.Message);
            return;
        }

        if (bytes is null)
        {
            return;
        }

        if (!PreferenceJson.TryRead(bytes, entries, out var dropped))
        {
            Log.Line($"{FileName} is damaged; starting from the start values");
            SetAside("damaged");
        }
        else if (dropped == 0 && entries.Count > 0)
        {
            KeepBackup(bytes);
        }
        else if (dropped > 0)
        {
            Log.Line($"{FileName}: {dropped} entries could not be read and take their start values");
            var copy = CorruptFile.CopyAside(FilePath, _utcNow());
            _status.Note(StorageProblem.Repaired, FileName, copy is null ? "" : Path.GetFileName(copy));
        }
    }

    private void KeepBackup(byte[] bytes)
    {
        try
        {
            AtomicFile.WriteAllBytes(FilePath + BackupSuffix, bytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not keep a copy of {FileName}: {e.Message}");
        }
    }

    /// <summary>A whole number stored under <paramref name="key"/> in the last good copy; null when there is none.</summary>
    public static long? BackupLong(string folder, string key)
    {
        try
        {
            var entries = new Dictionary<string, PreferenceEntry>(StringComparer.Ordinal);
            return AtomicFile.ReadAllBytes(Path.Combine(folder, FileName + BackupSuffix), MaxFileBytes) is { } bytes
                   && PreferenceJson.TryRead(bytes, entries, out _)
                   && entries.TryGetValue(key, out var entry) && entry.Kind == PreferenceKind.Long
                ? entry.Number
                : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not read the copy of {FileName}: {e.Message}");
            return null;
        }
    }

    private void SetAside(string reason)
    {
        var aside = CorruptFile.SetAside(FilePath, _utcNow());
        _keepFileUntouched = aside is null && (File.Exists(FilePath) || Directory.Exists(FilePath));
        _status.Note(StorageProblem.Unreadable, FileName, aside is null ? reason : Path.GetFileName(aside));
    }

    private void RemoveStaleTemporary()
    {
        try
        {
            File.Delete(FilePath + AtomicFile.TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not remove a stale {FileName}{AtomicFile.TempSuffix}: {e.Message}");
        }
    }

    public bool HasKey(string key)
    {
        Initialise();
        return entries.ContainsKey(key);
    }

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, PreferenceKind.Int, out var entry) ? (int)entry.Number : defaultValue;

    public long GetLong(string key, long defaultValue = 0) =>
        TryGet(key, PreferenceKind.Long, out var entry) ? entry.Number : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) =>
        TryGet(key, PreferenceKind.Bool, out var entry) ? entry.Flag : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, PreferenceKind.String, out var entry) ? entry.Text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, PreferenceEntry.OfInt(value));

    public void SetLong(string key, long value) => Set(key, PreferenceEntry.OfLong(value));

    public void SetBool(string key, bool value) => Set(key, PreferenceEntry.OfBool(value));

    public void SetString(string key, string value) => Set(key, PreferenceEntry.OfString(value ?? string.Empty));

    public void DeleteKey(string key)
    {
        Initialise();
        dirty |= entries.Remove(key);
    }

    /// <summary>Forgets every key and removes the stored file at once, so the next run starts as a first run.</summary>
    public void DeleteAll()
    {
        Initialise();
        entries.Clear();
        dirty = false;
        try
        {
            File.Delete(FilePath);
            File.Delete(FilePath + AtomicFile.TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not delete {FileName}: {e.Message}");
            dirty = true;
        }
    }

    public void Save()
    {
        Initialise();
        if (!dirty)
        {
            return;
        }

        if (_keepFileUntouched)
        {
            _status.Note(StorageProblem.CannotSave, FileName, "the old file could not be moved aside");
            return;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FilePath, json.Write(entries).Span, BeforeReplace);
            dirty = false;
            _status.Saved();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory, the old file stays whole, and the next save tries again.
            Log.Line($"Could not save {FileName}: {e.Message}");
            _status.Note(StorageProblem.CannotSave, FileName, e.Message);
        }
    }

    private bool TryGet(string key, PreferenceKind kind, out PreferenceEntry entry)
    {
        Initialise();
        return entries.TryGetValue(key, out entry) && entry.Kind == kind;
    }

    private void Set(string key, PreferenceEntry entry)
    {
        Initialise();
        if (entries.TryGetValue(key, out var current) && current == entry)
        {
            return;
        }

        entries[key] = entry;
        dirty = true;
    }
}
