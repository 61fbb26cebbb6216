using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Final stage of every clip: rounds off the loudest peaks with a soft knee and scales the result so its
/// peak is exactly the target. Memoryless, so a seamless loop stays seamless.
/// </summary>
public static class SoftLimiter
{
    private const float Knee = 0.5f;

    /// <param name="drive">Above 1 pushes more of the signal into the knee: denser, louder-sounding music.</param>
    public static void Master(float[] samples, float targetPeak, float drive = 1f)
    {
        float peak = Peak(samples);
        if (peak <= 0)
            return;
        SampleMath.Scale(samples, drive / peak);
        ShapeAboveKnee(samples);
        SampleMath.Scale(samples, targetPeak / Peak(samples));
    }

    // Most samples sit below the knee, so whole vectors are tested at once and only the loud ones shaped.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void ShapeAboveKnee(Span<float> samples)
    {
        var wide = MemoryMarshal.Cast<float, Vector<float>>(samples);
        var knee = new Vector<float>(Knee);
        for (int v = 0; v < wide.Length; v++)
        {
            if (Vector.LessThanOrEqualAll(Vector.Abs(wide[v]), knee))
                continue;
            var block = samples.Slice(v * Vector<float>.Count, Vector<float>.Count);
            for (int i = 0; i < block.Length; i++)
                block[i] = Shape(block[i]);
        }
        for (int i = wide.Length * Vector<float>.Count; i < samples.Length; i++)
            samples[i] = Shape(samples[i]);
    }

    /// <summary>Identity below the knee, tanh above it: never reaches 1 in magnitude.</summary>
    public static float Shape(float x)
    {
        float magnitude = MathF.Abs(x);
        if (magnitude <= Knee)
            return x;
        float shaped = Knee + (1f - Knee) * MathF.Tanh((magnitude - Knee) / (1f - Knee));
        return MathF.CopySign(shaped, x);
    }

    public static float Peak(ReadOnlySpan<float> samples) => SampleMath.Peak(samples);
}
