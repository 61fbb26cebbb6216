/*
 * Pins how an amount is split into chips and how chip values map to rack positions. Breakdown
 * returns indices into ChipValues.Values, and BreakdownValues turns them back into amounts for
 * comparison. The last entry of that table is a marker and not a real amount, so several tests
 * make sure it is kept out of the sums and the lookup.
 */
namespace Roulette.Game.Tests;

public class ChipValuesTests
{
    private static long[] BreakdownValues(long sum) =>
        [.. ChipValues.Breakdown(sum).Select(i => ChipValues.Values[i])];

    /// <summary>
    /// 3,506 becomes 2,500 + 1,000 + 5 and the last 1 is dropped, since no chip is below 5. Amounts
    /// under 5 give an empty list, and a value may repeat.
    /// </summary>
    [Theory]
    [InlineData(3506, new long[] { 2500, 1000, 5 })]
    [InlineData(15, new long[] { 10, 5 })]
    [InlineData(35, new long[] { 25, 10 })]
    [InlineData(4, new long[0])]
    [InlineData(0, new long[0])]
    [InlineData(2_000_000, new long[] { 1_000_000, 1_000_000 })]
    [InlineData(1_888_885, new long[] { 1_000_000, 500_000, 250_000, 100_000, 25_000, 10_000, 2_500, 1_000, 250, 100, 25, 10 })]
    public void BreakdownTakesTheLargestValuesFirst(long sum, long[] values)
    {
        Assert.Equal(values, BreakdownValues(sum));
    }

    [Fact]
    public void BreakdownNeverUsesTheMaxChipMarker()
    {
        for (long sum = 0; sum < 2_000; sum++)
        {
            var indices = ChipValues.Breakdown(sum);
            Assert.DoesNotContain(ChipValues.MaxChipIndex, indices);
            // Real chips are multiples of 5, so at most 4 can be left over.
            Assert.InRange(sum - BreakdownValues(sum).Sum(), 0, 4);
        }
    }

    [Fact]
    public void TemplatesAreInRackOrderWithTheMaxChipLast()
    {
        Assert.Equal(
            [5, 10, 25, 50, 100, 250, 500, 1_000, 2_500, 5_000, 10_000, 25_000, 50_000, 100_000, 250_000, 500_000, 1_000_000, 8],
            ChipValues.Values);
        Assert.Equal(8, ChipValues.MaxChipMarker);
    }

    /// <summary>
    /// The marker 8 answers -1 like an unknown value, although it stands in the table.
    /// </summary>
    [Theory]
    [InlineData(5, 0)]
    [InlineData(2_500, 8)]
    [InlineData(1_000_000, 16)]
    [InlineData(8, -1)]
    [InlineData(3_456, -1)]
    [InlineData(0, -1)]
    public void TemplateIndexOfAValue(long value, int index)
    {
        Assert.Equal(index, ChipValues.TemplateIndexOf(value));
    }

    /// <summary>
    /// The flag decides, not the value: an 8 without it stakes 8.
    /// </summary>
    [Theory]
    [InlineData(8, true, 3_456, 3_456)]
    [InlineData(100, false, 3_456, 100)]
    [InlineData(8, false, 3_456, 8)]
    public void TheMaxChipStakesTheWholeBalance(long chip, bool maxChip, long balance, long stake)
    {
        Assert.Equal(stake, ChipValues.StakeOf(chip, maxChip, balance));
    }
}
