namespace Roulette.Engine;

/// <summary>
/// How long the player has left the game alone. Looping attention motions (a pulse, a sweep, a repeated shake) come
/// to rest once no input has come for <see cref="SettleSeconds"/>, so that a still screen lets the host rest; the
/// next input (a mouse move is enough) or a new scene starts them again.
/// </summary>
public sealed class InputQuiet
{
    /// <summary>Long enough for a few cycles of every pulse to be seen, short enough that an idle game soon rests.</summary>
    public const double DefaultSettleSeconds = 6;

    private readonly GameTime _time;

    internal InputQuiet(GameTime time) => _time = time;

    public double SettleSeconds { get; set; } = DefaultSettleSeconds;

    /// <summary>The game time of the last frame with input (or of the last scene load).</summary>
    public double LastInput { get; private set; }

    /// <summary>No input for the settle time: attention motions finish their cycle and stop.</summary>
    public bool Settled => _time.Time - LastInput >= SettleSeconds - 1e-9;

    internal void Note() => LastInput = _time.Time;
}
