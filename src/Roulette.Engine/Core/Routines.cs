/*
 * Runs enumerator bodies as routines spread over frames. Start runs a body at once up to its first
 * wait; after that World.Tick calls Update each frame, which checks whether each wait is over and
 * passes the routine to Advance. Advance steps the innermost enumerator and turns what it yields
 * into a wait: Until for a condition, ResumeAt for a time, StartedFrame for the next frame.
 * Stopping only sets IsDone, and Update removes finished routines at its end.
 */
using System.Collections;

namespace Roulette.Engine;

public sealed class WaitForSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}

public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>A running timed routine; stopped with its owner.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; internal set; }
    /// <summary>
    /// The innermost nested enumerator is on top; the ones below wait for it to finish.
    /// </summary>
    internal Stack<IEnumerator> Stack { get; } = new();
    /// <summary>
    /// An absolute game time; 0 means no timed wait is set.
    /// </summary>
    internal double ResumeAt { get; set; }
    internal Func<bool>? Until { get; set; }
    /// <summary>
    /// The frame in which the routine was started or last asked for the next frame; -1 while it
    /// waits for a time or a condition.
    /// </summary>
    internal long StartedFrame { get; set; }
}

/// <summary>Runs routines after the per-frame updates: next frame, wait seconds, wait until, nested routines.</summary>
public sealed class RoutineRunner
{
    private readonly World _world;
    private readonly List<Routine> _routines = [];

    internal RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    internal Routine Start(Component owner, IEnumerator body)
    {
        var r = new Routine(owner, body) { StartedFrame = _world.Time.FrameCount };
        _routines.Add(r);
        // Runs inside the caller's own call, so an exception before the first wait reaches that
        // caller and not Failed.
        Advance(r);
        return r;
    }

    internal void Stop(Routine? r)
    {
        if (r != null)
        {
            r.IsDone = true;
        }
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines)
        {
            if (r.Owner == owner)
            {
                r.IsDone = true;
            }
        }
    }

    /// <summary>
    /// The earliest game time a routine resumes at: the current time when one waits for the next frame or polls a
    /// condition, infinity when none runs.
    /// </summary>
    public double NextResume()
    {
        var next = double.PositiveInfinity;
        foreach (var r in _routines)
        {
            if (r.IsDone || r.Owner.IsDestroyed)
            {
                continue;
            }

            if (r.Until != null || r.ResumeAt <= 0)
            {
                return _world.Time.Time;
            }

            next = Math.Min(next, r.ResumeAt);
        }

        return next;
    }

    internal void Update()
    {
        var now = _world.Time.Time;
        // Bodies may start routines as they run, which adds to the list; the copy keeps the loop
        // valid and leaves the new ones for the next pass.
        var snapshot = _routines.ToArray();
        foreach (var r in snapshot)
        {
            if (r.IsDone || r.Owner.IsDestroyed)
            {
                r.IsDone = true;
                continue;
            }

            // For example, one started in frame 10 is passed over by that frame's Update and goes
            // on in frame 11.
            if (r.StartedFrame == _world.Time.FrameCount && r.ResumeAt == 0 && r.Until == null)
            {
                continue; // a routine started this frame waits for the next one
            }

            if (r.Until != null)
            {
                bool met;
                try
                {
                    met = r.Until();
                }
                catch (Exception e)
                {
                    Failed(r, e);
                    continue;
                }

                if (!met)
                {
                    continue;
                }

                r.Until = null;
            }
            else if (r.ResumeAt > 0)
            {
                if (now + 1e-9 < r.ResumeAt)
                {
                    continue;
                }

                // Back to 0 before advancing, or a following next-frame wait would be taken for a
                // timed one.
                r.ResumeAt = 0;
            }

            try
            {
                Advance(r);
            }
            catch (Exception e)
            {
                Failed(r, e);
            }
        }

        _routines.RemoveAll(r => r.IsDone);
    }

    // A routine that throws takes its owner down with it, as its owner's own update would.
    private void Failed(Routine r, Exception e)
    {
        r.IsDone = true;
        _world.Fail(r.Owner, e);
    }

    private void Advance(Routine r)
    {
        while (!r.IsDone && r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            // When a nested enumerator ends, the loop goes straight on with the one that yielded
            // it, so returning from it costs no frame.
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }

            switch (top.Current)
            {
                case WaitForSeconds w:
                    r.ResumeAt = _world.Time.Time + Math.Max(w.Seconds, 0);
                    // A wait of zero or less still ends in a later frame: 1e-7 exceeds the 1e-9
                    // tolerance in Update, so it cannot be met at the same game time. It also
                    // keeps ResumeAt above 0 when the game time is 0.
                    if (w.Seconds <= 0)
                    {
                        r.ResumeAt = _world.Time.Time + 1e-7;
                    }

                    r.StartedFrame = -1;
                    return;
                case WaitUntil u:
                    r.Until = u.Condition;
                    r.StartedFrame = -1;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                // Waits for another routine by polling it; being stopped or losing its owner
                // releases the waiter just as finishing does. One already done costs no wait.
                case Routine other when !other.IsDone:
                    r.Until = () => other.IsDone || other.Owner.IsDestroyed;
                    r.StartedFrame = -1;
                    return;
                case Routine:
                    continue;
                // Null and any other value not matched above wait one frame.
                default:
                    r.StartedFrame = _world.Time.FrameCount; // next frame
                    return;
            }
        }

        r.IsDone = true;
    }
}
