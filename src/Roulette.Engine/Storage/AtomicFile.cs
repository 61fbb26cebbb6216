using System.Text;

namespace Roulette.Engine;

/// <summary>
/// Whole-file writes that never leave a half-written target: the bytes go to "&lt;path&gt;.tmp", are flushed,
/// and the temporary file is then renamed over the target. A crash at any point leaves either the old
/// file or the new one. The temporary file is always created afresh (whatever stands in its place, a link
/// above all, is removed first), and reads take only regular files up to a size cap, so no link or device
/// placed in the data folder is ever written through or read from.
/// </summary>
public static class AtomicFile
{
    public const string TempSuffix = ".tmp";

    /// <summary>The cap of a read that names none: far beyond any file the game writes.</summary>
    public const long DefaultMaxBytes = 4 * 1024 * 1024;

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

    /// <summary>The file's text, or null when it does not exist; throws as <see cref="ReadAllBytes"/> does.</summary>
    public static string? ReadAllText(string path, long maxBytes = DefaultMaxBytes)
    {
        var bytes = ReadAllBytes(path, maxBytes);
        return bytes is null ? null : Utf8NoBom.GetString(StripBom(bytes));
    }

    /// <summary>
    /// The file's bytes, or null when it does not exist. Throws <see cref="IOException"/> for a link, for anything
    /// that is not a regular file and for a file larger than <paramref name="maxBytes"/>, without reading it whole.
    /// </summary>
    public static byte[]? ReadAllBytes(string path, long maxBytes = DefaultMaxBytes)
    {
        try
        {
            var info = new FileInfo(path);
            if (info.LinkTarget != null)
            {
                throw new IOException("a link, not a file");
            }

            if (!info.Exists)
            {
                return Directory.Exists(path) ? throw new UnauthorizedAccessException("a folder, not a file") : null;
            }

            // A device or a pipe reports no size; a regular file of no size has nothing to read either.
            if (info.Length == 0)
            {
                return [];
            }

            if (info.Length > maxBytes)
            {
                throw new IOException($"larger than {maxBytes} bytes");
            }

            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 0);
            if (stream.Length == 0)
            {
                throw new IOException("not a regular file");
            }

            return ReadCapped(stream, maxBytes);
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

    private static byte[] ReadCapped(FileStream stream, long maxBytes)
    {
        var buffer = new byte[Math.Min(stream.Length, maxBytes) + 1];
        var filled = 0;
        int read;
        while (filled < buffer.Length && (read = stream.Read(buffer, filled, buffer.Length - filled)) > 0)
        {
            filled += read;
        }

        // The file grew while it was read, or it is no regular file after all.
        return filled > maxBytes
            ? throw new IOException($"larger than {maxBytes} bytes")
            : buffer.AsSpan(0, filled).ToArray();
    }

    /// <param name="beforeReplace">Runs after the temporary file is complete and before it replaces the target;
    /// tests throw from it to stand for a crash at the worst moment.</param>
    internal static void Write(string path, ReadOnlySpan<byte> bytes, Action? beforeReplace)
    {
        var temp = path + TempSuffix;
        RemoveStale(temp);
        using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, bufferSize: 0))
        {
            stream.Write(bytes);
            stream.Flush(FlushToDisk);
            if (FlushDelay > TimeSpan.Zero)
            {
                Thread.Sleep(FlushDelay);
            }
        }

        beforeReplace?.Invoke();
        if (IsLink(path))
        {
            // The rename replaces the link itself; its target is never touched.
            Log.Line($"{Path.GetFileName(path)} was a link; replaced by the saved file");
        }

        File.Move(temp, path, overwrite: true);
    }

    /// <summary>True for a symbolic link (pointing anywhere, or nowhere).</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget != null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Removes a link found at <paramref name="path"/> and says so; true when there was one.</summary>
    public static bool RemoveLink(string path)
    {
        if (!IsLink(path))
        {
            return false;
        }

        File.Delete(path);
        Log.Line($"Removed a link found at {Path.GetFileName(path)}");
        return true;
    }

    // A leftover of an interrupted save, or something placed there: it goes, so the new file is created exclusively.
    private static void RemoveStale(string temp)
    {
        if (!RemoveLink(temp))
        {
            File.Delete(temp);
        }
    }

    private static ReadOnlySpan<byte> StripBom(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes;
}
