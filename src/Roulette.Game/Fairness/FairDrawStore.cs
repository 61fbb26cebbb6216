using System.Text.Json;
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// Reads and writes "FairDraw.json" through the record files (whole-file, atomic). A file that cannot be read
/// is kept aside and the game starts a fresh history; damaged sessions inside a readable file are left out.
/// </summary>
public sealed class FairDrawStore(IRecordFiles files)
{
    public const string FileName = "FairDraw.json";

    public FairDrawFile Load()
    {
        var text = files.ReadText(FileName);
        if (text == null)
        {
            return new FairDrawFile();
        }

        FairDrawFile? file = null;
        try
        {
            file = JsonSerializer.Deserialize(text, GameJson.Default.FairDrawFile);
        }
        catch (JsonException)
        {
        }

        if (file == null)
        {
            files.SetAside(FileName);
            return new FairDrawFile();
        }

        file.Revealed = [.. (file.Revealed ?? []).Where(s => s != null && s.IsSound())];
        foreach (var session in file.Revealed.Append(file.Current).OfType<SeedSessionRecord>())
        {
            session.Spins = [.. (session.Spins ?? []).Where(s => s != null)];
        }

        if (file.Current != null && !file.Current.IsSound())
        {
            Log.Line("FairDraw.json: the running seed does not match its hash; it is dropped");
            file.Current = null;
        }

        if (!ClientSeed.IsValid(file.ClientSeed))
        {
            file.ClientSeed = "";
        }

        return file;
    }

    public bool Save(FairDrawFile file) => files.WriteText(FileName, JsonSerializer.Serialize(file, GameJson.Default.FairDrawFile));
}
