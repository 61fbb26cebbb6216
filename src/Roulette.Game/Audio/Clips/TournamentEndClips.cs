/*
 * Renders the three tournament endings, each as a short melody placed by hand in a fresh buffer.
 * Win uses brass and percussion, SecondThird mallets, and Lose the private horn voice. Start times
 * are seconds and pitches are MIDI note numbers; limiting comes last, after any echo.
 */
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>The three endings of a tournament: first place, second or third, no place.</summary>
internal static class TournamentEndClips
{
    private static readonly Partial[] Timpani = [new(1f, 1f, 0.8f), new(1.5f, 0.5f, 0.5f), new(2f, 0.3f, 0.3f)];

    public static float[] Win()
    {
        var buffer = Synth.NewBuffer(2.7);
        // Triplet pickup into a held major chord, over a cymbal and a timpani hit.
        SoundParts.Brass(buffer, 0.00, 67, 0.08f, 0.8f);
        SoundParts.Brass(buffer, 0.12, 67, 0.08f, 0.8f);
        SoundParts.Brass(buffer, 0.24, 67, 0.08f, 0.8f);
        SoundParts.Brass(buffer, 0.36, 72, 0.3f, 0.9f);
        SoundParts.Brass(buffer, 0.72, 76, 0.12f, 0.85f);
        // The top note, chord, cymbal and timpani share this moment and the sparkle follows it by
        // 50 ms, so moving it shifts the whole climax. The buffer must still leave room for the
        // 1.5 s cymbal.
        const double hit = 0.9;
        SoundParts.Brass(buffer, hit, 79, 1.1f, 1f, vibrato: 0.15f);
        // C, E and G below the melody's G, as single saws at under half its gain, so that they
        // support the tune and do not cover it.
        foreach (int note in (ReadOnlySpan<int>)[60, 64, 67])
            SoundParts.Brass(buffer, hit, note, 1.1f, 0.45f, lead: false);
        SoundParts.Crash(buffer, hit, 0.35f, 1.5f, 111);
        // Note 43 is about 98 Hz, and the table's ratios put the upper partials near 147 and 196
        // Hz.
        SynthVoices.Strike(buffer, hit, Synth.MidiToHz(43), Timpani, 0.6f, attack: 0.003f);
        SoundParts.Sparkle(buffer, hit + 0.05, 0.6f, 10, 88, 103, 0.15f, 112);
        SynthEcho.Feedback(buffer, 0.12f, 0.18f);
        SoftLimiter.Master(buffer, 0.78f);
        return buffer;
    }

    public static float[] SecondThird()
    {
        var buffer = Synth.NewBuffer(1.5);
        SoundParts.Mallet(buffer, 0.00, 72, 0.7f);
        SoundParts.Mallet(buffer, 0.14, 76, 0.7f);
        SoundParts.Mallet(buffer, 0.28, 79, 0.7f);
        SoundParts.Mallet(buffer, 0.46, 76, 0.5f);
        // The run C, E, G lands on the high C, with a softer E beneath and a quiet bell doubling
        // the top.
        SoundParts.Mallet(buffer, 0.46, 84, 0.7f);
        SoundParts.Bell(buffer, 0.46, 84, 0.25f);
        SynthEcho.Feedback(buffer, 0.1f, 0.2f);
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    public static float[] Lose()
    {
        var buffer = Synth.NewBuffer(2.5);
        // A muted horn falling by semitones; the last note sags with a slow vibrato.
        MutedHorn(buffer, 0.00, 67, 0.3f, 0.8f, 0f);
        MutedHorn(buffer, 0.42, 66, 0.3f, 0.8f, 0f);
        MutedHorn(buffer, 0.84, 65, 0.3f, 0.8f, 0f);
        MutedHorn(buffer, 1.26, 64, 0.85f, 0.9f, 0.35f);
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    private static void MutedHorn(float[] buffer, double time, float midi, float hold, float gain, float vibrato)
    {
        float frequency = Synth.MidiToHz(midi);
        // The filter sits just below the note and is narrower than the one in SoundParts.Brass,
        // which makes the horn sound covered.
        SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Saw, frequency, hold, new Adsr(0.1f, 0.2f, 0.6f, 0.18f), gain)
        {
            BandPass = frequency * 0.9f,
            EnvelopeCutoff = frequency * 2.5f,
            BandPassQ = 2f,
            VibratoRate = vibrato > 0 ? 4.5f : 0f,
            VibratoDepth = vibrato,
        });
        // A quiet triangle an octave lower adds body. It has no vibrato, so the last note wavers
        // over a steady bass.
        SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Triangle, frequency * 0.5f, hold, new Adsr(0.08f, 0.2f, 0.6f, 0.18f), gain * 0.3f));
    }
}
