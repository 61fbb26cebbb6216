using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>What this desktop offers for reminders that fire with the game closed; null (and a log line) when nothing.</summary>
internal static class DesktopReminders
{
    public static IReminderHandOff? For(string dataFolder, IProcessRunner? runner = null, Func<string, string?>? environment = null,
        Action<string>? log = null)
    {
        log ??= Log.Line;
        if (!OperatingSystem.IsLinux())
        {
            log("Reminders with the game closed are not available on this system; they are shown only while the game runs minimised");
            return null;
        }

        var reminders = SystemdReminders.TryCreate(dataFolder, runner ?? new ProcessRunner(), environment ?? Environment.GetEnvironmentVariable, out var missing, log);
        if (reminders == null)
        {
            log($"Reminders with the game closed are not available: {missing}; they are shown only while the game runs minimised");
        }

        return reminders;
    }
}
