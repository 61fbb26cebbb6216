namespace Roulette.Engine;

public sealed class RecordFiles : IRecordFiles
{
    private readonly Func<DateTime> _utcNow;

    /// <param name="utcNow">The clock that stamps a damaged file kept aside.</param>
    public RecordFiles(string folder, Func<DateTime>? utcNow = null)
    {
        Folder = folder;
        _utcNow = utcNow ?? (() => DateTime.UtcNow);
    }

    public string Folder { get; }

    /// <summary>Runs between writing the temporary file and replacing the real one; a throw here stands for a crash.</summary>
    internal Action? BeforeReplace { get; set; }

    public bool Exists(string name) => File.Exists(PathOf(name));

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
        try
        {
            Directory.CreateDirectory(Folder);
            AtomicFile.Write(PathOf(name), System.Text.Encoding.UTF8.GetBytes(text), BeforeReplace);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not write {name}: {e.Message}");
            return false;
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

    public string? SetAside(string name)
    {
        var moved = CorruptFile.SetAside(PathOf(name), _utcNow());
        return moved is null ? null : Path.GetFileName(moved);
    }

    /// <summary>Accepts "Statistics.json" as well as "/Statistics.json", but nothing that leaves the folder.</summary>
    private string PathOf(string name)
    {
        var fileName = name.TrimStart('/', '\\');
        if (fileName.Length == 0 || fileName != Path.GetFileName(fileName) || fileName is "." or ".."
            || fileName.IndexOfAny(['/', '\\']) >= 0)
        {
            throw new ArgumentException($"Not a plain file name: \"{name}\"", nameof(name));
        }

        return Path.Combine(Folder, fileName);
    }
}
