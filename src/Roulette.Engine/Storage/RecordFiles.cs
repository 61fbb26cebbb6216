/*
 * Reads, replaces, deletes and sets aside whole text files in one folder, turning I/O and access
 * failures into return values, log lines and notices instead of exceptions. Every name goes
 * through PathOf first, and a name it rejects throws ArgumentException to the caller. Read and
 * WriteText are linked by _untouchable: when Read can neither load a file nor move it aside, it
 * records the name and WriteText then refuses it. A file should therefore be read before it is
 * first written, or that protection has nothing to go on.
 */
namespace Roulette.Engine;

public sealed class RecordFiles : IRecordFiles
{
    private readonly Func<DateTime> _utcNow;
    private readonly StorageStatus _status;
    /// <summary>
    /// Names are added by Read and never removed, so a refusal lasts as long as this instance.
    /// </summary>
    private readonly HashSet<string> _untouchable = new(StringComparer.Ordinal);

    /// <param name="utcNow">The clock that stamps a damaged file kept aside.</param>
    /// <param name="status">Where trouble with the files is reported for the player.</param>
    public RecordFiles(string folder, Func<DateTime>? utcNow = null, StorageStatus? status = null)
    {
        Folder = folder;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
        // The fallback status belongs to this instance alone; pass the same one to PreferenceFile
        // to have both report together.
        _status = status ?? new StorageStatus(folder);
    }

    public RecordRead Read(string name, long maxBytes = AtomicFile.DefaultMaxBytes)
    {
        var path = PathOf(name);
        // Clears a temporary file left by a write that stopped before its replace step.
        TryDelete(path + AtomicFile.TempSuffix);
        string problem;
        try
        {
            // A directory or a link under this name does not count as missing; it goes on to the
            // read attempt.
            if (!File.Exists(path) && !Directory.Exists(path) && !AtomicFile.IsLink(path))
            {
                return new RecordRead(RecordReadStatus.Missing, null, null);
            }

            return AtomicFile.ReadAllText(path, maxBytes) is { } text
                ? new RecordRead(RecordReadStatus.Read, text, null)
                : new RecordRead(RecordReadStatus.Missing, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
        }

        Log.Line($"Could not read {name}: {problem}");
        var aside = SetAside(name);
        if (aside == null)
        {
            _untouchable.Add(name);
        }

        // After a successful move SetAside has already noted this, and StorageStatus drops the
        // repeat. The call matters when the move failed: the error message then becomes the
        // detail.
        _status.Note(StorageProblem.Unreadable, name, aside ?? problem);
        return new RecordRead(RecordReadStatus.Unreadable, null, aside);
    }

    public string Folder { get; }

    /// <summary>Runs between writing the temporary file and replacing the real one; a throw here stands for a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <summary>
    /// Unlike Read, a failure here leaves the file in place and adds no notice.
    /// </summary>
    public string? ReadText(string name)
    {
        try
        {
            return AtomicFile.ReadAllText(PathOf(name));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not read {name}: {e.Message}");
            return null;
        }
    }

    public bool WriteText(string name, string text)
    {
        if (_untouchable.Contains(name))
        {
            _status.Note(StorageProblem.CannotSave, name, "the unreadable file is left as it was");
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(PathOf(name), System.Text.Encoding.UTF8.GetBytes(text), BeforeReplace);
            // Clears SavingFails, which an earlier failed write may have set.
            _status.Saved();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not write {name}: {e.Message}");
            _status.Note(StorageProblem.CannotSave, name, e.Message);
            return false;
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not remove {Path.GetFileName(path)}: {e.Message}");
        }
    }

    public void Delete(string name)
    {
        var path = PathOf(name);
        try
        {
            File.Delete(path);
            File.Delete(path + AtomicFile.TempSuffix);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not delete {name}: {e.Message}");
        }
    }

    /// <summary>
    /// Null covers both nothing to move and a failed move, and adds no notice, so the caller must
    /// report it.
    /// </summary>
    public string? SetAside(string name)
    {
        var moved = CorruptFile.SetAside(PathOf(name), _utcNow());
        if (moved is null)
        {
            return null;
        }

        _status.Note(StorageProblem.Unreadable, name, Path.GetFileName(moved));
        return Path.GetFileName(moved);
    }

    /// <summary>Accepts "Statistics.json" as well as "/Statistics.json", but nothing that leaves the folder.</summary>
    private string PathOf(string name)
    {
        var fileName = name.TrimStart('/', '\\');
        // "/Statistics.json" passes once trimmed; "a/b.json" fails because its file name is only
        // "b.json". The separate backslash test matters where the platform does not treat it as a
        // separator.
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"Not a plain file name: \"{name}\"", nameof(name));
        }

        return Path.Combine(Folder, fileName);
    }
}
