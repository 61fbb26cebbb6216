/*
 * Tests reminders from the calculation of their delays to their delivery on the desktop.
 * ReminderDelays is checked as plain arithmetic on UTC instants; the other tests pause a running
 * game, which makes NotificationManager fill the ILocalNotifications service, and resume or
 * restart it, which empties that service again. The stored entries are read through Schedule and
 * matched to their kind by id range. The last tests replace the desktop side with a fake notifier
 * program or a recording hand-off, and damage the schedule file before a start.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class NotificationTests
{
    /// <summary>
    /// A custom zone with a fixed offset and no clock changes keeps the expected hours independent
    /// of the machine's own zone.
    /// </summary>
    private static readonly TimeZoneInfo PlusOne = TimeZoneInfo.CreateCustomTimeZone("Test+01", TimeSpan.FromHours(1), "Test+01", "Test+01");

    private static DateTime Utc(int day, int hour, int minute = 0) => new(2026, 12, day, hour, minute, 0, DateTimeKind.Utc);

    [Theory]
    [InlineData(19, 59, 1)] // 20:59 local: one minute
    [InlineData(20, 0, 24 * 60)] // 21:00 local: tomorrow
    [InlineData(22, 30, 21 * 60 + 30)] // 23:30 local
    [InlineData(0, 0, 20 * 60)] // 01:00 local
    public void TheEveningReminderIsAtTheNextNineOClockLocalTime(int utcHour, int utcMinute, int minutes)
    {
        // The delay is counted from the UTC instant to the next 21:00 in the given zone. At
        // exactly 21:00 the answer is a full day, not zero, so a reminder does not fire at the
        // moment it is scheduled.
        Assert.Equal(TimeSpan.FromMinutes(minutes), ReminderDelays.Night(Utc(10, utcHour, utcMinute), PlusOne));
    }

    [Fact]
    public void TheEveningReminderFollowsAClockChange()
    {
        var vienna = TimeZoneInfo.FindSystemTimeZoneById("Europe/Vienna");
        // 28 March 2026, 22:00 in Vienna (UTC+1); the clocks go forward that night, so 21:00 next day is UTC+2.
        var now = new DateTime(2026, 3, 28, 21, 0, 0, DateTimeKind.Utc);
        // From 22:00 to 21:00 the next day is 23 hours on the wall clock, and the skipped hour
        // leaves 22 real ones. Adding a fixed offset to UTC would give 23.
        Assert.Equal(TimeSpan.FromHours(22), ReminderDelays.Night(now, vienna));
    }

    [Theory]
    [InlineData(-3 * 24, 8 * 24)] // ended 3 days ago: 11 days after the end
    [InlineData(-12, 12)] // ended half a day ago: one day after the end has not passed yet
    [InlineData(5 * 24, 6 * 24)] // ends in 5 days
    [InlineData(-24 * 30, -24 * 19)] // long over: the past fire time is kept
    public void TheVipReminderComesADayAfterThePeriodOrElevenDaysAfterIt(int endInHours, int fireInHours)
    {
        var now = Utc(10, 12);
        // The first choice is one day after the end; once that has passed, it is eleven days after
        // the end. An end 12 hours ago gives -12 + 24 = 12 hours, and one 3 days ago gives -3 + 11
        // = 8 days. The result is not clamped, so an end 30 days ago gives -19 days.
        Assert.Equal(TimeSpan.FromHours(fireInHours), ReminderDelays.VipEnd(now, now.AddHours(endInHours).Ticks));
    }

    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 0)]
    [InlineData(-5, 24 * 10 - 5)]
    public void TheIncomeReminderComesAtTheNextIncomeOrTenDaysAfterIt(int incomeInHours, int fireInHours)
    {
        var now = Utc(10, 12);
        // An income due right now still counts as the next one and gives zero. Five hours late,
        // the reminder moves to ten days after the income: 240 - 5 = 235 hours.
        Assert.Equal(TimeSpan.FromHours(fireInHours), ReminderDelays.Property(now, now.AddHours(incomeInHours).Ticks));
    }

    [Fact]
    public void InstantsThatWereNeverSetRemindOfNothing()
    {
        // Zero ticks means that the instant was never set, and null tells the caller to schedule
        // nothing. Read as a real date, zero would give a delay far in the past.
        Assert.Null(ReminderDelays.VipEnd(Utc(10, 12), 0));
        Assert.Null(ReminderDelays.Property(Utc(10, 12), 0));
    }

    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 5)]
    public void PausingSchedulesOneReminderOfEachKindAtItsInstant(bool ownsProperty, int expected)
    {
        using var table = new TableHost(Seat(ownsProperty));
        var now = table.World.Time.UtcNow;
        var save = table.Save;
        save.resetVipDateTicks = now.AddDays(-3).Ticks;
        // The claim time is set in both rows, so without a property it is ownership alone that
        // keeps the fifth reminder away.
        save.PropertyClaimTicks = now.AddHours(5).Ticks;
        var manager = table.World.Services.Get<NotificationManager>();
        // The evening reminder depends on the zone, so it has to be set before the pause that
        // computes it.
        manager.LocalZone = PlusOne;

        table.World.SetPaused(true);

        var entries = Schedule(table);
        Assert.Equal(expected, entries.Count);
        Assert.All(entries, e => Assert.Equal(NotificationManager.Channel.Id, e.Channel));
        Assert.All(entries, e => Assert.Equal((NotificationManager.SmallIcon, NotificationManager.LargeIcon), (e.SmallIcon, e.LargeIcon)));
        Assert.Equal(now.AddHours(24), Due(entries, NotificationManager.Kind.Day));
        Assert.Equal(now.AddHours(168), Due(entries, NotificationManager.Kind.Week));
        // This expects the evening of the same day, which holds as long as the table's clock
        // stands before 20:00 UTC.
        Assert.Equal(now.Date.AddHours(20), Due(entries, NotificationManager.Kind.Night)); // 21:00 at UTC+1
        // The VIP period ended three days ago, so the later of its two reminder times applies: 11
        // - 3 = 8 days.
        Assert.Equal(now.AddDays(8), Due(entries, NotificationManager.Kind.VipEnd));
        if (ownsProperty)
        {
            Assert.Equal(now.AddHours(5), Due(entries, NotificationManager.Kind.Property));
        }

        // The file in the data folder is what the desktop notifier works from.
        Assert.True(File.Exists(Path.Combine(table.DataFolder, ScheduledNotifications.FileName)));
    }

    [Fact]
    public void ResumingCancelsEveryReminderAndAPauseAfterSchedulesAgain()
    {
        using var table = new TableHost(Seat(ownsProperty: true));
        // Both instants lie in the future so that all five kinds are scheduled and the counts
        // below cover each of them.
        table.Save.resetVipDateTicks = table.World.Time.UtcNow.AddDays(20).Ticks;
        table.Save.PropertyClaimTicks = table.World.Time.UtcNow.AddDays(1).Ticks;
        table.World.SetPaused(true);
        table.World.Services.Get<NotificationManager>().CreateNotifications(); // a second call in the same pause adds nothing
        Assert.Equal(5, Schedule(table).Count);

        table.World.SetPaused(false);
        Assert.Empty(Schedule(table));
        var service = table.World.Services.Get<ILocalNotifications>();
        // AllIds holds the id of each text variant, not just the five picked, so nothing may be
        // left under any of them.
        Assert.All(NotificationManager.AllIds, id => Assert.Equal(NotificationStatus.Unknown, service.Status(id)));

        table.World.SetPaused(true);
        Assert.Equal(5, Schedule(table).Count);
    }

    [Fact]
    public void WithTheSwitchOffNothingIsScheduledAndSwitchingOffCancels()
    {
        using var table = new TableHost(new TableSeat());
        table.World.SetPaused(true);
        // This seat does not set the notification preference, unlike those from the Seat helper,
        // so the pause must leave the schedule empty.
        Assert.Empty(Schedule(table));
        table.World.SetPaused(false);

        table.Save.Notification = true;
        table.Save.Save();
        table.World.SetPaused(true);
        // Three are expected: day, week and night. No VIP period is set and no property is owned.
        Assert.Equal(3, Schedule(table).Count);
        var settings = table.World.FindObjectOfType<Setting>()!;
        // NotificationOnOff flips the panel's own field, so the field is first set to match the
        // save; the call then turns both off.
        settings.Notification = true;
        settings.NotificationOnOff();
        Assert.False(table.Save.Notification);
        // The game is still paused here, so it is the switch itself, not a resume, that cancels
        // the reminders.
        Assert.Empty(Schedule(table));
    }

    [Fact]
    public void EachKindPicksOneOfItsTextsAtRandomWithItsArguments()
    {
        using var table = new TableHost(Seat(ownsProperty: false));
        table.Save.Name = "Zuzana";
        var english = Texts.English;
        var seen = new Dictionary<NotificationManager.Kind, HashSet<int>>();
        // Each pause draws new texts. With even odds, one given text out of nine is missed in all
        // 60 draws with a chance of (8/9)^60, below 0.1 percent.
        for (var pause = 0; pause < 60; pause++)
        {
            table.World.SetPaused(true);
            foreach (var e in Schedule(table))
            {
                var kind = KindOf(e.Id);
                // The offset from the kind's first id selects the text. Title keys count from zero
                // and message keys from one, so id 10001 pairs Push.Title.Day0 with Push.Msg.Day1.
                var index = e.Id - NotificationManager.Ids[kind].FirstId;
                Assert.Equal(english[$"Push.Title.{kind}{index}"], e.Title);
                var format = english[$"Push.Msg.{kind}{index + 1}"];
                if (!format.Contains("{0}", StringComparison.Ordinal))
                {
                    Assert.Equal(format, e.Text);
                }
                else if (e.Id == 10004)
                {
                    // This message starts with its number, so the first word can be parsed on its
                    // own. Both bounds, 11 and 98, are included.
                    var number = int.Parse(e.Text.Split(' ')[0], CultureInfo.InvariantCulture);
                    Assert.InRange(number, 11, 98);
                }
                else if (e.Id == 10005)
                {
                    // The strategy is drawn at random as well, so any of the known names may fill
                    // the gap.
                    Assert.Contains(NotificationManager.StrategyNames, s => e.Text == string.Format(CultureInfo.InvariantCulture, format, s));
                }
                else
                {
                    // The remaining texts with a gap take the player's name, set before the first
                    // pause.
                    Assert.Equal(string.Format(CultureInfo.InvariantCulture, format, "Zuzana"), e.Text);
                }

                (seen.TryGetValue(kind, out var ids) ? ids : seen[kind] = []).Add(e.Id);
            }

            table.World.SetPaused(false);
        }

        // The counts equal the number of variants of each kind, so a variant that can never be
        // drawn shows up here.
        Assert.Equal(9, seen[NotificationManager.Kind.Day].Count);
        Assert.Equal(7, seen[NotificationManager.Kind.Week].Count);
        Assert.Equal(3, seen[NotificationManager.Kind.Night].Count);
        Assert.False(seen.ContainsKey(NotificationManager.Kind.VipEnd)); // no VIP period was ever set
    }

    [Fact]
    public void RemindersAreInThePlayersLanguage()
    {
        using var table = new TableHost(Seat(ownsProperty: false, extra: p => p.SetInt("Language", 1)));
        LanguageSwitch.Apply(table.World, 1);
        table.World.SetPaused(true);
        var day = Schedule(table).Single(e => KindOf(e.Id) == NotificationManager.Kind.Day);
        // The text is random, so the expected title is looked up from the id that was drawn; 10001
        // is the first day id.
        Assert.Equal(Texts.Slovak[$"Push.Title.Day{day.Id - 10001}"], day.Title);
    }

    [Fact]
    public void ADueReminderIsShownThroughTheDesktopNotifierWhileTheGameIsAway()
    {
        // The fake notifier below is a shell script with Unix permissions, so on Windows the test
        // ends here without checking anything.
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        using var table = new TableHost(Seat(ownsProperty: false));
        var records = Directory.CreateDirectory(Path.Combine(table.DataFolder, "notifier-runs")).FullName;
        var bin = Directory.CreateDirectory(Path.Combine(table.DataFolder, "bin")).FullName;
        // The script carries the notifier's program name and sits in its own folder. That folder
        // is handed to NotifySend, which therefore runs the script and not the system's program.
        var fake = Path.Combine(bin, NotifySend.ProgramName);
        // Each run writes its own record (named by its process id), so runs side by side never share a file.
        File.WriteAllText(fake, $"#!/bin/sh\nout='{records}/'$$\nfor a in \"$@\"; do printf '%s\\n' \"$a\"; done > \"$out.tmp\"\nmv \"$out.tmp\" \"$out.txt\"\n");
        // Without the execute permission the system would refuse to start the script.
        File.SetUnixFileMode(fake, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var service = new ScheduledNotifications(table.World.Services.Get<IRecordFiles>(), table.Host.Clock, new NotifySend(GameName.Title, bin));
        // The replacement has to be in place before the pause, because the manager schedules into
        // whatever service is registered then.
        table.World.Services.Set<ILocalNotifications>(service);
        // When a drawn text includes the name, its leading dash, spaces and semicolon must arrive
        // as ordinary text within one argument.
        table.Save.Name = "-Tester; rm -rf /";

        table.World.SetPaused(true);
        Assert.Equal(0, service.DeliverDue());
        // After exactly 24 hours the day reminder is due to the instant and the night one has
        // passed, while the week reminder is still waiting. That makes two deliveries.
        table.Host.Clock.Advance(TimeSpan.FromHours(24));
        // The entries are read before delivery, so the later comparison does not depend on whether
        // delivered ones stay in the list.
        var night = service.Entries.Single(e => KindOf(e.Id) == NotificationManager.Kind.Night);
        var day = service.Entries.Single(e => KindOf(e.Id) == NotificationManager.Kind.Day);
        Assert.Equal(2, service.DeliverDue());
        // Only finished records are counted: the script writes to a .tmp file and renames it to
        // .txt once complete.
        string[] Runs() => Directory.GetFiles(records, "*.txt");
        // The notifier runs as separate processes that may outlast the DeliverDue call, so the
        // test waits up to 20 seconds of real time for both records.
        Assert.True(SpinWait.SpinUntil(() => Runs().Length == 2, TimeSpan.FromSeconds(20)), $"the notifier ran {Runs().Length} times, not twice");

        var shown = Runs().Select(File.ReadAllLines).ToList();
        Assert.All(shown, args =>
        {
            // The script prints one argument per line, so four lines mean that title and text each
            // arrived whole. The -- before them ends the options.
            Assert.Equal(4, args.Length);
            Assert.Equal(["--app-name=Tarvesh Roulette", "--"], args[..2]);
        });
        // The two processes can finish in either order, so both sides are sorted before they are
        // compared.
        Assert.Equal(new[] { (night.Title, night.Text), (day.Title, day.Text) }.Order(), shown.Select(args => (args[2], args[3])).Order());
    }

    [Fact]
    public void RemindersGoToTheDesktopWhenTheGameClosesAndTheNextStartWithdrawsThem()
    {
        // One recorder serves both sessions, so it can show that the second withdraws exactly what
        // the first handed over.
        var desktop = new DesktopTimers();
        // The test owns this folder because it must survive the first host and be opened by the
        // second; the finally block removes it.
        var folder = Path.Combine(Path.GetTempPath(), "roulette-test-" + Guid.NewGuid().ToString("N"));
        try
        {
            using (var table = new TableHost(Seat(ownsProperty: true), dataFolder: folder))
            {
                var service = (ScheduledNotifications)table.World.Services.Get<ILocalNotifications>();
                // The recorder must be attached before the pause, since that is when reminders are
                // passed on.
                service.HandOff = desktop;
                table.Save.PropertyClaimTicks = table.World.Time.UtcNow.AddHours(5).Ticks;
                table.Save.resetVipDateTicks = table.World.Time.UtcNow.AddDays(5).Ticks;

                // Closing the window is a pause followed by quitting.
                table.World.SetPaused(true);
                Assert.Equal(5, desktop.Scheduled.Count);
                Assert.All(service.Entries, e => Assert.True(e.HandedOff));
                Assert.Equal(service.Entries.Select(e => (e.Id, e.Title, e.Text, e.Due)).OrderBy(e => e.Id),
                    desktop.Scheduled.OrderBy(e => e.Id));
                // Closing alone must cancel nothing, otherwise no reminder would outlive the game.
                Assert.Empty(desktop.Cancelled);
            }

            using var next = new GameHost(folder);
            var reminders = (ScheduledNotifications)next.World.Services.Get<ILocalNotifications>();
            // The hand-off is attached before Boot because the start itself withdraws the old
            // reminders.
            reminders.HandOff = desktop;
            next.Boot();
            // Ids are compared in sorted order: the set must match, not the sequence of
            // cancellations.
            Assert.Equal(desktop.Scheduled.Select(s => s.Id).Order(), desktop.Cancelled.Order());
            Assert.Empty(reminders.Entries);
        }
        finally
        {
            GameHost.TryDelete(folder);
        }
    }

    /// <summary>
    /// Stands in for the desktop's timers and only records calls; it neither shows anything nor
    /// removes cancelled entries from Scheduled.
    /// </summary>
    private sealed class DesktopTimers : IReminderHandOff
    {
        public List<(int Id, string Title, string Text, DateTime Due)> Scheduled { get; } = [];
        public List<int> Cancelled { get; } = [];

        public bool Schedule(int id, string title, string text, DateTime dueUtc)
        {
            Scheduled.Add((id, title, text, dueUtc));
            // Returning true reports that the reminder was accepted, and the test then expects its
            // entry to be marked as handed off.
            return true;
        }

        public void Cancel(int id) => Cancelled.Add(id);
    }

    [Theory]
    [InlineData("{ this is not a schedule")]
    [InlineData("")]
    [InlineData(null)]
    public void ADamagedOrHugeScheduleNeverStopsAStart(string? content)
    {
        using var first = new GameHost();
        first.Boot();
        // Consent and the notification switch are saved first, so the next boot goes straight to
        // the menu and is allowed to schedule.
        first.Save.GDPR = true;
        first.Save.Notification = true;
        first.Save.Save();
        var path = first.FilePath(ScheduledNotifications.FileName);
        // The null row stands for the huge file: SetLength gives it 100 MiB without writing that
        // much data from the test.
        if (content == null)
        {
            using var huge = new FileStream(path, FileMode.Create);
            huge.SetLength(100L * 1024 * 1024);
        }
        else
        {
            File.WriteAllText(path, content);
        }

        var again = first.Restart().Boot();
        Assert.Equal(SceneNames.Menu, again.World.ActiveScene);
        // Reaching the menu is not enough; a pause must also be able to build a new schedule over
        // the unusable file.
        again.World.SetPaused(true);
        // Day, week and night: a player whose VIP period was never set gets no VIP reminder.
        Assert.Equal(3, again.World.Services.Get<ILocalNotifications>() is ScheduledNotifications s ? s.Entries.Count : -1);
        again.World.Shutdown();
    }

    [Fact]
    public void AStartCancelsTheRemindersLeftByTheLastSession()
    {
        using var first = new TableHost(Seat(ownsProperty: false));
        first.World.SetPaused(true);
        // Confirms that something was left behind, without which the empty schedule after the
        // restart would prove nothing.
        Assert.Equal(3, Schedule(first).Count);

        using var again = first.Restart(Seat(ownsProperty: false));
        Assert.Empty(Schedule(again));
    }

    private static TableSeat Seat(bool ownsProperty, Action<IPreferences>? extra = null) => new(Extra: p =>
    {
        // Notifications are switched on for each seat made here, and extra runs last so that a
        // test can override these values.
        p.SetBool("Notification", true);
        p.SetInt("Property0", ownsProperty ? 1 : 0);
        extra?.Invoke(p);
    });

    /// <summary>
    /// The spread copies the entries into a new list, so a list taken earlier keeps its contents
    /// when the service later adds or removes some.
    /// </summary>
    private static List<ScheduledNotifications.Entry> Schedule(TableHost table) =>
        [.. ((ScheduledNotifications)table.World.Services.Get<ILocalNotifications>()).Entries];

    /// <summary>
    /// Each kind owns a half-open id range, from FirstId up to but not including FirstId + Count.
    /// Single throws for an id in no range, and also if two ranges overlap.
    /// </summary>
    private static NotificationManager.Kind KindOf(int id) =>
        NotificationManager.Ids.Single(k => id >= k.Value.FirstId && id < k.Value.FirstId + k.Value.Count).Key;

    /// <summary>
    /// Single makes this a check as well: it throws unless exactly one reminder of the kind is
    /// scheduled.
    /// </summary>
    private static DateTime Due(List<ScheduledNotifications.Entry> entries, NotificationManager.Kind kind) =>
        entries.Single(e => KindOf(e.Id) == kind).Due;
}
