namespace Roulette.Engine;

public enum LoopType
{
    Restart,
    Yoyo,
    Incremental,
}

/// <summary>
/// One animated value. Start values are captured when the tween begins (after its delay); the applier receives
/// the eased progress and the index of the current loop.
/// </summary>
public sealed class Tween
{
    private readonly Func<Action<float, int>> _begin;
    /// <summary>
    /// Null until the tween has begun, so it also marks whether the start values are captured.
    /// </summary>
    private Action<float, int>? _apply;
    private List<Action>? _onComplete;
    private float _elapsed;

    internal Tween(TweenRunner runner, object? target, float duration, Func<Action<float, int>> begin)
    {
        Runner = runner;
        Target = target;
        Duration = Math.Max(0, duration);
        _begin = begin;
    }

    internal TweenRunner Runner { get; }
    public object? Target { get; }
    public string? Id { get; private set; }
    public float Duration { get; }
    public float Delay { get; private set; }
    public Ease Ease { get; private set; } = Ease.OutQuad;
    public int Loops { get; private set; } = 1;
    public LoopType LoopType { get; private set; } = LoopType.Restart;
    public bool IsActive { get; internal set; } = true;
    public bool IsComplete { get; private set; }
    public int CompletedLoops { get; private set; }

    /// <summary>An endless attention loop that comes to rest at the end of a cycle while the player is away.</summary>
    public bool Settles { get; private set; }

    /// <summary>Settled at the pose its next cycle starts from, waiting for the player's next input.</summary>
    public bool Resting { get; private set; }

    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Number of plays; -1 repeats without end.</summary>
    public Tween SetLoops(int loops, LoopType type = LoopType.Restart)
    {
        // Zero becomes one play, because Advance treats any count that is not positive as endless.
        Loops = loops == 0 ? 1 : loops;
        LoopType = type;
        return this;
    }

    public Tween SetId(string? id)
    {
        Id = id;
        return this;
    }

    /// <summary>
    /// Marks a decorative endless loop: once no input has come for the world's settle time it finishes the cycle
    /// under way and holds its starting pose (asking for no frames), and the next input starts it again.
    /// </summary>
    public Tween SettleWhenQuiet()
    {
        Settles = true;
        return this;
    }

    public Tween SetDelay(float seconds)
    {
        Delay = Math.Max(0, seconds);
        return this;
    }

    /// <summary>
    /// Actions run in the order added, and only through Finish; a kill without complete skips them.
    /// </summary>
    public Tween OnComplete(Action action)
    {
        (_onComplete ??= []).Add(action);
        return this;
    }

    /// <summary>Runs the next step of a sequence when this tween completes.</summary>
    public Tween Then(Action next) => OnComplete(next);

    public void Kill(bool complete = false) => Runner.Kill(this, complete);

    internal void Advance(float dt)
    {
        if (!IsActive)
        {
            return;
        }

        if (Delay > 0)
        {
            Delay -= dt;
            if (Delay > 0)
            {
                return;
            }

            dt = -Delay;
            Delay = 0;
        }

        if (Resting)
        {
            if (Runner.World.Quiet.Settled)
            {
                return;
            }

            Resting = false;
            return; // from its starting pose, not a jump by the time it rested
        }

        _apply ??= _begin();
        _elapsed += dt;
        while (IsActive)
        {
            if (Duration <= 0 || _elapsed >= Duration)
            {
                _elapsed = Duration <= 0 ? 0 : _elapsed - Duration;
                ApplyAt(1f);
                CompletedLoops++;
                if (Loops > 0 && CompletedLoops >= Loops)
                {
                    Finish();
                    return;
                }

                if (Duration <= 0)
                {
                    // an endless zero-length tween would spin forever
                    Finish();
                    return;
                }

                // A yoyo is back at its start only after an even number of legs.
                if (Settles && (LoopType != LoopType.Yoyo || CompletedLoops % 2 == 0) && Runner.World.Quiet.Settled)
                {
                    Resting = true;
                    _elapsed = 0;
                    ApplyAt(0f);
                    return;
                }

                continue;
            }

            ApplyAt(_elapsed / Duration);
            return;
        }
    }

    internal void CompleteNow()
    {
        _apply ??= _begin();
        if (Loops < 0)
        {
            ApplyAt(1f);
        }
        else
        {
            // Jumps to the last loop so the end value fits the loop type: a Yoyo of 2 plays ends
            // back at its start value.
            CompletedLoops = Math.Max(CompletedLoops, Loops - 1);
            ApplyAt(1f);
        }

        Finish();
    }

    private void ApplyAt(float raw)
    {
        var backwards = LoopType == LoopType.Yoyo && CompletedLoops % 2 == 1;
        // Mirrored before easing, so a backward loop retraces the same curve: raw 0.25 is drawn as
        // 0.75.
        var p = backwards ? 1 - raw : raw;
        var eased = Easing.Apply(Ease, p);
        var loopIndex = LoopType == LoopType.Incremental ? CompletedLoops : 0;
        _apply!(eased, loopIndex);
    }

    private string TargetName => Target switch
    {
        GameObject go => $"'{go.Name}'",
        RectTransform rect => $"'{rect.GameObject.Name}'",
        Component c => $"'{c.GameObject.Name}'",
        _ => Target?.GetType().Name ?? "nothing",
    };

    private void Finish()
    {
        IsActive = false;
        IsComplete = true;
        Runner.Remove(this);
        if (_onComplete != null)
        {
            foreach (var a in _onComplete.ToArray())
            {
                try
                {
                    a();
                }
                catch (Exception e)
                {
                    Runner.World.Fault($"a tween's completion on {TargetName}", e);
                }
            }
        }
    }
}
