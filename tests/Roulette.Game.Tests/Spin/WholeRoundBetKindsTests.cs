/*
 * Runs a complete round for each kind of bet that covers several numbers. Each row names a bet,
 * which Spot turns into a place on the layout; the chip is dropped there, the result is forced,
 * and the chips are checked after the bet, the settlement and the reset.
 */
using System.Numerics;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A whole round for each kind of bet: placed by dragging through the real colliders, spun, paid.</summary>
public sealed class WholeRoundBetKindsTests
{
    /// <summary>
    /// The returns include the stake of 100: a split pays 17 to 1, so 1,700 + 100 = 1,800, and a
    /// dozen pays 2 to 1, so 300.
    /// </summary>
    public static TheoryData<string, int, long> Rounds => new()
    {
        { "split", 17, 1_800 },
        { "corner", 21, 900 },
        { "street", 16, 1_200 },
        { "six line", 13, 600 },
        { "dozen", 17, 300 },
        { "column", 18, 300 },
    };

    [Theory]
    [MemberData(nameof(Rounds))]
    public void ADraggedBetIsPaidByItsKind(string bet, int result, long expectedReturn)
    {
        using var table = new TableHost(new TableSeat(Wallet: 50_000));
        table.Seat(5_000);
        table.Place(4, Spot(table, bet) + LayoutPoints.Aim);
        Assert.Equal(4_900, table.TotalBet.ChipsAtTable);

        table.PressSpin(result);
        Assert.True(table.RunUntilSettled());
        Assert.Equal(expectedReturn, table.Spin.Settlement.LastWin);
        Assert.True(table.RunUntilReady());
        // The stake left the table chips when it was placed, so the whole return is added: 4,900 +
        // 1,800 = 6,700 for the split.
        Assert.Equal(4_900 + expectedReturn, table.TotalBet.ChipsAtTable);
        Assert.Equal(0, table.TotalBet.TotalBetInGame);
        Assert.Equal(0, table.ChipCount());
    }

    private static Vector2 Spot(TableHost t, string bet) => bet switch
    {
        "split" => t.Between("17", "20"),
        "corner" => t.Between("17", "18", "20", "21"),
        "street" => t.OnDozenEdge("16"),
        "six line" => t.OnDozenEdge("13", "16"),
        "dozen" => t.Area("2ST12") + new Vector2(0, -15),
        _ => t.Area("TwoToOneTop"),
    };
}
