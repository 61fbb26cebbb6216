/*
 * Stands between a world and its two storage services so that a test can look at the saved files
 * as they were after each write. Install swaps both services for wrappers that share one recorder;
 * the wrappers forward every call to the service they replace. After a preference save or a record
 * write has returned, the recorder reads both files back from disk and appends one entry to
 * Captures, so the list is in write order.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// Wraps a world's preference file and record files, and keeps the bytes of both saved files after every write:
/// each capture is a moment at which the process could have been killed.
/// </summary>
public sealed class RecordingStorage
{
    private readonly string _folder;

    private RecordingStorage(string folder) => _folder = folder;

    /// <summary>
    /// Write is "preferences" for a preference save and otherwise the name of the record file.
    /// Bytes are null while that file does not exist yet.
    /// </summary>
    public List<(string Write, byte[]? Preferences, byte[]? Statistics)> Captures { get; } = [];

    /// <summary>
    /// Call it before the code under test fetches the services: whoever already holds the old
    /// objects writes past the recorder.
    /// </summary>
    public static RecordingStorage Install(World world)
    {
        var prefs = world.Services.Get<IPreferences>();
        var files = world.Services.Get<IRecordFiles>();
        var recorder = new RecordingStorage(files.Folder);
        world.Services.Set<IPreferences>(new Prefs(prefs, recorder));
        world.Services.Set<IRecordFiles>(new Files(files, recorder));
        return recorder;
    }

    private void Capture(string write) =>
        Captures.Add((write, Read(PreferenceFile.FileName), Read(StatisticsGame.FileName)));

    private byte[]? Read(string name)
    {
        var path = Path.Combine(_folder, name);
        return File.Exists(path) ? File.ReadAllBytes(path) : null;
    }

    private sealed class Prefs(IPreferences inner, RecordingStorage recorder) : IPreferences
    {
        public bool IsInitialised => inner.IsInitialised;
        public void Initialise() => inner.Initialise();
        public bool HasKey(string key) => inner.HasKey(key);
        public int GetInt(string key, int defaultValue = 0) => inner.GetInt(key, defaultValue);
        public long GetLong(string key, long defaultValue = 0) => inner.GetLong(key, defaultValue);
        public bool GetBool(string key, bool defaultValue = false) => inner.GetBool(key, defaultValue);
        public string GetString(string key, string defaultValue = "") => inner.GetString(key, defaultValue);
        public void SetInt(string key, int value) => inner.SetInt(key, value);
        public void SetLong(string key, long value) => inner.SetLong(key, value);
        public void SetBool(string key, bool value) => inner.SetBool(key, value);
        public void SetString(string key, string value) => inner.SetString(key, value);
        public void DeleteKey(string key) => inner.DeleteKey(key);
        public void DeleteAll() => inner.DeleteAll();

        public void Save()
        {
            // Save comes first so the capture holds its result. The setters above capture nothing,
            // so a changed value shows up only after a save.
            inner.Save();
            recorder.Capture("preferences");
        }
    }

    private sealed class Files(IRecordFiles inner, RecordingStorage recorder) : IRecordFiles
    {
        public string Folder => inner.Folder;
        public bool Exists(string name) => inner.Exists(name);
        public string? ReadText(string name) => inner.ReadText(name);
        public RecordRead Read(string name, long maxBytes = long.MaxValue) => inner.Read(name, maxBytes);
        public void Delete(string name) => inner.Delete(name);
        public string? SetAside(string name) => inner.SetAside(name);

        public bool WriteText(string name, string text)
        {
            var written = inner.WriteText(name, text);
            // Captured whatever the write returned, so a write that reports false still adds an
            // entry.
            recorder.Capture(name);
            return written;
        }
    }
}
