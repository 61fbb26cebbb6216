using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Chamberlin state-variable filter: low, band and high outputs at once, cheap to retune every sample,
/// which makes it the filter for sweeps (whooshes, brass swells).
/// </summary>
public struct StateVariableFilter
{
    private float _frequency;
    private readonly float _damping;
    private float _low;
    private float _band;

    /// <param name="q">Resonance; 0.5 is gentle, 5 rings.</param>
    public StateVariableFilter(float cutoffHz, float q)
    {
        _damping = 1f / Math.Max(0.5f, q);
        _low = 0;
        _band = 0;
        _frequency = 0;
        SetCutoff(cutoffHz);
    }

    public float Low => _low;
    public float Band => _band;

    // Above about a sixth of the sample rate this form turns unstable, so the cutoff is held below it.
    // Retuned every sample in sweeps, so sin(x) is a short series: x stays below 0.49 where it is accurate to 1e-4.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SetCutoff(float cutoffHz)
    {
        const float maxCutoff = Synth.SampleRate / 6.5f;
        const float toAngle = MathF.PI / Synth.SampleRate;
        float x = toAngle * Math.Clamp(cutoffHz, 10f, maxCutoff);
        float x2 = x * x;
        _frequency = 2f * x * (1f - x2 * (1f / 6f) * (1f - x2 * (1f / 20f)));
    }

    /// <summary>Feeds one sample and returns the high-pass output; read <see cref="Low"/> and <see cref="Band"/> after.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float input)
    {
        _low += _frequency * _band;
        float high = input - _low - _damping * _band;
        _band += _frequency * high;
        return high;
    }
}
