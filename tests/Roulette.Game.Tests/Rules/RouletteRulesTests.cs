/*
 * Pins the number and area tables that payouts and draws rest on. One group goes from a result to
 * its colour, its text and the areas it wins, the other from an area name to the numbers it
 * covers. Both use 37 as the internal number of the double zero, while "00" is its name as an area
 * and as text. The expected sets are written out by hand, so a mistake in the rule tables cannot
 * hide in the expectation.
 */
namespace Roulette.Game.Tests;

public class RouletteRulesTests
{
    /// <summary>
    /// The test's own list of red numbers; whatever is neither here nor a zero is expected to be
    /// black.
    /// </summary>
    private static readonly int[] Reds = [1, 3, 5, 7, 9, 12, 14, 16, 18, 19, 21, 23, 25, 27, 30, 32, 34, 36];

    [Fact]
    public void EveryNumberHasExactlyOneColour()
    {
        for (var n = 0; n <= 37; n++)
        {
            var expected = n is 0 or 37 ? NumberColour.Green
                : Reds.Contains(n) ? NumberColour.Red
                : NumberColour.Black;
            Assert.Equal(expected, RouletteRules.ResultColour(n));
        }

        // Counts over 0 to 37: 18 red and 18 black leave just the two zeros without either colour.
        Assert.Equal(18, Enumerable.Range(0, 38).Count(RouletteRules.IsRed));
        Assert.Equal(18, Enumerable.Range(0, 38).Count(RouletteRules.IsBlack));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(7, "7")]
    [InlineData(36, "36")]
    [InlineData(37, "00")]
    public void ResultTextWritesDoubleZeroAsTwoZeros(int number, string text)
    {
        Assert.Equal(text, RouletteRules.ResultText(number));
    }

    [Fact]
    public void DoubleZeroIsShownGreen()
    {
        Assert.Equal("00", RouletteRules.ResultText(37));
        Assert.Equal(NumberColour.Green, RouletteRules.ResultColour(37));
    }

    [Fact]
    public void RowsRunInStepsOfThree()
    {
        // The bottom row starts at 1, the middle at 2 and the top at 3, so together the three
        // lists hold each of 1 to 36 once.
        Assert.Equal([1, 4, 7, 10, 13, 16, 19, 22, 25, 28, 31, 34], RouletteRules.ListOfNumbersBottomRow);
        Assert.Equal([2, 5, 8, 11, 14, 17, 20, 23, 26, 29, 32, 35], RouletteRules.TwoToOneNumbersMiddle);
        Assert.Equal([3, 6, 9, 12, 15, 18, 21, 24, 27, 30, 33, 36], RouletteRules.TwoToOneNumbersTop);
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(37, "00")]
    [InlineData(1, "1 Red 1_18 1ST12 Odd TwoToOneBottom")]
    [InlineData(2, "2 Black 1_18 1ST12 Even TwoToOneMiddle")]
    [InlineData(18, "18 Red 1_18 2ST12 Even TwoToOneTop")]
    [InlineData(19, "19 Red 19_36 2ST12 Odd TwoToOneBottom")]
    [InlineData(24, "24 Black 19_36 2ST12 Even TwoToOneTop")]
    [InlineData(25, "25 Red 19_36 3ST12 Odd TwoToOneBottom")]
    [InlineData(35, "35 Black 19_36 3ST12 Odd TwoToOneMiddle")]
    public void WinningAreasOfAResult(int number, string areas)
    {
        // Both sides are sorted first, so the order in which WinningAreas lists its names is free
        // to change.
        Assert.Equal(areas.Split(' ').Order(), RouletteRules.WinningAreas(number).Order());
    }

    /// <summary>
    /// The six are the number itself, its colour, its half, its dozen, odd or even, and its column.
    /// The zeros win only their own area.
    /// </summary>
    [Fact]
    public void EveryNonZeroNumberWinsSixAreas()
    {
        for (var n = 1; n <= 36; n++)
        {
            Assert.Equal(6, RouletteRules.WinningAreas(n).Count);
        }
    }

    /// <summary>
    /// Here the sequence is compared as it comes, so the numbers must be returned in ascending
    /// order. The name "00" gives 37.
    /// </summary>
    [Theory]
    [InlineData("Red", "1 3 5 7 9 12 14 16 18 19 21 23 25 27 30 32 34 36")]
    [InlineData("Black", "2 4 6 8 10 11 13 15 17 20 22 24 26 28 29 31 33 35")]
    [InlineData("1ST12", "1 2 3 4 5 6 7 8 9 10 11 12")]
    [InlineData("2ST12", "13 14 15 16 17 18 19 20 21 22 23 24")]
    [InlineData("3ST12", "25 26 27 28 29 30 31 32 33 34 35 36")]
    [InlineData("TwoToOneTop", "3 6 9 12 15 18 21 24 27 30 33 36")]
    [InlineData("0", "0")]
    [InlineData("00", "37")]
    [InlineData("17", "17")]
    public void NumbersCoveredByAnArea(string area, string numbers)
    {
        Assert.Equal(numbers.Split(' ').Select(int.Parse), RouletteRules.NumbersCovered(area));
    }

    /// <summary>
    /// Count, lowest and highest are checked instead of the full list. Even starts at 2 and not 0,
    /// because zero loses the even bet.
    /// </summary>
    [Theory]
    [InlineData("Even", 18, 2, 36)]
    [InlineData("Odd", 18, 1, 35)]
    [InlineData("1_18", 18, 1, 18)]
    [InlineData("19_36", 18, 19, 36)]
    [InlineData("TwoToOneMiddle", 12, 2, 35)]
    [InlineData("TwoToOneBottom", 12, 1, 34)]
    public void OutsideAreasCoverTheirRange(string area, int count, int least, int most)
    {
        var covered = RouletteRules.NumbersCovered(area);
        Assert.Equal(count, covered.Distinct().Count());
        Assert.Equal(least, covered.Min());
        Assert.Equal(most, covered.Max());
    }

    /// <summary>
    /// Names must match exactly. "37" is no area, although 37 is the result number of the double
    /// zero, and "07" is not read as 7. An unknown name covers nothing and pays nothing; it does
    /// not throw.
    /// </summary>
    [Theory]
    [InlineData("0EU")]
    [InlineData("37")]
    [InlineData("07")]
    [InlineData("-1")]
    [InlineData("")]
    [InlineData("ChipDoubled")]
    public void UnknownNamesCoverNothing(string area)
    {
        Assert.Empty(RouletteRules.NumbersCovered(area));
        Assert.Equal(0, RouletteRules.ChipReturn(10, [area], 0));
    }
}
