namespace Roulette.Engine;

/// <summary>
/// How long a host may wait before its next frame when the picture did not change: nothing at all while anything
/// moves or polls, else until the world's next due instant (a routine's wait, a timer's next figure), at most a cap
/// so that the window is still presented now and then.
/// </summary>
public static class Rest
{
    /// <summary>The wait in seconds of game time; zero when the next frame is due within one frame's time.</summary>
    public static double Seconds(World world, double frameSeconds, double maxSeconds)
    {
        var wait = world.NextDue() - world.Time.Time;
        return wait > frameSeconds ? Math.Min(wait, maxSeconds) : 0;
    }
}
