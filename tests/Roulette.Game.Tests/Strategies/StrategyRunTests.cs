/*
 * Checks the staking rules of StrategyRun as plain arithmetic, with no table or wheel. Start gives
 * the first bet, and Next takes the outcome, the chips paid back and the bet just played, and
 * returns the following bet. A run keeps its sequence and profit between calls, so the order of
 * the calls matters and each test uses a new run.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyRunTests
{
    // W = a win paying back twice the bet (an even-money win), L = a loss.
    private static List<int> Play(string system, int baseBet, int spins, string outcomes, out StrategyRun run)
    {
        run = new StrategyRun();
        // The result has one more bet than there are outcomes, since the last outcome still yields
        // a next bet.
        var bet = run.Start(system, baseBet, spins);
        var bets = new List<int> { bet };
        foreach (var o in outcomes)
        {
            var won = o == 'W';
            // The bet on the right is the one just played; the assignment then replaces it for the
            // next round.
            bet = run.Next(won, won ? 2L * bet : 0, bet);
            bets.Add(bet);
        }

        return bets;
    }

    /// <summary>
    /// Grand Martingale doubles and adds the base: 2 × 10 + 10 = 30, then 2 × 30 + 10 = 70.
    /// D'Alambert goes up one base after a loss and down one after a win, but not below the base;
    /// Contra D'Alambert does the opposite.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, 10, "LLW", new[] { 10, 20, 40, 10 })]
    [InlineData(StrategyNames.Martingale, 10, "WW", new[] { 10, 10, 10 })]
    [InlineData(StrategyNames.ReverseMartingale, 10, "WWL", new[] { 10, 20, 40, 10 })]
    [InlineData(StrategyNames.GrandMartingale, 10, "LLW", new[] { 10, 30, 70, 10 })]
    [InlineData(StrategyNames.DAlambert, 10, "WLLLW", new[] { 10, 10, 20, 30, 40, 30 })]
    [InlineData(StrategyNames.ContraDAlambert, 10, "LWWL", new[] { 10, 10, 20, 30, 20 })]
    [InlineData(StrategyNames.Andrucci, 25, "LLW", new[] { 25, 25, 25, 25 })]
    [InlineData(StrategyNames.ConstantBet, 25, "WL", new[] { 25, 25, 25 })]
    [InlineData(StrategyNames.JamesBond, 100, "LW", new[] { 100, 100, 100 })]
    [InlineData(StrategyNames.ReverseJamesBond, 100, "WL", new[] { 100, 100, 100 })]
    [InlineData(StrategyNames.Strategy32, 125, "LW", new[] { 125, 125, 125 })]
    [InlineData(StrategyNames.Strategy666, 3_500, "WL", new[] { 3_500, 3_500, 3_500 })]
    public void EachSystemsNextBet(string system, int baseBet, string outcomes, int[] bets)
    {
        Assert.Equal(bets, Play(system, baseBet, 10, outcomes, out _));
    }

    [Fact]
    public void MartingaleProfitGrowsOnlyByTheWinsPayout()
    {
        Play(StrategyNames.Martingale, 10, 10, "LLW", out var run);
        // Only the 80 paid for the winning 40 counts; the lost 10 and 20 are not taken off.
        Assert.Equal(80, run.Profit);
        Assert.Equal(80 - 10, run.ActualProfit);
    }

    [Fact]
    public void TheWorkedLabouchereRun()
    {
        var run = new StrategyRun();
        Assert.Equal(10, run.Start(StrategyNames.Labouchere, 5, 4));
        Assert.Equal([5, 5, 5, 5], run.ListForLabouchereSystem);
        // A loss appends the lost bet, so the next is 5 + 10 = 15. A win strikes out both ends.
        Assert.Equal(15, run.Next(false, 0, 10));
        Assert.Equal([5, 5, 5, 5, 10], run.ListForLabouchereSystem);
        Assert.Equal(10, run.Next(true, 30, 15));
        Assert.Equal([5, 5, 5], run.ListForLabouchereSystem);
        // With one entry left it counts as both first and last, 5 + 5 = 10.
        Assert.Equal(10, run.Next(true, 20, 10));
        Assert.Equal([5], run.ListForLabouchereSystem);
    }

    [Fact]
    public void LabouchereWithTwoEntriesLeftKeepsThemOnAWin()
    {
        var run = new StrategyRun();
        run.Start(StrategyNames.Labouchere, 10, 2);
        // Striking out both ends would empty the sequence, so it stays and the bet remains 20.
        Assert.Equal(20, run.Next(true, 40, 20));
        Assert.Equal([10, 10], run.ListForLabouchereSystem);
    }

    [Fact]
    public void ReverseLabouchereGrowsOnWinsAndShrinksOnLosses()
    {
        var run = new StrategyRun();
        Assert.Equal(20, run.Start(StrategyNames.ReverseLabouchere, 10, 3));
        // The winning 20 is appended, giving 10 + 20 = 30; the loss then removes both ends.
        Assert.Equal(30, run.Next(true, 40, 20));
        Assert.Equal([10, 10, 10, 20], run.ListForLabouchereSystem);
        Assert.Equal(20, run.Next(false, 0, 30));
        Assert.Equal([10, 10], run.ListForLabouchereSystem);
    }

    [Fact]
    public void TheWorkedFibonacciRun()
    {
        var run = new StrategyRun();
        Assert.Equal(10, run.Start(StrategyNames.Fibonacci, 10, 5));
        Assert.Equal([10, 10], run.ListForFibonacciSystem);
        // After a loss the sum of the last two entries is appended and played: 10 + 10, then 10 +
        // 20.
        Assert.Equal(20, run.Next(false, 0, 10));
        Assert.Equal(30, run.Next(false, 0, 20));
        Assert.Equal([10, 10, 20, 30], run.ListForFibonacciSystem);
        // A win drops the last two entries, but the starting pair always remains.
        Assert.Equal(10, run.Next(true, 60, 30));
        Assert.Equal([10, 10], run.ListForFibonacciSystem);
        Assert.Equal(10, run.Next(true, 20, 10));
        Assert.Equal([10, 10], run.ListForFibonacciSystem);
    }

    [Fact]
    public void ACoverageLossStillCountsWhatThatSpinPaidBack()
    {
        var run = new StrategyRun();
        run.Start(StrategyNames.Strategy32, 125, 3);
        run.Next(false, 0, 125);
        Assert.Equal(0, run.Profit);
        Assert.Equal(0, run.ActualProfit);
        // A spin can count as lost and still pay something back, here 50 of 125.
        run.Next(false, 50, 125);
        Assert.Equal(50, run.Profit);
        Assert.Equal(50 - 125, run.ActualProfit);
    }

    [Fact]
    public void ADoublingRunThatOutgrowsAnIntStopsAtTheLargestBet()
    {
        var run = new StrategyRun();
        run.Start(StrategyNames.Martingale, 5, 100);
        // Twice 1,500,000,000 does not fit an int, so the bet is capped instead of wrapping to a
        // negative number.
        Assert.Equal(int.MaxValue, run.Next(false, 0, 1_500_000_000));
    }
}
