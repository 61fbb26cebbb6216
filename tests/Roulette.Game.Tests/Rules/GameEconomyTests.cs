/*
 * Pins the money rules that TableMode derives from its mode number: bet and doubling limits,
 * buy-ins, tournament prizes and VIP thresholds. The tests build TableMode objects from a plain
 * integer and compare their properties with literal amounts, so they share no state and need no
 * order. In the rows, 1 to 3 are solo tables of rising stakes, 4 to 6 are tournaments, 0 mostly
 * repeats the values of 1, and 7 lies past the last table. Null and zero are kept apart
 * throughout, because null means that a value does not apply.
 */
namespace Roulette.Game.Tests;

public class GameEconomyTests
{
    [Theory]
    [InlineData(1, 3_000L)]
    [InlineData(2, 60_000L)]
    [InlineData(3, 6_000_000L)]
    [InlineData(0, 3_000L)]
    [InlineData(4, null)]
    [InlineData(6, null)]
    public void BigWinThresholdIsThirtyPercentOfTheTierMaxBet(int mode, long? threshold)
    {
        // Thirty percent of 10,000 is 3,000, of 200,000 is 60,000 and of 20,000,000 is 6,000,000.
        // Tournament modes have no card maximum to take a share of, so they yield null.
        Assert.Equal(threshold, new TableMode(mode).BigWinThreshold);
    }

    [Fact]
    public void ALowTableWinOfExactlyTheThresholdCountsAsBig()
    {
        var threshold = new TableMode(1).BigWinThreshold!.Value;
        Assert.True(3_000 >= threshold);
        Assert.False(2_999 >= threshold);
    }

    [Theory]
    [InlineData(1, 9_950, 100, false, 10_000L)]
    [InlineData(1, 9_950, 50, true, 10_000L)]
    [InlineData(0, 9_950, 100, false, 10_000L)]
    [InlineData(2, 199_900, 100, true, 200_000L)]
    [InlineData(2, 199_900, 500, false, 200_000L)]
    [InlineData(3, 1_000_000_000, 5_000_000_000, true, null)]
    [InlineData(4, 900, 100, true, 1_000L)]
    [InlineData(4, 900, 250, false, 1_000L)]
    [InlineData(5, 19_000, 1_000, true, 20_000L)]
    [InlineData(5, 19_000, 5_000, false, 20_000L)]
    [InlineData(6, 1_000_000_000, 5_000_000_000, true, null)]
    [InlineData(7, 0, 5, false, null)]
    public void MaxBetTestByTableMode(int mode, long betAtTable, long amount, bool allowed, long? limit)
    {
        // The limit applies to the sum of what already lies on the table and the new amount, and
        // reaching it exactly is allowed: 9,950 + 50 = 10,000 passes, 9,950 + 100 = 10,050 does
        // not.
        var betLimit = new TableMode(mode).MaxBetLimit;

        Assert.Equal(allowed, betLimit.Allows(betAtTable, amount));
        Assert.Equal(limit, betLimit.Limit);
        // A null Limit has two meanings: modes 3 and 6 accept even 5,000,000,000 more, while mode
        // 7 accepts nothing. Refused tells them apart.
        Assert.Equal(mode >= 7, betLimit.Refused);
    }

    [Theory]
    [InlineData(0, 0L)]
    [InlineData(1, 10_000L)]
    [InlineData(2, 200_000L)]
    [InlineData(3, 2_147_483_647L)]
    [InlineData(4, 1_000L)]
    [InlineData(5, 20_000L)]
    [InlineData(6, 2_147_483_647L)]
    [InlineData(7, 0L)]
    public void DoubleLimitByTableMode(int mode, long limit)
    {
        // Modes 3 and 6, which have no bet limit, give the largest int here instead of null. Mode
        // 0 gives 0 although its bet limit is 10,000.
        Assert.Equal(limit, new TableMode(mode).DoubleLimit);
    }

    [Theory]
    [InlineData(0, 10_000L, 0L)]
    [InlineData(1, 10_000L, 0L)]
    [InlineData(2, 200_000L, 0L)]
    [InlineData(3, 20_000_000L, 0L)]
    [InlineData(4, null, 1_000L)]
    [InlineData(5, null, 20_000L)]
    [InlineData(6, null, 2_000_000L)]
    [InlineData(7, null, 0L)]
    public void MaxBetOfTheCardAndOfTheBotsByTableMode(int mode, long? card, long bots)
    {
        Assert.Equal(card, new TableMode(mode).MaxBet);
        Assert.Equal(bots, new TableMode(mode).TournamentMaxBet);
    }

    [Fact]
    public void DoublingSixThousandPassesOnlyWhereTheLimitAllows()
    {
        // Doubling 6,000 makes 12,000, which is over mode 1's 10,000 but far below mode 3's limit.
        Assert.True(new TableMode(1).DoubleLimit < 2 * 6_000);
        Assert.False(new TableMode(3).DoubleLimit < 2 * 6_000);
    }

    [Theory]
    [InlineData(0, 5, 5_000)]
    [InlineData(1, 5, 5_000)]
    [InlineData(2, 100, 100_000)]
    [InlineData(3, 10_000, 10_000_000)]
    public void BuyInRangeOfSoloTables(int mode, int min, int max)
    {
        Assert.Equal(min, new TableMode(mode).BuyInMin);
        Assert.Equal(max, new TableMode(mode).BuyInMax);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void TournamentsHaveNoBuyInRange(int mode)
    {
        Assert.Null(new TableMode(mode).BuyInMin);
        Assert.Null(new TableMode(mode).BuyInMax);
        Assert.True(new TableMode(mode).IsTournament);
        Assert.False(new TableMode(mode).IsSolo);
    }

    [Theory]
    [InlineData(4, 2_500, 10_000, 7_500, 5_000, 2_500, 22f)]
    [InlineData(5, 50_000, 200_000, 150_000, 100_000, 50_000, 17f)]
    [InlineData(6, 5_000_000, 20_000_000, 15_000_000, 10_000_000, 5_000_000, 17f)]
    [InlineData(3, 0, 0, 0, 0, 0, 0f)]
    [InlineData(7, 0, 0, 0, 0, 0, 0f)]
    public void TournamentValuesByMode(int mode, int buy, int token, int first, int second, int third, float seconds)
    {
        Assert.Equal(buy, new TableMode(mode).Fee);
        Assert.Equal(token, new TableMode(mode).Stack);
        // Places count from one, and places outside 1 to 3 pay 0 instead of throwing. Third place
        // returns exactly the fee.
        Assert.Equal(first, new TableMode(mode).Prize(1));
        Assert.Equal(second, new TableMode(mode).Prize(2));
        Assert.Equal(third, new TableMode(mode).Prize(3));
        Assert.Equal(0, new TableMode(mode).Prize(4));
        Assert.Equal(0, new TableMode(mode).Prize(0));
        Assert.Equal(seconds, new TableMode(mode).RoundSeconds);
        Assert.Equal(new TableMode(mode).IsTournament ? 10 : 0, new TableMode(mode).RoundCount);
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 5_000)]
    [InlineData(3, 45_000)]
    [InlineData(4, 1_500)]
    [InlineData(5, 15_000)]
    [InlineData(6, 100_000)]
    [InlineData(0, null)]
    [InlineData(7, null)]
    public void VipPointsNeededByTable(int mode, int? points)
    {
        // Null marks a mode without a VIP requirement entry, unlike mode 1, whose requirement is a
        // real 0.
        Assert.Equal(points, new TableMode(mode).MinVipPoints);
    }
}
