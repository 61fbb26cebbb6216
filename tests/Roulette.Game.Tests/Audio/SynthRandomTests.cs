/*
 * Checks the random source of the synthesis: the same seed repeats its sequence, the floats spread
 * evenly over their ranges, and integers stay in a half-open range. Each generator carries its own
 * state, so every draw moves it on.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public class SynthRandomTests
{
    [Fact]
    public void Same_seed_gives_the_same_sequence_and_nearby_seeds_differ()
    {
        var a = new SynthRandom(7);
        var b = new SynthRandom(7);
        var c = new SynthRandom(8);
        var fromA = Enumerable.Range(0, 100).Select(_ => a.NextULong()).ToArray();
        var fromB = Enumerable.Range(0, 100).Select(_ => b.NextULong()).ToArray();
        var fromC = Enumerable.Range(0, 100).Select(_ => c.NextULong()).ToArray();

        Assert.Equal(fromA, fromB);
        // No value may be shared at any position, which also rules out seed 8 giving the sequence
        // of seed 7 shifted by some steps.
        Assert.Empty(fromA.Intersect(fromC));
    }

    [Theory]
    [InlineData(0UL)]
    [InlineData(ulong.MaxValue)]
    [InlineData(0x61C8864680B583EBUL)]
    public void Floats_are_uniform_in_their_ranges_for_any_seed(ulong seed)
    {
        var random = new SynthRandom(seed);
        var unit = Enumerable.Range(0, 20000).Select(_ => random.NextFloat()).ToArray();
        var signed = Enumerable.Range(0, 20000).Select(_ => random.NextSigned()).ToArray();

        // 0.99999994f is the largest float below 1, so 1 itself is refused.
        Assert.All(unit, x => Assert.InRange(x, 0f, 0.99999994f));
        Assert.All(signed, x => Assert.InRange(x, -1f, 0.99999994f));
        Assert.InRange(unit.Average(), 0.48, 0.52);
        Assert.InRange(signed.Average(), -0.02, 0.02);
        // A quarter of 20000 draws is 5000, with 400 allowed either way.
        Assert.InRange(unit.Count(x => x < 0.25f), 4600, 5400);
    }

    [Fact]
    public void Next_covers_exactly_its_half_open_range()
    {
        var random = new SynthRandom(3);
        var values = Enumerable.Range(0, 5000).Select(_ => random.Next(-2, 3)).ToHashSet();
        Assert.Equal([-2, -1, 0, 1, 2], values.Order());
    }
}
