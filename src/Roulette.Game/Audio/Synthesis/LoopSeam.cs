namespace Roulette.Game.Audio.Synthesis;

/// <summary>
/// Makes a loop whose end flows into its start: render the loop plus a tail of ringing notes,
/// then fold that tail back over the head, exactly as the sound would overlap when played round and round.
/// </summary>
public static class LoopSeam
{
    public static float[] FoldTail(ReadOnlySpan<float> rendered, int loopLength)
    {
        var loop = new float[loopLength];
        FoldTailInto(loop, rendered, 1f);
        return loop;
    }

    /// <summary>Adds <paramref name="rendered"/> · <paramref name="gain"/> round the ring <paramref name="loop"/>.</summary>
    public static void FoldTailInto(Span<float> loop, ReadOnlySpan<float> rendered, float gain)
    {
        for (int offset = 0; offset < rendered.Length; offset += loop.Length)
        {
            var lap = rendered[offset..];
            SampleMath.AddScaled(loop, lap[..Math.Min(lap.Length, loop.Length)], gain);
        }
    }
}
