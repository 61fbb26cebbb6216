/*
 * Picks and schedules the local reminders for one pause and withdraws them afterwards.
 * CreateNotifications reads the clock once, builds the texts through BuildTexts, takes the waits
 * from ReminderDelays and hands each kind's entries to Schedule, which draws one of them. A flag
 * blocks a second round until RemoveAllNotifications clears it. What was sent is not recorded, so
 * cancelling walks the whole fixed id range, which also reaches reminders left by an earlier run.
 */
using System.Globalization;
using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Ui;

namespace Roulette.Game.Services;

/// <summary>
/// Reminders while the game is in the background: on pause (the clock's pause calls it) one of each kind (day, week, night, VIP end and, for a
/// property owner, the next income), each with a text picked at random; on resume and at start all are cancelled.
/// The player's notification switch turns the scheduling off.
/// </summary>
public sealed class NotificationManager : PersistentManager<NotificationManager>
{
    public const string SmallIcon = "icon_0";
    public const string LargeIcon = "icon_1";
    public const string BadUpdate = "BAD NOTIFICATION UPDATE: ";

    public static readonly NotificationChannel Channel = new(
        Id: "Tarvesh_Roulette",
        Name: "Default Channel",
        Description: "Game notifications",
        Importance: NotificationImportance.High,
        CanBypassDnd: true,
        CanShowBadge: false,
        EnableLights: true,
        EnableVibration: false,
        LockScreenPublic: true);

    public static readonly IReadOnlyList<string> StrategyNames =
    [
        "Martingale", "Reverse Martingale", "Grand Martingale", "D'Alambert", "Andrucci", "Labouchere",
        "Revers Labouchere", "Fibonacci", "James Bond", "Revers James Bond", "Constant Bet", "3 2", "666",
    ];

    public enum Kind { Day, Week, Property, Night, VipEnd }

    /// <summary>Each kind's first id and number of entries; the ids run 10001 to 10028.</summary>
    public static readonly IReadOnlyDictionary<Kind, (int FirstId, int Count)> Ids = new Dictionary<Kind, (int, int)>
    {
        // The ranges adjoin without overlap: Day takes 10001 to 10009, so Week starts at 10010. A
        // larger count shifts the first id of the kinds after it and needs matching Push.Title and
        // Push.Msg texts.
        [Kind.Day] = (10001, 9),
        [Kind.Week] = (10010, 7),
        [Kind.Property] = (10017, 4),
        [Kind.Night] = (10021, 3),
        [Kind.VipEnd] = (10024, 5),
    };

    /// <summary>
    /// Must span the ranges in Ids, 9 + 7 + 4 + 3 + 5 = 28 entries; CancelAll would miss an id
    /// outside it.
    /// </summary>
    public static IEnumerable<int> AllIds => Enumerable.Range(10001, 28);

    /// <summary>The player's time zone, for the evening reminder.</summary>
    public TimeZoneInfo LocalZone = TimeZoneInfo.Local;

    private bool _scheduledThisPause;

    private ILocalNotifications? Service => World.Services.TryGet<ILocalNotifications>();

    protected override void Start()
    {
        if (Service is not { } service)
        {
            return;
        }

        if (service.GetChannel(Channel.Id) == null)
        {
            service.RegisterChannel(Channel);
        }

        CancelAll(service);
    }

    /// <summary>Schedules one reminder of each kind; a second call in the same pause does nothing.</summary>
    public void CreateNotifications()
    {
        if (World.Services.TryGet<SaveSystem>() is not { Notification: true } save || Service is not { } service || _scheduledThisPause)
        {
            return;
        }

        // Set only after the checks pass, so a call made with the switch off or without a service
        // does not use up this pause.
        _scheduledThisPause = true;
        // One instant serves both the delays and the fire times, so now + delay in Schedule lands
        // on the moment ReminderDelays aimed at.
        var now = GameClock.NowFor(World);
        var texts = BuildTexts(save);
        Schedule(service, texts[Kind.Day], ReminderDelays.Day, now);
        Schedule(service, texts[Kind.Week], ReminderDelays.Week, now);
        Schedule(service, texts[Kind.Night], ReminderDelays.Night(now, LocalZone), now);
        // With a VIP period ending in 2 hours the delay is 26 hours; with one that ended 3 days
        // ago it is 11 - 3 = 8 days. Null, when no period was set, skips the kind.
        if (ReminderDelays.VipEnd(now, save.resetVipDateTicks) is { } vipEnd)
        {
            Schedule(service, texts[Kind.VipEnd], vipEnd, now);
        }

        // Needs at least one property above level 0 as well as a claim time. Income due in 3 hours
        // gives a 3-hour delay; income due since 2 days gives 10 - 2 = 8 days.
        if (save.ListOfProperties.Any(level => level > 0) && ReminderDelays.Property(now, save.PropertyClaimTicks) is { } income)
        {
            Schedule(service, texts[Kind.Property], income, now);
        }
    }

    public void RemoveAllNotifications()
    {
        _scheduledThisPause = false;
        if (Service is { } service)
        {
            CancelAll(service);
        }
    }

    /// <summary>Every entry of every kind: its id, title and text, built fresh (the random arguments are drawn now).</summary>
    public Dictionary<Kind, List<(int Id, string Title, string Text)>> BuildTexts(SaveSystem save)
    {
        var result = new Dictionary<Kind, List<(int, string, string)>>();
        foreach (var (kind, (firstId, count)) in Ids)
        {
            var entries = new List<(int, string, string)>(count);
            for (var i = 0; i < count; i++)
            {
                // Title keys count from 0 and text keys from 1: for Day, i = 3 joins
                // Push.Title.Day3 and Push.Msg.Day4 under id 10004.
                var title = Loc.T(World, string.Format(CultureInfo.InvariantCulture, "Push.Title.{0}{1}", kind, i));
                var textKey = string.Format(CultureInfo.InvariantCulture, "Push.Msg.{0}{1}", kind, i + 1);
                entries.Add((firstId + i, title, FormatText(textKey, save)));
            }

            result[kind] = entries;
        }

        return result;
    }

    private string FormatText(string key, SaveSystem save)
    {
        // These keys must match the texts that hold a placeholder; a new text with one needs its
        // own case here, or it is shown unfilled.
        object? argument = key switch
        {
            "Push.Msg.Day4" => World.Random.Range(11, 99),
            "Push.Msg.Day5" => StrategyNames[World.Random.Range(0, StrategyNames.Count)],
            "Push.Msg.Week1" or "Push.Msg.Night1" or "Push.Msg.VipEnd1" or "Push.Msg.VipEnd2" => save.Name,
            _ => null,
        };
        var text = Loc.T(World, key);
        // Without an argument the text skips string.Format, so braces in it stay as written.
        return argument == null ? text : string.Format(CultureInfo.InvariantCulture, text, argument);
    }

    private void Schedule(ILocalNotifications service, List<(int Id, string Title, string Text)> entries, TimeSpan delay, DateTime now)
    {
        // The id belongs to the drawn entry, so the same kind can use a different id at the next
        // pause.
        var (id, title, text) = entries[World.Random.Range(0, entries.Count)];
        var notification = new LocalNotification(title, text, SmallIcon, LargeIcon, now + delay);
        switch (service.Status(id))
        {
            case NotificationStatus.Scheduled:
                try
                {
                    service.Update(id, Channel.Id, notification);
                }
                catch (Exception e) when (e is InvalidOperationException or IOException or ArgumentException)
                {
                    // These failures are logged and not rethrown, so one refused update does not
                    // stop the kinds scheduled after it.
                    Log.Line(BadUpdate + e.Message);
                }

                break;
            case NotificationStatus.Delivered or NotificationStatus.Unavailable:
                service.Cancel(id);
                break;
        }

        service.Send(id, Channel.Id, notification);
    }

    private static void CancelAll(ILocalNotifications service)
    {
        foreach (var id in AllIds)
        {
            if (service.Status(id) is NotificationStatus.Scheduled or NotificationStatus.Delivered or NotificationStatus.Unavailable)
            {
                service.Cancel(id);
            }
        }
    }
}
