namespace Roulette.Engine;

public enum NotificationStatus
{
    Unknown,
    Scheduled,
    Delivered,
    Unavailable,
}

public enum NotificationImportance
{
    Low,
    Default,
    High,
}

/// <summary>The channel the game's reminders go out on.</summary>
public sealed record NotificationChannel(
    string Id,
    string Name,
    string Description,
    NotificationImportance Importance,
    bool CanBypassDnd,
    bool CanShowBadge,
    bool EnableLights,
    bool EnableVibration,
    bool LockScreenPublic);

/// <summary>One reminder: what it says, its two icons and when it is due (UTC).</summary>
public sealed record LocalNotification(string Title, string Text, string SmallIcon, string LargeIcon, DateTime FireTimeUtc);

/// <summary>The local notification service: a channel, reminders sent under explicit ids, their status, update, cancel.</summary>
public interface ILocalNotifications
{
    NotificationChannel? GetChannel(string id);

    void RegisterChannel(NotificationChannel channel);

    NotificationStatus Status(int id);

    /// <summary>Replaces a scheduled reminder; throws when <paramref name="id"/> is not scheduled.</summary>
    void Update(int id, string channelId, LocalNotification notification);

    /// <summary>Schedules a reminder under an id, replacing any reminder of that id.</summary>
    void Send(int id, string channelId, LocalNotification notification);

    void Cancel(int id);

    /// <summary>Shows the reminders that have come due; the host calls it while the game is in the background.</summary>
    int DeliverDue();
}
