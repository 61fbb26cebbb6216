/*
 * Builds four short interface clips from synthesized voices. Each public method allocates a buffer
 * of fixed length in seconds, mixes voices into it at chosen start times and runs
 * SoftLimiter.Master last, so the limiter works on the complete mix. Nothing is shared between
 * calls: the caller gets the new buffer, and the noise voices use fixed seeds.
 */
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>Interface sounds: button tick, refusal buzz, bot arrival, countdown.</summary>
internal static class UiClips
{
    public static float[] Click()
    {
        var buffer = Synth.NewBuffer(0.09);
        // Noise has no pitch, so the frequency is 0 and the band-pass decides its colour.
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.008f, 0.45f, attack: 0.0005f) with
        {
            BandPass = 3200f,
            BandPassQ = 1.5f,
            Seed = 11,
        });
        SynthVoices.Strike(buffer, 0, 1250f, [new(1f, 1f, 0.05f), new(2.1f, 0.3f, 0.03f)], 0.6f, attack: 0.0008f);
        SoftLimiter.Master(buffer, 0.6f);
        return buffer;
    }

    public static float[] ErrorMessage()
    {
        var buffer = Synth.NewBuffer(0.8);
        Buzz(buffer, 0.0, 155f);
        // Starts while the first buzz, held 0.11 s and released over 0.12 s, still has about 0.04
        // s to ring; about a semitone lower, so the pair falls.
        Buzz(buffer, 0.19, 146f);
        SoftLimiter.Master(buffer, 0.5f);
        return buffer;
    }

    // Low and rounded rather than harsh: a filtered square with a sine underneath.
    private static void Buzz(float[] buffer, double time, float frequency)
    {
        var envelope = new Adsr(0.015f, 0.06f, 0.6f, 0.12f);
        SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Square, frequency, 0.11f, envelope, 0.3f) { LowPass = 550f });
        // Slightly sharp copy: 155 Hz becomes 155.93 Hz, so the two squares drift in phase instead
        // of only doubling the level.
        SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Square, frequency * 1.006f, 0.11f, envelope, 0.3f) { LowPass = 550f });
        SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Triangle, frequency, 0.11f, envelope, 0.4f));
    }

    public static float[] BotConnect()
    {
        var buffer = Synth.NewBuffer(0.6);
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Sine, 320f, 0.045f, new Adsr(0.002f, 0.04f, 0.2f, 0.015f), 0.7f)
        {
            EndFrequency = 950f,
        });
        // Both pings enter at 0.045 s, just as the rising sweep ends its hold; note 100 is a quiet
        // octave above 88.
        SoundParts.Ping(buffer, 0.045, 88, 0.5f);
        SoundParts.Ping(buffer, 0.045, 100, 0.12f);
        SynthEcho.Feedback(buffer, 0.09f, 0.2f);
        SoftLimiter.Master(buffer, 0.65f);
        return buffer;
    }

    public static float[] CountDown()
    {
        var buffer = Synth.NewBuffer(0.45);
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.004f, 0.3f, attack: 0.0003f) with
        {
            HighPass = 3000f,
            Seed = 5,
        });
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Sine, 1046.5f, 0.07f, new Adsr(0.003f, 0.03f, 0.6f, 0.12f), 0.6f));
        // Exactly twice 1046.5 Hz, so this adds a faint octave rather than a second pitch.
        SynthVoices.Add(buffer, 0, new Tone(SynthWaveform.Triangle, 2093f, 0.05f, new Adsr(0.002f, 0.03f, 0.3f, 0.1f), 0.12f));
        SoftLimiter.Master(buffer, 0.65f);
        return buffer;
    }
}
