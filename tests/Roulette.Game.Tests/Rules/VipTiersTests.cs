/*
 * Pins where each VIP tier begins, testing the last point total below each threshold and the first
 * one on it through both TierIndex and TierName.
 */
namespace Roulette.Game.Tests;

public class VipTiersTests
{
    /// <summary>
    /// A threshold belongs to the higher tier: 1,499 is Bronze, 1,500 Silver. Negative points fall
    /// back to the first tier.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, "Bronze")]
    [InlineData(0, 0, "Bronze")]
    [InlineData(1_499, 0, "Bronze")]
    [InlineData(1_500, 1, "Silver")]
    [InlineData(4_999, 1, "Silver")]
    [InlineData(5_000, 2, "Gold")]
    [InlineData(14_999, 2, "Gold")]
    [InlineData(15_000, 3, "Platinum")]
    [InlineData(44_999, 3, "Platinum")]
    [InlineData(45_000, 4, "Diamond")]
    [InlineData(99_999, 4, "Diamond")]
    [InlineData(100_000, 5, "RedDiamond")]
    [InlineData(int.MaxValue, 5, "RedDiamond")]
    public void TierByVipPoints(long points, int index, string name)
    {
        Assert.Equal(index, VipTiers.TierIndex(points));
        Assert.Equal(name, VipTiers.TierName(points));
    }
}
