namespace Roulette.Engine;

/// <summary>What went wrong with the data folder's files, kept for the game to tell the player.</summary>
public enum StorageProblem
{
    /// <summary>A write failed (read-only folder, full disk, ...); the previous file stays whole and later saves retry.</summary>
    CannotSave,

    /// <summary>The data folder itself cannot be created or used.</summary>
    FolderUnavailable,

    /// <summary>A file could not be read at all and was kept aside (or left untouched when even that failed).</summary>
    Unreadable,

    /// <summary>Some entries of a file could not be read; the rest was loaded and a copy of the old file kept aside.</summary>
    Repaired,

    /// <summary>A file was changed outside the game in a way it refuses (the changed part is left out, the file kept aside).</summary>
    Edited,

    /// <summary>One value the game cannot do without could not be read and was rebuilt (the detail says how).</summary>
    ValueLost,
}

public readonly record struct StorageNotice(StorageProblem Problem, string File, string Detail);

/// <summary>
/// The storage's own report of trouble, shared by the preference file and the record files of one data folder.
/// Each kind of problem is noted once per file until it is taken, so the player hears of it once.
/// </summary>
public sealed class StorageStatus
{
    private readonly List<StorageNotice> _pending = [];
    private readonly HashSet<(StorageProblem, string)> _told = [];

    public StorageStatus(string folder) => Folder = folder;

    public string Folder { get; }

    /// <summary>The last write failed and no write has succeeded since.</summary>
    public bool SavingFails { get; private set; }

    public void Note(StorageProblem problem, string file, string detail)
    {
        if (problem == StorageProblem.CannotSave)
        {
            SavingFails = true;
        }

        // Saving is one trouble for the whole folder, and an unusable folder already says it.
        var perFolder = problem is StorageProblem.CannotSave or StorageProblem.FolderUnavailable;
        if (problem == StorageProblem.CannotSave && _told.Contains((StorageProblem.FolderUnavailable, Folder)))
        {
            return;
        }

        if (_told.Add((problem, perFolder ? Folder : file)))
        {
            _pending.Add(new StorageNotice(problem, file, detail));
        }
    }

    /// <summary>A notice that says more about a file takes the place of a plainer one still waiting for it.</summary>
    public void NoteInstead(StorageProblem plainer, StorageProblem problem, string file, string detail)
    {
        _pending.RemoveAll(n => n.Problem == plainer && n.File == file);
        Note(problem, file, detail);
    }

    public void Saved() => SavingFails = false;

    /// <summary>The oldest notice the player has not yet acknowledged.</summary>
    public StorageNotice? Next => _pending.Count > 0 ? _pending[0] : null;

    /// <summary>The player has read the notice.</summary>
    public void Acknowledge(StorageNotice notice) => _pending.Remove(notice);

    /// <summary>The notices not yet acknowledged, oldest first; taking them acknowledges them all.</summary>
    public IReadOnlyList<StorageNotice> Take()
    {
        var taken = _pending.ToList();
        _pending.Clear();
        return taken;
    }
}
