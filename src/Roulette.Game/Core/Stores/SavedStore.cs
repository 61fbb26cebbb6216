using Roulette.Engine;

namespace Roulette.Game;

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

    protected abstract void Read(IPreferences prefs);

    protected abstract void Write(IPreferences prefs);

    /// <summary>Marks the store as needing a write (every key is rewritten; a first run writes them all).</summary>
    public void Touch()
    {
        Dirty = true;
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
