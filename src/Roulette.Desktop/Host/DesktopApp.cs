using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>The desktop side of the app: version, the system language, opening addresses and quitting.</summary>
public sealed class DesktopApp(World world) : IApp
{
    public string Version { get; } =
        typeof(DesktopApp).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{v.Build}" : "1.0.0";

    public string SystemLanguage => LanguageName(SystemLocale());

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url))
        {
            return false;
        }

        try
        {
            // The address goes to the opener as one argument, never through a shell command line.
            ProcessStartInfo info;
            if (OperatingSystem.IsWindows())
            {
                info = new ProcessStartInfo(url) { UseShellExecute = true };
            }
            else
            {
                info = new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open") { UseShellExecute = false };
                info.ArgumentList.Add(url);
            }

            using var p = Process.Start(info);
            if (p == null)
            {
                return OperatingSystem.IsWindows();
            }

            // xdg-open and open hand the address over and end at once; an early non-zero end means no browser took it.
            if (!OperatingSystem.IsWindows() && p.WaitForExit(OpenerWaitMilliseconds) && p.ExitCode != 0)
            {
                Log.Line($"Could not open the browser: the opener ended with {p.ExitCode}");
                return false;
            }

            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Line($"Could not open the browser: {e.Message}");
            return false;
        }
    }

    private const int OpenerWaitMilliseconds = 1500;

    public bool CopyToClipboard(string text)
    {
        if (!Raylib_cs.Raylib.IsWindowReady())
        {
            return false;
        }

        Raylib_cs.Raylib.SetClipboardText(text);
        // Read back: on a desktop without a clipboard owner the text does not stick.
        return Raylib_cs.Raylib.GetClipboardText_() == text;
    }

    public void Quit() => world.RequestQuit();

    /// <summary>
    /// The desktop's language as a locale code ("sk_SK.UTF-8"): the program runs without culture data, so it reads
    /// the POSIX variables in their order of precedence, and the culture's name elsewhere.
    /// </summary>
    public static string SystemLocale(Func<string, string?>? variable = null)
    {
        variable ??= Environment.GetEnvironmentVariable;
        foreach (var name in (string[])["LC_ALL", "LC_MESSAGES", "LANG"])
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return CultureInfo.CurrentUICulture.Name;
    }

    /// <summary>The language's English name for a locale code; "Unknown" when the game does not know it.</summary>
    public static string LanguageName(string locale)
    {
        var end = locale.IndexOfAny(['_', '-', '.', '@']);
        return (end < 0 ? locale : locale[..end]).ToLowerInvariant() switch
        {
            "en" => "English",
            "sk" => "Slovak",
            "de" => "German",
            "cs" => "Czech",
            "fr" => "French",
            "es" => "Spanish",
            "it" => "Italian",
            "pl" => "Polish",
            "hu" => "Hungarian",
            _ => "Unknown",
        };
    }

    public static bool IsLinux => RuntimeInformation.IsOSPlatform(OSPlatform.Linux);
}
