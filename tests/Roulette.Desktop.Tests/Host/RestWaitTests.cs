/*
 * Drives RestWait.Run on a fake clock: Sleep records each request and moves _now forward, so no
 * real time passes and the returned wait can be compared exactly. xUnit creates a new instance for
 * each case, so the clock starts at zero and the list empty.
 */
namespace Roulette.Desktop.Tests;

/// <summary>The window's wait on a virtual clock: it ends at the due instant, or within one slice of input.</summary>
public sealed class RestWaitTests
{
    private double _now;
    private readonly List<double> _sleeps = [];

    private void Sleep(double seconds)
    {
        _sleeps.Add(seconds);
        _now += seconds;
    }

    [Fact]
    public void WithoutInputItSleepsInSlicesUntilTheDueInstantAndNoLonger()
    {
        var waited = RestWait.Run(0.3, () => false, () => _now, Sleep);

        Assert.Equal(0.3, waited, 9);
        Assert.All(_sleeps, s => Assert.True(s <= RestWait.SliceSeconds + 1e-12));
        Assert.Equal(Math.Ceiling(0.3 / RestWait.SliceSeconds), _sleeps.Count);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.05)]
    [InlineData(0.2999)]
    public void InputEndsTheWaitWithinOneSlice(double inputAt)
    {
        // Input is seen only between sleeps, so a wait with input at 0.05 may overrun it, but by
        // no more than one slice.
        var waited = RestWait.Run(0.3, () => _now >= inputAt, () => _now, Sleep);

        Assert.InRange(waited, inputAt, inputAt + RestWait.SliceSeconds + 1e-9);
    }

    [Fact]
    public void NothingToWaitForSleepsNotAtAll()
    {
        Assert.Equal(0, RestWait.Run(0, () => false, () => _now, Sleep));
        Assert.Empty(_sleeps);
    }
}
