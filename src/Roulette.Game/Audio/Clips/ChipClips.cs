/*
 * Renders the chip sounds, each into a fresh sample buffer. Parts are mixed in at their start
 * times in seconds, an echo follows where there is one, and the limiter runs last because it has
 * to see the finished mix.
 */
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>Chips picked, set down and moved in heaps.</summary>
internal static class ChipClips
{
    public static float[] ChipSelect()
    {
        var buffer = Synth.NewBuffer(0.16);
        SoundParts.ChipClack(buffer, 0, 1f, 2500f, 21);
        // A second, softer and higher clack 28 ms later makes the pick sound like two chips
        // touching.
        SoundParts.ChipClack(buffer, 0.028, 0.55f, 2750f, 22);
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    public static float[] ChipBet()
    {
        var buffer = Synth.NewBuffer(0.3);
        // The felt swallows the clack: mostly a soft, low thud.
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Noise, 0, 0.08f, 2.2f, attack: 0.001f) with
        {
            LowPass = 500f,
            Seed = 31,
        });
        SynthVoices.Add(buffer, 0, Tone.Struck(SynthWaveform.Sine, 190f, 0.1f, 0.6f, attack: 0.001f) with
        {
            EndFrequency = 120f,
            SweepTime = 0.05f,
        });
        SoundParts.ChipClack(buffer, 0.004, 0.3f, 2300f, 32);
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    public static float[] CoinsMoveBig()
    {
        var buffer = Synth.NewBuffer(1.8);
        // 34 hits in 1.25 s are about as dense as the small version's 9 in 0.35 s, so the two
        // differ in length, not in pace.
        SoundParts.CoinCascade(buffer, 0, 1.25f, 34, 1f, 41);
        SynthEcho.Feedback(buffer, 0.043f, 0.22f, 5000f);
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    public static float[] CoinsMoveSmall()
    {
        var buffer = Synth.NewBuffer(0.7);
        SoundParts.CoinCascade(buffer, 0, 0.35f, 9, 1f, 42);
        SynthEcho.Feedback(buffer, 0.043f, 0.22f, 5000f);
        SoftLimiter.Master(buffer, 0.65f);
        return buffer;
    }
}
