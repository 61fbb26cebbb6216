/*
 * Tests how ScheduledNotifications stores reminders, shows them when due and passes them to a
 * desktop that can hold them itself. Services built over one scratch folder share its saved
 * schedule, so building a second one plays the next start of the game. Time moves only through the
 * manual clock, and a reminder is delivered when DeliverDue is called after its due time has come.
 * Two recorders stand at the outer edge: one notes what the game showed, the other what was handed
 * to or withdrawn from the desktop.
 */
namespace Roulette.Engine.Tests;

public sealed class ScheduledNotificationsTests : IDisposable
{
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly ScratchFolder folder = new();
    private readonly ManualClock clock = new(Noon);
    private readonly RecordingNotifier notifier = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the schedule from the folder at each call while sharing clock and notifier, so state
    /// can pass between two services only through the file.
    /// </summary>
    private ScheduledNotifications Service() => new(new RecordFiles(folder.Path), clock, notifier);

    private static LocalNotification At(DateTime due, string title = "Title") => new(title, "Text", "icon_0", "icon_1", due);

    [Fact]
    public void The_schedule_is_kept_in_the_data_folder_and_read_by_the_next_start()
    {
        var service = Service();
        service.Send(10001, "Tarvesh_Roulette", At(Noon.AddHours(24), "Day"));
        service.Send(10021, "Tarvesh_Roulette", At(Noon.AddHours(9), "Night"));
        // Sending an id again replaces its entry: three sends leave two entries, and 10001 carries
        // the later title and time.
        service.Send(10001, "Tarvesh_Roulette", At(Noon.AddHours(25), "Day again"));

        var next = Service();
        Assert.Equal(NotificationStatus.Scheduled, next.Status(10001));
        Assert.Equal(NotificationStatus.Unknown, next.Status(10002));
        var day = Assert.Single(next.Entries, e => e.Id == 10001);
        Assert.Equal(("Day again", "Text", Noon.AddHours(25)), (day.Title, day.Text, day.Due));
        Assert.Equal(2, next.Entries.Count);

        next.Cancel(10001);
        // A third service sees the cancellation, so Cancel has to save the schedule and not just
        // change memory.
        Assert.Equal(NotificationStatus.Unknown, Service().Status(10001));
    }

    [Fact]
    public void Due_reminders_are_shown_once_and_then_count_as_delivered()
    {
        var service = Service();
        service.Send(10021, "c", At(Noon.AddMinutes(1), "Night"));
        service.Send(10001, "c", At(Noon.AddHours(24), "Day"));

        Assert.Equal(0, service.DeliverDue());
        // Moves the clock exactly to the due time, which already counts as due.
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(1, service.DeliverDue());
        Assert.Equal(0, service.DeliverDue());
        Assert.Equal([("Night", "Text")], notifier.Shown);
        Assert.Equal(NotificationStatus.Delivered, service.Status(10021));
        Assert.Equal(NotificationStatus.Scheduled, service.Status(10001));
    }

    [Fact]
    public void Updating_a_reminder_that_is_not_scheduled_is_an_error()
    {
        var service = Service();
        // Send creates or replaces, but Update needs an existing entry and throws without one.
        Assert.Throws<InvalidOperationException>(() => service.Update(10001, "c", At(Noon)));
        service.Send(10001, "c", At(Noon.AddHours(1)));
        service.Update(10001, "c", At(Noon.AddHours(2), "New"));
        Assert.Equal("New", Service().Entries.Single().Title);
    }

    /// <summary>
    /// The cases fail at different depths: no JSON, an id of the wrong type, a root that is an
    /// array, and a due time that is no date.
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"notifications\":[{\"id\":\"x\"}]}")]
    [InlineData("[1,2,3]")]
    [InlineData("{\"notifications\":[{\"id\":10001,\"title\":\"a\",\"text\":\"b\",\"due\":\"yesterday\"}]}")]
    public void A_damaged_schedule_is_kept_aside_and_the_service_starts_empty(string text)
    {
        File.WriteAllText(folder.File(ScheduledNotifications.FileName), text);
        var service = Service();
        Assert.Equal(NotificationStatus.Unknown, service.Status(10001));
        // The damaged text is kept under a new name, which frees the usual name for the next save.
        Assert.Contains(folder.Names(), n => n.StartsWith(ScheduledNotifications.FileName + ".corrupt-", StringComparison.Ordinal));

        service.Send(10001, "c", At(Noon));
        // This reminder is due at the current instant and still reads as Scheduled, because
        // DeliverDue changes the status, not the clock.
        Assert.Equal(NotificationStatus.Scheduled, Service().Status(10001));
    }

    [Fact]
    public void A_huge_schedule_is_kept_aside_without_being_read()
    {
        using (var huge = new FileStream(folder.File(ScheduledNotifications.FileName), FileMode.Create))
        {
            // Reaches 64 MiB by length alone. Afterwards the usual name must be gone from the
            // folder, which means the file was moved and not merely ignored.
            huge.SetLength(64L * 1024 * 1024);
        }

        Assert.Empty(Service().Entries);
        Assert.DoesNotContain(ScheduledNotifications.FileName, folder.Names());
    }

    [Fact]
    public void A_reminder_the_desktop_takes_is_left_to_it_and_withdrawn_there_when_cancelled()
    {
        var desktop = new RecordingHandOff();
        var service = Service();
        // Set before the sends, because a reminder is offered to the desktop at the moment it is
        // sent.
        service.HandOff = desktop;
        service.Send(10021, "c", At(Noon.AddHours(9), "Night"));
        service.Send(10001, "c", At(Noon.AddHours(24), "Day"));
        Assert.Equal([(10021, "Night", "Text", Noon.AddHours(9)), (10001, "Day", "Text", Noon.AddHours(24))], desktop.Scheduled);

        // Replacing one withdraws the old one from the desktop first.
        service.Send(10001, "c", At(Noon.AddHours(25), "Day again"));
        Assert.Equal([10001], desktop.Cancelled);

        // Its time comes while the game is in the background: the desktop shows it, not the game.
        clock.Advance(TimeSpan.FromHours(9));
        // A reminder held by the desktop still counts in the result and becomes Delivered, though
        // the game's notifier is not called.
        Assert.Equal(1, service.DeliverDue());
        Assert.Empty(notifier.Shown);
        Assert.Equal(NotificationStatus.Delivered, service.Status(10021));

        // The next start reads which ones the desktop holds and withdraws only those still to come.
        var next = Service();
        next.HandOff = desktop;
        next.Cancel(10021);
        next.Cancel(10001);
        // The first 10001 comes from the replacement, the second from this cancel. 10021 was
        // already delivered, so it is removed from the schedule without a call to the desktop.
        Assert.Equal([10001, 10001], desktop.Cancelled);
        Assert.Empty(next.Entries);
    }

    [Fact]
    public void A_reminder_the_desktop_refuses_or_one_already_due_stays_with_the_game()
    {
        var desktop = new RecordingHandOff { Accepts = false };
        var service = Service();
        service.HandOff = desktop;
        service.Send(10021, "c", At(Noon.AddMinutes(1), "Night"));
        desktop.Accepts = true;
        service.Send(10001, "c", At(Noon, "Due now"));
        // The one record is the refused 10021, since the recorder notes an offer before it
        // answers. The reminder due now was not offered, although the desktop would have accepted
        // it.
        Assert.Single(desktop.Scheduled);

        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(2, service.DeliverDue());
        // Sorted by title in descending order, so the check does not depend on which reminder was
        // delivered first.
        Assert.Equal([("Night", "Text"), ("Due now", "Text")], notifier.Shown.OrderByDescending(s => s.Item1).ToList());
        service.Cancel(10021);
        // The desktop never took 10021, so there is nothing to withdraw from it.
        Assert.Empty(desktop.Cancelled);
    }

    private sealed class RecordingHandOff : IReminderHandOff
    {
        public bool Accepts = true;
        public List<(int, string, string, DateTime)> Scheduled { get; } = [];
        public List<int> Cancelled { get; } = [];

        /// <summary>
        /// Notes the offer even when it is refused, so Scheduled lists what was offered, not what
        /// was accepted.
        /// </summary>
        public bool Schedule(int id, string title, string text, DateTime dueUtc)
        {
            Scheduled.Add((id, title, text, dueUtc));
            return Accepts;
        }

        public void Cancel(int id) => Cancelled.Add(id);
    }

    private sealed class RecordingNotifier : IDesktopNotifier
    {
        public List<(string, string)> Shown { get; } = [];

        public bool Show(string title, string text)
        {
            Shown.Add((title, text));
            return true;
        }
    }
}
