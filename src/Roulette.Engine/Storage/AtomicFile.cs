using System.Text;

namespace Roulette.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written target: the bytes go to "&lt;path&gt;.tmp", are flushed,
/// and the temporary file is then renamed over the target. A crash at any point leaves either the old
/// file or the new one; a stray temporary file is simply overwritten by the next write.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// When false, writes skip the flush to the storage device. The rename still keeps the target whole if the
    /// process dies; only a power loss right after a save could lose that save.
    /// </summary>
    public static bool FlushToDisk { get; set; } = true;

    /// <summary>A pause after each flush, standing for a slow disk when the game's saves are probed; zero in play.</summary>
    public static TimeSpan FlushDelay { get; set; }

    public static void WriteAllText(string path, string text) => Write(path, Utf8NoBom.GetBytes(text), null);

    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes) => Write(path, bytes, null);

    /// <summary>The file's text, or null when it does not exist.</summary>
    public static string? ReadAllText(string path)
    {
        var bytes = ReadAllBytes(path);
        return bytes is null ? null : Utf8NoBom.GetString(StripBom(bytes));
    }

    /// <summary>The file's bytes, or null when it does not exist. The temporary file is never read.</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <param name="beforeReplace">Runs after the temporary file is complete and before it replaces the target;
    /// tests throw from it to stand for a crash at the worst moment.</param>
    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace)
    {
        var temp = path + TempSuffix;
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(FlushToDisk);
            if (FlushDelay > TimeSpan.Zero)
            {
                Thread.Sleep(FlushDelay);
            }
        }

        beforeReplace?.Invoke();
        File.Move(temp, path, overwrite: true);
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
}
