namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// One oscillator note: waveform, pitch (optionally swept), envelope and optional filtering.
/// <see cref="Duration"/> is how long the note is held; the envelope's release follows it.
/// </summary>
public readonly record struct Tone(SynthWaveform Wave, float Frequency, float Duration, Adsr Envelope, float Gain)
{
    /// <summary>Pitch reached by an exponential sweep; 0 keeps <see cref="Frequency"/>.</summary>
    public float EndFrequency { get; init; }

    /// <summary>Seconds the sweep takes; 0 sweeps across the whole note.</summary>
    public float SweepTime { get; init; }

    /// <summary>One-pole low-pass cutoff in Hz; 0 leaves it open.</summary>
    public float LowPass { get; init; }

    /// <summary>One-pole high-pass cutoff in Hz; 0 leaves it open.</summary>
    public float HighPass { get; init; }

    /// <summary>Resonant band-pass centre in Hz; 0 turns it off.</summary>
    public float BandPass { get; init; }

    /// <summary>Band-pass centre reached at the end of the note; 0 keeps it fixed.</summary>
    public float BandPassEnd { get; init; }

    public float BandPassQ { get; init; } = 1f;

    /// <summary>Extra band-pass cutoff in Hz scaled by the envelope, for notes that open as they are struck.</summary>
    public float EnvelopeCutoff { get; init; }

    public float VibratoRate { get; init; }

    /// <summary>Vibrato depth in semitones.</summary>
    public float VibratoDepth { get; init; }

    /// <summary>Seed of the noise waveform.</summary>
    public ulong Seed { get; init; }

    public float Length => Duration + Envelope.Release;

    /// <summary>A percussive note: held exactly through its attack and decay, so it falls all the way to silence.</summary>
    public static Tone Struck(SynthWaveform wave, float frequency, float decay, float gain, float attack = 0.002f) =>
        new(wave, frequency, attack + decay, Adsr.Pluck(decay, attack), gain);
}
