using System.Buffers;
using System.Globalization;
using System.Text.Json;

namespace Roulette.Engine;

/// <summary>One named value of an event line: a string, int, long, bool or double.</summary>
public readonly record struct EventParam(string Name, object Value);

/// <summary>
/// The desktop form of an outside reporting service: every event becomes one JSON line
/// <c>{"time":…,"sdk":…,"event":…,"params":{…}}</c> appended to one file of the data folder. The file is opened on the
/// first line (so nothing exists before anything was reported), kept open with each line handed to the operating
/// system as it is written (so a clean quit never loses one), and moved aside to "&lt;name&gt;.1" once it
/// passes <see cref="RotateAtBytes"/>. A disk that refuses a line costs that line only.
/// </summary>
public sealed class JsonLineSink : IDisposable
{
    public const long DefaultRotateAtBytes = 1 << 20;
    public const string RotatedSuffix = ".1";

    private readonly IClock _clock;
    private readonly ArrayBufferWriter<byte> _buffer = new(512);
    private readonly Utf8JsonWriter _json;
    private FileStream? _stream;
    private long _length;
    private bool _complained;

    public JsonLineSink(string folder, string fileName, string sdk, IClock clock, long rotateAtBytes = DefaultRotateAtBytes)
    {
        Path = System.IO.Path.Combine(folder, fileName);
        Sdk = sdk;
        _clock = clock;
        RotateAtBytes = rotateAtBytes;
        _json = new Utf8JsonWriter(_buffer, new JsonWriterOptions { Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
    }

    public string Path { get; }
    public string Sdk { get; }
    public long RotateAtBytes { get; }

    /// <summary>Opens the file in place of the sink's own opening; tests hand it a device that refuses every byte.</summary>
    public Func<FileStream>? OpenOverride { get; set; }

    /// <summary>Lines written since the sink was made (tests and the benchmark read it).</summary>
    public long LinesWritten { get; private set; }

    public void Append(string eventName, params ReadOnlySpan<EventParam> parameters)
    {
        _buffer.ResetWrittenCount();
        _json.Reset();
        _json.WriteStartObject();
        _json.WriteString("time", _clock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        _json.WriteString("sdk", Sdk);
        _json.WriteString("event", eventName);
        _json.WriteStartObject("params");
        foreach (var p in parameters)
        {
            WriteValue(p);
        }

        _json.WriteEndObject();
        _json.WriteEndObject();
        _json.Flush();
        WriteLine(_buffer.WrittenSpan);
    }

    /// <summary>Closes the file; every line appended so far is already with the operating system. A later line opens it again.</summary>
    public void Dispose() => Close();

    private void WriteValue(EventParam p)
    {
        switch (p.Value)
        {
            case bool b:
                _json.WriteBoolean(p.Name, b);
                break;
            case int i:
                _json.WriteNumber(p.Name, i);
                break;
            case long l:
                _json.WriteNumber(p.Name, l);
                break;
            case double d:
                _json.WriteNumber(p.Name, d);
                break;
            default:
                _json.WriteString(p.Name, Convert.ToString(p.Value, CultureInfo.InvariantCulture));
                break;
        }
    }

    private void WriteLine(ReadOnlySpan<byte> line)
    {
        try
        {
            var stream = _stream ??= Open();
            if (_length > 0 && _length + line.Length + 1 > RotateAtBytes)
            {
                Close();
                Rotate();
                stream = _stream = Open();
            }

            stream.Write(line);
            stream.WriteByte((byte)'\n');
            stream.Flush();
            _length += line.Length + 1;
            LinesWritten++;
            _complained = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            // A full or read-only disk: drop the line, reopen on the next one, and say so once per failing spell.
            Close();
            if (!_complained)
            {
                _complained = true;
                Log.Line($"{System.IO.Path.GetFileName(Path)}: {e.Message}");
            }
        }
    }

    private FileStream Open()
    {
        var stream = OpenForAppend();
        try
        {
            if (_length >= RotateAtBytes)
            {
                stream.Dispose();
                Rotate();
                stream = OpenForAppend();
            }

            if (_length > 0 && EndsWithoutNewline())
            {
                // A line cut short by a crash stays alone on its line instead of swallowing the next.
                stream.WriteByte((byte)'\n');
                _length++;
            }
        }
        catch
        {
            stream.Dispose();
            throw;
        }

        return stream;
    }

    private FileStream OpenForAppend()
    {
        // Only a regular file of the game's own is appended to: a link put in its place goes, and a new file is made.
        AtomicFile.RemoveLink(Path);
        var stream = OpenOverride?.Invoke() ?? (File.Exists(Path)
            ? new FileStream(Path, FileMode.Open, FileAccess.Write, FileShare.Read, bufferSize: 4096)
            : new FileStream(Path, FileMode.CreateNew, FileAccess.Write, FileShare.Read, bufferSize: 4096));
        _length = stream.CanSeek ? stream.Seek(0, SeekOrigin.End) : 0;
        return stream;
    }

    private bool EndsWithoutNewline()
    {
        using var read = new FileStream(Path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        read.Seek(-1, SeekOrigin.End);
        return read.ReadByte() != '\n';
    }

    private void Rotate() => File.Move(Path, Path + RotatedSuffix, overwrite: true);

    private void Close()
    {
        var stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
    }
}
