/*
 * Pins what a single chip returns for a spin result. A chip is described by the list of areas it
 * touches, written here as one space-separated string that Areas splits, and results run from 0 to
 * 37, where 37 is the double zero. Each case goes through RouletteRules.ChipReturn, and most also
 * through IsWinning, because the two must agree except for a chip on more than six numbers. The
 * later tests cover mixed, oversized and empty lists.
 */
namespace Roulette.Game.Tests;

public class ChipReturnTests
{
    private static string[] Areas(string list) => list.Split(' ');

    /// <summary>
    /// The amounts include the stake. A number chip returns value times 36 divided by the count of
    /// its areas, so a split of 10 gives 10 * 18 = 180 and a corner 10 * 9 = 90. Five numbers use
    /// the whole-number factor 7, hence 50 * 7 = 350. Even money returns twice the stake, dozens
    /// and columns three times.
    /// </summary>
    [Theory]
    // straight
    [InlineData("17", 10, 17, 360)]
    [InlineData("17", 10, 18, 0)]
    [InlineData("0", 10, 0, 360)]
    [InlineData("0", 10, 37, 0)]
    [InlineData("00", 10, 37, 360)]
    [InlineData("00", 10, 0, 0)]
    // split
    [InlineData("17 20", 10, 17, 180)]
    [InlineData("17 20", 10, 20, 180)]
    [InlineData("17 20", 10, 18, 0)]
    [InlineData("17 20", 10, 0, 0)]
    [InlineData("0 1", 10, 0, 180)]
    [InlineData("0 00", 10, 37, 180)]
    // street, including the zero streets of both wheels
    [InlineData("1 2 3", 10, 2, 120)]
    [InlineData("1 2 3", 10, 4, 0)]
    [InlineData("0 1 2", 10, 0, 120)]
    [InlineData("0 00 2", 10, 37, 120)]
    // corner, including 0-1-2-3 of the European wheel
    [InlineData("1 2 4 5", 10, 5, 90)]
    [InlineData("1 2 4 5", 10, 3, 0)]
    [InlineData("0 1 2 3", 10, 0, 90)]
    // five numbers of the American wheel
    [InlineData("0 00 1 2 3", 50, 37, 350)]
    [InlineData("0 00 1 2 3", 50, 2, 350)]
    [InlineData("0 00 1 2 3", 50, 4, 0)]
    // six line
    [InlineData("1 2 3 4 5 6", 100, 6, 600)]
    [InlineData("1 2 3 4 5 6", 100, 1, 600)]
    [InlineData("1 2 3 4 5 6", 100, 7, 0)]
    // even money
    [InlineData("Red", 10, 1, 20)]
    [InlineData("Red", 10, 2, 0)]
    [InlineData("Black", 10, 2, 20)]
    [InlineData("Black", 10, 1, 0)]
    [InlineData("Even", 10, 36, 20)]
    [InlineData("Even", 10, 35, 0)]
    [InlineData("Odd", 10, 35, 20)]
    [InlineData("Odd", 10, 36, 0)]
    [InlineData("1_18", 10, 18, 20)]
    [InlineData("1_18", 10, 19, 0)]
    [InlineData("19_36", 10, 19, 20)]
    [InlineData("19_36", 10, 18, 0)]
    // dozens
    [InlineData("1ST12", 10, 12, 30)]
    [InlineData("1ST12", 10, 13, 0)]
    [InlineData("2ST12", 10, 13, 30)]
    [InlineData("2ST12", 10, 25, 0)]
    [InlineData("3ST12", 10, 36, 30)]
    [InlineData("3ST12", 10, 24, 0)]
    // columns
    [InlineData("TwoToOneTop", 10, 36, 30)]
    [InlineData("TwoToOneTop", 10, 35, 0)]
    [InlineData("TwoToOneMiddle", 10, 35, 30)]
    [InlineData("TwoToOneMiddle", 10, 34, 0)]
    [InlineData("TwoToOneBottom", 10, 34, 30)]
    [InlineData("TwoToOneBottom", 10, 1, 30)]
    [InlineData("TwoToOneBottom", 10, 36, 0)]
    public void ChipReturnPaysByBetKind(string areas, long value, int result, long expected)
    {
        Assert.Equal(expected, RouletteRules.ChipReturn(value, Areas(areas), result));
        // Win and payout can be tied together here because no row lists more than six numbers.
        Assert.Equal(expected > 0, RouletteRules.IsWinning(Areas(areas), result));
    }

    /// <summary>
    /// Pairs each outside area with both zeros. The areas come from the rule lists themselves, so
    /// an area added there is tested without a change here.
    /// </summary>
    public static TheoryData<string, int> OutsideAreasOnZeros()
    {
        var data = new TheoryData<string, int>();
        foreach (var area in RouletteRules.EvenMoneyAreas.Concat(RouletteRules.DozenAndColumnAreas))
        {
            data.Add(area, 0);
            data.Add(area, 37);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(OutsideAreasOnZeros))]
    public void ZeroAndDoubleZeroLoseEveryOutsideBet(string area, int result)
    {
        Assert.Equal(0, RouletteRules.ChipReturn(100, [area], result));
        Assert.False(RouletteRules.IsWinning([area], result));
    }

    [Fact]
    public void MoreThanSixNumbersWinButReturnNothing()
    {
        string[] seven = ["1", "2", "3", "4", "5", "6", "7"];

        // The list still counts as a win because it holds the result, but the multiplier for seven
        // areas is 0, so nothing is paid back.
        Assert.True(RouletteRules.IsWinning(seven, 7));
        Assert.Equal(0, RouletteRules.ChipReturn(100, seven, 7));
    }

    /// <summary>
    /// Order matters in a mixed list. 17 is black, so with 17 first the number pays, and the list
    /// length of two makes it 10 * 18 = 180; with Black first the same spin pays 10 * 2 = 20. A
    /// losing area in front is passed over, as Red is for 17.
    /// </summary>
    [Theory]
    [InlineData("17 Black", 17, 180)]
    [InlineData("Black 17", 17, 20)]
    [InlineData("Red 17", 17, 180)]
    [InlineData("17 Red", 1, 20)]
    public void FirstWinningAreaOfTheListDecides(string areas, int result, long expected)
    {
        Assert.Equal(expected, RouletteRules.ChipReturn(10, Areas(areas), result));
    }

    /// <summary>
    /// Counts 1 to 6 give 36 / count in whole numbers, so 5 gives 7 and not 7.2. Outside that range
    /// the answer is 0, which also covers a count of zero without a division.
    /// </summary>
    [Theory]
    [InlineData(1, 36)]
    [InlineData(2, 18)]
    [InlineData(3, 12)]
    [InlineData(4, 9)]
    [InlineData(5, 7)]
    [InlineData(6, 6)]
    [InlineData(7, 0)]
    [InlineData(0, 0)]
    public void NumberMultiplierFollowsAreaCount(int count, int multiplier)
    {
        Assert.Equal(multiplier, RouletteRules.NumberMultiplier(count));
    }

    [Fact]
    public void AnEmptyAreaListLoses()
    {
        Assert.Equal(0, RouletteRules.ChipReturn(100, [], 17));
        Assert.False(RouletteRules.IsWinning([], 17));
    }
}
