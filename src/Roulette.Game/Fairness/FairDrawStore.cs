using System.Text.Json;
using Roulette.Engine;

namespace Roulette.Game.Fairness;

/// <summary>
/// Reads and writes "FairDraw.json" through the record files (whole-file, atomic, size-capped). A file that cannot
/// be read is kept aside and the game starts a fresh history; damaged sessions inside a readable file are left
/// out, and a session whose nonces go back (a hand-edited file) is refused, the file kept aside and the player told.
/// </summary>
public sealed class FairDrawStore(IRecordFiles files, StorageStatus? status = null)
{
    public const string FileName = "FairDraw.json";

    /// <summary>Ten sessions of two hundred spins take some 150 KB; anything far beyond is no file of the game's.</summary>
    public const long MaxFileBytes = 2 * 1024 * 1024;

    public FairDrawFile Load()
    {
        var read = files.Read(FileName, MaxFileBytes);
        if (read.Text is not { } text)
        {
            return new FairDrawFile();
        }

        FairDrawFile? file = null;
        try
        {
            file = JsonSerializer.Deserialize(text, FairDrawJson.Default.FairDrawFile);
        }
        catch (JsonException)
        {
        }

        if (file == null)
        {
            files.SetAside(FileName);
            return new FairDrawFile();
        }

        foreach (var session in (file.Revealed ?? []).Append(file.Current).OfType<SeedSessionRecord>())
        {
            session.Spins = [.. (session.Spins ?? []).Where(s => s != null)];
        }

        var edited = (file.Revealed ?? []).Append(file.Current).Any(s => s != null && s.NonceGoesBack());
        file.Revealed = [.. (file.Revealed ?? []).Where(s => s != null && s.IsSoundRevealed() && !s.NonceGoesBack())];
        if (file.Current != null && (!file.Current.IsSoundRunning() || file.Current.NonceGoesBack()))
        {
            Log.Line("FairDraw.json: the running session does not hold together; it is dropped");
            file.Current = null;
        }

        if (edited)
        {
            Log.Line("FairDraw.json: a session's nonce goes back; the file was edited and that session is refused");
            var aside = files.SetAside(FileName);
            status?.NoteInstead(StorageProblem.Unreadable, StorageProblem.Edited, FileName, aside ?? "");
        }

        if (!ClientSeed.IsValid(file.ClientSeed))
        {
            file.ClientSeed = "";
        }

        return file;
    }

    public bool Save(FairDrawFile file) => files.WriteText(FileName, JsonSerializer.Serialize(file, FairDrawJson.Default.FairDrawFile));
}
