namespace Roulette.Desktop;

/// <summary>
/// The window's wait while nothing moves: short sleeps with the window's events read after each, so that the game
/// wakes within one slice of any input and otherwise at the due instant, instead of running frames all along.
/// </summary>
public static class RestWait
{
    /// <summary>Shorter than a frame at the cap, so input is answered as soon as a running game would.</summary>
    public const double SliceSeconds = 0.008;

    /// <summary>
    /// Waits <paramref name="seconds"/> on <paramref name="clock"/>, polling <paramref name="inputArrived"/> after each
    /// slice; returns the seconds waited.
    /// </summary>
    public static double Run(double seconds, Func<bool> inputArrived, Func<double> clock, Action<double> sleep)
    {
        var start = clock();
        var end = start + seconds;
        while (clock() is var now && now < end)
        {
            sleep(Math.Min(SliceSeconds, end - now));
            if (inputArrived())
            {
                break;
            }
        }

        return clock() - start;
    }
}
