namespace Roulette.Engine;

/// <summary>Whole text files in the data folder, addressed by file name (e.g. "Statistics.json").</summary>
public interface IRecordFiles
{
    string Folder { get; }

    bool Exists(string name);

    /// <summary>The whole text, or null when the file is missing or cannot be read.</summary>
    string? ReadText(string name);

    /// <summary>Replaces the whole file atomically; false (and a log line) when the disk refused.</summary>
    bool WriteText(string name, string text);

    void Delete(string name);

    /// <summary>Renames an unusable file to "&lt;name&gt;.corrupt-&lt;utc time&gt;"; returns that name, or null.</summary>
    string? SetAside(string name);
}
