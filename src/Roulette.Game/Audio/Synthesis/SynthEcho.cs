using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>Cheap sense of space: a damped feedback echo for effects and fixed taps that wrap around a loop.</summary>
public static class SynthEcho
{
    /// <summary>
    /// In-place feedback echo with each repeat darker than the last. Leave room at the buffer's end for the tail.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Feedback(float[] buffer, float delaySeconds, float feedback, float damping = 4000f)
    {
        int delay = Math.Max(1, Synth.ToSamples(delaySeconds));
        var filter = new OnePoleFilter(damping);
        for (int n = delay; n < buffer.Length; n++)
            buffer[n] += feedback * filter.LowPass(buffer[n - delay]);
    }

    /// <summary>
    /// Adds delayed copies of a loop to itself, reading before the start from the loop's end, so the echoes of
    /// the last bar sound over the first one and the loop point stays seamless.
    /// </summary>
    /// <param name="scratch">At least as long as the loop; receives the dry signal.</param>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LoopTaps(Span<float> loop, ReadOnlySpan<(float Delay, float Gain)> taps, Span<float> scratch)
    {
        int length = loop.Length;
        var dry = scratch[..length];
        loop.CopyTo(dry);
        foreach (var (delaySeconds, gain) in taps)
        {
            int delay = Synth.ToSamples(delaySeconds) % length;
            SampleMath.AddScaled(loop[..delay], dry[(length - delay)..], gain);
            SampleMath.AddScaled(loop[delay..], dry[..(length - delay)], gain);
        }
    }
}
