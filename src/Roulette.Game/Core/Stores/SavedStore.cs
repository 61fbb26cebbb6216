using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>
/// One concern of the saved state (the profile, the VIP standing, the missions...): the only writer of its keys
/// in the preference file. A change marks it dirty and raises <see cref="Changed"/>; the keys reach the file at
/// the next flush of <see cref="SaveStores"/>. A read never replaces values that are not flushed yet.
/// </summary>
public abstract class SavedStore
{
    /// <summary>Raised after any of the store's values changed (labels that show them subscribe).</summary>
    public event Action? Changed;

    /// <summary>Values changed since the store last wrote its keys.</summary>
    public bool Dirty { get; private set; }

    /// <summary>Takes the store's keys from the file; a key the file lacks keeps its value. Skipped while dirty.</summary>
    internal bool ReadFrom(IPreferences prefs)
    {
        if (Dirty)
        {
            Log.Line($"{GetType().Name} holds changes not saved yet; the file's values were not read over them");
            return false;
        }

        // A key the file lacks (an older save, a partial file) is written at the next flush.
        var probe = new MissingKeyProbe(prefs);
        Read(probe);
        Dirty = probe.Missing;
        return true;
    }

    internal void WriteTo(IPreferences prefs)
    {
        Write(prefs);
        Dirty = false;
    }

    private readonly List<ISavedValue> _values = [];

    /// <summary>The keys this store writes (no other store writes them).</summary>
    public virtual IEnumerable<string> Keys => _values.Select(v => v.Key);

    /// <summary>Reads the values the store declared; a store with keys of another shape reads those too.</summary>
    protected virtual void Read(IPreferences prefs)
    {
        foreach (var value in _values)
        {
            value.Read(prefs);
        }
    }

    protected virtual void Write(IPreferences prefs)
    {
        foreach (var value in _values)
        {
            value.Write(prefs);
        }
    }

    protected SavedValue<int> Int(string key, int start = 0) => Declare(new SavedValue<int>(key, start, (p, k, d) => p.GetInt(k, d), (p, k, v) => p.SetInt(k, v)));

    protected SavedValue<long> Long(string key, long start = 0) => Declare(new SavedValue<long>(key, start, (p, k, d) => p.GetLong(k, d), (p, k, v) => p.SetLong(k, v)));

    protected SavedValue<bool> Bool(string key, bool start = false) => Declare(new SavedValue<bool>(key, start, (p, k, d) => p.GetBool(k, d), (p, k, v) => p.SetBool(k, v)));

    protected SavedValue<string> Text(string key, string start = "") => Declare(new SavedValue<string>(key, start, (p, k, d) => p.GetString(k, d), (p, k, v) => p.SetString(k, v)));

    private SavedValue<T> Declare<T>(SavedValue<T> value)
    {
        _values.Add(value);
        return value;
    }

    /// <summary>Marks the store as needing a write (every key is rewritten; a first run writes them all).</summary>
    public void Touch()
    {
        Dirty = true;
    }

    protected void Set<T>(SavedValue<T> slot, T value)
    {
        if (EqualityComparer<T>.Default.Equals(slot.Value, value))
        {
            return;
        }

        slot.Value = value;
        Touch();
        Changed?.Invoke();
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }

        field = value;
        Touch();
        Changed?.Invoke();
    }

    protected void RaiseChanged() => Changed?.Invoke();
}

internal interface ISavedValue
{
    string Key { get; }

    void Read(IPreferences prefs);

    void Write(IPreferences prefs);
}

/// <summary>One key of a store and its value; a key the file lacks keeps the value it has.</summary>
public sealed class SavedValue<T> : ISavedValue
{
    private readonly Func<IPreferences, string, T, T> _read;
    private readonly Action<IPreferences, string, T> _write;

    internal SavedValue(string key, T start, Func<IPreferences, string, T, T> read, Action<IPreferences, string, T> write)
    {
        Key = key;
        Value = start;
        _read = read;
        _write = write;
    }

    public string Key { get; }

    public T Value { get; internal set; }

    void ISavedValue.Read(IPreferences prefs) => Value = _read(prefs, Key, Value);

    void ISavedValue.Write(IPreferences prefs) => _write(prefs, Key, Value);
}
