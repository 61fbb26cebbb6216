/*
 * Builds the winning clips by layering bells, mallets, sparkles and plain tones into one new
 * buffer per call. The order matters: voices go in first, then the echo, so that it repeats all of
 * them, and the limiter last, because the echo adds level of its own. The buffer passes to the
 * caller and no state is kept.
 */
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>The winning number, the player's win and the flashing winning areas.</summary>
internal static class WinClips
{
    public static float[] WinNumber()
    {
        var buffer = Synth.NewBuffer(1.9);
        // A C major triad struck as a quick strum, topped by the octave.
        SoundParts.Bell(buffer, 0.00, 84, 0.6f);
        SoundParts.Bell(buffer, 0.03, 88, 0.5f);
        SoundParts.Bell(buffer, 0.06, 91, 0.45f);
        SoundParts.Ping(buffer, 0.09, 96, 0.3f);
        SynthEcho.Feedback(buffer, 0.11f, 0.25f, 6000f);
        SoftLimiter.Master(buffer, 0.75f);
        return buffer;
    }

    public static float[] WinPlayer()
    {
        var buffer = Synth.NewBuffer(2.2);
        // C major arpeggio over two octaves, from 72 up to 96.
        ReadOnlySpan<int> run = [72, 76, 79, 84, 88, 91, 96];
        const double step = 0.065;
        for (int i = 0; i < run.Length; i++)
        {
            SoundParts.Mallet(buffer, i * step, run[i], 0.6f);
            // Doubles each mallet note at the same pitch and time with a short triangle.
            SynthVoices.Add(buffer, i * step, Tone.Struck(SynthWaveform.Triangle, Synth.MidiToHz(run[i]), 0.18f, 0.18f));
        }

        // The chord waits for the whole run: 7 * 0.065 + 0.02 = 0.475 s, while the last run note
        // starts at 0.39 s. Adding notes to the run moves the chord and the sparkle with it.
        double chordAt = run.Length * step + 0.02;
        foreach (int note in (ReadOnlySpan<int>)[72, 76, 79, 84])
        {
            SoundParts.Bell(buffer, chordAt, note, 0.35f);
            SynthVoices.Add(buffer, chordAt, new Tone(SynthWaveform.Triangle, Synth.MidiToHz(note), 0.6f, new Adsr(0.02f, 0.2f, 0.5f, 0.5f), 0.1f));
        }
        SoundParts.Sparkle(buffer, chordAt + 0.05, 0.5f, 8, 91, 103, 0.18f, 51);
        SynthEcho.Feedback(buffer, 0.09f, 0.22f);
        SoftLimiter.Master(buffer, 0.75f);
        return buffer;
    }

    public static float[] GridFlash()
    {
        var buffer = Synth.NewBuffer(1.0);
        // Airy noise and two beating high sines under a flurry of tiny pings.
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Noise, 0, 0.3f, new Adsr(0.12f, 0.1f, 0.6f, 0.35f), 0.12f)
        {
            HighPass = 6000f,
            Seed = 61,
        });
        var shimmer = new Adsr(0.05f, 0.2f, 0.5f, 0.3f);
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Sine, 2637f, 0.35f, shimmer, 0.07f));
        // 2637 Hz against about 2647.5 Hz beats some 10.5 times a second, so close to four pulses
        // fit in the 0.35 s hold. Both sines share one envelope, which keeps the beating even.
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Sine, 2637f * 1.004f, 0.35f, shimmer, 0.07f));
        SoundParts.Sparkle(buffer, 0, 0.45f, 14, 93, 108, 0.35f, 62);
        SynthEcho.Feedback(buffer, 0.07f, 0.3f);
        SoftLimiter.Master(buffer, 0.6f);
        return buffer;
    }
}
