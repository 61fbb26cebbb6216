/*
 * Pins the betting systems of the tournament bots: which areas a turn stakes, how much, and how a
 * round is paid. ScriptedRandom makes the draws predictable, while tests that need variety use a
 * seeded source instead. A turn runs through ChoseSlotsAlongStrategy, which takes the stakes from
 * Chips and leaves them in OnLayout; PayOut then settles and clears them and sets WinningRound.
 * That flag, Bet and the progression lists carry over into the next turn, so many tests set them
 * by hand to start in the middle of a progression.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A random source that hands out the queued numbers (clamped into range), then the range's minimum.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    /// <summary>
    /// Consumed from the front by the integer draws only, so the order of the constructor's values
    /// is the order of the draws.
    /// </summary>
    private readonly Queue<int> _values = new(values);

    /// <summary>
    /// The upper bound is exclusive, so a queued 8 in the range 0 to 3 becomes 2. The inner Max
    /// keeps the clamp's upper limit from falling below its lower one, which would make Math.Clamp
    /// throw on an empty range.
    /// </summary>
    public int Range(int minInclusive, int maxExclusive) =>
        _values.TryDequeue(out var v) ? Math.Clamp(v, minInclusive, Math.Max(minInclusive, maxExclusive - 1)) : minInclusive;

    /// <summary>
    /// Leaves the queue untouched, so a float draw does not shift the integers that follow it.
    /// </summary>
    public float Range(float min, float max) => min;
}

public sealed class BotSystemTests
{
    /// <summary>
    /// Without a random source the bot gets an empty script, so each draw yields the range's
    /// minimum and thereby the first entry of a set. The unit and betX defaults give a base bet of
    /// 5 at the low tournament.
    /// </summary>
    private static BotPlayer Bot(BotStrategy system, BotFirstBet unit = BotFirstBet.minBet, int betX = 1, bool american = false,
        IRandomSource? random = null, bool randomSystem = false, StakeTier tier = StakeTier.Low) =>
        new(new BotScriptable("Test", true, unit, betX, randomSystem, system), tier, american, random ?? new ScriptedRandom());

    /// <summary>
    /// Plays one turn, with its effect on the bot's chips and progression, and flattens each bet to
    /// target:amount in the order placed.
    /// </summary>
    private static string[] Turn(BotPlayer bot) => [.. bot.ChoseSlotsAlongStrategy().Select(b => b.Target + ":" + b.Amount)];

    // Every system's turn with the first area of each set drawn, at the low tournament with a base bet of 5.
    [Theory]
    [InlineData(BotStrategy.Martingale, false, 5, "Red:5")]
    [InlineData(BotStrategy.Martingale, true, 40, "Red:80")]
    [InlineData(BotStrategy.ReverseMartingale, false, 5, "Red:10")]
    [InlineData(BotStrategy.ReverseMartingale, true, 40, "Red:5")]
    [InlineData(BotStrategy.GrandMartingale, false, 5, "Red:15")]
    [InlineData(BotStrategy.GrandMartingale, true, 45, "Red:5")]
    [InlineData(BotStrategy.DAlambert, false, 20, "Red:25")]
    [InlineData(BotStrategy.DAlambert, true, 20, "Red:15")]
    [InlineData(BotStrategy.DAlambert, true, 5, "Red:5")]
    [InlineData(BotStrategy.ContraDAlambert, false, 20, "Red:15")]
    [InlineData(BotStrategy.ContraDAlambert, false, 5, "Red:5")]
    [InlineData(BotStrategy.ContraDAlambert, true, 20, "Red:25")]
    [InlineData(BotStrategy.Andrucci, false, 5, "0:5")]
    [InlineData(BotStrategy.Labouchere, false, 5, "Red:15")]
    [InlineData(BotStrategy.ReverseLabouchere, false, 5, "Red:10")]
    [InlineData(BotStrategy.ReverseLabouchere, true, 5, "Red:15")]
    [InlineData(BotStrategy.Fibonacci, false, 5, "Red:10")]
    [InlineData(BotStrategy.Fibonacci, true, 5, "Red:5")]
    [InlineData(BotStrategy.JamesBond, false, 5, "0:5", "19_36:55", "JamesBondCollum:20")]
    [InlineData(BotStrategy.ReverseJamesBond, false, 5, "0:5", "1_18:55", "ReverseJamesBondCollum:20")]
    [InlineData(BotStrategy.ConstantBet, false, 5, "0:5")]
    [InlineData(BotStrategy.Strategy32, false, 5, "Red:15", "1ST12:10")]
    [InlineData(BotStrategy.Number7, false, 5, "7:5")]
    [InlineData(BotStrategy.Number5, false, 5, "5:5")]
    [InlineData(BotStrategy.Number36, false, 5, "36:5")]
    [InlineData(BotStrategy.RedAndRandomRedNumber, false, 5, "Red:100", "1:100", "1:100")]
    [InlineData(BotStrategy.BlackAndRandomBlackNumber, false, 5, "Black:50", "2:150", "2:150")]
    [InlineData(BotStrategy.Random3Numbers, false, 5, "0:5", "0:5", "0:5")]
    [InlineData(BotStrategy.BlackAndOdd, false, 5, "Black:5", "Odd:5")]
    [InlineData(BotStrategy.RedAndEven, false, 5, "Red:5", "Even:5")]
    [InlineData(BotStrategy.To1st12Then2To1, false, 5, "1ST12:50", "TwoToOneBottom:250")]
    [InlineData(BotStrategy.To2nd12Then2To1, false, 5, "2ST12:100", "TwoToOneBottom:150")]
    [InlineData(BotStrategy.To3rd12Then2To1, false, 5, "3ST12:5", "TwoToOneBottom:5")]
    public void OneTurnOfEachSystem(BotStrategy system, bool afterWin, long bet, params string[] expected)
    {
        // Both flag and previous bet are set before the turn because the progressions read them.
        // Grand Martingale with the flag clear turns 5 into 2 x 5 + 5 = 15, and with it set goes
        // back to the base of 5.
        var bot = Bot(system);
        bot.WinningRound = afterWin;
        bot.Bet = bet;

        Assert.Equal(expected, Turn(bot));
        // The amounts after the colons must add up to what left the starting 10,000: James Bond
        // stakes 5 + 55 + 20 = 80 and keeps 9,920.
        Assert.Equal(10_000 - expected.Sum(e => long.Parse(e[(e.IndexOf(':') + 1)..])), bot.Chips);
    }

    [Fact]
    public void Strategy666CoversOneToThirtyFiveOnce()
    {
        var bot = Bot(BotStrategy.Strategy666);

        var bets = bot.ChoseSlotsAlongStrategy();

        Assert.Equal(Enumerable.Range(1, 35).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), bets.Select(b => b.Target));
        Assert.All(bets, b => Assert.Equal(5, b.Amount));
    }

    [Fact]
    public void TheSixLineIsOneStackCoveringItsSixNumbers()
    {
        var bot = Bot(BotStrategy.JamesBond);

        var sixLine = bot.ChoseSlotsAlongStrategy().Single(b => b.Target == BotPlayer.JamesBondCollum);
        var reverse = Bot(BotStrategy.ReverseJamesBond).ChoseSlotsAlongStrategy().Single(b => b.Target == BotPlayer.ReverseJamesBondCollum);

        // The target is a single name for the whole six line; Areas carries the numbers that it
        // covers.
        Assert.Equal(["13", "14", "15", "16", "17", "18"], sixLine.Areas);
        Assert.Equal(["19", "20", "21", "22", "23", "24"], reverse.Areas);
    }

    [Fact]
    public void OnTheAmericanWheelJamesBondAlsoCoversDoubleZeroAndTakesOneUnitLessOnTheHalf()
    {
        var bot = Bot(BotStrategy.JamesBond, american: true);

        // The total stays at the 80 of the European wheel: the 5 for double zero comes off the
        // half, which drops from 55 to 50.
        Assert.Equal(["0:5", "00:5", "19_36:50", "JamesBondCollum:20"], Turn(bot));
    }

    /// <summary>
    /// For both Labouchere systems the bet is the first plus the last entry of the list left after
    /// the turn, so 5, 10, 15 gives 20 and a lone 10 counts twice. Depending on the flag, the list
    /// either grows by 5 over its last entry or loses both ends; 10, 15 would be emptied and starts
    /// again as 5.
    /// </summary>
    [Theory]
    [InlineData(BotStrategy.Labouchere, true, new long[] { 5, 10, 15 }, 20, new long[] { 10 })]
    [InlineData(BotStrategy.Labouchere, false, new long[] { 5, 10 }, 20, new long[] { 5, 10, 15 })]
    [InlineData(BotStrategy.Labouchere, true, new long[] { 10, 15 }, 10, new long[] { 5 })]
    [InlineData(BotStrategy.ReverseLabouchere, false, new long[] { 5, 10, 15 }, 20, new long[] { 10 })]
    [InlineData(BotStrategy.Fibonacci, false, new long[] { 5, 5, 10 }, 15, new long[] { 5, 5, 10, 15 })]
    [InlineData(BotStrategy.Fibonacci, false, new long[] { 7 }, 12, new long[] { 7, 5, 5, 10 })]
    [InlineData(BotStrategy.Fibonacci, true, new long[] { 5, 5, 10, 15 }, 5, new long[] { 5, 5 })]
    [InlineData(BotStrategy.Fibonacci, true, new long[] { 5, 5, 10 }, 5, new long[] { 5, 5 })]
    public void ProgressionListsAcrossTurns(BotStrategy system, bool afterWin, long[] before, long amount, long[] after)
    {
        var bot = Bot(system);
        var list = system == BotStrategy.Fibonacci ? bot.ListForFibonacci : bot.ListForLabouchere;
        list.AddRange(before);
        bot.WinningRound = afterWin;

        var bet = bot.ChoseSlotsAlongStrategy().Single();

        // A Fibonacci bet equals the last entry of the updated list. The list holding just 7
        // becomes 7, 5, 5, 10 and so bets 10, which is used here in place of that row's amount.
        Assert.Equal(system == BotStrategy.Fibonacci && before.Length == 1 ? 10 : amount, bet.Amount);
        Assert.Equal(after, list);
    }

    /// <summary>
    /// With the flag set Martingale doubles 40 to 80, but only 30 is left, so 30 is staked as 25 +
    /// 5. Bet must then hold 30, not 80, because the next step is calculated from it, and a bot
    /// with no chips places no bets.
    /// </summary>
    [Fact]
    public void ABetLargerThanTheChipsGoesAllInAndTheNextProgressionStartsFromWhatWasPlaced()
    {
        var bot = Bot(BotStrategy.Martingale);
        bot.Chips = 30;
        bot.Bet = 40;
        bot.WinningRound = true;

        var bet = bot.ChoseSlotsAlongStrategy().Single();

        Assert.Equal((30L, 0L, 30L), (bet.Amount, bot.Chips, bot.Bet));
        Assert.Equal([25L, 5L], bet.Chips);
        Assert.Empty(bot.ChoseSlotsAlongStrategy());
    }

    /// <summary>
    /// The unit of 2 x 5 = 10 exceeds the 7 chips, so the bot goes all in. No chip is smaller than
    /// 5, so 7 is deducted but only 5 lies on the number, and the win returns 5 x 36 = 180.
    /// </summary>
    [Fact]
    public void ABetOfSevenPlacesOneFiveChipAndTheTwoAreLost()
    {
        var bot = Bot(BotStrategy.Number7, betX: 2);
        bot.Chips = 7;

        var bet = bot.ChoseSlotsAlongStrategy().Single();
        var back = bot.PayOut(7);

        Assert.Equal(7, bet.Amount);
        Assert.Equal([5L], bet.Chips);
        Assert.Equal(5 * 36, back);
        Assert.Equal(5 * 36, bot.Chips);
    }

    /// <summary>
    /// The second rung of the low ladder is 10, times betX 2 gives a base of 20. A new bot has no
    /// winning round behind it, so the three systems open at 20, 2 x 20 = 40 and 2 x 20 + 20 = 60.
    /// </summary>
    [Theory]
    [InlineData(BotStrategy.Martingale, 20)]
    [InlineData(BotStrategy.ReverseMartingale, 40)]
    [InlineData(BotStrategy.GrandMartingale, 60)]
    public void FirstBetsOfTheMartingales(BotStrategy system, long first)
    {
        var bot = Bot(system, BotFirstBet.secondMinBet, betX: 2);

        Assert.Equal(first, bot.ChoseSlotsAlongStrategy().Single().Amount);
    }

    /// <summary>
    /// The top low chip of 1,000 times betX 10 would be 10,000, so the cap has to cut it to 1,000.
    /// The 200 draws must include both the cap and smaller units, or the range check would prove
    /// little. The cap applies to the drawn unit alone: a progression from 1,000 still goes to
    /// 2,000.
    /// </summary>
    [Theory]
    [InlineData(StakeTier.Low, 1_000)]
    [InlineData(StakeTier.Mid, 20_000)]
    [InlineData(StakeTier.High, 2_000_000)]
    public void ARandomUnitIsCappedAtTheTournamentMaximumButAProgressionMayGoBeyond(StakeTier tier, long cap)
    {
        var bot = Bot(BotStrategy.Martingale, BotFirstBet.random, betX: 10, random: new SeededRandom(7), tier: tier);
        var units = Enumerable.Range(0, 200).Select(_ => bot.SetMinBet()).ToList();

        Assert.All(units, u => Assert.InRange(u, 1, cap));
        Assert.Contains(cap, units);
        Assert.Contains(units, u => u < cap);

        bot.Bet = cap;
        bot.WinningRound = true;
        Assert.Equal(2 * cap, bot.ChoseSlotsAlongStrategy().Single().Amount);
    }

    // A random unit is drawn at every use of b, so the bets of one turn need not share a base.
    [Theory]
    [InlineData(BotStrategy.Strategy32, 3, 2)]
    [InlineData(BotStrategy.Strategy666, 1, 1)]
    [InlineData(BotStrategy.JamesBond, 1, 11)]
    [InlineData(BotStrategy.ReverseJamesBond, 1, 11)]
    [InlineData(BotStrategy.RedAndRandomRedNumber, 20, 20)]
    [InlineData(BotStrategy.BlackAndRandomBlackNumber, 10, 30)]
    [InlineData(BotStrategy.Random3Numbers, 1, 1)]
    [InlineData(BotStrategy.BlackAndOdd, 1, 1)]
    [InlineData(BotStrategy.RedAndEven, 1, 1)]
    [InlineData(BotStrategy.To1st12Then2To1, 10, 50)]
    [InlineData(BotStrategy.To2nd12Then2To1, 20, 30)]
    [InlineData(BotStrategy.To3rd12Then2To1, 1, 1)]
    public void ARandomUnitIsDrawnAnewForEveryBetOfATurn(BotStrategy system, int firstTimes, int secondTimes)
    {
        var bot = Bot(system, BotFirstBet.random, random: new SeededRandom(11), tier: StakeTier.Mid);
        var turnsWithTwoBases = 0;
        for (var turn = 0; turn < 40; turn++)
        {
            // Refilled each turn so that no bet is cut to all-in, which would distort the division
            // below.
            bot.Chips = long.MaxValue / 4;
            var bets = bot.ChoseSlotsAlongStrategy();
            // Dividing by the system's multiples recovers the base of each bet: for Strategy32,
            // 300 / 3 and 200 / 2 both give 100. Unequal results mean two separate draws.
            if (bets[0].Amount / firstTimes != bets[1].Amount / secondTimes)
            {
                turnsWithTwoBases++;
            }

            bot.PayOut(-1);
        }

        // One such turn is enough, because separate draws may also happen to give the same unit.
        Assert.True(turnsWithTwoBases > 0, "every turn used one base bet for all its bets");
    }

    [Theory]
    [InlineData(BotStrategy.Andrucci)]
    [InlineData(BotStrategy.ConstantBet)]
    [InlineData(BotStrategy.Random3Numbers)]
    public void DoubleZeroIsATargetOnlyOnTheAmericanWheel(BotStrategy system)
    {
        // Collects the targets of 600 turns. The chips are refilled each time so the bot cannot go
        // broke, and PayOut clears the layout before the next turn.
        static HashSet<string> Targets(BotPlayer bot)
        {
            var seen = new HashSet<string>();
            for (var i = 0; i < 600; i++)
            {
                bot.Chips = 10_000;
                foreach (var bet in bot.ChoseSlotsAlongStrategy())
                {
                    seen.Add(bet.Target);
                }

                bot.PayOut(-1);
            }

            return seen;
        }

        var european = Targets(Bot(system, random: new SeededRandom(3)));
        var american = Targets(Bot(system, american: true, random: new SeededRandom(3)));

        Assert.DoesNotContain("00", european);
        Assert.Contains("0", european);
        Assert.Contains("00", american);
        Assert.Equal(37, BotPlayer.NumberAreas(false).Count);
        Assert.Equal(38, BotPlayer.NumberAreas(true).Count);
    }

    [Fact]
    public void ARandomSystemBotSwitchingIntoFibonacciAfterAWinWithAnEmptyListBetsTheBase()
    {
        // The first draw picks the system (8 = Fibonacci), the next ones the even-money area.
        var bot = Bot(BotStrategy.Martingale, random: new ScriptedRandom((int)BotStrategy.Fibonacci), randomSystem: true);
        // The flag asks for a step back, but the list is still empty; it must be seeded with 5, 5
        // and the base bet, not fail on missing entries.
        bot.WinningRound = true;

        var bet = bot.ChoseSlotsAlongStrategy().Single();

        Assert.Equal(BotStrategy.Fibonacci, bot.Current);
        Assert.Equal(("Red", 5L), (bet.Target, bet.Amount));
        Assert.Equal([5L, 5L], bot.ListForFibonacci);
    }

    [Theory]
    // James Bond on the European wheel staked 80: the six line alone pays 6 x 20.
    [InlineData(BotStrategy.JamesBond, 15, 120, true)]
    [InlineData(BotStrategy.JamesBond, 0, 180, true)]
    [InlineData(BotStrategy.JamesBond, 20, 110, true)]
    [InlineData(BotStrategy.JamesBond, 5, 0, false)]
    // Red and two red numbers staked 300: red alone returns 200, less than the stake, and still counts as a win.
    [InlineData(BotStrategy.RedAndRandomRedNumber, 3, 200, true)]
    [InlineData(BotStrategy.RedAndRandomRedNumber, 1, 200 + 2 * 3_600, true)]
    [InlineData(BotStrategy.Strategy32, 2, 30, true)]
    [InlineData(BotStrategy.To1st12Then2To1, 37, 0, false)]
    public void SettlementUsesThePlayersWinningAreasAndPayouts(BotStrategy system, int result, long back, bool winning)
    {
        var bot = Bot(system);
        bot.ChoseSlotsAlongStrategy();
        var before = bot.Chips;

        // Returns include the stake: zero pays 5 x 36 = 180 and the upper half 2 x 55 = 110. On 1,
        // red gives 200 and the two chips on that number 100 x 36 each. On 2, Strategy32 loses red
        // but its dozen pays 3 x 10 = 30.
        Assert.Equal(back, bot.PayOut(result));
        Assert.Equal(winning, bot.WinningRound);
        Assert.Equal(before + back, bot.Chips);
        Assert.Empty(bot.OnLayout);
    }

    [Theory]
    [InlineData(StakeTier.Low, new long[] { 5, 10, 25, 50, 100, 250, 500, 1_000 })]
    [InlineData(StakeTier.Mid, new long[] { 100, 250, 500, 1_000, 2_500, 5_000, 10_000 })]
    [InlineData(StakeTier.High, new long[] { 10_000, 25_000, 50_000, 100_000, 250_000, 500_000, 1_000_000 })]
    public void LaddersAndStacksByLevel(StakeTier tier, long[] ladder)
    {
        // The third rung times three makes the unit, for example 3 x 25 = 75 at the low level and
        // 3 x 500 = 1,500 at the middle one.
        var bot = Bot(BotStrategy.Martingale, BotFirstBet.thirdMinBet, betX: 3, tier: tier);

        Assert.Equal(ladder, bot.Ladder);
        Assert.Equal(3 * ladder[2], bot.SetMinBet());
        Assert.Equal(new TableMode(4 + (int)tier).Stack, bot.Chips);
    }

    /// <summary>
    /// The largest chip that still fits is taken repeatedly, and a remainder below 5 is dropped:
    /// 1,234,567 becomes chips worth 1,234,565, and 4 becomes no chip at all.
    /// </summary>
    [Theory]
    [InlineData(1_234_567, new long[] { 1_000_000, 100_000, 100_000, 25_000, 5_000, 2_500, 1_000, 1_000, 50, 10, 5 })]
    [InlineData(4, new long[0])]
    [InlineData(35, new long[] { 25, 10 })]
    public void ABetBecomesTheLargestChipsFirst(long amount, long[] chips) => Assert.Equal(chips, BotPlayer.ChipsFor(amount));
}
