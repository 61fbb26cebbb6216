/*
 * Checks the arithmetic behind the buy-in dialog without a table or screen. BuyInRange.For turns
 * the mode, wallet and seated chips into a minimum and maximum, and the Proposal, Plus, Minus and
 * Double members work inside that range. The tests pin the range first, then single button
 * presses, then repeated ones.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class BuyInRangeTests
{
    /// <summary>
    /// A top-up's maximum is the cap less table and layout chips, held to the wallet: 5,000 - 1,000
    /// - 500 = 3,500. If that room is below the usual minimum, the minimum drops to it, as with 50
    /// left at the mid table. A table over its cap gives 0, not a negative range.
    /// </summary>
    [Theory]
    // mode, wallet, top-up, table balance, on layout, minimum, maximum
    [InlineData(1, 100_000, false, 0, 0, 5, 5_000)]
    [InlineData(0, 100_000, false, 0, 0, 5, 5_000)]
    [InlineData(2, 100_000, false, 0, 0, 100, 100_000)]
    [InlineData(2, 40_000, false, 0, 0, 100, 40_000)]
    [InlineData(3, 50_000_000, false, 0, 0, 10_000, 10_000_000)]
    [InlineData(3, 4_000, false, 0, 0, 4_000, 4_000)]
    [InlineData(1, 7, false, 0, 0, 5, 7)]
    [InlineData(1, 3, false, 0, 0, 3, 3)]
    [InlineData(1, 0, false, 0, 0, 0, 0)]
    [InlineData(1, 100_000, true, 1_000, 500, 5, 3_500)]
    [InlineData(1, 2_000, true, 1_000, 500, 5, 2_000)]
    [InlineData(1, 100_000, true, 4_000, 1_000, 0, 0)]
    [InlineData(1, 100_000, true, 6_000, 0, 0, 0)]
    [InlineData(1, 3, true, 100, 0, 3, 3)]
    [InlineData(2, 100_000, true, 99_950, 0, 50, 50)]
    public void RangeFollowsTheTableTheWalletAndTheTopUpCap(int mode, long wallet, bool topUp, long table, long layout, long min, long max)
    {
        var range = BuyInRange.For(new TableMode(mode), wallet, topUp, table, layout);
        Assert.Equal(new BuyInRange(min, max), range);
        // The range can never offer more than the player owns.
        Assert.True(range.Maximum <= Math.Max(0, wallet));
    }

    [Theory]
    [InlineData(6, 3)]
    [InlineData(7, 3)]
    [InlineData(8, 4)]
    [InlineData(9, 4)]
    public void ALowTableWalletOfSixToNineProposesHalfBelowTheMinimum(long wallet, long proposal)
    {
        var range = BuyInRange.For(TableMode.LowSolo, wallet, false, 0, 0);
        Assert.Equal(proposal, range.Proposal);
        Assert.True(range.Proposal < GameEconomy.LowStakesMinAmount);
    }

    /// <summary>
    /// In these rows the step is a tenth of the maximum. Plus and double stop at the maximum; minus
    /// is ignored unless the result stays above the minimum: 504 - 500 = 4 is refused, 506 - 500 =
    /// 6 is allowed. For 3 to 3 the step is 0, so plus and minus do nothing.
    /// </summary>
    [Theory]
    // minimum, maximum, amount, plus, minus, double
    [InlineData(5, 5_000, 2_500, 3_000, 2_000, 5_000)]
    [InlineData(5, 5_000, 4_800, 5_000, 4_300, 5_000)]
    [InlineData(5, 5_000, 500, 1_000, 500, 1_000)]
    [InlineData(5, 5_000, 504, 1_004, 504, 1_008)]
    [InlineData(5, 5_000, 506, 1_006, 6, 1_012)]
    [InlineData(100, 1_000, 200, 300, 200, 400)]
    [InlineData(100, 1_000, 201, 301, 101, 402)]
    [InlineData(3, 3, 1, 1, 1, 2)]
    [InlineData(0, 0, 0, 0, 0, 0)]
    public void AmountButtonsStayInsideTheRange(long min, long max, long amount, long plus, long minus, long doubled)
    {
        var range = new BuyInRange(min, max);
        Assert.Equal(plus, range.Plus(amount));
        Assert.Equal(minus, range.Minus(amount));
        Assert.Equal(doubled, range.Double(amount));
    }

    [Theory]
    [InlineData(5, 5_000)]
    [InlineData(100, 1_000)]
    [InlineData(100, 100_000)]
    [InlineData(10_000, 10_000_000)]
    [InlineData(3, 3)]
    public void RepeatedMinusNeverReachesTheMinimum(long min, long max)
    {
        var range = new BuyInRange(min, max);
        var amount = range.Proposal;
        // Twenty presses are more than enough: 2,500 falls to 500 in four and then stays.
        for (var i = 0; i < 20; i++)
        {
            amount = range.Minus(amount);
        }

        // The 3 to 3 row takes the other branch: its proposal of 1 already lies below the minimum,
        // so minus must leave it unchanged.
        if (range.Proposal > min)
        {
            Assert.True(amount > min);
        }
        else
        {
            Assert.Equal(range.Proposal, amount);
        }

        Assert.Equal(amount, range.Minus(amount));
    }
}
