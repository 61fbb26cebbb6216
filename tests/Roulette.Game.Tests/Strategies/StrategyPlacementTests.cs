/*
 * Checks how a strategy's bet becomes stacks on the layout, without a table or scene.
 * StrategyPlacement.Plan takes the system, its variant or chosen fields, the bet and the table
 * type, and returns stacks with their values and areas plus the list of covered positions. James
 * Bond bets are first divided by JamesBondSplit, and ChipValues.Breakdown turns a stack's value
 * into chips.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyPlacementTests
{
    /// <summary>
    /// The three parts add up to the bet: 740 + 260 + 60 = 1,060. Exact shares of 70 and 25 per
    /// cent would be 742 and 265, so the expected values are not plain percentages. A bet of 5 is
    /// too small to divide and goes wholly on the zero.
    /// </summary>
    [Theory]
    [InlineData(5, 0, 0, 5)]
    [InlineData(1_060, 740, 260, 60)]
    [InlineData(100, 70, 25, 5)]
    [InlineData(1_000, 700, 250, 50)]
    public void TheJamesBondSplitIsWorkedOutInSinglePrecision(int bet, int high, int six, int zero)
    {
        Assert.Equal((high, six, zero), StrategyPlacement.JamesBondSplit(bet));
    }

    [Theory]
    [InlineData(false, new[] { "0" })]
    [InlineData(true, new[] { "0", "00" })]
    public void JamesBondPutsTheZeroPartOnTheZeroOrTheZeroSplit(bool american, string[] zero)
    {
        var bet = StrategyPlacement.Plan(StrategyNames.JamesBond, null, [], 1_060, american);
        // Stacks run from the zero part to the high part, while Positions below lists the high
        // field first and the zero last; the two orders are separate and both are checked.
        Assert.Equal([60L, 260, 740], bet.Stacks.Select(s => s.Value));
        Assert.Equal(zero, bet.Stacks[0].Areas);
        // On the American table one stack covers both zeros, so it needs the split spot; its value
        // stays 60.
        Assert.Equal(american ? StackSpot.ZeroSplit : StackSpot.Area, bet.Stacks[0].Spot);
        Assert.Equal(["13", "14", "15", "16", "17", "18"], bet.Stacks[1].Areas);
        Assert.Equal(["19_36"], bet.Stacks[2].Areas);
        Assert.Equal(["19_36", "13", "14", "15", "16", "17", "18", .. zero], bet.Positions);
    }

    /// <summary>
    /// The amounts stay as they were, but the low half replaces the high one and the six numbers
    /// move to 19 to 24, so the fields still do not overlap.
    /// </summary>
    [Fact]
    public void ReverseJamesBondMirrorsTheSplit()
    {
        var bet = StrategyPlacement.Plan(StrategyNames.ReverseJamesBond, null, [], 1_060, false);
        Assert.Equal(["19", "20", "21", "22", "23", "24"], bet.Stacks[1].Areas);
        Assert.Equal(["1_18"], bet.Stacks[2].Areas);
        Assert.Equal(["1_18", "19", "20", "21", "22", "23", "24", "0"], bet.Positions);
    }

    /// <summary>
    /// 3,500 / 35 = 100 for each number. 36 and the zero stay uncovered.
    /// </summary>
    [Fact]
    public void Strategy666PutsAHundredOnEachOfOneToThirtyFive()
    {
        var bet = StrategyPlacement.Plan(StrategyNames.Strategy666, null, [], 3_500, false);
        Assert.Equal(35, bet.Stacks.Count);
        Assert.All(bet.Stacks, s => Assert.Equal(100, s.Value));
        Assert.Equal(Enumerable.Range(1, 35).Select(n => n.ToString()), bet.Stacks.Select(s => s.Areas.Single()));
        Assert.Equal(3_500, bet.Total);
    }

    /// <summary>
    /// One fifth of 125 is 25, giving 75 and 50. The larger share follows the kind of field and not
    /// its place in the list, so swapping the fields swaps the amounts.
    /// </summary>
    [Theory]
    [InlineData("Black", "TwoToOneTop", 75, 50)]
    [InlineData("TwoToOneTop", "Red", 50, 75)]
    [InlineData("1ST12", "Even", 50, 75)]
    public void Strategy32BetsThreeFifthsOnTheEvenMoneyFieldAndTwoOnTheOther(string first, string second, long a, long b)
    {
        var bet = StrategyPlacement.Plan(StrategyNames.Strategy32, null, [first, second], 125, false);
        Assert.Equal([a, b], bet.Stacks.Select(s => s.Value));
        Assert.Equal([first, second], bet.Positions);
    }

    /// <summary>
    /// Martingale and Fibonacci take their field from the variant, Andrucci and the constant bet
    /// from the fields list; the source that is not used is passed as null or empty.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, "Red", new string[0], "Red")]
    [InlineData(StrategyNames.Fibonacci, "19_36", new string[0], "19_36")]
    [InlineData(StrategyNames.Andrucci, null, new[] { "17" }, "17")]
    [InlineData(StrategyNames.ConstantBet, null, new[] { "2ST12" }, "2ST12")]
    public void OneFieldSystemsPutTheWholeBetOnTheirField(string system, string? variant, string[] fields, string area)
    {
        var bet = StrategyPlacement.Plan(system, variant, fields, 40, false);
        var stack = Assert.Single(bet.Stacks);
        Assert.Equal(40, stack.Value);
        Assert.Equal([area], stack.Areas);
        Assert.Equal([area], bet.Positions);
    }

    /// <summary>
    /// Variant, field and bet are all usable here, so the unknown name alone leads to the empty
    /// plan, and no exception is thrown.
    /// </summary>
    [Fact]
    public void AnUnknownDefinitionPlacesNothing()
    {
        Assert.Empty(StrategyPlacement.Plan("StrategyMystery", "Red", ["17"], 100, false).Stacks);
    }

    /// <summary>
    /// Breakdown returns indexes into ChipValues.Values, hence the mapping. It takes the largest
    /// chip that fits each time: 740 gives 500, 100, 100, 25, 10, 5. What is below the smallest
    /// chip is left out, so 7 becomes a single 5.
    /// </summary>
    [Theory]
    [InlineData(1_060, new long[] { 1_000, 50, 10 })]
    [InlineData(740, new long[] { 500, 100, 100, 25, 10, 5 })]
    [InlineData(7, new long[] { 5 })]
    public void AStackIsTheGreedyBreakdownOfItsValue(long value, long[] chips)
    {
        Assert.Equal(chips, ChipValues.Breakdown(value).Select(i => ChipValues.Values[i]));
    }
}
