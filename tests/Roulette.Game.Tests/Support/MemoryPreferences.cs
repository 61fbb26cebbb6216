/*
 * Keeps values of different types boxed in one dictionary under ordinal, case-sensitive keys, so a
 * key holds just the value and type last written to it. Saving writes nothing anywhere and only
 * raises a counter, and deleting keys leaves that counter alone.
 */
using Roulette.Engine;

namespace Roulette.Game.Tests;

/// <summary>Preferences held in memory only, counting the saves asked of them.</summary>
public sealed class MemoryPreferences : IPreferences
{
    private readonly Dictionary<string, object> _values = new(StringComparer.Ordinal);

    public int Saves { get; private set; }

    public bool IsInitialised => true;

    public void Initialise()
    {
    }

    public bool HasKey(string key) => _values.ContainsKey(key);

    /// <summary>
    /// The stored type must match the getter exactly: a number written with SetInt and read with
    /// GetLong gives the default, not a widened value, just as a missing key does.
    /// </summary>
    public int GetInt(string key, int defaultValue = 0) => _values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    public long GetLong(string key, long defaultValue = 0) => _values.TryGetValue(key, out var v) && v is long l ? l : defaultValue;

    public bool GetBool(string key, bool defaultValue = false) => _values.TryGetValue(key, out var v) && v is bool b ? b : defaultValue;

    public string GetString(string key, string defaultValue = "") => _values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    public void SetInt(string key, int value) => _values[key] = value;

    public void SetLong(string key, long value) => _values[key] = value;

    public void SetBool(string key, bool value) => _values[key] = value;

    public void SetString(string key, string value) => _values[key] = value;

    public void DeleteKey(string key) => _values.Remove(key);

    public void DeleteAll() => _values.Clear();

    public void Save() => Saves++;
}
