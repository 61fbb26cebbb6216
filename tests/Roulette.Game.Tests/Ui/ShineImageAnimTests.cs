/*
 * Measures the shine that sweeps across an image, and the small punch of a badge near its end, by
 * stepping a headless host and reading both values. Add builds the component on the shared banner
 * with the test's own settings, and the test then starts it and runs to a known time.
 * ShineLocation goes from 0 to 1 during a sweep and is 0 at rest, so at normal speed it grows by
 * 0.5 a second.
 */
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class ShineImageAnimTests
{
    private readonly HeadlessHost _host = new();
    private readonly Image _image;
    private readonly GameObject _badge;

    public ShineImageAnimTests()
    {
        _image = _host.World.CreateObject("Banner").AddComponent<Image>();
        _badge = _host.World.CreateObject("Badge");
    }

    private ShineImageAnim Add(Action<ShineImageAnim> setUp)
    {
        // The settings are made inside the Building scope, so that autoStart is already in place
        // when the component comes to life; the auto start test never calls StartAnimation.
        using (_host.World.Building())
        {
            var anim = _image.GameObject.AddComponent<ShineImageAnim>();
            anim.mainShineImg = _image;
            anim.pulseScaleTransform = _badge.Rect;
            setUp(anim);
            return anim;
        }
    }

    [Fact]
    public void Defaults_play_once_at_normal_speed_with_a_pause_between_sweeps()
    {
        var fresh = new ShineImageAnim();

        Assert.Equal((false, true, 0f, 1f, 1.1f), (fresh.autoStart, fresh.playOnce, fresh.startDelay, fresh.speedMod, fresh.delayBetweenAnimations));
    }

    [Fact]
    public void After_the_start_delay_the_shine_crosses_in_two_seconds_per_speed_and_then_rests_at_zero()
    {
        // A sweep lasts 2 * speedMod seconds, so 0.5 gives one second and a larger value is
        // slower. It runs from 0.5 to 1.5, which puts the shine near the middle at 1.0.
        var anim = Add(a => (a.startDelay, a.speedMod) = (0.5f, 0.5f));
        anim.StartAnimation();

        _host.Run(0.45);
        Assert.True(_image.ShineLocation <= 0);
        _host.Run(0.55);
        Assert.InRange(_image.ShineLocation, 0.4f, 0.6f);
        Assert.Equal(_image.ShineLocation, anim.shinePosition);
        _host.Run(0.55);

        Assert.Equal(0f, _image.ShineLocation);
        // The pause of 1.1 seconds still counts as sweeping: it lasts until about 2.6, between the
        // checks at 1.55 and 2.75.
        Assert.True(anim.IsSweeping);
        _host.Run(1.2);
        Assert.False(anim.IsSweeping);
        _host.Run(3);
        Assert.Equal(0f, _image.ShineLocation);
    }

    [Fact]
    public void Without_play_once_the_sweep_comes_back_after_the_pause()
    {
        var anim = Add(a => (a.playOnce, a.delayBetweenAnimations) = (false, 0.5f));
        anim.StartAnimation();
        _host.Run(2.1);
        Assert.Equal(0f, _image.ShineLocation);

        _host.Run(1);

        // The second sweep begins at 2 + 0.5 = 2.5 seconds, so at 3.1 it has run for 0.6 of its 2
        // seconds and stands near 0.3.
        Assert.InRange(_image.ShineLocation, 0.1f, 0.5f);
    }

    [Fact]
    public void The_punch_comes_near_the_end_of_each_sweep_and_settles_back_at_scale_one()
    {
        var anim = Add(_ => { });
        anim.StartAnimation();

        // A negative time means that no wobble has been seen yet, so just the first frame with a
        // changed scale is noted.
        var firstWobble = -1.0;
        for (var t = 0.0; t < 2; t += HeadlessHost.FrameTime)
        {
            _host.Step();
            if (firstWobble < 0 && _badge.Rect.LocalScale.X != 1f)
            {
                firstWobble = t;
            }

            Assert.InRange(_badge.Rect.LocalScale.X, 0.979f, 1.021f);
        }

        Assert.InRange(firstWobble, 1.45, 1.65);
        Assert.Equal(1f, _badge.Rect.LocalScale.X);
    }

    [Fact]
    public void Stopping_resets_the_shine_and_the_punch_and_nothing_moves_afterwards()
    {
        var anim = Add(_ => { });
        anim.StartAnimation();
        // The stop falls in the stretch where the punch begins, so both the shine and the badge
        // have something to reset.
        _host.Run(1.55);

        anim.StopAnimation();
        _host.Run(3);

        Assert.Equal(0f, _image.ShineLocation);
        Assert.Equal(1f, _badge.Rect.LocalScale.X);
        Assert.False(anim.IsSweeping);
        Assert.False(_host.World.Tweens.IsTweening(_badge));
    }

    [Fact]
    public void Starting_again_restarts_the_sweep_from_the_beginning()
    {
        var anim = Add(_ => { });
        anim.StartAnimation();
        _host.Run(1);

        anim.StartAnimation();
        _host.Run(0.5);

        // Half a second after the restart gives 0.25; a sweep that had simply gone on would stand
        // at 0.75.
        Assert.InRange(_image.ShineLocation, 0.2f, 0.3f);
    }

    [Fact]
    public void Auto_start_sweeps_when_enabled_and_disabling_stops_it()
    {
        var anim = Add(a => a.autoStart = true);
        _host.Run(1);
        Assert.InRange(_image.ShineLocation, 0.4f, 0.6f);

        anim.Enabled = false;
        _host.Run(1);

        Assert.Equal(0f, _image.ShineLocation);
        Assert.False(anim.IsSweeping);
    }
}
