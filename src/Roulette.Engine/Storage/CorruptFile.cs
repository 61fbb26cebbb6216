using System.Globalization;

namespace Roulette.Engine;

/// <summary>Moves a file that cannot be used out of the way, so it can still be inspected and is never overwritten.</summary>
internal static class CorruptFile
{
    public const string Marker = ".corrupt-";

    /// <returns>The new path, or null when there was nothing to move or the move failed.</returns>
    public static string? SetAside(string path, DateTime utcNow) => Keep(path, utcNow, copy: false);

    /// <summary>Keeps a copy of a file that was only partly usable; the file itself stays for the next save to replace.</summary>
    public static string? CopyAside(string path, DateTime utcNow) => Keep(path, utcNow, copy: true);

    private static string? Keep(string path, DateTime utcNow, bool copy)
    {
        var isLink = AtomicFile.IsLink(path);
        var isDirectory = !isLink && Directory.Exists(path);
        if (!File.Exists(path) && !isDirectory && !isLink)
        {
            return null;
        }

        var stamp = utcNow.ToString("yyyyMMdd'T'HHmmss'Z'", CultureInfo.InvariantCulture);
        var target = path + Marker + stamp;
        for (var attempt = 2; File.Exists(target) || Directory.Exists(target); attempt++)
        {
            target = path + Marker + stamp + "-" + attempt.ToString(CultureInfo.InvariantCulture);
        }

        try
        {
            if (isDirectory)
            {
                Directory.Move(path, target);
            }
            else if (copy && !isLink)
            {
                File.Copy(path, target);
            }
            else
            {
                File.Move(path, target);
            }

            Log.Line($"Kept unreadable file aside as {Path.GetFileName(target)}");
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not set {Path.GetFileName(path)} aside: {e.Message}");
            return null;
        }
    }
}
