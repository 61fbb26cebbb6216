using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Roulette.Engine;

/// <summary>
/// The preference file's format: one JSON object with a group per type, each group mapping keys to values:
/// <c>{"int":{"Level":1},"long":{"Score":10000},"bool":{"Sound":true},"string":{"Name":"Eva"}}</c>.
/// Empty groups are left out. A file that is no JSON object is rejected as a whole; inside one, a group this
/// version does not know is ignored (a newer version's file must not wipe an older install) and a value of the
/// wrong type or out of range is dropped and counted, so one bad entry never costs the rest.
/// </summary>
internal sealed class PreferenceJson
{
    private static readonly (PreferenceKind Kind, string Name)[] Groups =
    [
        (PreferenceKind.Int, "int"),
        (PreferenceKind.Long, "long"),
        (PreferenceKind.Bool, "bool"),
        (PreferenceKind.String, "string"),
    ];

    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        // The file is read by the game and by people, never by a browser: keep names and accents legible.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly ArrayBufferWriter<byte> buffer = new(4096);
    private Utf8JsonWriter? writer;

    /// <summary>Serialises the entries; the returned memory is reused by the next call.</summary>
    public ReadOnlyMemory<byte> Write(IReadOnlyDictionary<string, PreferenceEntry> entries)
    {
        buffer.ResetWrittenCount();
        if (writer is null)
        {
            writer = new Utf8JsonWriter(buffer, WriterOptions);
        }
        else
        {
            writer.Reset(buffer);
        }

        writer.WriteStartObject();
        foreach (var (kind, name) in Groups)
        {
            var opened = false;
            foreach (var (key, entry) in entries)
            {
                if (entry.Kind != kind)
                {
                    continue;
                }

                if (!opened)
                {
                    writer.WriteStartObject(name);
                    opened = true;
                }

                WriteValue(writer, key, entry);
            }

            if (opened)
            {
                writer.WriteEndObject();
            }
        }

        writer.WriteEndObject();
        writer.Flush();
        return buffer.WrittenMemory;
    }

    /// <summary>
    /// Parses a whole file into <paramref name="into"/>; on failure leaves it empty and returns false.
    /// <paramref name="dropped"/> counts the entries of known groups that could not be read.
    /// </summary>
    public static bool TryRead(ReadOnlySpan<byte> json, Dictionary<string, PreferenceEntry> into, out int dropped)
    {
        into.Clear();
        dropped = 0;
        if (json.StartsWith("\uFEFF"u8))
        {
            // Added by some editors; the reader would reject it.
            json = json[3..];
        }

        try
        {
            if (ReadRoot(json, into, ref dropped))
            {
                return true;
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
        }

        into.Clear();
        return false;
    }

    private static void WriteValue(Utf8JsonWriter writer, string key, PreferenceEntry entry)
    {
        switch (entry.Kind)
        {
            case PreferenceKind.Int:
            case PreferenceKind.Long:
                writer.WriteNumber(key, entry.Number);
                break;
            case PreferenceKind.Bool:
                writer.WriteBoolean(key, entry.Flag);
                break;
            default:
                writer.WriteString(key, entry.Text);
                break;
        }
    }

    private static bool ReadRoot(ReadOnlySpan<byte> json, Dictionary<string, PreferenceEntry> into, ref int dropped)
    {
        var reader = new Utf8JsonReader(json, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Disallow });
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
        {
            return false;
        }

        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var known = TryGroup(ref reader, out var kind);
            if (!reader.Read())
            {
                return false;
            }

            if (!known || reader.TokenType != JsonTokenType.StartObject)
            {
                dropped += known ? 1 : 0;
                reader.Skip();
                continue;
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var key = TryText(ref reader);
                if (!reader.Read())
                {
                    return false;
                }

                if (key != null && TryValue(ref reader, kind, out var entry))
                {
                    into[key] = entry;
                }
                else
                {
                    dropped++;
                    reader.Skip();
                }
            }

            if (reader.TokenType != JsonTokenType.EndObject)
            {
                return false;
            }
        }

        // The root must close and nothing may follow it.
        return reader.TokenType == JsonTokenType.EndObject && reader.CurrentDepth == 0 && !reader.Read();
    }

    private static bool TryGroup(ref Utf8JsonReader reader, out PreferenceKind kind)
    {
        foreach (var (groupKind, name) in Groups)
        {
            if (reader.ValueTextEquals(name))
            {
                kind = groupKind;
                return true;
            }
        }

        kind = default;
        return false;
    }

    private static bool TryValue(ref Utf8JsonReader reader, PreferenceKind kind, out PreferenceEntry entry)
    {
        entry = default;
        switch (kind)
        {
            case PreferenceKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i):
                entry = PreferenceEntry.OfInt(i);
                return true;
            case PreferenceKind.Long when reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var l):
                entry = PreferenceEntry.OfLong(l);
                return true;
            case PreferenceKind.Bool when reader.TokenType is JsonTokenType.True or JsonTokenType.False:
                entry = PreferenceEntry.OfBool(reader.GetBoolean());
                return true;
            case PreferenceKind.String when reader.TokenType == JsonTokenType.String && TryText(ref reader) is { } text:
                entry = PreferenceEntry.OfString(text);
                return true;
            default:
                return false;
        }
    }

    // A lone surrogate escape cannot become a string; the entry is dropped instead of the file.
    private static string? TryText(ref Utf8JsonReader reader)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            return null;
        }
    }
}
