/*
 * Turns one note into samples and mixes them into a caller's buffer from a given start. Add
 * settles how many samples fit, then takes two equally long scratch spans through the passes: the
 * oscillator overwrites the signal, the filters rework it in place, and the envelope scales it
 * only in the final mix. The envelope must be filled before filtering, because a filter may track
 * it.
 */
using System.Buffers;
using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Renders a <see cref="Tone"/> in passes (envelope, oscillator, filters, mix), each a tight loop over a
/// pooled scratch buffer, rather than one loop that tests every option on every sample.
/// </summary>
internal static class ToneRenderer
{
    private const int ControlBlock = 16;

    public static void Add(Span<float> buffer, int start, in Tone tone)
    {
        var curve = tone.Envelope.ForHold(Synth.ToSamples(tone.Duration));
        // A note running past the end is cut: with start 900 in a buffer of 1000, at most 100
        // samples are rendered. A start at or beyond the end renders nothing; start must not be
        // negative.
        int count = Math.Min(curve.Length, buffer.Length - start);
        if (count <= 0)
            return;

        // Rented arrays can be longer than asked and hold old data, so they are sliced to count
        // and every sample must be written before it is read.
        float[] envelopeScratch = ArrayPool<float>.Shared.Rent(count);
        float[] signalScratch = ArrayPool<float>.Shared.Rent(count);
        try
        {
            var envelope = envelopeScratch.AsSpan(0, count);
            var signal = signalScratch.AsSpan(0, count);
            curve.Fill(envelope);
            Oscillate(signal, tone);
            Filter(signal, envelope, tone);
            SampleMath.AddProduct(buffer.Slice(start, count), signal, envelope, tone.Gain);
        }
        finally
        {
            ArrayPool<float>.Shared.Return(envelopeScratch);
            ArrayPool<float>.Shared.Return(signalScratch);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Oscillate(Span<float> signal, in Tone tone)
    {
        // Noise returns before any pitch is worked out, so frequency, sweep and vibrato have no
        // effect on it.
        if (tone.Wave == SynthWaveform.Noise)
        {
            var random = new SynthRandom(tone.Seed);
            for (int n = 0; n < signal.Length; n++)
                signal[n] = random.NextSigned();
            return;
        }

        // Cycles per sample: 480 Hz at a rate of 48000 would be 0.01, one cycle every 100 samples.
        double increment = tone.Frequency / (double)Synth.SampleRate;
        int sweepSamples = 0;
        double sweepRatio = 1.0;
        if (tone.EndFrequency > 0)
        {
            // At least one sample, so the root below never divides by zero.
            sweepSamples = Math.Max(1, Synth.ToSamples(tone.SweepTime > 0 ? tone.SweepTime : tone.Duration));
            // The per-sample factor that compounds to the whole sweep: 200 to 800 Hz over 1000
            // samples is 4^(1/1000). Frequency must be above zero here.
            sweepRatio = Math.Pow(tone.EndFrequency / tone.Frequency, 1.0 / sweepSamples);
        }
        // Semitones become a linear fraction of the pitch: one semitone gives ln 2 / 12, about
        // 0.058, close to the exact 0.059.
        var pitch = new Pitch(increment, sweepSamples, sweepRatio, tone.VibratoDepth / 12.0 * Math.Log(2.0),
            new SineRotor(tone.VibratoRate / Synth.SampleRate));

        switch (tone.Wave)
        {
            case SynthWaveform.Sine:
                Run<SineWave>(signal, pitch);
                break;
            case SynthWaveform.Triangle:
                Run<TriangleWave>(signal, pitch);
                break;
            case SynthWaveform.Saw:
                Run<SawWave>(signal, pitch);
                break;
            default:
                Run<SquareWave>(signal, pitch);
                break;
        }
    }

    /// <summary>
    /// Increment is in cycles per sample, and VibratoDepth is already a fraction of the pitch, not
    /// semitones as in Tone.
    /// </summary>
    private record struct Pitch(double Increment, int SweepSamples, double SweepRatio, double VibratoDepth, SineRotor Vibrato);

    // One loop per waveform, specialised by the JIT through the struct type argument.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Run<TWave>(Span<float> signal, Pitch pitch) where TWave : struct, IWave
    {
        double increment = pitch.Increment;
        double vibratoDepth = pitch.VibratoDepth;
        var vibrato = pitch.Vibrato;
        double phase = 0;
        for (int n = 0; n < signal.Length; n++)
        {
            double step = vibratoDepth > 0 ? increment * (1.0 + vibratoDepth * vibrato.Next()) : increment;
            signal[n] = TWave.At(phase, step);
            phase += step;
            // One subtraction keeps phase in 0 to 1 as long as step stays below 1: 0.98 + 0.05
            // wraps to 0.03.
            if (phase >= 1.0)
                phase -= 1.0;
            // Once the sweep's samples are used up, the pitch stays where it arrived; a count of 0
            // never changes it.
            if (n < pitch.SweepSamples)
                increment *= pitch.SweepRatio;
        }
    }

    private interface IWave
    {
        /// <summary>
        /// Step is passed along for the saw and square, which need the pitch as well as the phase;
        /// sine and triangle ignore it.
        /// </summary>
        static abstract float At(double phase, double step);
    }

    private struct SineWave : IWave
    {
        public static float At(double phase, double step) => SynthOscillator.Sine(phase);
    }

    private struct TriangleWave : IWave
    {
        public static float At(double phase, double step) => SynthOscillator.Triangle(phase);
    }

    private struct SawWave : IWave
    {
        public static float At(double phase, double step) => SynthOscillator.Saw(phase, step);
    }

    private struct SquareWave : IWave
    {
        public static float At(double phase, double step) => SynthOscillator.Square(phase, step);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Filter(Span<float> signal, ReadOnlySpan<float> envelope, in Tone tone)
    {
        if (tone.LowPass > 0)
            OnePoleFilter.LowPass(signal, tone.LowPass);
        if (tone.HighPass > 0)
            OnePoleFilter.HighPass(signal, tone.HighPass);
        // Without a band-pass centre, EnvelopeCutoff and BandPassEnd have no effect either.
        if (tone.BandPass <= 0)
            return;

        var band = new StateVariableFilter(tone.BandPass, tone.BandPassQ);
        bool followsEnvelope = tone.EnvelopeCutoff > 0;
        if (!followsEnvelope && tone.BandPassEnd <= 0)
        {
            for (int n = 0; n < signal.Length; n++)
            {
                band.Process(signal[n]);
                signal[n] = band.Band;
            }
            return;
        }

        double centre = tone.BandPass;
        double ratio = tone.BandPassEnd > 0 ? Math.Pow(tone.BandPassEnd / tone.BandPass, 1.0 / signal.Length) : 1.0;
        float envelopeCutoff = tone.EnvelopeCutoff;
        // The centre moves once per block, so it takes 16 samples' worth of the sweep at a time.
        double blockRatio = Math.Pow(ratio, ControlBlock);
        for (int n = 0; n < signal.Length; n++)
        {
            // Retuned at control rate: every 16 samples is far faster than any envelope or sweep we use.
            if (n % ControlBlock == 0)
            {
                // Set before the centre moves on, so the first block uses the starting centre. A
                // centre of 400 with EnvelopeCutoff 2000 and the envelope at 0.5 gives 1400 Hz.
                band.SetCutoff((float)centre + envelopeCutoff * envelope[n]);
                centre *= blockRatio;
            }
            band.Process(signal[n]);
            // A note that follows its envelope takes the low-pass output, so BandPass then acts as
            // the cutoff's floor rather than a band's centre.
            signal[n] = followsEnvelope ? band.Low : band.Band;
        }
    }
}
