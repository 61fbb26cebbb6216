/*
 * Turns a font face into the path of a font file. Find asks fontconfig for each preferred family
 * in turn, then for a generic sans-serif, and last tests a fixed list of paths. FromFontconfig
 * runs fc-match through RunFcMatch and checks the answer, since the tool names its closest match
 * even when the requested font is not installed. Failures along the way come back as null, which
 * simply moves the search on to the next candidate.
 */
using System.Diagnostics;

namespace Roulette.Desktop;

/// <summary>Finds a TrueType/OpenType file on this machine: fontconfig first, then well-known paths.</summary>
public static class FontLocator
{
    /// <summary>
    /// Order is preference: the first family that fontconfig confirms wins.
    /// </summary>
    private static readonly string[] TextFamilies = ["DejaVu Sans", "Liberation Sans", "Noto Sans", "Open Sans", "Ubuntu", "Arial", "Segoe UI", "Helvetica"];

    /// <summary>
    /// Narrow families come first in the search for titles and wheel numbers, where width is
    /// scarce.
    /// </summary>
    private static readonly string[] HeadingFamilies = ["DejaVu Sans Condensed", "Roboto Condensed", "Liberation Sans Narrow", "Noto Sans Display", "Ubuntu Condensed", "Open Sans Condensed", "Arial Narrow"];

    /// <summary>Path of a font file for the face, or null when none is found (callers then use Raylib's font).</summary>
    public static string? Find(FontFace face)
    {
        // Heading counts as bold too, so its families are asked for in their bold style.
        var bold = face != FontFace.Regular;
        var families = face == FontFace.Heading ? HeadingFamilies : TextFamilies;
        foreach (var family in families)
        {
            // Each try starts a process, so a text face can cost nine runs: eight families and the
            // generic name.
            if (FromFontconfig(family, bold, requireFamily: true) is { } exact) return exact;
        }
        // Heading skips the generic request, which could return a face of ordinary width; with no
        // narrow font found it ends in null unless a known path exists.
        if (face != FontFace.Heading && FromFontconfig("sans-serif", bold, requireFamily: false) is { } any) return any;
        return KnownPaths(face).FirstOrDefault(File.Exists);
    }

    /// <summary>Asks fc-match; null when it is missing, fails, or answers with another family or weight.</summary>
    public static string? FromFontconfig(string family, bool bold, bool requireFamily)
    {
        // Builds a fontconfig pattern such as "Liberation Sans:style=Bold".
        var answer = RunFcMatch($"{family}:style={(bold ? "Bold" : "Regular")}");
        if (answer is null) return null;
        var parts = answer.Split('|');
        // The format asks for family, style and file, so anything but three parts is not a usable
        // answer.
        if (parts.Length != 3) return null;
        var (families, styles, file) = (parts[0], parts[1], parts[2].Trim());
        if (!IsLoadable(file)) return null;
        // A font may list several family names separated by commas, and one equal name is enough:
        // "DejaVu Sans,DejaVu Sans Condensed" satisfies a request for "DejaVu Sans Condensed". The
        // generic request skips this test because its answer carries a real family's name.
        if (requireFamily && !families.Split(',').Any(f => f.Trim().Equals(family, StringComparison.OrdinalIgnoreCase))) return null;
        var isBold = styles.Contains("Bold", StringComparison.OrdinalIgnoreCase);
        var slanted = styles.Contains("Italic", StringComparison.OrdinalIgnoreCase) || styles.Contains("Oblique", StringComparison.OrdinalIgnoreCase);
        // A regular face is recognised by the absence of "Bold", not by the word "Regular", so a
        // style called "Book" passes. "SemiBold" counts as bold, and slanted faces are refused for
        // both weights.
        return isBold == bold && !slanted ? file : null;
    }

    /// <summary>
    /// Paths are listed by preference and only tested for existence by Find. The last arm serves
    /// Heading and holds narrow bold files.
    /// </summary>
    public static IEnumerable<string> KnownPaths(FontFace face) => face switch
    {
        FontFace.Regular =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/TTF/DejaVuSans.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/noto/NotoSans-Regular.ttf",
            "/usr/share/fonts/truetype/ubuntu/Ubuntu-R.ttf",
            "/Library/Fonts/Arial.ttf",
            "/System/Library/Fonts/Supplemental/Arial.ttf",
            @"C:\Windows\Fonts\segoeui.ttf",
            @"C:\Windows\Fonts\arial.ttf",
        ],
        FontFace.Bold =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            "/usr/share/fonts/noto/NotoSans-Bold.ttf",
            "/usr/share/fonts/truetype/ubuntu/Ubuntu-B.ttf",
            "/Library/Fonts/Arial Bold.ttf",
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
            @"C:\Windows\Fonts\segoeuib.ttf",
            @"C:\Windows\Fonts\arialbd.ttf",
        ],
        _ =>
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSansCondensed-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSansCondensed-Bold.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSansNarrow-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSansDisplay-Bold.ttf",
            "/System/Library/Fonts/Supplemental/Arial Narrow Bold.ttf",
            @"C:\Windows\Fonts\ARIALNB.TTF",
        ],
    };

    /// <summary>
    /// Accepts single-font files only; a collection ending in .ttc is turned down, and the search
    /// continues.
    /// </summary>
    private static bool IsLoadable(string file) =>
        file.Length > 0 && File.Exists(file) &&
        (file.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || file.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Returns the raw output, or null when the tool cannot be started, runs too long or exits with
    /// an error code.
    /// </summary>
    private static string? RunFcMatch(string pattern)
    {
        var info = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        // ArgumentList passes each entry as one argument, so the spaces in family names need no
        // quoting.
        info.ArgumentList.Add("-f");
        info.ArgumentList.Add("%{family}|%{style}|%{file}");
        info.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(info);
            if (process is null) return null;
            // Both streams are read while the process runs; otherwise a full pipe could block it
            // and the wait below would time out.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            // Waits at most 3 seconds, so that a hanging tool cannot hold up the search for good.
            if (!process.WaitForExit(3000))
            {
                process.Kill();
                return null;
            }
            return process.ExitCode == 0 ? output.Result : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // Win32Exception is what Process.Start throws when fc-match is not installed, a normal
            // case on Windows; Find then ends up at the known paths.
            return null;
        }
    }
}
