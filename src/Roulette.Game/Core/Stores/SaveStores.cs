using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>
/// The stores of the saved state over the preference file. <see cref="Flush"/> writes the dirty stores' keys and
/// saves the file once; inside a <see cref="Batch"/> the flushes asked for are coalesced into one at its end.
/// </summary>
public sealed class SaveStores
{
    private readonly IPreferences _prefs;
    private readonly IReadOnlyList<SavedStore> _all;
    private int _batchDepth;
    private bool _flushAsked;

    public SaveStores(IPreferences prefs, IReadOnlyList<SavedStore> all)
    {
        _prefs = prefs;
        _all = all;
    }

    public IReadOnlyList<SavedStore> All => _all;

    /// <summary>How many times the file was saved through the stores.</summary>
    public int Flushes { get; private set; }

    public bool AnyDirty => _all.Any(s => s.Dirty);

    /// <summary>Reads every store that holds no unsaved change.</summary>
    public void ReadAll()
    {
        foreach (var store in _all)
        {
            store.ReadFrom(_prefs);
        }
    }

    /// <summary>Writes the dirty stores and saves the file; nothing at all when nothing changed.</summary>
    public void Flush()
    {
        if (_batchDepth > 0)
        {
            _flushAsked = true;
            return;
        }

        _flushAsked = false;
        var wrote = false;
        foreach (var store in _all)
        {
            if (store.Dirty)
            {
                store.WriteTo(_prefs);
                wrote = true;
            }
        }

        if (wrote)
        {
            _prefs.Save();
            Flushes++;
        }
    }

    /// <summary>Every flush asked for until the scope ends becomes one flush at its end.</summary>
    public IDisposable Batch()
    {
        _batchDepth++;
        return new BatchScope(this);
    }

    private sealed class BatchScope(SaveStores stores) : IDisposable
    {
        private bool _open = true;

        public void Dispose()
        {
            if (!_open)
            {
                return;
            }

            _open = false;
            if (--stores._batchDepth == 0 && stores._flushAsked)
            {
                stores.Flush();
            }
        }
    }
}
