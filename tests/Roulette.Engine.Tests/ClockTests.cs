/*
 * Checks that a manually driven clock keeps elapsed time apart from its wall clock, and that the
 * headless host's frames move both together.
 */
using Roulette.Engine;

namespace Roulette.Engine.Tests;

public sealed class ClockTests
{
    private static readonly DateTime Noon = new(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc);

    [Fact]
    public void SettingTheWallClockPassesNoTimeAndPassingTimeMovesBoth()
    {
        var clock = new ManualClock(Noon);
        clock.Set(Noon.AddDays(3));
        Assert.Equal(TimeSpan.Zero, clock.Elapsed);
        clock.Set(Noon.AddDays(-3));
        clock.Advance(TimeSpan.FromMinutes(5));
        Assert.Equal(TimeSpan.FromMinutes(5), clock.Elapsed);
        // The jump back of three days shows only in the date; Advance then adds its five minutes
        // to both readings.
        Assert.Equal(Noon.AddDays(-3).AddMinutes(5), clock.UtcNow);
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.Advance(TimeSpan.FromSeconds(-1)));
    }

    [Fact]
    public void TheHeadlessHostsFramesPassTime()
    {
        var host = new HeadlessHost();
        host.Run(1);
        // Time passes in whole frames, so the end may fall half a frame short or one frame over.
        Assert.InRange(host.Clock.Elapsed.TotalSeconds, 1 - HeadlessHost.FrameTime / 2, 1 + HeadlessHost.FrameTime);
        Assert.Equal(host.Clock.Elapsed, host.Clock.UtcNow - new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));
    }
}
