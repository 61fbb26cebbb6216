using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roulette.Engine;

/// <summary>
/// The desktop form of the local notification service. The schedule (id, title, text, due time) lives in
/// "Notifications.json" in the data folder and is rewritten whole on each change; reminders that come due while the
/// game is in the background are shown through the desktop notifier. When the desktop has a scheduler of its own
/// (<see cref="HandOff"/>), each reminder is handed to it as well, so it fires with the game closed; the game then
/// leaves that one to the desktop and withdraws it there when it is cancelled. A damaged or oversized schedule is
/// kept aside and the game starts with an empty one.
/// </summary>
public sealed class ScheduledNotifications(IRecordFiles files, IClock clock, IDesktopNotifier notifier) : ILocalNotifications
{
    public const string FileName = "Notifications.json";

    /// <summary>28 reminders fit in a few kilobytes; anything far larger is not ours.</summary>
    public const long MaxFileBytes = 256 * 1024;

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private List<Entry>? _entries;

    public IReadOnlyList<Entry> Entries => Loaded();

    /// <summary>The desktop's scheduler, when it offers one.</summary>
    public IReminderHandOff? HandOff { get; set; }

    public NotificationChannel? GetChannel(string id) => _channels.GetValueOrDefault(id);

    public void RegisterChannel(NotificationChannel channel) => _channels[channel.Id] = channel;

    public NotificationStatus Status(int id) =>
        Loaded().Find(e => e.Id == id) switch
        {
            null => NotificationStatus.Unknown,
            { Delivered: true } => NotificationStatus.Delivered,
            _ => NotificationStatus.Scheduled,
        };

    public void Update(int id, string channelId, LocalNotification notification)
    {
        if (Status(id) != NotificationStatus.Scheduled)
        {
            throw new InvalidOperationException($"Notification {id} is not scheduled.");
        }

        Send(id, channelId, notification);
    }

    public void Send(int id, string channelId, LocalNotification notification)
    {
        var entries = Loaded();
        Withdraw(entries, id);
        var due = DateTime.SpecifyKind(notification.FireTimeUtc, DateTimeKind.Utc);
        var handedOff = due > clock.UtcNow && HandOff?.Schedule(id, notification.Title, notification.Text, due) == true;
        entries.Add(new Entry(id, channelId, notification.Title, notification.Text, notification.SmallIcon, notification.LargeIcon,
            due, false, handedOff));
        Store();
    }

    public void Cancel(int id)
    {
        if (Withdraw(Loaded(), id))
        {
            Store();
        }
    }

    public int DeliverDue()
    {
        var entries = Loaded();
        var now = clock.UtcNow;
        var shown = 0;
        for (var i = 0; i < entries.Count; i++)
        {
            var e = entries[i];
            if (e.Delivered || e.Due > now)
            {
                continue;
            }

            // Marked delivered even without a notifier, so a missing one is not asked again every frame; one handed
            // to the desktop is the desktop's to show.
            if (!e.HandedOff)
            {
                notifier.Show(e.Title, e.Text);
            }

            entries[i] = e with { Delivered = true };
            shown++;
        }

        if (shown > 0)
        {
            Store();
        }

        return shown;
    }

    /// <summary>Removes a reminder, withdrawing it from the desktop too unless its time has passed (it fired there).</summary>
    private bool Withdraw(List<Entry> entries, int id)
    {
        var index = entries.FindIndex(e => e.Id == id);
        if (index < 0)
        {
            return false;
        }

        if (entries[index] is { HandedOff: true, Delivered: false } e && e.Due > clock.UtcNow)
        {
            HandOff?.Cancel(id);
        }

        entries.RemoveAt(index);
        return true;
    }

    private List<Entry> Loaded() => _entries ??= Load();

    private List<Entry> Load()
    {
        // Capped and regular files only: anything else is kept aside unread by the record files.
        var text = files.Read(FileName, MaxFileBytes).Text;
        try
        {
            var stored = text == null ? null : JsonSerializer.Deserialize(text, EngineJson.Default.Schedule);
            return stored?.Notifications?.Where(e => e is { Title: not null, Text: not null }).ToList() ?? [];
        }
        catch (JsonException)
        {
            files.SetAside(FileName);
            return [];
        }
    }

    private void Store() => files.WriteText(FileName, JsonSerializer.Serialize(new Schedule(_entries), EngineJson.Default.Schedule));

    public sealed record Entry(
        int Id,
        string Channel,
        string Title,
        string Text,
        string SmallIcon,
        string LargeIcon,
        [property: JsonPropertyName("due")] DateTime Due,
        bool Delivered,
        bool HandedOff = false);

    internal sealed record Schedule(List<Entry>? Notifications);
}
