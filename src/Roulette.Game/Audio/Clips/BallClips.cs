using System.Runtime.CompilerServices;
using Roulette.Game.Audio.Synthesis;

namespace Roulette.Game.Audio.Clips;

/// <summary>The ball: launch, rolling loop and the rattle into a pocket.</summary>
internal static class BallClips
{
    private static readonly Partial[] BallKnock = [new(1f, 1f, 0.022f), new(1.71f, 0.5f, 0.016f), new(2.93f, 0.25f, 0.01f)];
    private static readonly Partial[] PocketWood = [new(1f, 1f, 0.08f), new(2.3f, 0.3f, 0.045f)];

    public static float[] SpinStart()
    {
        var buffer = Synth.NewBuffer(1.1);
        SoundParts.ChipClack(buffer, 0, 0.5f, 3400f, 91);
        // The whoosh rises with the ball's speed.
        SynthVoices.Add(buffer, 0.01, new Tone(SynthWaveform.Noise, 0, 0.35f, new Adsr(0.12f, 0.25f, 0.55f, 0.55f), 1f)
        {
            BandPass = 350f,
            BandPassEnd = 2200f,
            BandPassQ = 1.4f,
            Seed = 92,
        });
        SynthVoices.Add(buffer, 0.05, new Tone(SynthWaveform.Noise, 0, 0.4f, new Adsr(0.1f, 0.3f, 0.5f, 0.5f), 1.6f)
        {
            LowPass = 220f,
            Seed = 93,
        });
        SoftLimiter.Master(buffer, 0.7f);
        return buffer;
    }

    /// <summary>
    /// 1.5 s of rolling that repeats without a seam: the noise is filtered as a ring, every modulation has
    /// a whole number of cycles per loop and the seam ticks wrap round. Played slower as the ball slows.
    /// </summary>
    public static float[] SpinLoop()
    {
        const int laps = 3;
        int length = Synth.ToSamples(1.5);
        var random = new SynthRandom(101);
        var hiss = RingNoise(length, random.NextULong());
        OnePoleFilter.HighPassLoop(hiss, 500f);
        OnePoleFilter.LowPassLoop(hiss, 2600f);
        var rumble = RingNoise(length, random.NextULong());
        OnePoleFilter.LowPassLoop(rumble, 160f);
        OnePoleFilter.LowPassLoop(rumble, 160f);

        // The ball skipping over the seams of the track, twice a lap.
        var ticks = new float[length + Synth.ToSamples(0.08)];
        for (int k = 0; k < laps * 2; k++)
        {
            double time = (k + random.Range(0.3f, 0.7f)) * 1.5 / (laps * 2);
            SoundParts.ChipClack(ticks, time, random.Range(0.1f, 0.18f), random.Range(3000f, 3800f), random.NextULong());
        }

        var loop = LoopSeam.FoldTail(ticks, length);
        AddRolling(loop, hiss, rumble, laps);
        // The low rumble's filtered noise leaves an offset that would push the speaker for as long as the ball rolls.
        SampleMath.RemoveOffset(loop);
        SoftLimiter.Master(loop, 0.6f, 1.2f);
        SampleMath.RemoveOffset(loop);
        return loop;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static float[] RingNoise(int length, ulong seed)
    {
        var noise = new float[length];
        var random = new SynthRandom(seed);
        for (int i = 0; i < length; i++)
            noise[i] = random.NextSigned();
        return noise;
    }

    // Swells once a lap with a slower wobble on top, and a faint whirr; all whole cycles per loop.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddRolling(float[] loop, float[] hiss, float[] rumble, int laps)
    {
        var lap = SineRotor.ForLoop(laps, loop.Length);
        var wobble = SineRotor.ForLoop(7, loop.Length, 0.2);
        var whirr = SineRotor.ForLoop(330, loop.Length);
        for (int i = 0; i < loop.Length; i++)
        {
            double lapLevel = lap.Next();
            double level = 1.0 + 0.3 * lapLevel + 0.12 * wobble.Next();
            double body = hiss[i] * 0.6 + rumble[i] * 6.0 + whirr.Next() * 0.04 * (1.0 + lapLevel);
            loop[i] += (float)(body * level);
        }
    }

    public static float[] Collide()
    {
        var buffer = Synth.NewBuffer(0.5);
        ReadOnlySpan<double> times = [0, 0.085, 0.15, 0.195, 0.228];
        ReadOnlySpan<float> gains = [1f, 0.6f, 0.42f, 0.28f, 0.18f];
        var random = new SynthRandom(121);
        for (int i = 0; i < times.Length; i++)
        {
            float gain = gains[i];
            SynthVoices.Add(buffer, times[i], Tone.Struck(SynthWaveform.Noise, 0, 0.004f, gain * 0.6f, attack: 0.0003f) with
            {
                HighPass = 2500f,
                Seed = random.NextULong(),
            });
            SynthVoices.Strike(buffer, times[i], random.Range(3100f, 3600f), BallKnock, gain * 0.5f, attack: 0.0004f);
            SynthVoices.Strike(buffer, times[i], random.Range(400f, 450f), PocketWood, gain * 0.8f, attack: 0.0006f);
        }
        // Driven into the limiter so the rattle carries over the rolling it ends.
        SoftLimiter.Master(buffer, 0.7f, 2.5f);
        return buffer;
    }
}
