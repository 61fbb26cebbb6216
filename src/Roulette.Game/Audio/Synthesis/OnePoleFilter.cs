using System.Runtime.CompilerServices;

namespace Roulette.Game.Audio.Synthesis;

/// <summary>One-pole low-pass; its high-pass is the input minus the low-pass.</summary>
public struct OnePoleFilter
{
    private float _coefficient;
    private float _state;

    public OnePoleFilter(float cutoffHz)
    {
        _coefficient = 0;
        _state = 0;
        SetCutoff(cutoffHz);
    }

    public void SetCutoff(float cutoffHz) =>
        _coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * Math.Clamp(cutoffHz, 1f, Synth.SampleRate * 0.49f) / Synth.SampleRate));

    // y = y·(1 - a) + a·x, fused so that only one multiply-add sits on the sample-to-sample dependency chain.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float LowPass(float input)
    {
        _state = MathF.FusedMultiplyAdd(_state, 1f - _coefficient, _coefficient * input);
        return _state;
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float HighPass(float input) => input - LowPass(input);

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPass(Span<float> samples, float cutoffHz)
    {
        var filter = new OnePoleFilter(cutoffHz);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = filter.LowPass(samples[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPass(Span<float> samples, float cutoffHz)
    {
        var filter = new OnePoleFilter(cutoffHz);
        for (int i = 0; i < samples.Length; i++)
            samples[i] = filter.HighPass(samples[i]);
    }

    /// <summary>
    /// Filters a loop as if it had always been playing: the state is first settled on the loop's own end,
    /// so the filtered end still flows into the filtered start.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void LowPassLoop(float[] loop, float cutoffHz)
    {
        var filter = new OnePoleFilter(cutoffHz);
        Settle(ref filter, loop);
        for (int i = 0; i < loop.Length; i++)
            loop[i] = filter.LowPass(loop[i]);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void HighPassLoop(float[] loop, float cutoffHz)
    {
        var filter = new OnePoleFilter(cutoffHz);
        Settle(ref filter, loop);
        for (int i = 0; i < loop.Length; i++)
            loop[i] = filter.HighPass(loop[i]);
    }

    private static void Settle(ref OnePoleFilter filter, float[] loop)
    {
        int warm = Math.Min(loop.Length, 8192);
        for (int i = loop.Length - warm; i < loop.Length; i++)
            filter.LowPass(loop[i]);
    }
}
