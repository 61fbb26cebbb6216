/*
 * Mixes ready-made chips, coins, bells, brass and cymbals into a buffer the caller owns, at a
 * start time in seconds. Struck sounds pair a partial table with SynthVoices.Strike, and chips and
 * coins add a short noise burst for the contact. CoinCascade and Sparkle scatter many such hits
 * using a generator seeded by the caller. Nothing here echoes or limits, so the caller does that
 * once all parts are in.
 */
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>Building blocks shared by several effects: chips, coins, bells, brass, cymbal.</summary>
internal static class SoundParts
{
    /// <summary>
    /// In each of these tables the second and third numbers fall as the first rises, so the upper
    /// partials colour the strike and the lowest one dominates.
    /// </summary>
    private static readonly Partial[] ChipBody = [new(1f, 1f, 0.04f), new(1.53f, 0.55f, 0.028f), new(2.41f, 0.3f, 0.018f)];
    private static readonly Partial[] CoinBody = [new(1f, 1f, 0.32f), new(2.32f, 0.55f, 0.2f), new(4.25f, 0.32f, 0.11f), new(6.63f, 0.18f, 0.06f)];
    private static readonly Partial[] Glockenspiel = [new(1f, 1f, 1.4f), new(2.76f, 0.3f, 0.5f), new(5.40f, 0.12f, 0.22f), new(8.93f, 0.05f, 0.1f)];
    /// <summary>
    /// Shares its first three ratios with Glockenspiel but has much smaller third values, which
    /// suits fast runs.
    /// </summary>
    private static readonly Partial[] ShortBell = [new(1f, 1f, 0.45f), new(2.76f, 0.25f, 0.18f), new(5.40f, 0.1f, 0.08f)];
    private static readonly Partial[] MarimbaBar = [new(1f, 1f, 0.55f), new(3.93f, 0.22f, 0.11f), new(9.54f, 0.06f, 0.04f)];

    /// <summary>Ceramic chip against chip: a hard transient with a short, hollow ring.</summary>
    public static void ChipClack(float[] buffer, double time, float gain, float pitch, ulong seed)
    {
        // The noise band follows the chip's pitch: 2500 gives a band centred on 3500.
        SynthVoices.Add(buffer, time, Tone.Struck(SynthWaveform.Noise, 0, 0.012f, gain, attack: 0.0004f) with
        {
            BandPass = pitch * 1.4f,
            BandPassQ = 2.2f,
            Seed = seed,
        });
        SynthVoices.Strike(buffer, time, pitch, ChipBody, gain * 0.45f, attack: 0.0004f);
    }

    /// <summary>Metal coin: a bright tick and inharmonic ringing partials.</summary>
    public static void CoinClink(float[] buffer, double time, float gain, float pitch, ulong seed)
    {
        // The tick is filtered at a fixed 5000, so pitch changes only the ring below.
        SynthVoices.Add(buffer, time, Tone.Struck(SynthWaveform.Noise, 0, 0.006f, gain * 0.5f, attack: 0.0003f) with
        {
            HighPass = 5000f,
            Seed = seed,
        });
        SynthVoices.Strike(buffer, time, pitch, CoinBody, gain * 0.35f, attack: 0.0005f);
    }

    /// <summary>A tumble of coins and chips, dense at first and thinning out, with falling loudness.</summary>
    public static void CoinCascade(float[] buffer, double start, float duration, int count, float gain, ulong seed)
    {
        // One generator feeds every choice in the loop, so adding, removing or reordering a draw
        // changes all the hits after it.
        var random = new SynthRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // Runs from 0 to just under 1, so the last hit starts before the full duration is
            // reached, apart from the small jitter.
            float progress = i / (float)count;
            // The exponent above 1 widens the gaps. With 10 hits over 1 s, the first two lie about
            // 0.04 s apart and the last two about 0.13 s.
            double time = start + duration * MathF.Pow(progress, 1.35f) + random.Range(0f, 0.012f);
            float level = gain * (1f - 0.6f * progress) * random.Range(0.55f, 1f);
            // Roughly three hits in ten are chips, played a little softer than the coins.
            if (random.NextFloat() < 0.3f)
                ChipClack(buffer, time, level * 0.8f, random.Range(2100f, 2900f), random.NextULong());
            else
                CoinClink(buffer, time, level, random.Range(2600f, 4300f), random.NextULong());
        }
    }

    public static void Bell(float[] buffer, double time, float midi, float gain) =>
        SynthVoices.Strike(buffer, time, Synth.MidiToHz(midi), Glockenspiel, gain, attack: 0.001f);

    public static void Ping(float[] buffer, double time, float midi, float gain) =>
        SynthVoices.Strike(buffer, time, Synth.MidiToHz(midi), ShortBell, gain, attack: 0.001f);

    public static void Mallet(float[] buffer, double time, float midi, float gain) =>
        SynthVoices.Strike(buffer, time, Synth.MidiToHz(midi), MarimbaBar, gain, attack: 0.0015f);

    /// <summary>Quick run of little bell pings through a major pentatonic scale, upwards.</summary>
    public static void Sparkle(float[] buffer, double start, float span, int count, int lowMidi, int highMidi, float gain, ulong seed)
    {
        ReadOnlySpan<int> pentatonic = [0, 2, 4, 7, 9];
        var random = new SynthRandom(seed);
        for (int i = 0; i < count; i++)
        {
            // A single ping would otherwise divide zero by zero.
            float progress = count == 1 ? 0f : i / (float)(count - 1);
            int target = lowMidi + (int)MathF.Round((highMidi - lowMidi) * progress);
            // Integer division drops to the C at or below the target: 79 / 12 * 12 is 72.
            int octave = target / 12 * 12;
            int degree = pentatonic[random.Next(0, pentatonic.Length)];
            // The random degree means neighbouring notes may fall even though the run climbs
            // overall. Clamping can return the bounds themselves, so choose bounds that belong to
            // the C major pentatonic, as 79 and 98 do, or a foreign note may sound.
            int note = Math.Clamp(octave + degree, lowMidi, highMidi);
            double time = start + span * progress + random.Range(0f, 0.01f);
            Ping(buffer, time, note, gain * random.Range(0.6f, 1f) * (1f - 0.3f * progress));
        }
    }

    /// <summary>Brass-like note: a saw (two detuned for a lead) through a low-pass that opens with the attack.</summary>
    public static void Brass(float[] buffer, double time, float midi, float hold, float gain, float vibrato = 0f, bool lead = true)
    {
        float frequency = Synth.MidiToHz(midi);
        var envelope = new Adsr(0.03f, 0.15f, 0.75f, 0.18f);
        // The lead's two saws sit 0.3% either side of the note, at 440 Hz about 438.7 and 441.3,
        // and beat slowly against each other. Each gets half the gain to make up for there being
        // two.
        foreach (float detune in lead ? (ReadOnlySpan<float>)[0.997f, 1.003f] : [1f])
        {
            // Filter settings are multiples of the note's frequency, so the tone colour moves with
            // the pitch.
            SynthVoices.Add(buffer, time, new Tone(SynthWaveform.Saw, frequency * detune, hold, envelope, lead ? gain * 0.5f : gain)
            {
                BandPass = frequency * 1.5f,
                EnvelopeCutoff = frequency * 4f,
                BandPassQ = 0.8f,
                VibratoRate = vibrato > 0 ? 5.2f : 0f,
                VibratoDepth = vibrato,
            });
        }
    }

    /// <summary>
    /// Unpitched noise kept between the two cutoffs; the caller's length sets how long it takes to
    /// die away.
    /// </summary>
    public static void Crash(float[] buffer, double time, float gain, float length, ulong seed) =>
        SynthVoices.Add(buffer, time, Tone.Struck(SynthWaveform.Noise, 0, length, gain) with
        {
            HighPass = 4500f,
            LowPass = 12000f,
            Seed = seed,
        });
}
