/*
 * Checks the building blocks of the synthesis on small buffers: the decaying sine, the struck
 * note, the enveloped tone, seeded noise and pasting. The voices add into a buffer the test owns,
 * so each test allocates one, renders into it and compares samples with a formula or a measured
 * property. Crossings estimates pitch by counting sign changes.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class VoiceTests
{
    [Theory]
    [InlineData(0, 1000, 0.05, 0.9999)]
    [InlineData(3, 4000, 0.3, 0.99995)]
    [InlineData(17, 17, 1.0, 0.999)]
    [InlineData(5, 6, 2.9, 1.0)]
    [InlineData(100, 2613, 1.3, 0.9995)]
    public void Decaying_sine_equals_its_closed_form(int from, int to, double omega, double decay)
    {
        // Five samples past the end show that nothing is written from index to onwards. The row
        // 17, 17 is an empty range and must leave the whole buffer at zero.
        var samples = new float[to + 5];
        DecayingSine.Add(samples, from, to, omega, 0.8, decay);

        for (int n = 0; n < samples.Length; n++)
        {
            // The decay counts from the start of the range but the phase counts from sample 0 of
            // the buffer, so a sine starting at 100 does not begin at phase zero.
            double expected = n >= from && n < to ? 0.8 * Math.Pow(decay, n - from) * Math.Sin(omega * n) : 0;
            Assert.Equal(expected, samples[n], 1e-5);
        }
    }

    [Fact]
    public void Struck_note_is_damped_at_release_without_a_click()
    {
        var note = new float[Synth.ToSamples(1.0)];
        int release = Synth.ToSamples(0.3);
        SynthVoices.Strike(note, 0, 440f, [new Partial(1f, 1f, 2f)], 0.5f, hold: 0.3f);

        float largestStep = 0;
        for (int n = 1; n < note.Length; n++)
            largestStep = MathF.Max(largestStep, MathF.Abs(note[n] - note[n - 1]));
        // The steepest a 440 Hz sine of this level ever moves in one sample; the attack ramp adds a little.
        float stepOfThePeakSine = 0.5f * 2f * MathF.Sin(MathF.PI * 440f / Synth.SampleRate);
        Assert.True(largestStep <= stepOfThePeakSine * 1.3f, $"step of {largestStep}");

        float Peak(int from, int count) => note.Skip(from).Take(count).Max(MathF.Abs);
        // Undamped it would still ring at about 0.18 here (60 dB down in 2 s from 0.5).
        Assert.True(Peak(release - 500, 400) > 0.15f);
        // A tenth of a second after the release the note must be under 1 percent of its level,
        // 0.005, where undamped it would still be far louder.
        Assert.True(Peak(release + Synth.ToSamples(0.1), 1000) < 0.5f * 0.01f);
    }

    [Fact]
    public void Partials_above_the_nyquist_limit_are_left_out()
    {
        var note = new float[2000];
        // 15000 Hz alone would fit under half of 44100, but the partial's factor of 2 puts it at
        // 30000 Hz. It must be dropped, as it would otherwise fold back to a false lower pitch.
        SynthVoices.Strike(note, 0, 15000f, [new Partial(2f, 1f, 1f)], 1f);
        Assert.All(note, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void Tone_plays_its_pitch_for_its_envelope_and_sweeps_where_asked()
    {
        var steady = new float[Synth.ToSamples(0.6)];
        SynthVoices.Add(steady, 0.1, new Tone(SynthWaveform.Sine, 441f, 0.3f, new Adsr(0.01f, 0.01f, 1f, 0.05f), 0.5f));
        Assert.All(steady.Take(Synth.ToSamples(0.1)), s => Assert.Equal(0f, s));
        // The start at 0.1 s, the length of 0.3 s and the release of 0.05 s end the tone at 0.45
        // s; 0.46 leaves a small margin.
        Assert.All(steady.Skip(Synth.ToSamples(0.46)), s => Assert.Equal(0f, s));
        Assert.InRange(Crossings(steady, 0.15, 0.35), 174, 178);   // 441 Hz: 88 cycles in 0.2 s

        var swept = new float[Synth.ToSamples(0.5)];
        SynthVoices.Add(swept, 0, new Tone(SynthWaveform.Sine, 200f, 0.5f, new Adsr(0.01f, 0.01f, 1f, 0.01f), 0.5f) { EndFrequency = 800f });
        // If the sweep is linear, the first tenth averages 260 Hz and the last 740 Hz, a ratio of
        // about 2.85, so 2.5 leaves room for miscounted crossings.
        Assert.True(Crossings(swept, 0.4, 0.5) > 2.5 * Crossings(swept, 0.0, 0.1));
    }

    [Fact]
    public void Noise_tone_follows_its_seed()
    {
        float[] Render(ulong seed)
        {
            var buffer = new float[4000];
            SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.05f, 1f) with { Seed = seed, LowPass = 5000f });
            return buffer;
        }

        Assert.Equal(Render(4), Render(4));
        Assert.NotEqual(Render(4), Render(5));
    }

    [Fact]
    public void Paste_adds_a_scaled_copy_and_drops_what_falls_past_the_end()
    {
        var buffer = Enumerable.Repeat(1f, 100).ToArray();
        var source = Enumerable.Range(0, 50).Select(n => (float)n).ToArray();
        SynthVoices.Paste(buffer, 80.0 / Synth.SampleRate, source, 0.5f);

        // The source has 50 samples but only 20 fit after index 80. The last one lands at index 99
        // as 1 + 0.5 * 19 = 10.5, and the other 30 must be dropped without an exception.
        Assert.All(buffer.Take(80), s => Assert.Equal(1f, s));
        for (int i = 80; i < 100; i++)
            Assert.Equal(1f + 0.5f * (i - 80), buffer[i]);
    }

    /// <summary>
    /// A sine crosses zero twice per cycle, so the count is about twice the frequency times the
    /// seconds. Zero counts as positive, so silence adds no crossings.
    /// </summary>
    private static int Crossings(float[] samples, double fromSeconds, double toSeconds)
    {
        int count = 0;
        // Starts one sample in because each step looks back at n - 1.
        for (int n = Synth.ToSamples(fromSeconds) + 1; n < Synth.ToSamples(toSeconds); n++)
        {
            if ((samples[n] >= 0) != (samples[n - 1] >= 0))
                count++;
        }
        return count;
    }
}
