using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Attack-decay-sustain-release envelope in seconds. Decay and release follow a cubic curve that
/// lands exactly on its target, so a note never ends on a step.
/// </summary>
public readonly record struct Adsr(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Struck or plucked: fast attack, falls to silence over <paramref name="decay"/>.</summary>
    public static Adsr Pluck(float decay, float attack = 0.002f) => new(attack, decay, 0f, 0.01f);

    /// <summary>Sampled form of this envelope for a note held for <paramref name="holdSamples"/>.</summary>
    public AdsrCurve ForHold(int holdSamples) => new(this, holdSamples);
}

/// <summary>An <see cref="Adsr"/> resolved to sample counts; <see cref="Level"/> is a pure function of the index.</summary>
public readonly struct AdsrCurve
{
    private readonly int _attack;
    private readonly int _decay;
    private readonly int _hold;
    private readonly int _release;
    private readonly float _sustain;
    private readonly float _releaseFrom;
    private readonly float _invAttack;
    private readonly float _invDecay;
    private readonly float _invRelease;

    public AdsrCurve(Adsr adsr, int holdSamples)
    {
        _attack = Math.Max(1, Synth.ToSamples(adsr.Attack));
        _decay = Math.Max(1, Synth.ToSamples(adsr.Decay));
        _release = Math.Max(1, Synth.ToSamples(adsr.Release));
        _hold = Math.Max(0, holdSamples);
        _sustain = adsr.Sustain;
        _invAttack = 1f / _attack;
        _invDecay = 1f / _decay;
        _invRelease = 1f / _release;
        _releaseFrom = 0;
        _releaseFrom = HeldLevel(_hold);
    }

    public int Length => _hold + _release;

    public float Level(int n)
    {
        if (n < _hold)
            return HeldLevel(n);
        if (n >= _hold + _release)
            return 0f;
        float x = 1f - (n - _hold) * _invRelease;
        return _releaseFrom * x * x * x;
    }

    /// <summary>Writes <see cref="Level"/> for n = 0 .. length - 1, one segment at a time.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Fill(Span<float> levels)
    {
        int n = 0;
        int heldEnd = Math.Min(_hold, levels.Length);
        for (int end = Math.Min(_attack, heldEnd); n < end; n++)
            levels[n] = n * _invAttack;
        for (int end = Math.Min(_attack + _decay, heldEnd); n < end; n++)
        {
            float x = 1f - (n - _attack) * _invDecay;
            levels[n] = _sustain + (1f - _sustain) * x * x * x;
        }
        for (; n < heldEnd; n++)
            levels[n] = _sustain;
        for (int end = Math.Min(Length, levels.Length); n < end; n++)
        {
            float x = 1f - (n - _hold) * _invRelease;
            levels[n] = _releaseFrom * x * x * x;
        }
        levels[n..].Clear();
    }

    private float HeldLevel(int n)
    {
        if (n < _attack)
            return n * _invAttack;
        int intoDecay = n - _attack;
        if (intoDecay >= _decay)
            return _sustain;
        float x = 1f - intoDecay * _invDecay;
        return _sustain + (1f - _sustain) * x * x * x;
    }
}
