/*
 * Checks which results ResultChooser can give, without any randomness. The random source is a
 * callback taking a lower and an upper bound, so Reachable can feed it each value in turn and
 * collect the whole set of outcomes. The win rate picks the mode: 0 draws normally, 1 makes the
 * spin win, 2 makes it lose. The tests compare the reachable sets with the numbers that the given
 * chips cover or leave free.
 */
namespace Roulette.Game.Tests;

public class ResultChooserTests
{
    /// <summary>
    /// Each string is one chip, and its space-separated parts are the areas that chip touches.
    /// </summary>
    private static IReadOnlyList<IReadOnlyList<string>> Chips(params string[] chips) =>
        [.. chips.Select(c => (IReadOnlyList<string>)c.Split(' '))];

    /// <summary>Every result the chooser can give, found by letting the source return each value of its range.</summary>
    private static SortedSet<int> Reachable(int segments, int winRate, IReadOnlyList<IReadOnlyList<string>> chips)
    {
        // A first call only records the bounds the chooser asks for; returning the lower one keeps
        // that draw valid.
        var (a, b) = (0, 0);
        ResultChooser.Choose(segments, winRate, chips, (lo, hi) => { (a, b) = (lo, hi); return lo; });

        var results = new SortedSet<int>();
        // The upper bound is exclusive, as with Random.Next.
        for (var k = a; k < b; k++)
        {
            results.Add(ResultChooser.Choose(segments, winRate, chips, (_, _) => k));
        }

        // Each drawn value must lead to a different result, so a uniform source gives every
        // reachable number the same chance.
        Assert.Equal(b - a, results.Count);
        return results;
    }

    [Theory]
    [InlineData(37)]
    [InlineData(38)]
    public void NormalDrawCoversEveryPocket(int segments)
    {
        Assert.Equal(Enumerable.Range(0, segments), Reachable(segments, 0, Chips("17")));
    }

    /// <summary>
    /// Only the first area of the first chip counts: "17 20" can give just 17, and the second chip
    /// on Black adds nothing.
    /// </summary>
    [Theory]
    [InlineData("Red", "1 3 5 7 9 12 14 16 18 19 21 23 25 27 30 32 34 36")]
    [InlineData("Black", "2 4 6 8 10 11 13 15 17 20 22 24 26 28 29 31 33 35")]
    [InlineData("Even", "2 4 6 8 10 12 14 16 18 20 22 24 26 28 30 32 34 36")]
    [InlineData("1_18", "1 2 3 4 5 6 7 8 9 10 11 12 13 14 15 16 17 18")]
    [InlineData("3ST12", "25 26 27 28 29 30 31 32 33 34 35 36")]
    [InlineData("TwoToOneBottom", "1 4 7 10 13 16 19 22 25 28 31 34")]
    [InlineData("17 20", "17")]
    [InlineData("00", "37")]
    [InlineData("0 1 2 3", "0")]
    public void EverySpinWinsDrawsFromTheFirstAreaOfTheFirstChip(string firstChip, string numbers)
    {
        var chips = Chips(firstChip, "Black");
        Assert.Equal(numbers.Split(' ').Select(int.Parse), Reachable(38, 1, chips));
    }

    /// <summary>
    /// Red and Black together cover 1 to 36, so 0 alone is left. With two dozens covered, 0 joins
    /// the third dozen. The double zero is missing even from the rows that leave it uncovered.
    /// </summary>
    [Theory]
    [InlineData(new[] { "Red", "Black" }, "0")]
    [InlineData(new[] { "1ST12", "2ST12" }, "0 25 26 27 28 29 30 31 32 33 34 35 36")]
    [InlineData(new[] { "17 20", "Odd", "0 00" }, "2 4 6 8 10 12 14 16 18 22 24 26 28 30 32 34 36")]
    public void EverySpinLosesDrawsAmongUncoveredNumbers(string[] chips, string numbers)
    {
        Assert.Equal(numbers.Split(' ').Select(int.Parse), Reachable(38, 2, Chips(chips)));
    }

    [Fact]
    public void EverySpinLosesNeverDrawsDoubleZero()
    {
        Assert.Equal(Enumerable.Range(0, 37), Reachable(38, 2, Chips("00")));
    }

    [Fact]
    public void EverySpinLosesLogsEachCandidate()
    {
        var logged = new List<string>();
        ResultChooser.Choose(37, 2, Chips("Red", "Black"), (a, _) => a, log: logged.Add);
        // Just one number is free here, so one line is logged.
        Assert.Equal(["0"], logged);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void ForcedModesFallBackToANormalDraw(int winRate)
    {
        // winRate 1 without a chip; winRate 2 with every number 0-36 covered.
        var chips = winRate == 1 ? Chips() : Chips("Red", "Black", "0");
        // The fallback is the full draw, so 37 can come up again even with win rate 2.
        Assert.Equal(Enumerable.Range(0, 38), Reachable(38, winRate, chips));
    }

    /// <summary>
    /// The chip on 17 and win rate 2 would rule 17 out, which shows that the tutorial flag is
    /// stronger than the mode.
    /// </summary>
    [Fact]
    public void TutorialAlwaysGivesSeventeenWithoutDrawing()
    {
        var draws = 0;
        var result = ResultChooser.Choose(38, 2, Chips("17"), (a, _) => { draws++; return a; }, tutorial: true);

        Assert.Equal(17, result);
        Assert.Equal(0, draws);
    }
}
