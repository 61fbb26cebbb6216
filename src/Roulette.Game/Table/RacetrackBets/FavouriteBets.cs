/*
 * Holds the saved layouts in one list and mirrors it to a JSON file through IRecordFiles. The
 * constructor loads the file once; after that Add, Rename and Delete check their input, change the
 * list and end in Write, which rewrites the file and then raises Changed. Add and Rename answer a
 * refusal with a text key and leave both list and file as they were. Of shares one instance per
 * world through its services, so its callers work on the same list.
 */
using System.Text;
using System.Text.Json;
using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Table.RacetrackBets;

/// <summary>A layout saved under a name: its positions and the chips on each.</summary>
public sealed record FavouriteBet(string Name, IReadOnlyList<GroupLine> Lines)
{
    public long Total => Lines.Sum(l => l.Amount);
}

/// <summary>
/// The player's favourite bets, up to ten, in their own file of the data folder. The file is read entry by entry
/// (a bad entry is dropped and logged, the rest kept) and written whole and atomically after every change.
/// </summary>
public sealed class FavouriteBets
{
    public const string FileName = "FavouriteBets.json";
    public const int MaxCount = 10;
    /// <summary>
    /// Passed to the read as its size limit: 256 * 1024 = 262,144 bytes.
    /// </summary>
    public const long MaxFileBytes = 256 * 1024;

    private readonly IRecordFiles _files;
    private readonly List<FavouriteBet> _all = [];

    public FavouriteBets(IRecordFiles files)
    {
        _files = files;
        Load();
    }

    public IReadOnlyList<FavouriteBet> All => _all;

    public event Action? Changed;

    /// <summary>The service of the world, made on first use.</summary>
    public static FavouriteBets Of(World world)
    {
        // The instance must be registered below before it is returned: a second one would hold its
        // own list, and each would overwrite the file with its own version.
        if (world.Services.TryGet<FavouriteBets>() is { } favourites)
        {
            return favourites;
        }

        favourites = new FavouriteBets(world.Services.Get<IRecordFiles>());
        world.Services.Set(favourites);
        return favourites;
    }

    /// <summary>Saves the layout under a name; the text key of the refusal, or null when saved.</summary>
    public string? Add(string typedName, IReadOnlyList<GroupLine> lines)
    {
        // The cleaned name is what gets compared and stored, so two inputs that clean to the same
        // text count as one favourite.
        var name = PlayerNames.Clean(typedName, PlayerNames.MaxLength);
        if (name == null)
        {
            return "Favourites.BadName";
        }

        if (lines.Count == 0)
        {
            return "Favourites.Empty";
        }

        // A known name is replaced in its place, so with ten favourites saved an overwrite still
        // works and only an eleventh name is refused as full.
        var existing = _all.FindIndex(f => f.Name == name);
        if (existing < 0 && _all.Count >= MaxCount)
        {
            return "Favourites.Full";
        }

        // The spread copies the list of lines, so adding to or removing from the caller's list
        // later does not change the favourite.
        var favourite = new FavouriteBet(name, [.. lines]);
        if (existing >= 0)
        {
            _all[existing] = favourite;
        }
        else
        {
            _all.Add(favourite);
        }

        Write();
        return null;
    }

    /// <summary>
    /// Returns null when renamed, otherwise a text key; an index outside the list gets the same key
    /// as an unusable name.
    /// </summary>
    public string? Rename(int index, string typedName)
    {
        if (index < 0 || index >= _all.Count || PlayerNames.Clean(typedName, PlayerNames.MaxLength) is not { } name)
        {
            return "Favourites.BadName";
        }

        // The entry's own index is skipped, so renaming a favourite to the name it already has
        // succeeds instead of being refused as taken.
        if (_all.Where((f, i) => i != index).Any(f => f.Name == name))
        {
            return "Favourites.Taken";
        }

        _all[index] = _all[index] with { Name = name };
        Write();
        return null;
    }

    public void Delete(int index)
    {
        if (index < 0 || index >= _all.Count)
        {
            return;
        }

        _all.RemoveAt(index);
        Write();
    }

    private void Load()
    {
        var read = _files.Read(FileName, MaxFileBytes);
        // With no text to parse the list simply stays empty, and nothing is logged or set aside.
        if (read.Status != RecordReadStatus.Read || read.Text == null)
        {
            return;
        }

        try
        {
            using var document = JsonDocument.Parse(read.Text);
            if (document.RootElement.ValueKind != JsonValueKind.Array)
            {
                Log.Line("Favourite bets: the file holds no list; starting empty");
                _files.SetAside(FileName);
                return;
            }

            var dropped = 0;
            foreach (var entry in document.RootElement.EnumerateArray())
            {
                // The first of two entries with equal names wins, and once ten are kept the rest
                // are counted without being parsed: twelve good, distinct entries give 10 kept and
                // 2 dropped.
                if (_all.Count < MaxCount && Entry(entry) is { } favourite && _all.All(f => f.Name != favourite.Name))
                {
                    _all.Add(favourite);
                }
                else
                {
                    dropped++;
                }
            }

            if (dropped > 0)
            {
                Log.Line($"Favourite bets: {dropped} entries dropped, {_all.Count} kept");
            }
        }
        catch (JsonException)
        {
            Log.Line("Favourite bets: the file is not JSON; set aside");
            _files.SetAside(FileName);
        }
    }

    /// <summary>
    /// Turns one array element into a favourite, or null. A single rejected line or area rejects
    /// the whole entry, so a layout is not loaded with some of its bets missing.
    /// </summary>
    private static FavouriteBet? Entry(JsonElement entry)
    {
        if (entry.ValueKind != JsonValueKind.Object
            || !entry.TryGetProperty("name", out var nameElement) || nameElement.ValueKind != JsonValueKind.String
            || PlayerNames.Clean(nameElement.GetString() ?? "", PlayerNames.MaxLength) is not { } name
            || !entry.TryGetProperty("lines", out var linesElement) || linesElement.ValueKind != JsonValueKind.Array)
        {
            return null;
        }

        var lines = new List<GroupLine>();
        foreach (var line in linesElement.EnumerateArray())
        {
            // An amount must be positive and come back unchanged from ChipValues.PlacedValue.
            if (line.ValueKind != JsonValueKind.Object
                || !line.TryGetProperty("areas", out var areasElement) || areasElement.ValueKind != JsonValueKind.Array
                || !line.TryGetProperty("amount", out var amountElement) || !amountElement.TryGetInt64(out var amount)
                || amount <= 0 || ChipValues.PlacedValue(amount) != amount)
            {
                return null;
            }

            var areas = new List<string>();
            foreach (var area in areasElement.EnumerateArray())
            {
                if (area.ValueKind != JsonValueKind.String || RouletteRules.IsBetArea(area.GetString()) is false)
                {
                    return null;
                }

                areas.Add(area.GetString()!);
            }

            if (areas.Count == 0)
            {
                return null;
            }

            lines.Add(new GroupLine(areas, amount));
        }

        return lines.Count == 0 ? null : new FavouriteBet(name, lines);
    }

    private void Write()
    {
        var buffer = new MemoryStream();
        // The block has to close before the buffer is read: disposing the writer flushes its last
        // bytes into the stream.
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartArray();
            foreach (var favourite in _all)
            {
                json.WriteStartObject();
                json.WriteString("name", favourite.Name);
                json.WriteStartArray("lines");
                foreach (var line in favourite.Lines)
                {
                    json.WriteStartObject();
                    json.WriteStartArray("areas");
                    foreach (var area in line.Areas)
                    {
                        json.WriteStringValue(area);
                    }

                    json.WriteEndArray();
                    json.WriteNumber("amount", line.Amount);
                    json.WriteEndObject();
                }

                json.WriteEndArray();
                json.WriteEndObject();
            }

            json.WriteEndArray();
        }

        _files.WriteText(FileName, Encoding.UTF8.GetString(buffer.ToArray()));
        // Raised last, so handlers run when the list is already up to date and the text has been
        // handed to the file service.
        Changed?.Invoke();
    }
}
