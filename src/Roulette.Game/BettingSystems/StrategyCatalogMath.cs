using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.BettingSystems;

/// <summary>The catalog's numbers: chips available, minimum bets, slider snapping, spin maxima and the estimates.</summary>
public static class StrategyCatalogMath
{
    /// <summary>Above this the estimated win reads as a fixed "+999,999,999".</summary>
    public const long WinShownCap = 900_000_000;

    public const string CappedWinText = "+999,999,999";

    /// <summary>In the lobby the wallet; at a solo table the table balance clamped to the tier's maximum bet.</summary>
    public static long ChipsAvailable(bool inLobby, long wallet, long tableBalance, TableMode mode)
    {
        if (inLobby)
        {
            return wallet;
        }

        return mode.MaxBet is { } max ? Math.Min(tableBalance, max) : 0;
    }

    /// <summary>A fiftieth of the chips, rounded up to 5, at least 5.</summary>
    public static int BaseMinimum(long chips)
    {
        var m = 5 * (long)Math.Ceiling(chips / 50 / 5.0);
        return (int)Math.Clamp(m, 5, int.MaxValue);
    }

    public static int MinimumBet(string system, long chips)
    {
        var m = (long)BaseMinimum(chips);
        long bet = system switch
        {
            StrategyNames.JamesBond or StrategyNames.ReverseJamesBond => 4 * m,
            StrategyNames.Strategy32 => 5 * m,
            StrategyNames.Strategy666 => 35 * Math.Max(5, 5 * (long)Math.Ceiling(chips / 50 / 300.0 / 5.0)),
            _ => m,
        };
        return (int)Math.Min(bet, int.MaxValue);
    }

    /// <summary>The bet a raw slider value snaps to: a multiple of 5; of 25 for Strategy 32, of 175 for Strategy 666.</summary>
    public static int SnapBet(string system, double raw)
    {
        var bet = 5 * (long)Math.Ceiling(raw / 5);
        var step = BetStep(system);
        bet = step == 5 ? bet : step * (long)Math.Floor(bet / (double)step);
        return (int)Math.Clamp(bet, 0, int.MaxValue);
    }

    /// <summary>
    /// The raw bet at a slider position: the cube of the position spreads the low bets, which most players choose, over
    /// most of the slider's length, and still reaches the chips at its end.
    /// </summary>
    public static double SliderBet(int min, int max, double position)
    {
        var v = Math.Clamp(position, 0, 1);
        return min + v * v * v * Math.Max(0, max - min);
    }

    /// <summary>Where a bet sits on the slider (the inverse of <see cref="SliderBet"/>).</summary>
    public static double SliderPosition(int min, int max, double bet) =>
        max <= min ? 0 : Math.Cbrt(Math.Clamp((bet - min) / (max - min), 0, 1));

    /// <summary>One step of the bet, as an arrow key moves it: the system's snapping unit.</summary>
    public static int BetStep(string system) => system switch
    {
        StrategyNames.Strategy32 => 25,
        StrategyNames.Strategy666 => 175,
        _ => 5,
    };

    /// <summary>The most spins a bet allows: the chips over the bet, or a sequence system's own maximum.</summary>
    public static int SpinsMaximum(string system, long bet, long chips)
    {
        if (StrategyNames.IsSequence(system))
        {
            return SequenceMaximum(system, bet, chips);
        }

        return bet <= 0 ? 0 : (int)Math.Min(chips / bet, int.MaxValue);
    }

    /// <summary>How many leading terms of the system's series fit in the chips, less one for Reverse Labouchere and Fibonacci; at least 2.</summary>
    public static int SequenceMaximum(string system, long bet, long chips)
    {
        if (bet <= 0)
        {
            return 2;
        }

        var fits = 0;
        long total = 0;
        long before = 0;
        long term = bet;
        while (total + term <= chips)
        {
            total += term;
            fits++;
            var next = system == StrategyNames.Fibonacci ? (fits == 1 ? bet : before + term) : bet * (fits + 1L);
            before = term;
            term = next;
        }

        return Math.Max(2, system == StrategyNames.Labouchere ? fits : fits - 1);
    }

    public static long EstimatedCost(string system, int spins, int bet)
    {
        long s = spins;
        long b = bet;
        var p = s * b;
        return system switch
        {
            StrategyNames.Labouchere => s >= 1 ? b * ((s - 1) * (s - 2) / 2 + 2 * s - 1) : 0,
            StrategyNames.ReverseLabouchere => b * s * (s + 1) / 2,
            StrategyNames.Fibonacci => b * FibonacciSum((int)Math.Max(2, s)),
            _ => p,
        };
    }

    public static long EstimatedWin(string system, int spins, int bet)
    {
        long s = spins;
        long b = bet;
        var p = s * b;
        return system switch
        {
            StrategyNames.Martingale or StrategyNames.GrandMartingale or StrategyNames.DAlambert => 2 * p,
            StrategyNames.ReverseMartingale or StrategyNames.ContraDAlambert => DoublingWin(b, s),
            StrategyNames.Andrucci => 38 * p,
            StrategyNames.ConstantBet => 36 * p,
            StrategyNames.Labouchere => 2 * EstimatedCost(system, spins, bet),
            StrategyNames.ReverseLabouchere => 2 * b * (s + 1) + 2 * b * (s + 2),
            StrategyNames.Fibonacci => 2 * (EstimatedCost(system, spins, bet) - b),
            StrategyNames.JamesBond or StrategyNames.ReverseJamesBond => (long)MathF.Ceiling(p * 1.8f),
            StrategyNames.Strategy32 => p / 5 * 12,
            StrategyNames.Strategy666 => s * (b / 35) * 36,
            _ => 2 * p,
        };
    }

    /// <summary>The estimated win as shown: comma thousands, at least two digits, capped text above 900,000,000.</summary>
    public static string WinText(long win) =>
        win > WinShownCap ? CappedWinText : win.ToString("0,0", CultureInfo.InvariantCulture);

    public static string CostText(long cost) => "-" + cost.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether Play can start a run of this cost with this table balance.</summary>
    public static bool Affordable(long cost, long tableBalance) => cost > 0 && cost <= tableBalance;

    // 2 × B × (2^s − 1), saturating instead of overflowing.
    private static long DoublingWin(long bet, long spins)
    {
        var value = 2.0 * bet * (Math.Pow(2, spins) - 1);
        return value >= long.MaxValue ? long.MaxValue : (long)value;
    }

    private static long FibonacciSum(int count)
    {
        long a = 1, b = 1, sum = 0;
        for (var i = 0; i < count; i++)
        {
            sum += a;
            (a, b) = (b, a + b);
            if (sum > long.MaxValue / 4)
            {
                return sum;
            }
        }

        return sum;
    }
}
