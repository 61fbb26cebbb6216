/*
 * Checks the buffer arithmetic and the finishing steps used in mixing: scaled sums, folding a tail
 * into a loop, echoes and trimming. The arithmetic is compared with plain per-sample formulas on
 * random data, the echoes with a single impulse whose repeats are easy to find. The arithmetic and
 * echo calls change the buffer they are given, while folding and trimming are judged by the array
 * they return.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class MixingTests
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(8)]
    [InlineData(33)]
    [InlineData(1000)]
    public void Vector_arithmetic_matches_plain_loops_for_any_length(int length)
    {
        var random = new SynthRandom((ulong)length);
        float[] Random() => Enumerable.Range(0, length).Select(_ => random.NextSigned()).ToArray();
        var target = Random();
        var a = Random();
        var b = Random();

        // Each call overwrites its first argument, so it gets a copy and the untouched target
        // stays available for the comparison.
        var scaled = (float[])target.Clone();
        SampleMath.AddScaled(scaled, a, 0.3f);
        var product = (float[])target.Clone();
        SampleMath.AddProduct(product, a, b, 2f);
        var multiplied = (float[])target.Clone();
        SampleMath.Multiply(multiplied, a);

        for (int i = 0; i < length; i++)
        {
            Assert.Equal(target[i] + a[i] * 0.3f, scaled[i], 1e-6f);
            Assert.Equal(target[i] + a[i] * b[i] * 2f, product[i], 1e-6f);
            Assert.Equal(target[i] * a[i], multiplied[i], 1e-6f);
        }
        // Max throws on an empty sequence, so length 0 states its expected peak of 0 directly.
        Assert.Equal(length == 0 ? 0f : target.Max(MathF.Abs), SampleMath.Peak(target));
    }

    [Fact]
    public void Folded_tail_wraps_round_the_loop_as_often_as_it_is_long()
    {
        var rendered = Enumerable.Range(0, 25).Select(n => (float)n).ToArray();
        // For example, loop[3] is 3 + 13 + 23 = 39, while loop[7] is 7 + 17 = 24 because there is
        // no sample 27.
        var loop = LoopSeam.FoldTail(rendered, 10);
        // Sample i of the loop hears rendered[i], rendered[i + 10] and rendered[i + 20].
        for (int i = 0; i < 10; i++)
            Assert.Equal(i + (i + 10) + (i + 20 < 25 ? i + 20 : 0), loop[i]);
    }

    [Fact]
    public void Loop_echo_of_the_end_is_heard_at_the_start()
    {
        const int length = 44100;
        var loop = new float[length];
        loop[length - 100] = 1f;
        SynthEcho.LoopTaps(loop, [(0.01f, 0.5f)], new float[length]);

        int delay = Synth.ToSamples(0.01);
        Assert.Equal(1f, loop[length - 100]);
        // The impulse sits 100 samples before the end, so its echo lands at the delay less 100 in
        // the next round. The sum of 1.5 then shows that nothing else was added.
        Assert.Equal(0.5f, loop[delay - 100]);
        Assert.Equal(1.5f, loop.Sum());
    }

    [Fact]
    public void Feedback_echo_repeats_ever_quieter_at_its_delay()
    {
        var buffer = new float[Synth.ToSamples(0.5)];
        buffer[0] = 1f;
        SynthEcho.Feedback(buffer, 0.1f, 0.5f, damping: 20000f);

        int delay = Synth.ToSamples(0.1);
        // Damping spreads each repeat over several samples, so the level is summed over 60 of
        // them, starting 20 before the expected place.
        float Around(int at) => buffer.Skip(at - 20).Take(60).Sum();
        Assert.InRange(Around(delay), 0.4f, 0.5f);
        Assert.InRange(Around(2 * delay), 0.16f, 0.25f);
        Assert.True(Around(3 * delay) < Around(2 * delay));
    }

    [Fact]
    public void Trim_drops_only_the_quiet_end()
    {
        // The 0.00005 counts as silence and goes with the last zero, but the zeros between louder
        // samples stay.
        float[] samples = [0f, 0.5f, 0f, 0f, 0.2f, 0.00005f, 0f];
        Assert.Equal([0f, 0.5f, 0f, 0f, 0.2f], ClipTrim.TrimSilence(samples));
        Assert.Empty(ClipTrim.TrimSilence([0f, 0f]));
    }
}
