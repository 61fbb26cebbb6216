using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>Renders notes additively into a sample buffer; anything past the buffer's end is dropped.</summary>
public static class SynthVoices
{
    // A partial is dropped once it has fallen by 80 dB.
    private const double Silent = 1e-4;

    public static void Add(Span<float> buffer, double startSeconds, in Tone tone) =>
        ToneRenderer.Add(buffer, Synth.ToSamples(startSeconds), tone);

    /// <summary>
    /// A struck or plucked note made of decaying sines. After <paramref name="hold"/> seconds the note is
    /// damped and dies within about 80 ms, like a released key or a muted string.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Strike(Span<float> buffer, double startSeconds, float frequency, ReadOnlySpan<Partial> partials,
        float gain, float hold = float.PositiveInfinity, float attack = 0.002f)
    {
        int start = Synth.ToSamples(startSeconds);
        if (start >= buffer.Length)
            return;
        var span = buffer[start..];
        int attackSamples = Math.Max(1, Synth.ToSamples(attack));
        int holdSamples = float.IsPositiveInfinity(hold) ? int.MaxValue : Synth.ToSamples(hold);
        double damped = DecayPerSample(0.08f);

        foreach (var partial in partials)
        {
            double omega = 2.0 * Math.PI * frequency * partial.Ratio / Synth.SampleRate;
            if (omega >= Math.PI * 0.95)
                continue;
            double amplitude = partial.Amplitude * gain;
            double decay = DecayPerSample(partial.DecayTime);
            int end = Math.Min(span.Length, DecayingSine.SamplesToFall(decay, Silent));

            // The attack ramp is a few milliseconds, short enough for the closed form.
            int attackEnd = Math.Min(attackSamples, end);
            double level = amplitude;
            for (int n = 0; n < attackEnd; n++)
            {
                span[n] += (float)(level * n / attackSamples * Math.Sin(omega * n));
                level *= decay;
            }

            int release = Math.Max(attackEnd, Math.Min(holdSamples, end));
            DecayingSine.Add(span, attackEnd, release, omega, level, decay);
            if (release < end)
            {
                double atRelease = amplitude * Math.Pow(decay, release);
                int fade = DecayingSine.SamplesToFall(damped, amplitude * Silent / atRelease);
                DecayingSine.Add(span, release, (int)Math.Min(span.Length, (long)release + fade), omega, atRelease, damped);
            }
        }
    }

    /// <summary>Adds <paramref name="source"/> scaled by <paramref name="gain"/> at a time offset.</summary>
    public static void Paste(Span<float> buffer, double startSeconds, ReadOnlySpan<float> source, float gain)
    {
        int start = Synth.ToSamples(startSeconds);
        if (start < buffer.Length)
            SampleMath.AddScaled(buffer[start..], source, gain);
    }

    /// <summary>Per-sample multiplier that falls by 60 dB in <paramref name="seconds"/>.</summary>
    public static double DecayPerSample(float seconds) => Math.Pow(0.001, 1.0 / Math.Max(1.0, seconds * Synth.SampleRate));
}
