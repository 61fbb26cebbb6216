/*
 * Does in-place arithmetic on float buffers for the mixing, echo, loop and limiting code. Apart
 * from the mean removal, the methods share one path: view the span as whole vectors, process
 * those, then finish the leftover samples one at a time. Methods with several inputs first cut
 * them to the shortest length, and callers use that to drop a note's overhang. Nothing is
 * allocated or kept between calls.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>Vectorised buffer arithmetic used by the mixers; every loop here runs over millions of samples.</summary>
public static class SampleMath
{
    /// <summary>Shifts the samples so their mean is zero; on a loop this keeps the seam, being the same shift everywhere.</summary>
    public static void RemoveOffset(Span<float> samples)
    {
        if (samples.IsEmpty)
            return;
        // Summed in double because a float total stops registering small samples once it grows
        // large: at 16777216 a float no longer changes when 1 is added. Samples 1, 2, 3 have mean
        // 2 and become -1, 0, 1.
        double sum = 0;
        foreach (float s in samples)
            sum += s;
        float mean = (float)(sum / samples.Length);
        for (int i = 0; i < samples.Length; i++)
            samples[i] -= mean;
    }

    /// <summary><paramref name="target"/> += <paramref name="source"/> * <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddScaled(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        // Equal lengths give both casts the same vector count, so one index is valid in both.
        int count = Math.Min(target.Length, source.Length);
        target = target[..count];
        source = source[..count];
        // The cast views the same memory, so vector writes land in the target, and it rounds down
        // to whole vectors. With 8 lanes, 19 samples give 2 vectors for 0 to 15, leaving 16 to 18
        // for the scalar loop.
        var wideTarget = MemoryMarshal.Cast<float, Vector<float>>(target);
        var wideSource = MemoryMarshal.Cast<float, Vector<float>>(source);
        var wideGain = new Vector<float>(gain);
        for (int i = 0; i < wideTarget.Length; i++)
            wideTarget[i] += wideSource[i] * wideGain;
        for (int i = wideTarget.Length * Vector<float>.Count; i < count; i++)
            target[i] += source[i] * gain;
    }

    /// <summary><paramref name="target"/> += <paramref name="a"/> * <paramref name="b"/> * <paramref name="gain"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void AddProduct(Span<float> target, ReadOnlySpan<float> a, ReadOnlySpan<float> b, float gain)
    {
        int count = Math.Min(target.Length, Math.Min(a.Length, b.Length));
        target = target[..count];
        a = a[..count];
        b = b[..count];
        var wideTarget = MemoryMarshal.Cast<float, Vector<float>>(target);
        var wideA = MemoryMarshal.Cast<float, Vector<float>>(a);
        var wideB = MemoryMarshal.Cast<float, Vector<float>>(b);
        var wideGain = new Vector<float>(gain);
        for (int i = 0; i < wideTarget.Length; i++)
            wideTarget[i] += wideA[i] * wideB[i] * wideGain;
        for (int i = wideTarget.Length * Vector<float>.Count; i < count; i++)
            target[i] += a[i] * b[i] * gain;
    }

    /// <summary><paramref name="target"/> *= <paramref name="factor"/>, element by element.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Multiply(Span<float> target, ReadOnlySpan<float> factor)
    {
        // Target samples past the end of the factor keep their value; they are not zeroed.
        int count = Math.Min(target.Length, factor.Length);
        target = target[..count];
        factor = factor[..count];
        var wideTarget = MemoryMarshal.Cast<float, Vector<float>>(target);
        var wideFactor = MemoryMarshal.Cast<float, Vector<float>>(factor);
        for (int i = 0; i < wideTarget.Length; i++)
            wideTarget[i] *= wideFactor[i];
        for (int i = wideTarget.Length * Vector<float>.Count; i < count; i++)
            target[i] *= factor[i];
    }

    /// <summary>
    /// Multiplies in place by one gain. SoftLimiter.Master calls it before and after shaping: a
    /// peak of 0.25 with drive 1 gives gain 4.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scale(Span<float> samples, float gain)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var wideGain = new Vector<float>(gain);
        for (int i = 0; i < wide.Length; i++)
            wide[i] *= wideGain;
        for (int i = wide.Length * Vector<float>.Count; i < samples.Length; i++)
            samples[i] *= gain;
    }

    /// <summary>
    /// Largest magnitude, or 0 for an empty or silent buffer, which SoftLimiter.Master checks
    /// before dividing by it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float Peak(ReadOnlySpan<float> samples)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var widePeak = Vector<float>.Zero;
        for (int i = 0; i < wide.Length; i++)
            widePeak = Vector.Max(widePeak, Vector.Abs(wide[i]));
        // Each lane holds the maximum of its own column only, so the lanes are reduced to one
        // value: 0.2, 0.7, 0.1, 0.4 gives 0.7.
        float peak = 0;
        for (int lane = 0; lane < Vector<float>.Count; lane++)
            peak = MathF.Max(peak, widePeak[lane]);
        // Without this pass a peak among the last few samples would be missed, as would a whole
        // buffer shorter than one vector.
        for (int i = wide.Length * Vector<float>.Count; i < samples.Length; i++)
            peak = MathF.Max(peak, MathF.Abs(samples[i]));
        return peak;
    }
}
