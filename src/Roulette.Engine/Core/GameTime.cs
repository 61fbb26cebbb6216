namespace Roulette.Engine;

/// <summary>Frame time, the fixed physics step and the injectable UTC clock.</summary>
public sealed class GameTime
{
    public const float FixedDeltaTime = 0.02f;

    private readonly IClock _clock;
    private float _frameDelta;

    internal GameTime(IClock clock) => _clock = clock;

    /// <summary>Seconds of game time since the world started.</summary>
    public double Time { get; private set; }

    public float TimeF => (float)Time;

    /// <summary>The frame's duration, or the fixed step while physics steps run.</summary>
    public float DeltaTime => InFixedStep ? FixedDeltaTime : _frameDelta;

    public long FrameCount { get; private set; }

    public bool InFixedStep { get; internal set; }

    public DateTime UtcNow => _clock.UtcNow;

    internal void BeginFrame(float delta)
    {
        _frameDelta = delta;
        Time += delta;
        FrameCount++;
    }
}
