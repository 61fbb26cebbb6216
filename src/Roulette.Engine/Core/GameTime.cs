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

    /// <summary>The earliest game time still ahead that a component asked to be run again by; infinity when none.</summary>
    public double WakeRequest { get; private set; } = double.PositiveInfinity;

    /// <summary>A component asked for frames to keep coming, this frame or in the last physics step.</summary>
    public bool KeptAwake => Time <= _awakeUntil + 1e-9;

    private double _awakeUntil = double.NegativeInfinity;

    /// <summary>
    /// Asks the host for a frame by game time <paramref name="time"/> even if nothing on screen moves until then
    /// (a timer that changes what is shown). Asked afresh, once that frame has come, while it still applies.
    /// </summary>
    public void WakeBy(double time) => WakeRequest = Math.Min(WakeRequest, time);

    /// <summary>
    /// Asks for frames as usual: something advances with the frame time (a countdown run by the frames). Holds until
    /// the next physics step could renew it, since a frame may run no step.
    /// </summary>
    public void KeepAwake() => _awakeUntil = Time + FixedDeltaTime;

    /// <summary>
    /// Asks for a frame when a countdown with <paramref name="left"/> to go, shown in whole seconds, next changes its
    /// figure (and when it ends).
    /// </summary>
    private const double CountdownMargin = 0.001;

    public void WakeForCountdown(TimeSpan left)
    {
        var seconds = left.TotalSeconds;
        if (seconds <= 0)
        {
            return;
        }

        // A millisecond past the whole second, so that the figure has changed however it is rounded.
        WakeBy(Time + seconds - Math.Floor(seconds) + CountdownMargin);
    }

    internal void BeginFrame(float delta)
    {
        _frameDelta = delta;
        Time += delta;
        FrameCount++;
        if (WakeRequest <= Time + 1e-9)
        {
            WakeRequest = double.PositiveInfinity; // this frame serves it
        }
    }
}
