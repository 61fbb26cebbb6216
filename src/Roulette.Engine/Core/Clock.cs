using System.Diagnostics;

namespace Roulette.Engine;

/// <summary>
/// The computer's UTC clock, which its owner may set at will, beside a monotonic one that only counts the time
/// that has passed; durations that decide a reward are measured on the second.
/// </summary>
public interface IClock
{
    DateTime UtcNow { get; }

    /// <summary>Time passed since the clock was made; never goes back and ignores any change of the wall clock.</summary>
    TimeSpan Elapsed { get; }
}

public sealed class SystemClock : IClock
{
    private readonly long _started = Stopwatch.GetTimestamp();

    public DateTime UtcNow => DateTime.UtcNow;

    public TimeSpan Elapsed => Stopwatch.GetElapsedTime(_started);
}

/// <summary>A clock that only moves when told to; tests and the headless host use it.</summary>
public sealed class ManualClock(DateTime start) : IClock
{
    public DateTime UtcNow { get; private set; } = start;

    public TimeSpan Elapsed { get; private set; }

    /// <summary>Time passes: the wall clock and the monotonic one move together.</summary>
    public void Advance(TimeSpan by)
    {
        if (by < TimeSpan.Zero)
        {
            throw new ArgumentOutOfRangeException(nameof(by), "time does not pass backwards; set the wall clock instead");
        }

        UtcNow += by;
        Elapsed += by;
    }

    /// <summary>The computer's clock is set to another time; no time passes.</summary>
    public void Set(DateTime value) => UtcNow = value;
}
