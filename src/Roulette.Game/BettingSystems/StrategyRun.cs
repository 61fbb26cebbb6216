namespace Roulette.Game.BettingSystems;

/// <summary>
/// The figures of one run of a betting system and its next-bet rule: what the run has paid back, its net,
/// the Labouchere and Fibonacci sequences, and the bet that follows a settled spin.
/// </summary>
public sealed class StrategyRun
{
    public string System = "";
    public int BaseBet;
    public int Spins;

    /// <summary>Everything the run's spins have paid back (nothing is taken off for a lost spin).</summary>
    public long Profit;

    /// <summary>The running net reported when the run ends.</summary>
    public long ActualProfit;

    public List<int> ListForLabouchereSystem = [];
    public List<int> ListForFibonacciSystem = [];

    /// <summary>Starts a run: fills the sequences and gives the first bet.</summary>
    public int Start(string system, int baseBet, int spins)
    {
        System = system;
        BaseBet = baseBet;
        Spins = spins;
        Profit = 0;
        ActualProfit = 0;
        ListForLabouchereSystem.Clear();
        ListForFibonacciSystem.Clear();
        if (StrategyNames.IsLabouchere(system))
        {
            for (var i = 0; i < spins; i++)
            {
                ListForLabouchereSystem.Add(baseBet);
            }

            return FirstPlusLast(ListForLabouchereSystem);
        }

        if (system == StrategyNames.Fibonacci)
        {
            ListForFibonacciSystem.AddRange([baseBet, baseBet]);
        }

        return baseBet;
    }

    /// <summary>Adds a spin's payout to the figures (a win, or the run's last spin).</summary>
    public void Credit(long win)
    {
        Profit += win;
        ActualProfit += win - BaseBet;
    }

    /// <summary>The bet after a spin of <paramref name="betBefore"/> that won or lost and paid back <paramref name="win"/>.</summary>
    public int Next(bool won, long win, int betBefore)
    {
        long b = BaseBet;
        long p = betBefore;
        if (won)
        {
            Credit(win);
        }

        long next = System switch
        {
            StrategyNames.Martingale => won ? b : 2 * p,
            StrategyNames.ReverseMartingale => won ? 2 * p : b,
            StrategyNames.GrandMartingale => won ? b : b + 2 * p,
            StrategyNames.DAlambert => won ? AtLeastBase(p - b) : p + b,
            StrategyNames.ContraDAlambert => won ? p + b : AtLeastBase(p - b),
            StrategyNames.Andrucci or StrategyNames.ConstantBet => p,
            StrategyNames.Labouchere => won ? Shrink(ListForLabouchereSystem) : Grow(ListForLabouchereSystem, betBefore),
            StrategyNames.ReverseLabouchere => won ? Grow(ListForLabouchereSystem, betBefore) : Shrink(ListForLabouchereSystem),
            StrategyNames.Fibonacci => won ? FibonacciBack() : FibonacciOn(),
            StrategyNames.Strategy32 or StrategyNames.Strategy666 => LostCoverage(won, win),
            _ => b,
        };

        // A doubling run can outgrow an int; the balance check then refuses the bet instead of it wrapping round.
        return (int)Math.Clamp(next, 0, int.MaxValue);
    }

    private long AtLeastBase(long bet) => bet <= 0 ? BaseBet : bet;

    private long LostCoverage(bool won, long win)
    {
        if (!won)
        {
            Profit += win;
            if (win > 0)
            {
                ActualProfit += win - BaseBet;
            }
        }

        return BaseBet;
    }

    private static long Shrink(List<int> sequence)
    {
        if (sequence.Count >= 3)
        {
            sequence.RemoveAt(sequence.Count - 1);
            sequence.RemoveAt(0);
        }

        return FirstPlusLast(sequence);
    }

    private static long Grow(List<int> sequence, int bet)
    {
        sequence.Add(bet);
        return FirstPlusLast(sequence);
    }

    private long FibonacciBack()
    {
        var list = ListForFibonacciSystem;
        for (var i = 0; i < 2 && list.Count > 2; i++)
        {
            list.RemoveAt(list.Count - 1);
        }

        return list.Count > 0 ? list[^1] : BaseBet;
    }

    private long FibonacciOn()
    {
        var list = ListForFibonacciSystem;
        if (list.Count < 2)
        {
            list.Clear();
            list.AddRange([BaseBet, BaseBet]);
        }

        var next = (long)list[^1] + list[^2];
        list.Add((int)Math.Min(next, int.MaxValue));
        return next;
    }

    private static int FirstPlusLast(List<int> sequence) =>
        sequence.Count == 0 ? 0 : (int)Math.Min((long)sequence[0] + sequence[^1], int.MaxValue);
}
