/*
 * Measures how long a headless host may sleep between frames. Tests put something in the world
 * that needs a later frame, then call Rest, which waits until the next due instant, an input or
 * the given cap, runs the frame that ends the wait and returns the seconds waited. World.NextDue
 * gives the same answer as a point in time: the current time when frames must keep running,
 * infinity when nothing is due. The last tests cover loops that settle once the player has been
 * quiet for a while.
 */
using System.Collections;
using System.Numerics;

namespace Roulette.Engine.Tests;

/// <summary>
/// A host with nothing moving waits for the next due instant instead of running frames, and input, a tween, a due
/// routine or a component's timer end the wait in time.
/// </summary>
public class RestTests
{
    /// <summary>
    /// Longest wait in seconds that the tests allow. A result equal to it means that nothing was
    /// due sooner, so the delays under test stay below it.
    /// </summary>
    private const double Cap = 10;

    private readonly HeadlessHost _host = new();
    private readonly Probe _owner;

    /// <summary>
    /// Runs for each test, as xUnit builds a new instance every time. The two frames get the
    /// owner's start-up out of the way before any wait is measured.
    /// </summary>
    public RestTests()
    {
        _owner = _host.World.CreateObject("Owner").AddComponent<Probe>();
        _host.Step();
        _host.Step();
    }

    private World World => _host.World;

    /// <summary>
    /// Notes the world time at which it resumes, so a test can tell both whether the routine ran
    /// and when.
    /// </summary>
    private IEnumerator After(double seconds, List<double> ranAt)
    {
        yield return new WaitForSeconds((float)seconds);
        ranAt.Add(World.Time.Time);
    }

    [Fact]
    public void A_still_scene_with_nothing_due_waits_as_long_as_the_host_allows()
    {
        Assert.Equal(double.PositiveInfinity, World.NextDue());
        Assert.Equal(Cap, _host.Rest(Cap), 6);
    }

    [Fact]
    public void A_routine_waiting_seconds_is_the_next_due_instant_and_runs_on_the_frame_that_ends_the_wait()
    {
        var ranAt = new List<double>();
        var started = World.Time.Time;
        _owner.StartCoroutine(After(2.5, ranAt));

        Assert.Equal(2.5, _host.Rest(Cap), 4);

        // The routine has run by the time Rest returns, without a further Step.
        Assert.Single(ranAt);
        Assert.Equal(started + 2.5, ranAt[0], 4);
    }

    [Fact]
    public void Input_during_the_wait_ends_it_at_once()
    {
        var ranAt = new List<double>();
        _owner.StartCoroutine(After(5, ranAt));

        // Input at 0.3 s comes before the routine due at 5 s, so the shorter wait wins and the
        // routine stays pending.
        var waited = _host.Rest(Cap, inputAfter: 0.3, input: () => World.Input.SetHeld(true));

        Assert.Equal(0.3, waited, 6);
        Assert.Empty(ranAt);
        // A held pointer may be dragging: the next frame follows at once.
        Assert.Equal(0, _host.Rest(Cap));
    }

    [Theory]
    [InlineData("tween")]
    [InlineData("next frame")]
    [InlineData("wait until")]
    [InlineData("shake")]
    [InlineData("keep awake")]
    public void Anything_that_moves_or_polls_allows_no_wait(string what)
    {
        var image = World.CreateObject("Picture").AddComponent<Image>();
        switch (what)
        {
            case "tween":
                image.Fade(0.2f, 1f);
                break;
            case "next frame":
                _owner.StartCoroutine(Frames());
                break;
            case "wait until":
                _owner.StartCoroutine(Until());
                break;
            case "shake":
                World.Screen.Shake(0.5f, 10);
                break;
            case "keep awake":
                _owner.OnUpdate = p => p.World.Time.KeepAwake();
                break;
        }

        // Gives the chosen motion or routine one frame to take effect; the keep-awake case, for
        // one, acts only inside OnUpdate.
        _host.Step();

        Assert.Equal(0, _host.Rest(Cap));
        Assert.Equal(World.Time.Time, World.NextDue());
    }

    [Fact]
    public void A_finished_tween_lets_the_scene_rest_again()
    {
        var image = World.CreateObject("Picture").AddComponent<Image>();
        image.Fade(0.2f, 0.5f);
        _host.Step();
        Assert.Equal(0, _host.Rest(Cap));

        _host.Run(0.6);

        // Alpha 0.2 of 255 is 51: the fade reached its target before the scene came to rest.
        Assert.Equal(51, image.Color.A);
        Assert.Equal(Cap, _host.Rest(Cap), 6);
    }

    [Fact]
    public void A_countdown_shown_in_whole_seconds_wakes_the_host_when_its_figure_changes()
    {
        var end = _host.Clock.UtcNow.AddSeconds(3.4);
        var shown = new List<int>();
        _owner.OnUpdate = p =>
        {
            var left = end - p.World.Time.UtcNow;
            // Asked again on every update, because each frame has a new remaining time and so a
            // new moment at which the figure changes.
            p.World.Time.WakeForCountdown(left);
            // The small subtraction keeps a rounding error from showing a figure too high:
            // 3.0000000004 s left gives 3, not 4.
            var figure = (int)Math.Ceiling(Math.Max(0, left.TotalSeconds) - 1e-9);
            if (shown.Count == 0 || shown[^1] != figure)
            {
                shown.Add(figure);
            }
        };
        _host.Step();

        var waits = new List<double>();
        // The limit of ten ends the loop even if something stays due forever.
        while (!double.IsPositiveInfinity(World.NextDue()) && waits.Count < 10)
        {
            waits.Add(_host.Rest(Cap));
        }

        // 3.4 s to go shows 4; each wake lands where the figure drops, then nothing is due.
        Assert.Equal([4, 3, 2, 1, 0], shown);
        Assert.Equal(4, waits.Count);
        // The waits are about 0.4, 1, 1 and 1 s, less the one frame of 1/60 s that Step used up
        // after the end time was set.
        Assert.Equal(3.4 - 1 / 60.0, waits.Sum(), 2);
    }

    [Fact]
    public void A_long_wait_runs_every_physics_step_it_covered()
    {
        var before = _owner.FixedUpdates;

        _host.Rest(2);

        // 2 s of 0.02 s steps (a stall of a normal frame would drop all but eight).
        Assert.InRange(_owner.FixedUpdates - before, 99, 101);
    }

    [Fact]
    public void A_component_asking_for_a_frame_by_a_time_is_woken_then()
    {
        // An absolute world time, not a delay. Once it has passed OnUpdate stops asking, which is
        // why the second Rest reaches the cap.
        var asked = World.Time.Time + 1.25;
        _owner.OnUpdate = p =>
        {
            if (p.World.Time.Time < asked)
            {
                p.World.Time.WakeBy(asked);
            }
        };
        _host.Step();

        // The expected value is worked out before Rest runs, since arguments are evaluated from
        // left to right; afterwards the clock would have moved on.
        Assert.Equal(asked - World.Time.Time, _host.Rest(Cap), 6);
        Assert.True(World.Time.Time >= asked - 1e-9);
        Assert.Equal(Cap, _host.Rest(Cap), 6);
    }

    [Fact]
    public void A_held_pointer_moving_keeps_frames_running_until_it_is_released()
    {
        _host.Press(new Vector2(10, 10));
        Assert.Equal(0, _host.Rest(Cap));

        _host.Release();
        _host.Step();

        Assert.Equal(Cap, _host.Rest(Cap), 6);
    }

    [Theory]
    [InlineData(LoopType.Yoyo)]
    [InlineData(LoopType.Restart)]
    public void An_attention_loop_finishes_its_cycle_once_the_player_is_away_and_rests_at_its_start(LoopType loop)
    {
        var badge = World.CreateObject("Badge");
        var pulse = badge.Rect.ScaleTo(1.2f, 0.4f).SetLoops(-1, loop).SettleWhenQuiet();
        var startedAt = World.Time.Time;
        // Stops 0.1 s short of the settle time, while the loop must still demand frames.
        _host.Run(World.Quiet.SettleSeconds - startedAt - 0.1);
        Assert.Equal(0, _host.Rest(Cap));

        // Past the settle time the cycle under way ends (a yoyo's two legs at most), then nothing is due.
        _host.Run(0.1 + 0.8 + 2 * HeadlessHost.FrameTime);

        Assert.Equal(1f, badge.Rect.LocalScale.X, 4);
        Assert.True(pulse.IsActive && pulse.Resting, "the loop is kept, only resting");
        Assert.Equal(Cap, _host.Rest(Cap), 6);
        // Checked again after the long rest, as the scale must not have moved during it.
        Assert.Equal(1f, badge.Rect.LocalScale.X, 4);
    }

    [Fact]
    public void Input_starts_a_resting_attention_loop_again_from_its_start_at_once()
    {
        var badge = World.CreateObject("Badge");
        badge.Rect.ScaleTo(1.2f, 0.4f).SetLoops(-1, LoopType.Yoyo).SettleWhenQuiet();
        // One second past the settle time is more than the 0.8 s a full yoyo cycle can still take.
        _host.Run(World.Quiet.SettleSeconds + 1);
        Assert.Equal(Cap, _host.Rest(Cap), 6);

        // Moving the pointer without pressing it is enough to count as the player being back.
        var waited = _host.Rest(Cap, inputAfter: 0.25, input: () => World.Input.SetCanvasPosition(new Vector2(40, 40)));

        Assert.Equal(0.25, waited, 6);
        Assert.Equal(0, _host.Rest(Cap));
        Assert.Equal(1f, badge.Rect.LocalScale.X, 4); // no jump by the time it rested
        _host.Step();
        _host.Step();
        Assert.True(badge.Rect.LocalScale.X > 1.01f);
    }

    [Theory]
    [InlineData("endless loop without settling")]
    [InlineData("finite tween")]
    public void Only_attention_loops_settle_and_other_motions_keep_their_frames(string what)
    {
        var wheel = World.CreateObject("Wheel");
        // The finite turn lasts 30 s so that it is still under way after the run; the endless one
        // lacks SettleWhenQuiet and so must not rest.
        var tween = what == "finite tween"
            ? wheel.Rect.RotateBy(-359f, 30f, Ease.Linear)
            : wheel.Rect.RotateBy(-359f, 3.5f, Ease.Linear).SetLoops(-1, LoopType.Incremental);
        _host.Run(World.Quiet.SettleSeconds + 4);

        Assert.True(tween.IsActive);
        Assert.Equal(0, _host.Rest(Cap));
    }

    [Fact]
    public void A_new_scene_counts_as_the_player_arriving()
    {
        World.Scenes.Register("Next", _ => { });
        _host.Run(World.Quiet.SettleSeconds + 1);
        // Confirms the starting state, without which the check after the scene change would prove
        // nothing.
        Assert.True(World.Quiet.Settled);

        World.LoadSceneNow("Next");

        Assert.False(World.Quiet.Settled);
    }

    /// <summary>
    /// Yields null forever, so it is due again on every frame.
    /// </summary>
    private static IEnumerator Frames()
    {
        while (true)
        {
            yield return null;
        }
    }

    private static IEnumerator Until()
    {
        // The condition never holds and can be checked only by asking again each frame, so no wait
        // is possible while this routine lives.
        yield return new WaitUntil(() => false);
    }
}
