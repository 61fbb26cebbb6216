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

    public string SystemLanguage => LanguageName(CultureInfo.CurrentUICulture);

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
            return p != null || OperatingSystem.IsWindows();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Line($"Could not open the browser: {e.Message}");
            return false;
        }
    }

    public void Quit() => world.RequestQuit();

    public static string LanguageName(CultureInfo culture)
    {
        var lang = culture.TwoLetterISOLanguageName;
        if (lang == "iv" && Environment.GetEnvironmentVariable("LANG") is { Length: >= 2 } env)
        {
            lang = env[..2];
        }

        return lang switch
        {
            "en" => "English",
            "sk" => "Slovak",
            "de" => "German",
            "cs" => "Czech",
            _ => culture.EnglishName.Split(' ')[0],
        };
    }

    public static bool IsLinux => RuntimeInformation.IsOSPlatform(OSPlatform.Linux);
}
