using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Appends one line to a log file of the data folder; a failing disk only costs the line.</summary>
public static class EventLog
{
    public static void Append(World world, string fileName, string line)
    {
        if (world.Services.TryGet<IRecordFiles>() is not RecordFiles files)
        {
            return;
        }

        try
        {
            File.AppendAllText(Path.Combine(files.Folder, fileName), line + "\n");
        }
        catch (IOException e)
        {
            Log.Line($"{fileName}: {e.Message}");
        }
        catch (UnauthorizedAccessException e)
        {
            Log.Line($"{fileName}: {e.Message}");
        }
    }
}
