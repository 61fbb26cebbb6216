
namespace Roulette.Game.Services;

/// <summary>How long after a pause each kind of reminder fires; null when the kind has nothing to remind of.</summary>
public static class ReminderDelays
{
    public static readonly TimeSpan Day = TimeSpan.FromHours(24);
    public static readonly TimeSpan Week = TimeSpan.FromHours(168);
    public const int NightHour = 21;

    /// <summary>Until 21:00 local time today, or tomorrow once the local hour is 21 or later.</summary>
    public static TimeSpan Night(DateTime utcNow, TimeZoneInfo zone)
    {
        var local = TimeZoneInfo.ConvertTimeFromUtc(utcNow, zone);
        var day = local.Hour < NightHour ? local.Date : local.Date.AddDays(1);
        var target = DateTime.SpecifyKind(day.AddHours(NightHour), DateTimeKind.Unspecified);
        if (zone.IsInvalidTime(target))
        {
            target = target.AddHours(1); // 21:00 skipped by a clock change
        }

        return TimeZoneInfo.ConvertTimeToUtc(target, zone) - utcNow;
    }

    /// <summary>One day after the VIP period ends, or 11 days after once that has passed; null while no period was set.</summary>
    public static TimeSpan? VipEnd(DateTime utcNow, long resetVipDateTicks) =>
        FromInstant(utcNow, resetVipDateTicks, TimeSpan.FromDays(1), TimeSpan.FromDays(11));

    /// <summary>At the next income instant, or 10 days after it once it has passed; null while no timer was set.</summary>
    public static TimeSpan? Property(DateTime utcNow, long propertyClaimTicks) =>
        FromInstant(utcNow, propertyClaimTicks, TimeSpan.Zero, TimeSpan.FromDays(10));

    private static TimeSpan? FromInstant(DateTime utcNow, long ticks, TimeSpan after, TimeSpan afterPassed)
    {
        if (ticks <= 0 || ticks > DateTime.MaxValue.Ticks - afterPassed.Ticks)
        {
            return null;
        }

        var instant = new DateTime(ticks, DateTimeKind.Utc);
        var fire = instant + after;
        return (fire < utcNow ? instant + afterPassed : fire) - utcNow;
    }
}
