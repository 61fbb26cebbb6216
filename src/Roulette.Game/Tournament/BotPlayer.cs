using Roulette.Engine;
using Roulette.Game.Core;
using Roulette.Game.Table;

namespace Roulette.Game.Tournament;

/// <summary>One bet a bot has on the layout: where its chips lie, the areas they cover, the stake and its chips.</summary>
public sealed record BotBet(string Target, IReadOnlyList<string> Areas, long Amount, IReadOnlyList<long> Chips)
{
    public long Placed => Chips.Sum();
}

/// <summary>
/// A tournament bot's money and betting system without any scene: the base bet, one turn of its system, the
/// all-in rule, the chips a bet becomes and the settlement by the same winning areas as the player's chips.
/// </summary>
public sealed class BotPlayer
{
    public const string JamesBondCollum = "JamesBondCollum";
    public const string ReverseJamesBondCollum = "ReverseJamesBondCollum";
    public const int SystemCount = 25;

    private static readonly IReadOnlyList<string> Columns = LayoutGeometry.Columns;

    private static readonly IReadOnlyList<string> JamesBondSixLine = Names(13, 18);
    private static readonly IReadOnlyList<string> ReverseJamesBondSixLine = Names(19, 24);
    private static readonly IReadOnlyList<string> RedNumbers = [.. RouletteRules.RedSlotsOfPlayingTable.Select(RouletteRules.NumberAreaName)];
    private static readonly IReadOnlyList<string> BlackNumbers =
        [.. Enumerable.Range(1, 36).Where(RouletteRules.IsBlack).Select(RouletteRules.NumberAreaName)];

    private readonly IRandomSource _random;
    private readonly IReadOnlyList<string> _numbers;
    private readonly IReadOnlyList<string> _constantAreas;
    private readonly List<BotBet> _onLayout = [];

    public BotPlayer(BotScriptable definition, StakeTier tier, bool american, IRandomSource random)
    {
        Definition = definition;
        Tier = tier;
        American = american;
        _random = random;
        Ladder = LadderOf(tier);
        Cap = new TableMode(4 + (int)tier).TournamentMaxBet;
        Chips = new TableMode(4 + (int)tier).Stack;
        Current = definition.BotStrategy;
        _numbers = NumberAreas(american);
        _constantAreas = [.. _numbers, .. RouletteRules.EvenMoneyAreas, .. RouletteRules.DozenAndColumnAreas];
        Bet = SetMinBet();
    }

    public BotScriptable Definition { get; }
    public StakeTier Tier { get; }
    public bool American { get; }
    public IReadOnlyList<long> Ladder { get; }

    /// <summary>The tournament's bet cap, applied to a random unit only.</summary>
    public long Cap { get; }

    /// <summary>Tournament chips in hand (stakes on the layout have left them).</summary>
    public long Chips { get; set; }

    /// <summary>The current bet amount, kept between turns; the progressions start from it.</summary>
    public long Bet { get; set; }

    /// <summary>The last settlement returned more than nothing.</summary>
    public bool WinningRound { get; set; }

    /// <summary>The system the next turn plays (a random-system bot draws a new one each turn).</summary>
    public BotStrategy Current { get; set; }

    public List<long> ListForLabouchere { get; } = [];
    public List<long> ListForFibonacci { get; } = [];

    public IReadOnlyList<BotBet> OnLayout => _onLayout;

    /// <summary>The chip values a bot of the tier bets in: a run of the rack's own values.</summary>
    public static IReadOnlyList<long> LadderOf(StakeTier tier) => tier switch
    {
        StakeTier.Mid => ChipValues.Run(100, 10_000),
        StakeTier.High => ChipValues.Run(10_000, 1_000_000),
        _ => ChipValues.Run(5, 1_000),
    };

    /// <summary>The number areas in number order: 0 to 36, and 00 last on the American wheel.</summary>
    public static IReadOnlyList<string> NumberAreas(bool american) =>
        american ? [.. Names(0, 36), RouletteRules.DoubleZero] : Names(0, 36);

    /// <summary>
    /// The base bet b: the unit's rung times the multiplier; a random rung is capped at the tournament's maximum and
    /// drawn again at every use, so the bets of one turn may each have their own base.
    /// </summary>
    public long SetMinBet()
    {
        var x = Math.Max(1, Definition.BetX);
        return Definition.FirstBet switch
        {
            BotFirstBet.minBet => x * Ladder[0],
            BotFirstBet.secondMinBet => x * Ladder[1],
            BotFirstBet.thirdMinBet => x * Ladder[2],
            _ => Math.Min(x * Ladder[_random.Range(0, Ladder.Count)], Cap),
        };
    }

    /// <summary>One turn of the current system; returns the bets it placed.</summary>
    public IReadOnlyList<BotBet> ChoseSlotsAlongStrategy()
    {
        var first = _onLayout.Count;
        if (Definition.RandomStrategy)
        {
            Current = (BotStrategy)_random.Range(0, SystemCount);
        }

        var won = WinningRound;
        switch (Current)
        {
            case BotStrategy.Martingale:
                Place(RouletteRules.EvenMoneyAreas, won ? Bet * 2 : SetMinBet());
                break;
            case BotStrategy.ReverseMartingale:
                Place(RouletteRules.EvenMoneyAreas, won ? SetMinBet() : Bet * 2);
                break;
            case BotStrategy.GrandMartingale:
                Place(RouletteRules.EvenMoneyAreas, won ? SetMinBet() : Bet * 3);
                break;
            case BotStrategy.DAlambert:
                Place(RouletteRules.EvenMoneyAreas, won ? DownOrFresh() : Bet + SetMinBet());
                break;
            case BotStrategy.ContraDAlambert:
                Place(RouletteRules.EvenMoneyAreas, won ? Bet + SetMinBet() : DownOrFresh());
                break;
            case BotStrategy.Andrucci:
                Place(_numbers, SetMinBet());
                break;
            case BotStrategy.Labouchere:
                Labouchere(shrinkOnWin: true);
                break;
            case BotStrategy.ReverseLabouchere:
                Labouchere(shrinkOnWin: false);
                break;
            case BotStrategy.Fibonacci:
                Fibonacci();
                break;
            case BotStrategy.JamesBond:
                JamesBond(RouletteRules.NineteenToThirtysix, JamesBondCollum, JamesBondSixLine);
                break;
            case BotStrategy.ReverseJamesBond:
                JamesBond(RouletteRules.OneToEighteen, ReverseJamesBondCollum, ReverseJamesBondSixLine);
                break;
            case BotStrategy.ConstantBet:
                Place(_constantAreas, SetMinBet());
                break;
            case BotStrategy.Strategy32:
                Place(RouletteRules.EvenMoneyAreas, 3 * SetMinBet());
                Place(RouletteRules.DozenAndColumnAreas, 2 * SetMinBet());
                break;
            case BotStrategy.Strategy666:
                for (var n = 1; n <= 35; n++)
                {
                    Place([RouletteRules.NumberAreaName(n)], SetMinBet());
                }

                break;
            case BotStrategy.Number7:
                Place(["7"], SetMinBet());
                break;
            case BotStrategy.Number5:
                Place(["5"], SetMinBet());
                break;
            case BotStrategy.Number36:
                Place(["36"], SetMinBet());
                break;
            case BotStrategy.RedAndRandomRedNumber:
                ColourAndNumbers(RouletteRules.Red, 20, RedNumbers, 20);
                break;
            case BotStrategy.BlackAndRandomBlackNumber:
                ColourAndNumbers(RouletteRules.Black, 10, BlackNumbers, 30);
                break;
            case BotStrategy.Random3Numbers:
                for (var i = 0; i < 3; i++)
                {
                    Place(_numbers, SetMinBet());
                }

                break;
            case BotStrategy.BlackAndOdd:
                TwoAreas(RouletteRules.Black, 1, [RouletteRules.Odd], 1);
                break;
            case BotStrategy.RedAndEven:
                TwoAreas(RouletteRules.Red, 1, [RouletteRules.Even], 1);
                break;
            case BotStrategy.To1st12Then2To1:
                TwoAreas(RouletteRules.OneStTwelve, 10, Columns, 50);
                break;
            case BotStrategy.To2nd12Then2To1:
                TwoAreas(RouletteRules.TwoStTwelve, 20, Columns, 30);
                break;
            case BotStrategy.To3rd12Then2To1:
                TwoAreas(RouletteRules.ThreeStTwelve, 1, Columns, 1);
                break;
        }

        return _onLayout.Count == first ? [] : _onLayout.Skip(first).ToList();
    }

    /// <summary>
    /// Settles the chips on the layout against a result by the player's own rules; returns what came back
    /// (stakes included) and clears the layout.
    /// </summary>
    public long PayOut(int number)
    {
        long total = 0;
        foreach (var bet in _onLayout)
        {
            foreach (var chip in bet.Chips)
            {
                total += RouletteRules.IsWinning(bet.Areas, number) ? RouletteRules.ChipReturn(chip, bet.Areas, number) : 0;
            }
        }

        _onLayout.Clear();
        WinningRound = total > 0;
        Chips += total;
        return total;
    }

    /// <summary>A single area set or one area: <paramref name="amount"/> becomes the bet, then it is placed.</summary>
    private void Place(IReadOnlyList<string> areas, long amount, string? target = null, IReadOnlyList<string>? covers = null)
    {
        Bet = amount;
        if (Chips < 1)
        {
            return;
        }

        var drawn = target ?? areas[_random.Range(0, areas.Count)];
        if (Bet > Chips)
        {
            Bet = Chips;
        }

        Chips -= Bet;
        var chips = ChipsFor(Bet);
        if (chips.Count > 0)
        {
            _onLayout.Add(new BotBet(drawn, covers ?? [drawn], Bet, chips));
        }
    }

    /// <summary>The bet in tournament chips, largest first; a remainder below 5 is paid but never placed.</summary>
    public static IReadOnlyList<long> ChipsFor(long amount) =>
        [.. ChipValues.Breakdown(amount).Select(i => ChipValues.Values[i])];

    private long DownOrFresh()
    {
        var down = Bet - SetMinBet();
        return down > 0 ? down : SetMinBet();
    }

    private void Labouchere(bool shrinkOnWin)
    {
        var list = ListForLabouchere;
        if (WinningRound == shrinkOnWin)
        {
            if (list.Count >= 2)
            {
                list.RemoveAt(list.Count - 1);
                list.RemoveAt(0);
            }

            if (list.Count == 0)
            {
                list.Add(SetMinBet());
            }
        }
        else
        {
            if (list.Count == 0)
            {
                list.Add(SetMinBet());
            }

            list.Add(list[0] + list[^1]);
        }

        Place(RouletteRules.EvenMoneyAreas, list[0] + list[^1]);
    }

    private void Fibonacci()
    {
        var list = ListForFibonacci;
        if (WinningRound)
        {
            for (var i = 0; i < 2 && list.Count >= 3; i++)
            {
                list.RemoveAt(list.Count - 1);
            }
        }
        else
        {
            if (list.Count <= 1)
            {
                list.Add(SetMinBet());
                list.Add(SetMinBet());
            }

            list.Add(list[^1] + list[^2]);
        }

        // A system switched in after a win finds the list empty.
        if (list.Count == 0)
        {
            list.Add(SetMinBet());
            list.Add(SetMinBet());
        }

        Place(RouletteRules.EvenMoneyAreas, list[^1]);
    }

    private void JamesBond(string half, string sixLineTarget, IReadOnlyList<string> sixLine)
    {
        Place([RouletteRules.Zero], SetMinBet());
        if (American)
        {
            Place([RouletteRules.DoubleZero], SetMinBet());
        }

        Place([half], (American ? 10 : 11) * SetMinBet());
        Place(sixLine, 4 * SetMinBet(), sixLineTarget, sixLine);
    }

    private void ColourAndNumbers(string colour, int colourTimes, IReadOnlyList<string> numbers, int numberTimes)
    {
        Place([colour], colourTimes * SetMinBet());
        var k = 0;
        int r;
        do
        {
            Place(numbers, numberTimes * SetMinBet());
            k++;
            r = _random.Range(2, 5);
        }
        while (k < r);
    }

    private void TwoAreas(string first, int firstTimes, IReadOnlyList<string> second, int secondTimes)
    {
        Place([first], firstTimes * SetMinBet());
        Place(second, secondTimes * SetMinBet());
    }

    private static IReadOnlyList<string> Names(int from, int to) =>
        [.. Enumerable.Range(from, to - from + 1).Select(RouletteRules.NumberAreaName)];
}
