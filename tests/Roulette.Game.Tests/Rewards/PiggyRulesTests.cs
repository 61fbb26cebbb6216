/*
 * Checks the arithmetic behind the piggy and the free-chip adverts by calling the rule functions
 * directly, with no game running. VIP points choose the cap and the percentage, AfterLoss adds
 * lost chips up to that cap, and CashBack takes the percentage on a break. The last two tests step
 * the advert counters, where the kept value is the count to go on from.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class PiggyRulesTests
{
    /// <summary>
    /// A level starts exactly at its limit: 1,499 points still give 10 percent, 1,500 give 15.
    /// </summary>
    [Theory]
    [InlineData(0, 10_000, 10)]
    [InlineData(1_499, 10_000, 10)]
    [InlineData(1_500, 25_000, 15)]
    [InlineData(4_999, 25_000, 15)]
    [InlineData(5_000, 50_000, 20)]
    [InlineData(15_000, 300_000, 30)]
    [InlineData(45_000, 1_000_000, 50)]
    [InlineData(99_999, 1_000_000, 50)]
    [InlineData(100_000, 3_000_000, 100)]
    public void TheCapAndTheShareFollowTheVipLevel(int vipPoints, long cap, int percent)
    {
        Assert.Equal(cap, PiggyRules.Cap(vipPoints));
        Assert.Equal(percent, PiggyRules.CashBackPercent(vipPoints));
    }

    /// <summary>
    /// A zero or negative loss leaves the piggy as it was. In the last row a plain sum would
    /// overflow a long, yet the result must be the cap.
    /// </summary>
    [Theory]
    [InlineData(9_990, 50, 0, 10_000, true)]
    [InlineData(9_900, 50, 0, 9_950, false)]
    [InlineData(0, 10_000, 0, 10_000, true)]
    [InlineData(10_000, 5, 0, 10_000, true)]
    [InlineData(24_990, 50, 1_500, 25_000, true)]
    [InlineData(100, 0, 0, 100, false)]
    [InlineData(100, -20, 0, 100, false)]
    // A piggy above the cap (the level dropped at a period's end) is cut back to the cap by the next loss.
    [InlineData(300_000, 5, 1_500, 25_000, true)]
    [InlineData(long.MaxValue - 1, 10, 100_000, 3_000_000, true)]
    public void LostChipsFillThePiggyUpToTheCap(long piggy, long lost, int vipPoints, long after, bool full)
    {
        var result = PiggyRules.AfterLoss(piggy, lost, vipPoints);
        Assert.Equal(after, result);
        Assert.Equal(full, PiggyRules.IsFull(result, vipPoints));
    }

    /// <summary>
    /// 125 at 10 percent is 12.5 and goes down to 12, while 135 gives 13.5 and goes up to 14.
    /// </summary>
    [Theory]
    [InlineData(25_000, 15, 3_750)]
    [InlineData(125, 10, 12)]
    [InlineData(135, 10, 14)]
    [InlineData(115, 10, 12)]
    [InlineData(5, 10, 0)]
    [InlineData(0, 100, 0)]
    [InlineData(10_000, 10, 1_000)]
    [InlineData(3_000_000, 100, 3_000_000)]
    [InlineData(1_000_000, 50, 500_000)]
    public void ABreakPaysTheShareRoundedHalfToEven(long piggy, int percent, long pays) =>
        Assert.Equal(pays, PiggyRules.CashBack(piggy, percent));

    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(2, 3, 0)]
    public void TheThirdShopAdvertOfTheCycleTimesTheLongWaitAndStartsAgain(int counter, int timerCount, int kept) =>
        Assert.Equal((timerCount, kept), FreeChipsCycle.ShopAdvertWatched(counter));

    /// <summary>
    /// The count passed in is the adverts already watched, so 5 means the sixth.
    /// </summary>
    [Theory]
    [InlineData(0, 1_000, 1, 1)]
    [InlineData(3, 1_000, 4, 4)]
    [InlineData(4, 1_000, 5, 5)]
    [InlineData(5, 5_000, 6, 0)]
    public void TheSixthBuyInAdvertPaysTheBigOneAndStartsAgain(int count, long amount, int timerCount, int kept) =>
        Assert.Equal((amount, timerCount, kept), FreeChipsCycle.PromoteAdvertWatched(count));
}
