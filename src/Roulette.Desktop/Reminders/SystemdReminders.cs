using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Roulette.Engine;
using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>
/// Reminders handed to the session's service manager on Linux: each one a transient user timer
/// (<c>systemd-run --user --on-calendar=...</c>) that runs <c>notify-send</c> at its time, so it fires with the game
/// closed. Every program gets an argument list; the texts go after "--" with each "$" doubled, since the service
/// manager would otherwise read "$NAME" in a command as a variable. The units are named after the data folder and
/// the reminder's id, so a start finds what an earlier one left.
/// </summary>
internal sealed class SystemdReminders : IReminderHandOff
{
    public const string UnitPrefix = "tarvesh-roulette-reminder-";

    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(3);

    private readonly IProcessRunner _runner;
    private readonly string _systemdRun;
    private readonly string _systemctl;
    private readonly string _notifySend;
    private readonly string _scope;
    private readonly string? _sessionBus;
    private readonly Action<string> _log;
    private bool _refused;

    private SystemdReminders(IProcessRunner runner, string systemdRun, string systemctl, string notifySend, string dataFolder, string? sessionBus,
        Action<string> log)
    {
        _log = log;
        _runner = runner;
        _systemdRun = systemdRun;
        _systemctl = systemctl;
        _notifySend = notifySend;
        _sessionBus = sessionBus;
        _scope = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(dataFolder))))[..8];
    }

    /// <summary>The user timers of this session, or null with the reason when the session has none.</summary>
    public static SystemdReminders? TryCreate(string dataFolder, IProcessRunner runner, Func<string, string?> environment, out string? missing,
        Action<string>? log = null)
    {
        var path = environment("PATH");
        var systemdRun = ExecutableSearch.Find("systemd-run", path);
        var systemctl = ExecutableSearch.Find("systemctl", path);
        var notifySend = ExecutableSearch.Find(NotifySend.ProgramName, path);
        var runtime = environment("XDG_RUNTIME_DIR");
        missing = systemdRun == null || systemctl == null ? "systemd-run or systemctl is not installed"
            : notifySend == null ? NotifySend.ProgramName + " is not installed"
            : string.IsNullOrEmpty(runtime) || !Path.IsPathFullyQualified(runtime) || !File.Exists(Path.Combine(runtime, "systemd", "private"))
                ? "no user service manager (systemd --user) runs in this session"
                : null;
        return missing == null
            ? new SystemdReminders(runner, systemdRun!, systemctl!, notifySend!, dataFolder, environment("DBUS_SESSION_BUS_ADDRESS"),
                log ?? Log.Line)
            : null;
    }

    public string UnitName(int id) => UnitPrefix + _scope + "-" + id.ToString(CultureInfo.InvariantCulture);

    public bool Schedule(int id, string title, string text, DateTime dueUtc)
    {
        if (_refused)
        {
            return false;
        }

        var arguments = ScheduleArguments(id, title, text, dueUtc);
        var outcome = _runner.Run(_systemdRun, arguments, Timeout);
        if (!outcome.Succeeded)
        {
            // A unit of that name left by a run that ended without cancelling it: withdraw it and try once more.
            Cancel(id);
            outcome = _runner.Run(_systemdRun, arguments, Timeout);
        }

        if (outcome.Succeeded)
        {
            return true;
        }

        _refused = true;
        _log($"Reminders with the game closed are off: systemd-run ended with {outcome.ExitCode} ({FirstLine(outcome.Error)}); " +
                 "they are shown only while the game runs minimised");
        return false;
    }

    public void Cancel(int id) => _runner.Run(_systemctl, ["--user", "stop", UnitName(id) + ".timer"], Timeout);

    internal List<string> ScheduleArguments(int id, string title, string text, DateTime dueUtc)
    {
        var arguments = new List<string>
        {
            "--user",
            "--unit=" + UnitName(id),
            "--on-calendar=" + dueUtc.ToUniversalTime().ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " UTC",
            "--timer-property=AccuracySec=1s",
            "--collect",
            "--quiet",
        };
        if (!string.IsNullOrEmpty(_sessionBus))
        {
            arguments.Add("--setenv=DBUS_SESSION_BUS_ADDRESS=" + _sessionBus);
        }

        arguments.AddRange(["--", _notifySend, "--app-name=" + GameName.Title, "--", Literal(title), Literal(text)]);
        return arguments;
    }

    /// <summary>A text the service manager passes on as it is: "$$" is its way of writing one "$".</summary>
    internal static string Literal(string text) => text.Replace("$", "$$", StringComparison.Ordinal);

    private static string FirstLine(string text)
    {
        var line = text.Split('\n', 2)[0].Trim();
        return line.Length == 0 ? "no message" : line;
    }
}
