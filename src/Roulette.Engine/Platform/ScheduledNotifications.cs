using System.Text.Json;
using System.Text.Json.Serialization;

namespace Roulette.Engine;

/// <summary>
/// The desktop form of the local notification service. The schedule (id, title, text, due time) lives in
/// "Notifications.json" in the data folder and is rewritten whole on each change; reminders that come due while the
/// game is in the background are shown through the desktop notifier. A damaged or oversized schedule is kept aside
/// and the game starts with an empty one.
/// </summary>
public sealed class ScheduledNotifications(IRecordFiles files, IClock clock, IDesktopNotifier notifier) : ILocalNotifications
{
    public const string FileName = "Notifications.json";

    /// <summary>28 reminders fit in a few kilobytes; anything far larger is not ours.</summary>
    public const long MaxFileBytes = 256 * 1024;

    private readonly Dictionary<string, NotificationChannel> _channels = [];
    private List<Entry>? _entries;

    public IReadOnlyList<Entry> Entries => Loaded();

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
        entries.RemoveAll(e => e.Id == id);
        entries.Add(new Entry(id, channelId, notification.Title, notification.Text, notification.SmallIcon, notification.LargeIcon,
            DateTime.SpecifyKind(notification.FireTimeUtc, DateTimeKind.Utc), false));
        Store();
    }

    public void Cancel(int id)
    {
        if (Loaded().RemoveAll(e => e.Id == id) > 0)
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

            // Marked delivered even without a notifier, so a missing one is not asked again every frame.
            notifier.Show(e.Title, e.Text);
            entries[i] = e with { Delivered = true };
            shown++;
        }

        if (shown > 0)
        {
            Store();
        }

        return shown;
    }

    private List<Entry> Loaded() => _entries ??= Load();

    private List<Entry> Load()
    {
        var path = Path.Combine(files.Folder, FileName);
        try
        {
            if (!File.Exists(path))
            {
                return [];
            }

            if (new FileInfo(path).Length > MaxFileBytes)
            {
                files.SetAside(FileName);
                return [];
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return [];
        }

        var text = files.ReadText(FileName);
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
        bool Delivered);

    internal sealed record Schedule(List<Entry>? Notifications);
}
