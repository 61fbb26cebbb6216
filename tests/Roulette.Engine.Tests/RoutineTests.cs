/*
 * Checks when coroutines start, wait, resume and end, on a world that a HeadlessHost advances
 * frame by frame. The constructor makes one Probe that owns the routines of most tests; xUnit
 * creates a new instance of the class for each test, so host, owner and log are never shared. A
 * test starts an iterator, advances the world with Step, Run or RunUntil, and then checks a log, a
 * counter or a time noted inside the body. Expected frames and times are measured from a value
 * read at the start, not from fixed numbers.
 */
using System.Collections;

namespace Roulette.Engine.Tests;

public class RoutineTests
{
    private readonly HeadlessHost _host = new();
    private readonly Probe _owner;
    private readonly List<string> _log = [];

    public RoutineTests()
    {
        _owner = _host.World.CreateObject("Owner").AddComponent<Probe>();
        // Lets one frame pass so that tests measure from a world that is already running.
        _host.Step();
    }

    private World World => _host.World;

    /// <summary>
    /// Logs the frame number before each yield and once more after the last one. Frames(2) started
    /// in frame 10 logs "frame 10", "frame 11" and "end 12".
    /// </summary>
    private IEnumerator Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            _log.Add("frame " + World.Time.FrameCount);
            yield return null;
        }

        _log.Add("end " + World.Time.FrameCount);
    }

    [Fact]
    public void The_body_runs_to_its_first_yield_at_once_and_resumes_each_next_frame()
    {
        var start = World.Time.FrameCount;
        var routine = _owner.StartCoroutine(Frames(2));

        // Checked before any step: the first entry must already be there, because StartCoroutine
        // itself runs the body up to its first yield.
        Assert.Equal(["frame " + start], _log);
        _host.Step();
        _host.Step();

        Assert.Equal(["frame " + start, "frame " + (start + 1), "end " + (start + 2)], _log);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void A_routine_started_during_an_update_resumes_on_the_next_frame()
    {
        // Zero means "not started yet", which keeps later updates from starting a second routine.
        long started = 0;
        _owner.OnUpdate = p =>
        {
            if (started == 0)
            {
                started = World.Time.FrameCount;
                p.StartCoroutine(Frames(1));
            }
        };

        _host.Step();
        // If the new routine were resumed again within the frame that started it, the "end" entry
        // would already be in the log here.
        Assert.Equal(["frame " + started], _log);
        _host.Step();

        Assert.Equal(["frame " + started, "end " + (started + 1)], _log);
    }

    [Theory]
    [InlineData(0.5)]
    [InlineData(1.0)]
    [InlineData(2.5)]
    [InlineData(0.01)]
    public void WaitForSeconds_resumes_on_the_first_frame_at_or_after_the_delay(float seconds)
    {
        var begun = World.Time.Time;
        double? resumedAt = null;
        _owner.StartCoroutine(Body());

        // The limit of one extra second makes a routine that never resumes fail the test instead
        // of running on.
        Assert.True(_host.RunUntil(() => resumedAt != null, seconds + 1));

        var waited = resumedAt!.Value - begun;
        // The wait may overshoot by at most one frame, since routines resume only on frames. For
        // 0.5 the range runs from 0.4999 to 0.5001 plus one frame time; the 1e-4 absorbs rounding.
        Assert.InRange(waited, seconds - 1e-4, seconds + HeadlessHost.FrameTime + 1e-4);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(seconds);
            resumedAt = World.Time.Time;
        }
    }

    [Fact]
    public void WaitForSeconds_of_zero_waits_one_frame()
    {
        var start = World.Time.FrameCount;
        long? resumed = null;
        _owner.StartCoroutine(Body());
        _host.Step();

        // A zero delay still gives up the rest of the current frame, so the body resumes at start
        // + 1 and not within the StartCoroutine call.
        Assert.Equal(start + 1, resumed);

        IEnumerator Body()
        {
            yield return new WaitForSeconds(0);
            resumed = World.Time.FrameCount;
        }
    }

    [Fact]
    public void WaitUntil_resumes_on_the_frame_the_condition_holds()
    {
        var open = false;
        var resumed = false;
        _owner.StartCoroutine(Body());
        // A whole second with the condition false shows that the routine really waits. The flag
        // then changes between frames, and the very next step has to notice it.
        _host.Run(1);
        Assert.False(resumed);

        open = true;
        _host.Step();

        Assert.True(resumed);

        IEnumerator Body()
        {
            yield return new WaitUntil(() => open);
            resumed = true;
        }
    }

    [Fact]
    public void A_nested_enumerator_runs_inside_its_parent_in_order()
    {
        _owner.StartCoroutine(Outer());
        _host.Run(1);

        Assert.Equal(["outer start", "inner 1", "inner 2", "outer end"], _log);

        IEnumerator Outer()
        {
            _log.Add("outer start");
            // A plain enumerator is yielded without StartCoroutine. The parent runs it as part of
            // itself and goes on only when the child has finished, including the child's own wait
            // of 0.2 seconds.
            yield return Inner();
            _log.Add("outer end");
        }

        IEnumerator Inner()
        {
            _log.Add("inner 1");
            yield return new WaitForSeconds(0.2f);
            _log.Add("inner 2");
        }
    }

    [Fact]
    public void Yielding_a_started_routine_waits_until_it_is_done()
    {
        double? innerDone = null;
        double? outerDone = null;
        _owner.StartCoroutine(Outer());

        _host.Run(2);

        Assert.NotNull(outerDone);
        // The outer routine may resume in the same frame as the inner one ends or later, hence >=
        // and not equality. A null innerDone would make the comparison false, so this also proves
        // that the inner routine finished.
        Assert.True(outerDone >= innerDone, $"outer ended at {outerDone}, inner at {innerDone}");

        IEnumerator Outer()
        {
            // Unlike a bare enumerator, the inner body is a routine of its own here, and the outer
            // one waits on the handle that StartCoroutine returned.
            yield return _owner.StartCoroutine(Inner());
            outerDone = World.Time.Time;
        }

        IEnumerator Inner()
        {
            yield return new WaitForSeconds(0.5f);
            innerDone = World.Time.Time;
        }
    }

    /// <summary>
    /// The events that must end a routine for good. A new value needs its own case in the switch
    /// below and an InlineData row, or it is not tested.
    /// </summary>
    public enum Ending
    {
        OwnerDestroyed,
        ParentDestroyed,
        ObjectDeactivated,
        ParentDeactivated,
        Stopped,
        AllStopped,
    }

    [Theory]
    [InlineData(Ending.OwnerDestroyed)]
    [InlineData(Ending.ParentDestroyed)]
    [InlineData(Ending.ObjectDeactivated)]
    [InlineData(Ending.ParentDeactivated)]
    [InlineData(Ending.Stopped)]
    [InlineData(Ending.AllStopped)]
    public void A_routine_stops_for_good_with_its_owner(Ending ending)
    {
        var parent = World.CreateObject("Parent");
        // The owner sits on a child so that the fate of its own object and that of its parent can
        // be tried separately.
        var child = World.CreateObject("Child", parent);
        var owner = child.AddComponent<Probe>();
        var ticks = 0;
        var routine = owner.StartCoroutine(Forever());
        _host.Run(0.2);
        var before = ticks;
        Assert.True(before > 0);

        switch (ending)
        {
            case Ending.OwnerDestroyed:
                World.Destroy(child);
                break;
            case Ending.ParentDestroyed:
                World.Destroy(parent);
                break;
            case Ending.ObjectDeactivated:
                child.SetActive(false);
                break;
            case Ending.ParentDeactivated:
                parent.SetActive(false);
                break;
            case Ending.Stopped:
                owner.StopCoroutine(routine);
                break;
            case Ending.AllStopped:
                owner.StopAllCoroutines();
                break;
        }

        // One step lets the ending take effect. The routine may tick at most once more during it,
        // which is why before + 1 is still accepted below.
        _host.Step();
        var after = ticks;
        // Both objects are switched on again, whatever the ending was, because a routine ended by
        // deactivation must not pick up where it left off.
        child.SetActive(true);
        parent.SetActive(true);
        _host.Run(0.5);

        Assert.InRange(after, before, before + 1);
        Assert.Equal(after, ticks);
        // IsDone must also become true for a routine that was cut short, otherwise anything
        // waiting on its handle could hang.
        Assert.True(routine.IsDone);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void Switching_only_the_component_off_keeps_its_routines_running()
    {
        var ticks = 0;
        _owner.StartCoroutine(Forever());
        // Only the component is disabled and its object stays active. Deactivating the object ends
        // routines, disabling the component does not. The call to StartCoroutine accounts for a
        // single tick, so more than 20 shows that frames kept driving the body.
        _owner.Enabled = false;

        _host.Run(0.5);

        Assert.True(ticks > 20);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void A_routine_stopped_from_inside_its_body_does_not_continue()
    {
        // StartCoroutine assigns this only when it returns. The body therefore yields once before
        // reading it; without that first yield it would pass null to StopCoroutine.
        Routine? self = null;
        var steps = 0;
        self = _owner.StartCoroutine(Body());
        _host.Run(0.5);

        // The running step completes up to its next yield, but is not resumed after it, so the
        // second increment is never reached.
        Assert.Equal(1, steps);

        IEnumerator Body()
        {
            yield return null;
            steps++;
            _owner.StopCoroutine(self);
            yield return null;
            steps++;
        }
    }

    [Fact]
    public void Invoke_runs_the_action_once_after_its_delay()
    {
        var calls = new List<double>();
        var begun = World.Time.Time;
        _owner.Invoke(() => calls.Add(World.Time.Time - begun), 0.75f);

        // The action must not have run by 0.7 seconds. The further second goes well past 0.75, so
        // a repeated call would be caught by Assert.Single.
        _host.Run(0.7);
        Assert.Empty(calls);
        _host.Run(1);

        var at = Assert.Single(calls);
        Assert.InRange(at, 0.75 - 1e-4, 0.75 + HeadlessHost.FrameTime + 1e-4);
    }

    [Fact]
    public void Invoke_does_nothing_when_the_owner_is_gone_by_then()
    {
        var called = false;
        _owner.Invoke(() => called = true, 0.5f);
        // The owner goes before the delay is over, so the pending action has to be dropped with
        // it.
        World.Destroy(_owner.GameObject);

        _host.Run(1);

        Assert.False(called);
    }
}
