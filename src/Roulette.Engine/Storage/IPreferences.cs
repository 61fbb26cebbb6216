namespace Roulette.Engine;

/// <summary>
/// Typed key-value store for the player's saved state. Each key holds one value of one type; a getter asked for
/// another type than the one stored returns its default. Changes reach storage only through <see cref="Save"/>,
/// except <see cref="DeleteAll"/>, which empties the stored file at once.
/// </summary>
public interface IPreferences
{
    bool IsInitialised { get; }

    /// <summary>Loads the stored file the first time it is called; later calls do nothing.</summary>
    void Initialise();

    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    long GetLong(string key, long defaultValue = 0);

    bool GetBool(string key, bool defaultValue = false);

    string GetString(string key, string defaultValue = "");

    void SetInt(string key, int value);

    void SetLong(string key, long value);

    void SetBool(string key, bool value);

    void SetString(string key, string value);

    void DeleteKey(string key);

    void DeleteAll();

    void Save();
}
