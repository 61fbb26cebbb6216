/*
 * Wraps the preference file while a store reads its keys, so the store learns whether the file was
 * complete. The typed getters go through Note, which records an absent key; the other members only
 * forward. SavedStore.ReadFrom then copies Missing into Dirty, and the absent keys are written at
 * the next flush.
 */
using Roulette.Engine;

namespace Roulette.Game.Core.Stores;

/// <summary>Reads through to the preference file and notes whether any key asked for is absent.</summary>
internal sealed class MissingKeyProbe(IPreferences inner) : IPreferences
{
    /// <summary>
    /// Once true it stays true, so each read pass needs a new probe.
    /// </summary>
    public bool Missing { get; private set; }

    public bool IsInitialised => inner.IsInitialised;

    public void Initialise() => inner.Initialise();

    /// <summary>
    /// Does not set Missing, so a store can test for an optional key, as RoundInFlightStore does,
    /// without becoming dirty.
    /// </summary>
    public bool HasKey(string key) => inner.HasKey(key);

    public int GetInt(string key, int defaultValue = 0) => Note(key) ? inner.GetInt(key, defaultValue) : defaultValue;

    public long GetLong(string key, long defaultValue = 0) => Note(key) ? inner.GetLong(key, defaultValue) : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => Note(key) ? inner.GetBool(key, defaultValue) : defaultValue;

    public string GetString(string key, string defaultValue = "") => Note(key) ? inner.GetString(key, defaultValue) : defaultValue;

    public void SetInt(string key, int value) => inner.SetInt(key, value);

    public void SetLong(string key, long value) => inner.SetLong(key, value);

    public void SetBool(string key, bool value) => inner.SetBool(key, value);

    public void SetString(string key, string value) => inner.SetString(key, value);

    public void DeleteKey(string key) => inner.DeleteKey(key);

    public void DeleteAll() => inner.DeleteAll();

    public void Save() => inner.Save();

    private bool Note(string key)
    {
        if (inner.HasKey(key))
        {
            return true;
        }

        Missing = true;
        return false;
    }
}
