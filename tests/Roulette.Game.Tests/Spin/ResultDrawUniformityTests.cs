using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public class ResultDrawUniformityTests
{
    /// <summary>
    /// Chi-square over many seeded draws of the spin's fair result. The critical values are those of p = 0.001
    /// for 36 and 37 degrees of freedom: a fair draw exceeds them once in a thousand seeds.
    /// </summary>
    [Theory]
    [InlineData(37, 67.985, 11)]
    [InlineData(38, 69.346, 12)]
    public void FairDrawHitsEveryPocketEquallyOften(int segments, double critical, int seed)
    {
        const int perPocket = 10_000;
        var draws = segments * perPocket;
        var random = new SeededRandom(seed);
        var counts = new int[segments];
        for (var i = 0; i < draws; i++)
        {
            var n = ResultChooser.Choose(segments, winRate: 0, [["17"]], random.Range);
            Assert.InRange(n, 0, segments - 1);
            counts[n]++;
        }

        var chiSquare = counts.Sum(c => (c - perPocket) * (double)(c - perPocket) / perPocket);
        Assert.True(chiSquare < critical, $"chi-square {chiSquare:F1} for {segments} pockets");
    }
}
