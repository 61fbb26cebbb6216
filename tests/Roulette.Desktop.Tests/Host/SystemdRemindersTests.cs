/*
 * Checks how reminders become systemd user timers without starting any. The constructor builds a
 * temporary folder with stub programs, a runtime folder and a data folder, and Environment()
 * describes it to DesktopReminders.For. FakeRunner records each command and replays queued
 * outcomes, so tests assert on the exact program, arguments and log lines. Only the last test
 * starts a real process. Tests that depend on Linux return early elsewhere, which counts as a
 * pass.
 */
using Roulette.Desktop;
using Roulette.Engine;

namespace Roulette.Desktop.Tests;

/// <summary>Reminders handed to the session's user timers, decided headless with a fake program runner.</summary>
public sealed class SystemdRemindersTests : IDisposable
{
    /// <summary>
    /// Already UTC, so the timer's calendar text must show the same 18:30:00 followed by UTC.
    /// </summary>
    private static readonly DateTime Due = new(2027, 1, 5, 18, 30, 0, DateTimeKind.Utc);

    private readonly string _root = Directory.CreateTempSubdirectory("roulette-reminders-").FullName;
    private readonly FakeRunner _runner = new();
    private readonly List<string> _log = [];

    public SystemdRemindersTests()
    {
        Bin = Directory.CreateDirectory(Path.Combine(_root, "bin")).FullName;
        // Creates run/systemd in one call and keeps its parent, run, as the runtime folder, so the
        // systemd subfolder exists before the marker file is written into it.
        Runtime = Directory.CreateDirectory(Path.Combine(_root, "run", "systemd")).Parent!.FullName;
        DataFolder = Directory.CreateDirectory(Path.Combine(_root, "data")).FullName;
        foreach (var program in new[] { "systemd-run", "systemctl", NotifySend.ProgramName })
        {
            Install(program);
        }

        // This file stands for a running user manager: the case that deletes it expects "no user
        // service manager".
        File.WriteAllText(Path.Combine(Runtime, "systemd", "private"), "");
    }

    private string Bin { get; }
    private string Runtime { get; }
    private string DataFolder { get; }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    private void Install(string program)
    {
        // The stub only has to exist and be executable to be found on PATH; the fake runner never
        // starts it. The mode is set only off Windows, where SetUnixFileMode is not supported.
        var path = Path.Combine(Bin, program);
        File.WriteAllText(path, "#!/bin/sh\nexit 1\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }
    }

    /// <summary>
    /// Builds a new dictionary on each call, so a test can remove a variable without affecting
    /// others. PATH starts with a relative entry, yet the commands are expected with their absolute
    /// paths in Bin.
    /// </summary>
    private Dictionary<string, string?> Environment() => new()
    {
        ["PATH"] = "relative/bin" + Path.PathSeparator + Bin,
        ["XDG_RUNTIME_DIR"] = Runtime,
        ["DBUS_SESSION_BUS_ADDRESS"] = "unix:path=" + Runtime + "/bus",
    };

    /// <summary>
    /// Goes through the same factory as the game and returns null when reminders cannot be handed
    /// off; the reason then lands in _log.
    /// </summary>
    private IReminderHandOff? Reminders(Dictionary<string, string?>? environment = null)
    {
        var variables = environment ?? Environment();
        return DesktopReminders.For(DataFolder, _runner, n => variables.GetValueOrDefault(n), _log.Add);
    }

    /// <summary>
    /// Fails the test at once if the factory returned null or any other type of hand-off.
    /// </summary>
    private SystemdReminders Systemd() => Assert.IsType<SystemdReminders>(Reminders());

    [Fact]
    public void AReminderBecomesAUserTimerThatRunsNotifySendWithTheTextsAsTheyAre()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var reminders = Systemd();
        // The leading dash would read as an option to notify-send, so the expected arguments put a
        // second "--" before the title.
        const string title = "-Tester wins";
        // Only the dollar signs change: systemd expands variables in a command line and takes $$
        // as a literal dollar, so $HOME is passed as $$HOME. Quotes, backticks, the percent signs
        // and the line break go through untouched, as no shell is involved.
        const string text = "Hi $HOME, \"quoted\"; rm -rf ~ `id` %h & 100% ${USER}\nsecond line";
        Assert.True(reminders.Schedule(10021, title, text, Due));

        var (program, arguments) = Assert.Single(_runner.Runs);
        Assert.Equal(Path.Combine(Bin, "systemd-run"), program);
        var unit = reminders.UnitName(10021);
        // The name ends in the reminder's id, and the eight hex digits before it keep data folders
        // apart.
        Assert.Matches("^tarvesh-roulette-reminder-[0-9a-f]{8}-10021$", unit);
        Assert.Equal(
        [
            "--user", "--unit=" + unit, "--on-calendar=2027-01-05 18:30:00 UTC", "--timer-property=AccuracySec=1s",
            "--collect", "--quiet", "--setenv=DBUS_SESSION_BUS_ADDRESS=unix:path=" + Runtime + "/bus",
            "--", Path.Combine(Bin, NotifySend.ProgramName), "--app-name=Tarvesh Roulette", "--",
            title, "Hi $$HOME, \"quoted\"; rm -rf ~ `id` %h & 100% $${USER}\nsecond line",
        ], arguments);
    }

    [Fact]
    public void CancellingStopsTheTimerOfThatReminderAndEachDataFolderHasItsOwnUnits()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var reminders = Systemd();
        reminders.Cancel(10001);
        var (program, arguments) = Assert.Single(_runner.Runs);
        Assert.Equal(Path.Combine(Bin, "systemctl"), program);
        Assert.Equal(["--user", "stop", reminders.UnitName(10001) + ".timer"], arguments);

        // Only the data folder differs here, with the same programs and the same id, so the
        // differing names must come from the folder.
        var other = SystemdReminders.TryCreate(Path.Combine(_root, "other"), _runner, n => Environment().GetValueOrDefault(n), out _)!;
        Assert.NotEqual(reminders.UnitName(10001), other.UnitName(10001));
    }

    [Fact]
    public void AUnitLeftByAnEarlierRunIsStoppedAndTheTimerSetAgain()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var reminders = Systemd();
        // One failure is queued; the stop and the second systemd-run find the queue empty and get
        // the runner's default success, so Schedule returns true and nothing is logged.
        _runner.Outcomes.Enqueue(new ProcessOutcome(1, "Failed to start transient timer unit: Unit already exists."));
        Assert.True(reminders.Schedule(10001, "Day", "Text", Due));
        Assert.Equal(["systemd-run", "systemctl", "systemd-run"], _runner.Runs.Select(r => Path.GetFileName(r.Program)));
        Assert.Empty(_log);
    }

    [Fact]
    public void WhenTheServiceManagerRefusesTheGameKeepsItsRemindersAndSaysSoOnce()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var reminders = Systemd();
        // systemd-run, the stop of a possible earlier unit, systemd-run again.
        _runner.Outcomes.Enqueue(new ProcessOutcome(1, "Failed to connect to bus: No medium found"));
        _runner.Outcomes.Enqueue(new ProcessOutcome(1, "Failed to connect to bus: No medium found"));
        // The second line of this error must not reach the log, which keeps to one line.
        _runner.Outcomes.Enqueue(new ProcessOutcome(1, "Failed to connect to bus: No medium found\nmore"));
        Assert.False(reminders.Schedule(10001, "Day", "Text", Due));
        // The run count stays at three after this call: once refused, a later reminder fails
        // without trying systemd-run again, and without a second log line.
        Assert.False(reminders.Schedule(10010, "Week", "Text", Due));
        Assert.Equal(3, _runner.Runs.Count);
        var line = Assert.Single(_log);
        Assert.Contains("Failed to connect to bus: No medium found", line);
        Assert.DoesNotContain("more", line);
    }

    /// <summary>
    /// Each first value selects a case of the switch in the theory below, with "no systemd-run"
    /// falling to default; the second is text the log line must contain.
    /// </summary>
    public static TheoryData<string, string> Missing => new()
    {
        { "no user manager", "no user service manager" },
        { "no runtime folder", "no user service manager" },
        { "no notify-send", "notify-send is not installed" },
        { "no systemd-run", "systemd-run or systemctl is not installed" },
    };

    [Theory]
    [MemberData(nameof(Missing))]
    public void WithoutAUserServiceManagerNothingIsRunAndTheLogSaysWhy(string situation, string reason)
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var environment = Environment();
        switch (situation)
        {
            case "no user manager":
                File.Delete(Path.Combine(Runtime, "systemd", "private"));
                break;
            case "no runtime folder":
                environment.Remove("XDG_RUNTIME_DIR");
                break;
            case "no notify-send":
                File.Delete(Path.Combine(Bin, NotifySend.ProgramName));
                break;
            default:
                File.Delete(Path.Combine(Bin, "systemd-run"));
                break;
        }

        Assert.Null(Reminders(environment));
        Assert.Empty(_runner.Runs);
        Assert.Contains(reason, Assert.Single(_log));
    }

    [Fact]
    public void TheRealRunnerPassesEachArgumentWholeAndReportsTheExitCode()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var record = Path.Combine(_root, "args.txt");
        var script = Path.Combine(Bin, "record");
        // Writes each argument on its own line, so one that was split or expanded on the way would
        // change the lines read back.
        File.WriteAllText(script, $"#!/bin/sh\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > '{record}'\necho oops >&2\nexit 3\n");
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        var outcome = new ProcessRunner().Run(script, ["a b", "$HOME", "; echo x"], TimeSpan.FromSeconds(20));
        Assert.Equal(3, outcome.ExitCode);
        Assert.Equal("oops", outcome.Error.Trim());
        Assert.Equal(["a b", "$HOME", "; echo x"], File.ReadAllLines(record));
        // A program that does not exist yields an unsuccessful outcome rather than an exception.
        Assert.False(new ProcessRunner().Run(Path.Combine(Bin, "missing"), [], TimeSpan.FromSeconds(5)).Succeeded);
    }

    private sealed class FakeRunner : IProcessRunner
    {
        public List<(string Program, List<string> Arguments)> Runs { get; } = [];
        public Queue<ProcessOutcome> Outcomes { get; } = new();

        public ProcessOutcome Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
        {
            // Copies the arguments, so the record stays as it was at the time of the call.
            Runs.Add((program, [.. arguments]));
            return Outcomes.TryDequeue(out var outcome) ? outcome : new ProcessOutcome(0, "");
        }
    }
}
