using System.ComponentModel;
using System.Diagnostics;

namespace Roulette.Engine;

/// <summary>Shows a reminder on the desktop; false when there is no way to.</summary>
public interface IDesktopNotifier
{
    bool Show(string title, string text);
}

/// <summary>
/// The freedesktop notifier, "notify-send", looked up on the PATH, showing each reminder under the app name it was
/// made with. It is started with an argument list, and the title and text come after "--", so a player's name that
/// starts with a dash is text and never an option.
/// </summary>
public sealed class NotifySend : IDesktopNotifier
{
    public const string ProgramName = "notify-send";

    private readonly string? _program;

    public NotifySend(string appName, string? searchPath = null)
    {
        AppName = appName;
        _program = Find(searchPath ?? Environment.GetEnvironmentVariable("PATH"));
    }

    public string AppName { get; }

    public bool IsAvailable => _program != null;

    public bool Show(string title, string text)
    {
        if (_program == null)
        {
            return false;
        }

        var info = new ProcessStartInfo(_program) { UseShellExecute = false };
        info.ArgumentList.Add("--app-name=" + AppName);
        info.ArgumentList.Add("--");
        info.ArgumentList.Add(title);
        info.ArgumentList.Add(text);
        try
        {
            using var process = Process.Start(info);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Line($"Could not show a reminder: {e.Message}");
            return false;
        }
    }

    internal static string? Find(string? searchPath) => ExecutableSearch.Find(ProgramName, searchPath);
}
