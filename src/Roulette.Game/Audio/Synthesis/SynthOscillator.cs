using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Periodic waveforms of a phase in cycles [0, 1). Saw and square are band-limited with polyBLEP
/// so high notes do not alias into harsh whistles.
/// </summary>
public static class SynthOscillator
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sample(SynthWaveform wave, double phase, double increment) => wave switch
    {
        SynthWaveform.Sine => Sine(phase),
        SynthWaveform.Triangle => Triangle(phase),
        SynthWaveform.Saw => Saw(phase, increment),
        SynthWaveform.Square => Square(phase, increment),
        _ => 0f,
    };

    /// <summary>Odd polynomial on a quarter wave, accurate to 4e-6 and several times faster than Math.Sin.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Sine(double phase)
    {
        // sin(2πp) = -sin(2πx) with x = p - 0.5; folding |x| about 0.25 keeps the series in its accurate range.
        double x = phase - 0.5;
        double folded = Math.Abs(x);
        double z = Math.CopySign(Math.Min(folded, 0.5 - folded), x) * (2.0 * Math.PI);
        double z2 = z * z;
        double sine = z * (1.0 - z2 * (1.0 / 6.0) * (1.0 - z2 * (1.0 / 20.0) * (1.0 - z2 * (1.0 / 42.0) * (1.0 - z2 * (1.0 / 72.0)))));
        return (float)-sine;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Triangle(double phase) => (float)(phase < 0.5 ? 4.0 * phase - 1.0 : 3.0 - 4.0 * phase);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Saw(double phase, double increment) =>
        (float)(2.0 * phase - 1.0 - PolyBlep(phase, increment));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Square(double phase, double increment)
    {
        double naive = phase < 0.5 ? 1.0 : -1.0;
        double halfShift = phase + 0.5;
        if (halfShift >= 1.0)
            halfShift -= 1.0;
        return (float)(naive + PolyBlep(phase, increment) - PolyBlep(halfShift, increment));
    }

    // Polynomial correction of a unit step around each waveform discontinuity.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double PolyBlep(double t, double dt)
    {
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0;
    }
}
