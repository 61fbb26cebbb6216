using System.Globalization;
using Roulette.Game.Core;

namespace Roulette.Game.Rounds.Slip;

/// <summary>The lines of a settlement slip, worked out from the settled round's record and the table's rules.</summary>
public static class SlipLines
{
    public static SlipSheet From(RoundSettled round)
    {
        var (groups, rest) = Grouped(round);
        return new SlipSheet(
            round.Number,
            RouletteRules.ResultColour(round.Number),
            round.Mode.IsTournament,
            round.American,
            round.Draw?.FromSeed,
            round.Draw is { FromSeed: true } draw ? draw.Nonce : null,
            [.. rest.Select(Line)],
            round.Staked,
            round.Won,
            round.Net) { Groups = groups };
    }

    /// <summary>
    /// The round's bets split into its call bets' lines and what is left of each stack. A stack a call bet shares with
    /// chips placed by hand is split by stake; its return splits the same way, as every chip of a stack pays alike.
    /// </summary>
    public static (IReadOnlyList<SlipGroup> Groups, IReadOnlyList<RoundBet> Others) Grouped(RoundSettled round)
    {
        var left = round.Bets.Select(b => (Bet: b, Stake: b.Stake, Return: b.Return)).ToList();
        var groups = new List<SlipGroup>();
        foreach (var call in round.Calls)
        {
            var lines = new List<SlipLine>();
            foreach (var line in call.Lines)
            {
                var at = left.FindIndex(b => b.Bet.Areas.Count == line.Areas.Count && line.Areas.All(b.Bet.Areas.Contains));
                if (at < 0 || left[at].Stake < line.Amount)
                {
                    continue;
                }

                var bet = left[at].Bet;
                var share = bet.Stake == 0 ? 0 : bet.Return * line.Amount / bet.Stake;
                left[at] = (bet, left[at].Stake - line.Amount, left[at].Return - share);
                lines.Add(Line(bet with { Stake = line.Amount, Return = share }));
            }

            if (lines.Count > 0)
            {
                groups.Add(new SlipGroup(call.Name, call.NameIsKey, lines));
            }
        }

        return (groups, [.. left.Where(b => b.Stake > 0).Select(b => b.Bet with { Stake = b.Stake, Return = b.Return })]);
    }

    /// <summary>A bet's line; its return is the record's, never worked out again.</summary>
    public static SlipLine Line(RoundBet bet) =>
        new(KindOf(bet.Areas), bet.Areas, Covered(bet.Areas), bet.Stake, RatioOf(bet.Areas), bet.Return);

    public static BetKind KindOf(IReadOnlyList<string> areas)
    {
        if (areas.Count == 0)
        {
            return BetKind.Other;
        }

        if (areas.All(a => RouletteRules.TryParseNumberArea(a, out _)))
        {
            return areas.Count switch
            {
                1 => BetKind.Straight,
                2 => BetKind.Split,
                3 => BetKind.Street,
                4 => BetKind.Corner,
                5 => BetKind.FiveNumbers,
                6 => BetKind.SixLine,
                _ => BetKind.Other,
            };
        }

        if (areas.Count != 1)
        {
            return BetKind.Other;
        }

        return areas[0] switch
        {
            RouletteRules.Red => BetKind.Red,
            RouletteRules.Black => BetKind.Black,
            RouletteRules.Even => BetKind.Even,
            RouletteRules.Odd => BetKind.Odd,
            RouletteRules.OneToEighteen => BetKind.Low,
            RouletteRules.NineteenToThirtysix => BetKind.High,
            _ when RouletteRules.IsDozenArea(areas[0]) => BetKind.Dozen,
            _ when RouletteRules.IsColumnArea(areas[0]) => BetKind.Column,
            _ => BetKind.Other,
        };
    }

    /// <summary>
    /// What the bet pays to one when it wins, as <see cref="RouletteRules.ChipReturn"/> pays it: the first area that
    /// can win decides, so a bet over more than six numbers pays nothing and shows 0.
    /// </summary>
    public static int RatioOf(IReadOnlyList<string> areas)
    {
        foreach (var area in areas)
        {
            if (RouletteRules.IsEvenMoneyArea(area))
            {
                return 1;
            }

            if (RouletteRules.IsDozenArea(area) || RouletteRules.IsColumnArea(area))
            {
                return 2;
            }

            if (RouletteRules.TryParseNumberArea(area, out _))
            {
                return Math.Max(0, RouletteRules.NumberMultiplier(areas.Count) - 1);
            }
        }

        return 0;
    }

    /// <summary>Every number the bet's areas cover, in wheel-number order with 0 and 00 first.</summary>
    public static IReadOnlyList<int> Covered(IReadOnlyList<string> areas) =>
        [.. areas.SelectMany(RouletteRules.NumbersCovered).Distinct().OrderBy(SortKey)];

    /// <summary>
    /// The covered numbers written short: a run as "1–12", an even step as "1, 4, 7 … 34", a few numbers in full.
    /// </summary>
    public static string CoverText(IReadOnlyList<int> numbers)
    {
        if (numbers.Count == 0)
        {
            return "";
        }

        var texts = numbers.Select(RouletteRules.ResultText).ToList();
        if (numbers.Count <= 6 || numbers.Contains(0) || numbers.Contains(RouletteRules.DoubleZeroNumber))
        {
            return string.Join(", ", texts);
        }

        var step = numbers[1] - numbers[0];
        var even = Enumerable.Range(1, numbers.Count - 1).All(i => numbers[i] - numbers[i - 1] == step);
        if (even && step == 1)
        {
            return string.Create(CultureInfo.InvariantCulture, $"{numbers[0]}\u2013{numbers[^1]}");
        }

        if (even)
        {
            return $"{texts[0]}, {texts[1]}, {texts[2]} \u2026 {texts[^1]}";
        }

        return string.Join(" ", texts);
    }

    /// <summary>How a ratio is written: "35:1"; a bet that cannot pay shows a dash.</summary>
    public static string RatioText(int ratio) =>
        ratio > 0 ? string.Create(CultureInfo.InvariantCulture, $"{ratio}:1") : "\u2013";

    private static int SortKey(int number) => number switch
    {
        0 => -2,
        RouletteRules.DoubleZeroNumber => -1,
        _ => number,
    };
}
