/*
 * Exercises the pulse, shake and shine of TransformScaleAnim on a headless world whose time moves
 * only when a test steps it. The constructor builds one badge with a child highlight, and the
 * tests start or stop an effect, advance the host, then read the transform, the start flags and
 * the active tweens. The tests share one set of timings, so most expected values follow from the
 * constructor's numbers. xUnit creates a new instance for every test, so no tween or flag carries
 * over.
 */
using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Tests;

public sealed class TransformScaleAnimTests
{
    private const string Pulse = "ScaleAnim";
    private const string Shake = "ShakeAnim";
    private const string Shine = "ShineAnim";

    private readonly HeadlessHost _host = new();
    private readonly TransformScaleAnim _anim;
    private readonly Image _shine;

    public TransformScaleAnimTests()
    {
        var element = _host.World.CreateObject("Badge");
        var shine = _host.World.CreateObject("Shine", element);
        // The sweep runs from this position at -200 to EndValue at 200 in one second, so it should
        // be near the middle after half a second.
        shine.Rect.AnchoredPosition = new Vector2(-200, 0);
        _shine = shine.AddComponent<Image>();
        using (_host.World.Building())
        {
            // All fields are assigned before the Building scope closes; the tests of the
            // play-on-start flags set theirs the same way.
            _anim = element.AddComponent<TransformScaleAnim>();
            _anim.ShineImg = _shine;
            _anim.DurationShine = 1f;
            _anim.EndValue = new Vector2(200, 0);
            _anim.IdShine = Shine;
            _anim.AngleShake = 10f;
            _anim.DurationShake = 0.1f;
            // Together with the 0.1 s duration this sets the shake's timeline: one turn to the
            // first side until 0.1 s, four swings until 0.5 s, and a turn back to rest until 0.6
            // s.
            _anim.LoopsShake = 4;
            _anim.DelayShake = 0.5f;
            _anim.IdShake = Shake;
        }
    }

    private RectTransform Element => _anim.Rect;

    /// <summary>
    /// Counts active tweens by id, so a doubled start shows up as 2 and a finished stop as 0.
    /// </summary>
    private int Running(string id) => _host.World.Tweens.Active.Count(t => t.Id == id);

    /// <summary>
    /// Steps the world and returns the largest absolute turn seen after a step, so swings to either
    /// side count. The angle before the first step is not sampled. It advances time, so two calls
    /// in a row measure two adjoining windows.
    /// </summary>
    private float LargestTurnOver(double seconds)
    {
        var largest = 0f;
        for (var t = 0.0; t < seconds; t += HeadlessHost.FrameTime)
        {
            _host.Step();
            largest = MathF.Max(largest, MathF.Abs(Element.RotationZ));
        }

        return largest;
    }

    [Fact]
    public void Defaults_are_a_twenty_percent_endless_pulse_of_one_second_halves()
    {
        var fresh = new TransformScaleAnim();

        Assert.Equal((1.2f, 1f, -1, false, "", true), (fresh.ScaleValue, fresh.Duration, fresh.Loops, fresh.PlayOnStart, fresh.Id, fresh.start));
        Assert.Equal((false, 0f, 0f, 0f, 0, false, "", true),
            (fresh.ShakeAnimRepeat, fresh.DelayShake, fresh.DurationShake, fresh.AngleShake, fresh.LoopsShake, fresh.PlayOnStartShake, fresh.IdShake, fresh.startShake));
        Assert.Equal((false, 0f, -1, "", true, new Vector3(1000, 1000, 1000)),
            (fresh.PlayOnStartShine, fresh.DurationShine, fresh.LoopsShine, fresh.IdShine, fresh.startShine, fresh.PosOfImageAtStart));
    }

    [Fact]
    public void Two_starts_make_one_pulse_that_swings_between_one_and_the_scale_value()
    {
        // The second call finds start already false and must not add another tween.
        _anim.AnimationScaleInOut(Pulse);
        _anim.AnimationScaleInOut(Pulse);

        Assert.Equal(1, Running(Pulse));
        Assert.False(_anim.start);
        // One second reaches the peak of 1.2 and the next returns to 1, while the same tween stays
        // active because the loop is endless.
        _host.Run(1);
        Assert.Equal(1.2f, Element.LocalScale.X, 3);
        _host.Run(1);
        Assert.Equal(1f, Element.LocalScale.X, 3);
        Assert.Equal(1, Running(Pulse));
    }

    [Fact]
    public void Stop_at_scale_exactly_one_does_nothing_and_the_element_stays_busy()
    {
        _anim.AnimationScaleInOut(Pulse);

        // No frame has run since the start, so the scale is still exactly 1 and the stop leaves
        // the pulse running.
        _anim.StopScaleAnimation(Pulse);
        // 1.5 s is halfway through the way back from 1.2 to 1, which is why the scale must still
        // be above 1.05.
        _host.Run(1.5);
        _anim.AnimationScaleInOut(Pulse);

        Assert.False(_anim.start);
        Assert.Equal(1, Running(Pulse));
        Assert.True(Element.LocalScale.X > 1.05f);
    }

    [Fact]
    public void After_the_stop_has_finished_the_scale_is_one_and_a_pulse_can_start_again()
    {
        _anim.AnimationScaleInOut(Pulse);
        _host.Run(0.5);

        _anim.StopScaleAnimation(Pulse);
        // The return to rest takes time: start is still false 0.5 s after the stop and true by 1.1
        // s. A new pulse is accepted only after that.
        _host.Run(0.5);
        Assert.False(_anim.start);
        _host.Run(0.6);

        Assert.True(_anim.start);
        Assert.Equal(0, Running(Pulse));
        Assert.Equal(1f, Element.LocalScale.X);
        // A further second at exactly 1 shows that no leftover tween still drives the scale.
        _host.Run(1);
        Assert.Equal(1f, Element.LocalScale.X);

        _anim.AnimationScaleInOut(Pulse);
        _host.Run(0.5);
        Assert.True(Element.LocalScale.X > 1.05f);
    }

    [Fact]
    public void A_shake_swings_both_ways_returns_to_rest_and_repeats_after_the_delay()
    {
        _anim.ShakeAnimRepeat = true;

        _anim.AnimationShake(Shake);
        _host.Run(0.1);
        Assert.Equal(-10f, Element.RotationZ, 2);
        _host.Run(0.1);
        Assert.Equal(10f, Element.RotationZ, 2);
        // This brings the clock to 0.65 s, just past the end of the shake at 0.6 s.
        _host.Run(0.45);
        Assert.Equal(0f, Element.RotationZ);
        Assert.True(_anim.startShake);

        // The repeat waits 0.5 s after the shake ends, so it is due at about 1.1 s. The first
        // window ends near 1.05 s and stays still; the second runs to about 1.35 s and catches the
        // new swing.
        Assert.Equal(0f, LargestTurnOver(0.4));
        Assert.True(LargestTurnOver(0.3) > 5f);
    }

    [Fact]
    public void A_shake_without_repeat_stays_at_rest_and_ready_for_a_caller()
    {
        _anim.AnimationShake(Shake);
        _host.Run(0.65);

        Assert.Equal(0f, LargestTurnOver(2));
        // The flag is false at rest here, whereas the repeating shake has it true at the same 0.65
        // s.
        Assert.False(_anim.startShake);
    }

    [Theory]
    [InlineData(0.05)] // turning to the first side
    [InlineData(0.25)] // swinging
    [InlineData(0.55)] // turning back to rest
    public void A_stopped_shake_never_restarts_by_a_caller_or_by_the_repeat_timer(double stopAt)
    {
        _anim.ShakeAnimRepeat = true;
        _anim.AnimationShake(Shake);
        _host.Run(stopAt);
        // Guards the setup: a stop at rest does nothing, so each stop time must catch the element
        // while it is turned.
        Assert.NotEqual(0f, Element.RotationZ);

        _anim.StopShakeAnimation(Shake);
        var last = MathF.Abs(Element.RotationZ);
        // Each frame may only reduce the angle, and nine frames must be enough to reach exactly
        // zero from any of the three phases.
        for (var i = 0; i < 9; i++)
        {
            _host.Step();
            Assert.True(MathF.Abs(Element.RotationZ) <= last, "a stopping shake only turns towards rest");
            last = MathF.Abs(Element.RotationZ);
        }

        Assert.Equal(0f, Element.RotationZ);
        Assert.False(_anim.startShake);

        // Three seconds is well beyond the 0.5 s repeat delay, so a surviving timer would show up
        // here. The explicit start afterwards is refused too, because startShake stays false.
        Assert.Equal(0f, LargestTurnOver(3));
        _anim.AnimationShake(Shake);
        Assert.Equal(0f, LargestTurnOver(1));
        Assert.Equal(0, Running(Shake));
    }

    [Fact]
    public void Stopping_a_shake_at_rest_does_nothing()
    {
        _anim.StopShakeAnimation(Shake);
        _host.Run(0.5);

        // A stop at rest must leave startShake true, otherwise the start on the next line would be
        // refused.
        Assert.True(_anim.startShake);
        _anim.AnimationShake(Shake);
        Assert.True(LargestTurnOver(0.3) > 5f);
    }

    [Fact]
    public void A_shake_on_start_waits_for_its_delay()
    {
        var element = _host.World.CreateObject("Chest");
        using (_host.World.Building())
        {
            var anim = element.AddComponent<TransformScaleAnim>();
            (anim.PlayOnStartShake, anim.DelayShake, anim.AngleShake, anim.DurationShake, anim.LoopsShake) = (true, 0.5f, 10f, 0.1f, 2);
        }

        var largest = 0f;
        // These frames must all fall inside the 0.5 s delay; the 0.15 s that follow carry the
        // clock past it and into the first turn.
        for (var i = 0; i < 27; i++)
        {
            _host.Step();
            largest = MathF.Max(largest, MathF.Abs(element.Rect.RotationZ));
        }

        Assert.Equal(0f, largest);
        _host.Run(0.15);
        Assert.NotEqual(0f, element.Rect.RotationZ);
    }

    [Fact]
    public void Stopping_the_shine_before_any_sweep_does_nothing()
    {
        _shine.Alpha = 1f;

        _anim.ShinyEffectStop(Shine);
        _host.Run(0.5);

        Assert.Equal(new Vector2(-200, 0), _shine.Rect.AnchoredPosition);
        Assert.Equal(1f, _shine.Alpha);
        // The start position still holds its default, so no rest position has been recorded that a
        // stop could put back.
        Assert.Equal(new Vector3(1000, 1000, 1000), _anim.PosOfImageAtStart);
        Assert.True(_anim.startShine);
    }

    [Fact]
    public void The_sweep_moves_the_highlight_to_the_end_and_starts_over_under_the_shine_id()
    {
        // The argument is not used as the tween's id; the sweep runs under IdShine. The second
        // call adds nothing.
        _anim.ShinyEfectStart("ignored");
        _anim.ShinyEfectStart("ignored");

        Assert.Equal(1, Running(Shine));
        Assert.Equal(new Vector3(-200, 0, 0), _anim.PosOfImageAtStart);
        _host.Run(0.5);
        var middle = _shine.Rect.AnchoredX;
        Assert.InRange(middle, -150f, 150f);
        // At 1.1 s the second sweep has only just begun, so the highlight lies left of where it
        // was at 0.5 s.
        _host.Run(0.6);
        Assert.True(_shine.Rect.AnchoredX < middle);
    }

    [Fact]
    public void Stopping_mid_sweep_fades_out_then_puts_the_highlight_back_at_rest()
    {
        _shine.Alpha = 1f;
        _anim.ShinyEfectStart(Shine);
        _host.Run(0.5);

        _anim.ShinyEffectStop(Shine);
        _host.Run(0.2);
        // 0.2 s into the stop the fade is still under way, so startShine stays false and a new
        // sweep has to wait.
        Assert.InRange(_shine.Alpha, 0.05f, 0.95f);
        Assert.False(_anim.startShine);
        _host.Run(0.25);

        Assert.True(_anim.startShine);
        Assert.Equal(0, Running(Shine));
        Assert.Equal(new Vector2(-200, 0), _shine.Rect.AnchoredPosition);
        // The reset sets alpha to 0.7 and does not restore the 1 that the test began with.
        Assert.Equal(0.7f, _shine.Alpha, 2);
        _host.Run(1);
        Assert.Equal(new Vector2(-200, 0), _shine.Rect.AnchoredPosition);
    }

    [Fact]
    public void Stopping_a_sweep_that_ended_at_the_end_resets_at_once()
    {
        // A single loop leaves the highlight parked at 200. No frame runs between the stop and the
        // asserts, so this reset has to happen inside the call, without a fade.
        _anim.LoopsShine = 1;
        _anim.ShinyEfectStart(Shine);
        _host.Run(1.1);
        Assert.Equal(200f, _shine.Rect.AnchoredX);

        _anim.ShinyEffectStop(Shine);

        Assert.True(_anim.startShine);
        Assert.Equal(new Vector2(-200, 0), _shine.Rect.AnchoredPosition);
        Assert.Equal(0.7f, _shine.Alpha, 2);
    }

    [Fact]
    public void Pulse_and_sweep_on_start_begin_with_the_first_frame()
    {
        var element = _host.World.CreateObject("Offer");
        var shine = _host.World.CreateObject("OfferShine", element).AddComponent<Image>();
        shine.Rect.AnchoredPosition = new Vector2(-50, 10);
        using (_host.World.Building())
        {
            var anim = element.AddComponent<TransformScaleAnim>();
            (anim.PlayOnStart, anim.Id, anim.PlayOnStartShine, anim.ShineImg, anim.DurationShine, anim.EndValue, anim.IdShine) =
                (true, "Anim2", true, shine, 1f, new Vector2(50, 10), "OfferShine");
        }

        // Nothing calls a start method here; the flags alone must launch both effects, each under
        // its own id.
        _host.Run(0.5);

        Assert.Equal(1, Running("Anim2"));
        Assert.Equal(1, Running("OfferShine"));
        Assert.True(element.Rect.LocalScale.X > 1.05f);
        Assert.Equal(new Vector3(-50, 10, 0), element.GetComponent<TransformScaleAnim>()!.PosOfImageAtStart);
    }

    [Fact]
    public void StoppingEveryFrameReturnsToRestOnce()
    {
        _anim.AnimationScaleInOut(Pulse);
        _host.Run(0.2);
        // Stopping again while the return is under way must not stack tweens or restart the
        // return, or the scale would never settle. The count is checked right after the 60 calls,
        // before the tweens can finish.
        for (var frame = 0; frame < 60; frame++)
        {
            _anim.StopScaleAnimation(Pulse);
            _host.Step();
        }

        Assert.True(_host.World.Tweens.Count <= 2, $"{_host.World.Tweens.Count} tweens run on the element");
        _host.Run(2);
        Assert.Equal(0, Running(Pulse));
        Assert.Equal(1f, Element.LocalScale.X, 3);
        Assert.True(_anim.start);
    }
}
