using System.Text.Json;

namespace Roulette.Game.Tests;

/// <summary>The JSON lines a reporting service wrote to the data folder, read back as a player's disk holds them.</summary>
public static class EventLines
{
    public static List<JsonElement> Read(string dataFolder, string fileName)
    {
        var path = Path.Combine(dataFolder, fileName);
        if (!File.Exists(path))
        {
            return [];
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var lines = new List<JsonElement>();
        while (reader.ReadLine() is { } line)
        {
            lines.Add(JsonDocument.Parse(line).RootElement.Clone());
        }

        return lines;
    }

    public static List<JsonElement> Read(GameHost game, string fileName) => Read(game.DataFolder, fileName);

    public static string Event(this JsonElement line) => line.GetProperty("event").GetString()!;

    public static JsonElement Params(this JsonElement line) => line.GetProperty("params");

    /// <summary>Lines of one event name.</summary>
    public static List<JsonElement> Named(this IEnumerable<JsonElement> lines, string eventName) =>
        lines.Where(l => l.Event() == eventName).ToList();
}
