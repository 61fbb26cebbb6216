namespace Roulette.Engine;

public enum RecordReadStatus
{
    Missing,
    Read,

    /// <summary>There, but not readable (or too large): kept aside, or left untouched when that failed.</summary>
    Unreadable,
}

public readonly record struct RecordRead(RecordReadStatus Status, string? Text, string? KeptAsideAs);

/// <summary>Whole text files in the data folder, addressed by file name (e.g. "Statistics.json").</summary>
public interface IRecordFiles
{
    string Folder { get; }

    bool Exists(string name);

    /// <summary>The whole text, or null when the file is missing or cannot be read.</summary>
    string? ReadText(string name);

    /// <summary>
    /// Reads a file no larger than <paramref name="maxBytes"/>. A file that cannot be read, or is larger, is kept
    /// aside unread; when even that fails it is left untouched and never written over this session.
    /// </summary>
    RecordRead Read(string name, long maxBytes = AtomicFile.DefaultMaxBytes);

    /// <summary>Replaces the whole file atomically; false (and a log line) when the disk refused.</summary>
    bool WriteText(string name, string text);

    void Delete(string name);

    /// <summary>Renames an unusable file to "&lt;name&gt;.corrupt-&lt;utc time&gt;"; returns that name, or null.</summary>
    string? SetAside(string name);
}
