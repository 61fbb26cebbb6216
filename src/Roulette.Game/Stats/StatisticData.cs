/*
 * Holds the player's statistics in memory and converts them to and from JSON. One table, Fields,
 * drives both directions: each entry pairs a key with a delegate that writes the value and one
 * that reads it. ToJson walks the table in order, while TryParse looks up each key in the parsed
 * document and lets the entry's reader repair what it finds. Damage to a single value therefore
 * costs only that value, whereas text that is not a JSON object fails as a whole and leaves the
 * defaults.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Roulette.Game.Core;

namespace Roulette.Game.Stats;

/// <summary>
/// Image of "Statistics.json". Member names are the file's keys, misspellings included;
/// <see cref="ToJson"/> writes them compactly in the file's fixed order.
/// </summary>
public sealed class StatisticData
{
    /// <summary>
    /// One count for each result from 0 to 37, hence 38 entries.
    /// </summary>
    public const int CountListLength = 38;
    /// <summary>
    /// Applied when a file is read, by NormalizeRecent; ToJson writes the list at whatever length
    /// it has.
    /// </summary>
    public const int MaxRecentNumbers = 10;

    /// <summary>
    /// Oldest first, newest last: NormalizeRecent trims from the front, so code that adds a number
    /// must append it.
    /// </summary>
    public List<int> Numbers { get; set; } = [];

    /// <summary>
    /// Five figures, each kept per stakes level and grouped by figure. They are 64-bit and need
    /// Int64 entries in Fields.
    /// </summary>
    public long LowTotalSpins { get; set; }
    public long MidTotalSpins { get; set; }
    public long HighTotalSpins { get; set; }
    public long LowWinCount { get; set; }
    public long MidWinCount { get; set; }
    public long HighWinCount { get; set; }
    public long LowBestWin { get; set; }
    public long MidBestWin { get; set; }
    public long HighBestWin { get; set; }
    public long TotalWinLow { get; set; }
    public long TotalWinMid { get; set; }
    public long TotalWinHigh { get; set; }
    public long LowTotalSpend { get; set; }
    public long MidTotalSpend { get; set; }
    public long HighTotalSpend { get; set; }

    /// <summary>
    /// Each list gets its own ZeroCounts call, so counting in one level cannot change another.
    /// </summary>
    public List<int> ListOfNumbersAndTheirCountLow { get; set; } = ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountMid { get; set; } = ZeroCounts();
    public List<int> ListOfNumbersAndTheirCountHigh { get; set; } = ZeroCounts();

    /// <summary>
    /// These tallies are not split by stakes level. They are 32-bit, so a number in the file beyond
    /// the int range reads as 0.
    /// </summary>
    public int Red { get; set; }
    public int Black { get; set; }
    public int Green { get; set; }
    public int Even { get; set; }
    public int Odd { get; set; }
    public int FirstHalf { get; set; }
    public int SecondHalf { get; set; }
    public int FirstThird { get; set; }
    public int SeconThird { get; set; }
    public int ThirdThird { get; set; }

    /// <summary>
    /// The same seven figures repeat for Low, Mid and High, grouped by level here and in the file,
    /// unlike the spin figures above.
    /// </summary>
    public long TotalTournamentsLow { get; set; }
    public long TournamentsWinsLow { get; set; }
    public long SecondPlacesLow { get; set; }
    public long ThirdPlacesLow { get; set; }
    public long TotalEarnedTournamentLow { get; set; }
    public long TotalLostTournamnetLow { get; set; }
    public long ProfitTournamentLow { get; set; }

    public long TotalTournamentsMid { get; set; }
    public long TournamentsWinsMid { get; set; }
    public long SecondPlacesMid { get; set; }
    public long ThirdPlacesMid { get; set; }
    public long TotalEarnedTournamentMid { get; set; }
    public long TotalLostTournamnetMid { get; set; }
    public long ProfitTournamentMid { get; set; }

    public long TotalTournamentsHigh { get; set; }
    public long TournamentsWinsHigh { get; set; }
    public long SecondPlacesHigh { get; set; }
    public long ThirdPlacesHigh { get; set; }
    public long TotalEarnedTournamentHigh { get; set; }
    public long TotalLostTournamnetHigh { get; set; }
    public long ProfitTournamentHigh { get; set; }

    /// <summary>
    /// The order of entries is the order of keys in the file. A property without an entry is
    /// neither written nor read. Because nameof supplies the keys, renaming a property, even to
    /// correct its spelling, changes its key, and the value in existing files would then read as
    /// its default. The table must also stay above Keys: static initialisers run in textual order,
    /// and Keys reads Fields.
    /// </summary>
    private static readonly Field[] Fields =
    [
        Recent(nameof(Numbers), d => d.Numbers, (d, v) => d.Numbers = v),
        Int64(nameof(LowTotalSpins), d => d.LowTotalSpins, (d, v) => d.LowTotalSpins = v),
        Int64(nameof(MidTotalSpins), d => d.MidTotalSpins, (d, v) => d.MidTotalSpins = v),
        Int64(nameof(HighTotalSpins), d => d.HighTotalSpins, (d, v) => d.HighTotalSpins = v),
        Int64(nameof(LowWinCount), d => d.LowWinCount, (d, v) => d.LowWinCount = v),
        Int64(nameof(MidWinCount), d => d.MidWinCount, (d, v) => d.MidWinCount = v),
        Int64(nameof(HighWinCount), d => d.HighWinCount, (d, v) => d.HighWinCount = v),
        Int64(nameof(LowBestWin), d => d.LowBestWin, (d, v) => d.LowBestWin = v),
        Int64(nameof(MidBestWin), d => d.MidBestWin, (d, v) => d.MidBestWin = v),
        Int64(nameof(HighBestWin), d => d.HighBestWin, (d, v) => d.HighBestWin = v),
        Int64(nameof(TotalWinLow), d => d.TotalWinLow, (d, v) => d.TotalWinLow = v),
        Int64(nameof(TotalWinMid), d => d.TotalWinMid, (d, v) => d.TotalWinMid = v),
        Int64(nameof(TotalWinHigh), d => d.TotalWinHigh, (d, v) => d.TotalWinHigh = v),
        Int64(nameof(LowTotalSpend), d => d.LowTotalSpend, (d, v) => d.LowTotalSpend = v),
        Int64(nameof(MidTotalSpend), d => d.MidTotalSpend, (d, v) => d.MidTotalSpend = v),
        Int64(nameof(HighTotalSpend), d => d.HighTotalSpend, (d, v) => d.HighTotalSpend = v),
        Counts(nameof(ListOfNumbersAndTheirCountLow), d => d.ListOfNumbersAndTheirCountLow, (d, v) => d.ListOfNumbersAndTheirCountLow = v),
        Counts(nameof(ListOfNumbersAndTheirCountMid), d => d.ListOfNumbersAndTheirCountMid, (d, v) => d.ListOfNumbersAndTheirCountMid = v),
        Counts(nameof(ListOfNumbersAndTheirCountHigh), d => d.ListOfNumbersAndTheirCountHigh, (d, v) => d.ListOfNumbersAndTheirCountHigh = v),
        Int32(nameof(Red), d => d.Red, (d, v) => d.Red = v),
        Int32(nameof(Black), d => d.Black, (d, v) => d.Black = v),
        Int32(nameof(Green), d => d.Green, (d, v) => d.Green = v),
        Int32(nameof(Even), d => d.Even, (d, v) => d.Even = v),
        Int32(nameof(Odd), d => d.Odd, (d, v) => d.Odd = v),
        Int32(nameof(FirstHalf), d => d.FirstHalf, (d, v) => d.FirstHalf = v),
        Int32(nameof(SecondHalf), d => d.SecondHalf, (d, v) => d.SecondHalf = v),
        Int32(nameof(FirstThird), d => d.FirstThird, (d, v) => d.FirstThird = v),
        Int32(nameof(SeconThird), d => d.SeconThird, (d, v) => d.SeconThird = v),
        Int32(nameof(ThirdThird), d => d.ThirdThird, (d, v) => d.ThirdThird = v),
        Int64(nameof(TotalTournamentsLow), d => d.TotalTournamentsLow, (d, v) => d.TotalTournamentsLow = v),
        Int64(nameof(TournamentsWinsLow), d => d.TournamentsWinsLow, (d, v) => d.TournamentsWinsLow = v),
        Int64(nameof(SecondPlacesLow), d => d.SecondPlacesLow, (d, v) => d.SecondPlacesLow = v),
        Int64(nameof(ThirdPlacesLow), d => d.ThirdPlacesLow, (d, v) => d.ThirdPlacesLow = v),
        Int64(nameof(TotalEarnedTournamentLow), d => d.TotalEarnedTournamentLow, (d, v) => d.TotalEarnedTournamentLow = v),
        Int64(nameof(TotalLostTournamnetLow), d => d.TotalLostTournamnetLow, (d, v) => d.TotalLostTournamnetLow = v),
        Int64(nameof(ProfitTournamentLow), d => d.ProfitTournamentLow, (d, v) => d.ProfitTournamentLow = v),
        Int64(nameof(TotalTournamentsMid), d => d.TotalTournamentsMid, (d, v) => d.TotalTournamentsMid = v),
        Int64(nameof(TournamentsWinsMid), d => d.TournamentsWinsMid, (d, v) => d.TournamentsWinsMid = v),
        Int64(nameof(SecondPlacesMid), d => d.SecondPlacesMid, (d, v) => d.SecondPlacesMid = v),
        Int64(nameof(ThirdPlacesMid), d => d.ThirdPlacesMid, (d, v) => d.ThirdPlacesMid = v),
        Int64(nameof(TotalEarnedTournamentMid), d => d.TotalEarnedTournamentMid, (d, v) => d.TotalEarnedTournamentMid = v),
        Int64(nameof(TotalLostTournamnetMid), d => d.TotalLostTournamnetMid, (d, v) => d.TotalLostTournamnetMid = v),
        Int64(nameof(ProfitTournamentMid), d => d.ProfitTournamentMid, (d, v) => d.ProfitTournamentMid = v),
        Int64(nameof(TotalTournamentsHigh), d => d.TotalTournamentsHigh, (d, v) => d.TotalTournamentsHigh = v),
        Int64(nameof(TournamentsWinsHigh), d => d.TournamentsWinsHigh, (d, v) => d.TournamentsWinsHigh = v),
        Int64(nameof(SecondPlacesHigh), d => d.SecondPlacesHigh, (d, v) => d.SecondPlacesHigh = v),
        Int64(nameof(ThirdPlacesHigh), d => d.ThirdPlacesHigh, (d, v) => d.ThirdPlacesHigh = v),
        Int64(nameof(TotalEarnedTournamentHigh), d => d.TotalEarnedTournamentHigh, (d, v) => d.TotalEarnedTournamentHigh = v),
        Int64(nameof(TotalLostTournamnetHigh), d => d.TotalLostTournamnetHigh, (d, v) => d.TotalLostTournamnetHigh = v),
        Int64(nameof(ProfitTournamentHigh), d => d.ProfitTournamentHigh, (d, v) => d.ProfitTournamentHigh = v),
    ];

    /// <summary>The file's keys in the order they are written.</summary>
    public static IReadOnlyList<string> Keys { get; } = [.. Fields.Select(f => f.Key)];

    /// <summary>
    /// Makes a new list on every call, so callers may change the result freely.
    /// </summary>
    public static List<int> ZeroCounts() => [.. new int[CountListLength]];

    /// <summary>One compact JSON object, keys in file order.</summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>();
        // The writer is disposed before the buffer is read, since disposal flushes its pending
        // bytes; decoding inside the block could miss the end of the text.
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = false }))
        {
            writer.WriteStartObject();
            foreach (var field in Fields)
            {
                writer.WritePropertyName(field.Key);
                field.Write(writer, this);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Reads a file image. False for empty, truncated or malformed text or a root that is not an
    /// object. Otherwise tolerant: a missing or ill-typed value reads as zero, count lists are padded
    /// or cut to 38, and only the newest ten recent numbers within 0..37 are kept.
    /// </summary>
    public static bool TryParse(string? json, out StatisticData data)
    {
        // Assigned before any check, so a caller that gets false still holds a usable object with
        // zero values, not null.
        data = new StatisticData();
        if (string.IsNullOrWhiteSpace(json))
        {
            return false;
        }

        JsonDocument document;
        try
        {
            // Parse throws JsonException on malformed or truncated text, which becomes a plain
            // false below.
            document = JsonDocument.Parse(json);
        }
        catch (JsonException)
        {
            return false;
        }

        using (document)
        {
            // Valid JSON can still be an array or a bare number, and TryGetProperty throws on
            // anything but an object.
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (var field in Fields)
            {
                // Lookup is by exact, case-sensitive name, so the order of keys in the file does
                // not matter and unknown keys are ignored. A missing key leaves the default from
                // the constructor. If a key occurs twice, the last one counts.
                if (document.RootElement.TryGetProperty(field.Key, out var element))
                {
                    // Readers copy numbers out of the element, so data holds nothing that depends
                    // on the document after it is disposed.
                    field.Read(element, data);
                }
            }
        }

        return true;
    }

    /// <summary>
    /// Ties a key to its two conversions. Both delegates take the data object second, after the
    /// JSON writer or element.
    /// </summary>
    private sealed record Field(string Key, Action<Utf8JsonWriter, StatisticData> Write, Action<JsonElement, StatisticData> Read);

    /// <summary>
    /// The factories below adapt a typed getter and setter to the common Field shape, so ToJson and
    /// TryParse need no knowledge of value types.
    /// </summary>
    private static Field Int64(string key, Func<StatisticData, long> get, Action<StatisticData, long> set) =>
        new(key, (w, d) => w.WriteNumberValue(get(d)), (e, d) => set(d, ReadInt64(e)));

    private static Field Int32(string key, Func<StatisticData, int> get, Action<StatisticData, int> set) =>
        new(key, (w, d) => w.WriteNumberValue(get(d)), (e, d) => set(d, ReadInt32(e)));

    /// <summary>
    /// Keeps positions, because an entry's index says which result it counts: [4, "x", 7] reads as
    /// 4, 0, 7 and then 35 zeros.
    /// </summary>
    private static Field Counts(string key, Func<StatisticData, List<int>> get, Action<StatisticData, List<int>> set) =>
        new(key, (w, d) => WriteArray(w, get(d)), (e, d) => set(d, NormalizeCounts(ReadArray(e))));

    /// <summary>
    /// Here position carries only the order, so bad entries are removed instead of zeroed: [5, 99,
    /// "x", 12] reads as 5, 12.
    /// </summary>
    private static Field Recent(string key, Func<StatisticData, List<int>> get, Action<StatisticData, List<int>> set) =>
        new(key, (w, d) => WriteArray(w, get(d)), (e, d) => set(d, NormalizeRecent(ReadArray(e))));

    private static void WriteArray(Utf8JsonWriter writer, List<int> values)
    {
        writer.WriteStartArray();
        foreach (var value in values)
        {
            writer.WriteNumberValue(value);
        }

        writer.WriteEndArray();
    }

    /// <summary>
    /// The kind is tested first because TryGetInt64 throws on an element that is not a number. It
    /// returns false for a fraction or a number out of range, so 1.5 and the string "7" both read
    /// as 0.
    /// </summary>
    private static long ReadInt64(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt64(out var value) ? value : 0;

    /// <summary>
    /// Same rule with the int range: 3000000000 reads as 0 and does not wrap to a negative count.
    /// </summary>
    private static int ReadInt32(JsonElement element) =>
        element.ValueKind == JsonValueKind.Number && element.TryGetInt32(out var value) ? value : 0;

    // Entries that are not int32 numbers read as null so each list can decide what to do with them.
    private static List<int?> ReadArray(JsonElement element)
    {
        var values = new List<int?>();
        // Anything but an array gives an empty list, which NormalizeCounts turns into 38 zeros and
        // NormalizeRecent leaves empty.
        if (element.ValueKind != JsonValueKind.Array)
        {
            return values;
        }

        foreach (var item in element.EnumerateArray())
        {
            values.Add(item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var value) ? value : null);
        }

        return values;
    }

    /// <summary>Exactly 38 counts: missing ones are zero, extra ones dropped.</summary>
    public static List<int> NormalizeCounts(IEnumerable<int?> counts)
    {
        // A null becomes 0 in its own slot, so later counts do not shift to the wrong result.
        // Short lists are then padded at the end.
        var list = counts.Take(CountListLength).Select(c => c ?? 0).ToList();
        while (list.Count < CountListLength)
        {
            list.Add(0);
        }

        return list;
    }

    /// <summary>Valid results only (0..37), at most the newest ten.</summary>
    public static List<int> NormalizeRecent(IEnumerable<int?> numbers)
    {
        // Filtering comes before the length limit, so invalid entries do not use up any of the ten
        // places. Nulls fail the range pattern, which makes the Value access below valid.
        var list = numbers
            .Where(n => n is >= 0 and <= RouletteRules.DoubleZeroNumber)
            .Select(n => n!.Value)
            .ToList();
        if (list.Count > MaxRecentNumbers)
        {
            // Drops the oldest from the front: of 13 valid numbers the first 3 go and the last 10
            // stay in order.
            list.RemoveRange(0, list.Count - MaxRecentNumbers);
        }

        return list;
    }
}
