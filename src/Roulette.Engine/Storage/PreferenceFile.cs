namespace Roulette.Engine;

/// <summary>
/// The preference file "Preferences.json" in the data folder. Values are held in memory; <see cref="Save"/>
/// writes them atomically, and only when something has changed since the last save, so the many saves
/// around a spin cost nothing when they change nothing. A file that cannot be read is set aside and the
/// store starts empty; no operation throws because of the file's contents or the disk.
/// </summary>
public sealed class PreferenceFile : IPreferences
{
    public const string FileName = "Preferences.json";

    private readonly Dictionary<string, PreferenceEntry> entries = new(StringComparer.Ordinal);
    private readonly PreferenceJson json = new();
    private bool dirty;

    private readonly Func<DateTime> _utcNow;

    /// <param name="utcNow">The clock that stamps a damaged file kept aside.</param>
    public PreferenceFile(string folder, Func<DateTime>? utcNow = null)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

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
        byte[]? bytes;
        try
        {
            bytes = AtomicFile.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not read {FileName}: {e.Message}");
            CorruptFile.SetAside(FilePath, _utcNow());
            return;
        }

        if (bytes is not null && !PreferenceJson.TryRead(bytes, entries))
        {
            Log.Line($"{FileName} is damaged; starting from the start values");
            CorruptFile.SetAside(FilePath, _utcNow());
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

        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(FilePath, json.Write(entries).Span, BeforeReplace);
            dirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The values stay in memory and the next save tries again.
            Log.Line($"Could not save {FileName}: {e.Message}");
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
