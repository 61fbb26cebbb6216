using System.Numerics;

namespace Roulette.Engine;

/// <summary>
/// Runs a world without a window on a virtual clock, as fast as the CPU allows, and drives the pointer the way a
/// player would: press, move, release, tap and drag, all through the same input path as the mouse.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(int seed = 1234, DateTime? start = null)
    {
        Clock = new ManualClock(start ?? new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Utc));
        Audio = new RecordingAudioBackend();
        World = new World(Clock, new SeededRandom(seed), new SeededRandom(unchecked(seed * 31 + 7)));
        World.Faulted += Faults.Add;
    }

    /// <summary>Every fault the world caught and logged, in order.</summary>
    public List<string> Faults { get; } = [];

    /// <summary>
    /// False (the default): a frame in which a component threw fails the test that stepped it, although the game
    /// itself went on. Tests about that isolation set it.
    /// </summary>
    public bool ToleratesFaults { get; set; }

    public World World { get; }
    public ManualClock Clock { get; }
    public RecordingAudioBackend Audio { get; }

    public void Step(float dt = FrameTime)
    {
        Clock.Advance(TimeSpan.FromSeconds(dt));
        var before = Faults.Count;
        World.Tick(dt);
        if (!ToleratesFaults && Faults.Count > before)
        {
            throw new InvalidOperationException("The frame logged an error: " + Faults[before]);
        }
    }

    public void Run(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        for (var i = 0; i < frames; i++)
        {
            Step();
        }
    }

    /// <summary>
    /// Rests as a window does when nothing moves: waits until the world's next due instant (at most
    /// <paramref name="maxSeconds"/>), or only until <paramref name="inputAfter"/> when input arrives sooner, then runs
    /// the frame that ends the wait. Returns the seconds waited; zero, with no frame run, when something is due now.
    /// </summary>
    public double Rest(double maxSeconds, double? inputAfter = null, Action? input = null)
    {
        var wait = Engine.Rest.Seconds(World, FrameTime, maxSeconds);
        if (wait <= 0)
        {
            return 0;
        }

        if (inputAfter is { } early && early < wait)
        {
            wait = early;
            input?.Invoke();
        }

        Clock.Advance(TimeSpan.FromSeconds(wait));
        World.TickAfterRest((float)wait);
        return wait;
    }

    /// <summary>Steps frames until the condition holds; false when it did not within the time limit.</summary>
    public bool RunUntil(Func<bool> condition, double maxSeconds = 30)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }

    public void MovePointer(Vector2 canvasPoint)
    {
        World.Input.SetCanvasPosition(canvasPoint);
        Step();
    }

    public void Press(Vector2 canvasPoint)
    {
        World.Input.SetCanvasPosition(canvasPoint);
        World.Input.SetHeld(true);
        Step();
    }

    public void Release()
    {
        World.Input.SetHeld(false);
        Step();
    }

    /// <summary>Presses and releases over the centre of an object.</summary>
    public void Tap(GameObject target)
    {
        var p = target.Rect.LocalToWorld(target.Rect.LocalRect.Center);
        Press(p);
        Release();
    }

    public void Tap(string name) => Tap(Require(name));

    /// <summary>Presses at one point, moves in steps to another and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 12)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MovePointer(Vector2.Lerp(from, to, i / (float)steps));
        }

        Step();
        Release();
    }

    public void Drag(GameObject from, GameObject to, int steps = 12) =>
        Drag(Center(from), Center(to), steps);

    public static Vector2 Center(GameObject go) => go.Rect.LocalToWorld(go.Rect.LocalRect.Center);

    public GameObject Require(string name) =>
        World.Find(name) ?? throw new InvalidOperationException($"No active object named '{name}'.");
}
