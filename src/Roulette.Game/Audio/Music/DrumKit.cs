/*
 * Renders single drum hits from filtered noise and swept or struck tones, each into a new buffer
 * starting at time 0. The hits leave here without echo or limiting; the music loops mix them at
 * their own levels and limit the finished loop instead. A loop keeps one array per drum and plays
 * it many times, so the samples must stay unchanged after rendering. Each noise voice has its own
 * fixed seed.
 */
using Roulette.Game.Audio.Clips;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Music;

/// <summary>One-shot drum hits, rendered once per loop and mixed in at every hit.</summary>
internal static class DrumKit
{
    /// <summary>
    /// The upper ratios are not whole multiples of the base, which gives a metallic ring instead of
    /// a clear note; higher partials are weaker and shorter.
    /// </summary>
    private static readonly Partial[] RideBell = [new(1f, 1f, 0.9f), new(1.48f, 0.6f, 0.6f), new(2.13f, 0.4f, 0.4f), new(2.89f, 0.3f, 0.25f)];

    /// <summary>
    /// Punch scales only the noise click at the front, not the body: 0.3 gives a click level of
    /// 0.09, and 1 gives 0.3.
    /// </summary>
    public static float[] Kick(float punch)
    {
        var buffer = Synth.NewBuffer(0.35);
        // The body drops from 120 to 48 Hz within 0.07 s, far sooner than its 0.3 s decay, so the
        // low end carries the tail.
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Sine, 120f, 0.3f, 1f, attack: 0.002f) with
        {
            EndFrequency = 48f,
            SweepTime = 0.07f,
        });
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.012f, 0.3f * punch, attack: 0.001f) with
        {
            LowPass = 3000f,
            Seed = 201,
        });
        return buffer;
    }

    public static float[] Snare()
    {
        var buffer = Synth.NewBuffer(0.25);
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.18f, 0.7f, attack: 0.001f) with
        {
            HighPass = 1200f,
            LowPass = 9000f,
            Seed = 202,
        });
        // Short falling tone that gives the noise a drum body; it is gone well before the 0.18 s
        // noise.
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Triangle, 200f, 0.08f, 0.6f, attack: 0.001f) with { EndFrequency = 160f });
        return buffer;
    }

    /// <summary>Brush sweep on the snare: a slow swell of soft noise.</summary>
    public static float[] Brush()
    {
        var buffer = Synth.NewBuffer(0.35);
        // A 0.08 s hold plus a 0.2 s release ends at 0.28 s, inside the 0.35 s buffer. A longer
        // envelope needs a longer buffer.
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Noise, 0, 0.08f, new Adsr(0.03f, 0.05f, 0.6f, 0.2f), 0.6f)
        {
            BandPass = 3500f,
            BandPassQ = 0.7f,
            Seed = 203,
        });
        return buffer;
    }

    public static float[] Ride()
    {
        var buffer = Synth.NewBuffer(0.8);
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.5f, 0.35f, attack: 0.001f) with
        {
            HighPass = 5000f,
            Seed = 204,
        });
        SynthVoices.Strike(buffer, 0, 2900f, RideBell, 0.08f, attack: 0.001f);
        return buffer;
    }

    public static float[] ClosedHat()
    {
        var buffer = Synth.NewBuffer(0.06);
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.04f, 0.6f, attack: 0.0005f) with
        {
            HighPass = 7000f,
            Seed = 205,
        });
        return buffer;
    }

    public static float[] OpenHat()
    {
        var buffer = Synth.NewBuffer(0.3);
        // Noise like the closed hat's, but decaying over 0.25 s instead of 0.04 s and filtered
        // slightly lower.
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.25f, 0.5f, attack: 0.001f) with
        {
            HighPass = 6500f,
            Seed = 206,
        });
        return buffer;
    }

    public static float[] Crash()
    {
        var buffer = Synth.NewBuffer(1.6);
        SoundParts.Crash(buffer, 0, 0.5f, 1.5f, 207);
        return buffer;
    }
}
