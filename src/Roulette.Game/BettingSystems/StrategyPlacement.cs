using Roulette.Game.Core;

namespace Roulette.Game.BettingSystems;

/// <summary>Where a stack of a strategy bet lies: on one area, on the six-line below two numbers, or on the 0/00 split.</summary>
public enum StackSpot
{
    Area,
    SixLine,
    ZeroSplit,
}

/// <summary>One stack of a strategy bet: its value and the areas its chips cover (by name).</summary>
public sealed record StrategyStack(long Value, IReadOnlyList<string> Areas, StackSpot Spot);

/// <summary>One spin's strategy bet: the stacks in the order placed, and the positions that decide win or loss.</summary>
public sealed record StrategyBet(IReadOnlyList<StrategyStack> Stacks, IReadOnlyList<string> Positions)
{
    public static readonly StrategyBet Nothing = new([], []);

    public long Total => Stacks.Sum(s => s.Value);
}

/// <summary>How each betting system lays one spin's bet on the layout.</summary>
public static class StrategyPlacement
{
    public static readonly IReadOnlyList<string> SixLine13To18 = Numbers(13, 18);
    public static readonly IReadOnlyList<string> SixLine19To24 = Numbers(19, 24);

    /// <param name="system">The asset name.</param>
    /// <param name="variant">The chosen even-money field ("Red", "Black", "Even", "Odd", "1_18", "19_36").</param>
    /// <param name="fields">The chosen fields: one for Andrucci and Constant Bet, two for Strategy 32.</param>
    public static StrategyBet Plan(string system, string? variant, IReadOnlyList<string> fields, int bet, bool american)
    {
        switch (system)
        {
            case var _ when StrategyNames.IsEvenMoney(system):
                return variant != null && RouletteRules.IsEvenMoneyArea(variant) ? One(variant, bet) : StrategyBet.Nothing;
            case StrategyNames.Andrucci or StrategyNames.ConstantBet:
                return fields.Count > 0 ? One(fields[0], bet) : StrategyBet.Nothing;
            case StrategyNames.JamesBond:
                return JamesBond(bet, american, RouletteRules.NineteenToThirtysix, SixLine13To18);
            case StrategyNames.ReverseJamesBond:
                return JamesBond(bet, american, RouletteRules.OneToEighteen, SixLine19To24);
            case StrategyNames.Strategy32:
                return Strategy32(fields, bet);
            case StrategyNames.Strategy666:
                var each = bet / 35;
                var numbers = Numbers(1, 35);
                return new([.. numbers.Select(n => new StrategyStack(each, [n], StackSpot.Area))], numbers);
            default:
                return StrategyBet.Nothing;
        }
    }

    /// <summary>
    /// The James Bond parts in chips: high, six-line and zero. The shares are worked out in 32-bit floating point,
    /// which a bet like 1,060 shows (260 on the six line, not 265).
    /// </summary>
    public static (int High, int SixLine, int Zero) JamesBondSplit(int bet)
    {
        var units = bet / 5;
        var x = units / 100f;
        var high = (int)MathF.Floor(x * 70f);
        var six = (int)MathF.Floor(x * 25f);
        var zero = units - high - six;
        return (high * 5, six * 5, zero * 5);
    }

    private static StrategyBet One(string area, int bet) => new([new StrategyStack(bet, [area], StackSpot.Area)], [area]);

    private static StrategyBet JamesBond(int bet, bool american, string high, IReadOnlyList<string> sixLine)
    {
        var (highPart, sixPart, zeroPart) = JamesBondSplit(bet);
        IReadOnlyList<string> zero = american ? [RouletteRules.Zero, RouletteRules.DoubleZero] : [RouletteRules.Zero];
        var stacks = new List<StrategyStack>
        {
            new(zeroPart, zero, american ? StackSpot.ZeroSplit : StackSpot.Area),
            new(sixPart, sixLine, StackSpot.SixLine),
            new(highPart, [high], StackSpot.Area),
        };
        return new(stacks, [high, .. sixLine, .. zero]);
    }

    private static StrategyBet Strategy32(IReadOnlyList<string> fields, int bet)
    {
        var fifth = bet / 5;
        var stacks = fields.Take(2)
            .Select(f => new StrategyStack((RouletteRules.IsEvenMoneyArea(f) ? 3 : 2) * fifth, [f], StackSpot.Area))
            .ToList();
        return new(stacks, [.. fields.Take(2)]);
    }

    private static string[] Numbers(int from, int to) =>
        [.. Enumerable.Range(from, to - from + 1).Select(n => RouletteRules.NumberAreaName(n))];
}
