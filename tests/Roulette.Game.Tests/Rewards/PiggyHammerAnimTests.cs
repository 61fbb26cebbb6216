/*
 * Steps the hammer animation through a headless world and samples its angle and alpha. The
 * constructor, which xUnit runs for each test, builds a hidden hammer at its resting angle and
 * sets a one second delay between swings. Each test then starts the animation, lets world time run
 * and reads the image.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class PiggyHammerAnimTests
{
    /// <summary>
    /// Not zero, so a hammer put back to plain zero rotation instead of its own resting angle fails
    /// the tests.
    /// </summary>
    private const float RestingAngle = 12f;

    private readonly HeadlessHost _host = new();
    private readonly PiggyHammerAnim _anim;
    private readonly Image _hammer;

    public PiggyHammerAnimTests()
    {
        var go = _host.World.CreateObject("Hammer");
        go.Rect.RotationZ = RestingAngle;
        _hammer = go.AddComponent<Image>();
        _hammer.Alpha = 0;
        using (_host.World.Building())
        {
            _anim = go.AddComponent<PiggyHammerAnim>();
            _anim.Hammer = _hammer;
            _anim.delayBetweenAnimations = 1f;
        }

        _host.Step();
    }

    [Fact]
    public void OneCycleFadesInSwingsRestsAndFadesOutThenTheNextStartsAfterTheDelay()
    {
        _anim.StartHammerAnim();
        float highest = float.MinValue, lowest = float.MaxValue, brightest = 0;
        var start = _host.World.Time.Time;
        // Ends after the fade-out but before the next cycle at 3.5 seconds, so the hammer must be
        // hidden and at rest here. The upswing counts from the resting angle, 12 + 20 = 32, while
        // the downswing ends at a fixed -70.
        while (_host.World.Time.Time - start < 3.2)
        {
            _host.Step();
            highest = Math.Max(highest, _hammer.Rect.RotationZ);
            lowest = Math.Min(lowest, _hammer.Rect.RotationZ);
            brightest = Math.Max(brightest, _hammer.Alpha);
        }

        Assert.Equal(RestingAngle + 20f, highest, 1);
        Assert.Equal(-70f, lowest, 1);
        Assert.Equal(1f, brightest, 2);
        Assert.Equal(RestingAngle, _hammer.Rect.RotationZ, 1);
        Assert.Equal(0f, _hammer.Alpha, 2);

        // The next cycle starts delay + 2.5 s after the first began.
        Assert.True(_host.RunUntil(() => _hammer.Alpha > 0, 2));
        Assert.InRange(_host.World.Time.Time - start, 3.4, 3.6);
    }

    [Fact]
    public void LeftAloneTheHammerEndsItsCyclePutAwayAndTheNextInputSwingsItAgain()
    {
        _anim.StartHammerAnim();

        // Past the settle time and one more cycle with its delay.
        _host.Run(_host.World.Quiet.SettleSeconds + _anim.delayBetweenAnimations + PiggyHammerAnim.CycleSeconds + 0.5);

        Assert.Equal(0f, _hammer.Alpha, 2);
        Assert.Equal(RestingAngle, _hammer.Rect.RotationZ, 1);
        Assert.Equal(10, _host.Rest(10), 6);
        // Put away does not mean stopped: Running stays true, and a pointer move is enough to
        // bring the hammer back within half a second.
        Assert.True(_anim.Running);

        _host.MovePointer(new System.Numerics.Vector2(5, 5));

        Assert.True(_host.RunUntil(() => _hammer.Alpha > 0, 0.5));
    }

    [Fact]
    public void StoppingMidSwingPutsTheHammerAwayAndAStartWhileRunningIsIgnored()
    {
        _anim.StartHammerAnim();
        _host.Run(1.1);
        // The hammer is fully visible and away from its resting angle by now, and the second start
        // must leave it so.
        _anim.StartHammerAnim();
        Assert.True(_anim.Running);
        Assert.Equal(1f, _hammer.Alpha, 2);
        Assert.NotEqual(RestingAngle, _hammer.Rect.RotationZ);
        _anim.StopHammerAnim();
        Assert.False(_anim.Running);
        // No hammer is left frozen over a piggy that was just broken.
        _host.Run(1);
        Assert.Equal(RestingAngle, _hammer.Rect.RotationZ);
        Assert.Equal(0f, _hammer.Alpha, 2);
        // Five seconds outlast a whole cycle of 3.5, so no further swing may be left waiting.
        _host.Run(5);
        Assert.Equal(0f, _hammer.Alpha, 2);
    }
}
