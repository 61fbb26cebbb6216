using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Sine oscillator by complex rotation: no trigonometry per sample. With a whole number of cycles per loop
/// it returns to its starting phase at the loop point, which keeps modulated loops seamless.
/// </summary>
public struct SineRotor
{
    private readonly double _cos;
    private readonly double _sin;
    private double _re;
    private double _im;

    public SineRotor(double cyclesPerSample, double startPhase = 0)
    {
        double step = 2.0 * Math.PI * cyclesPerSample;
        _cos = Math.Cos(step);
        _sin = Math.Sin(step);
        _re = Math.Cos(2.0 * Math.PI * startPhase);
        _im = Math.Sin(2.0 * Math.PI * startPhase);
    }

    /// <summary>Oscillator with exactly <paramref name="cycles"/> periods over <paramref name="loopSamples"/>.</summary>
    public static SineRotor ForLoop(int cycles, int loopSamples, double startPhase = 0) =>
        new(cycles / (double)loopSamples, startPhase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public double Next()
    {
        double value = _im;
        double re = _re * _cos - _im * _sin;
        _im = _re * _sin + _im * _cos;
        _re = re;
        return value;
    }
}
