/*
 * Tests the simulated forecast of a strategy run against exact probabilities, against the house
 * edge and against a few hand-made runs. Settings builds the input; StrategyForecast.Compute plays
 * many runs and returns a summary, while StrategySimulator.Run plays a single one and draws from
 * the generator handed to it by reference. ExactConstantBet and ChanceOfLosingStreak work out
 * reference figures without chance, by carrying probabilities forward spin by spin. The other
 * tests cover threads, cancelling, runs that can't start and the payouts of one spin.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>
/// The forecast against figures worked out exactly. Every comparison allows four standard errors of the
/// estimate (worked out from the exact distribution, or from the sample where there is none); the runs are
/// seeded, so a pass or a fail repeats.
/// </summary>
public sealed class StrategyForecastTests
{
    private const int Runs = StrategyForecast.DefaultRuns;
    /// <summary>
    /// Raising this makes the tests more tolerant of a biased simulator, and lowering it makes a
    /// correct one fail for some seeds.
    /// </summary>
    private const double Sigmas = 4;

    /// <summary>
    /// Red is the default variant, so systems that play one even-money field need no more. Constant
    /// bet takes its field from the list at the end and gets null as its variant.
    /// </summary>
    private static ForecastSettings Settings(string system, int bet, int spins, long balance, bool american = false,
        long? maxBet = null, string? variant = RouletteRules.Red, params string[] fields) =>
        new(system, variant, fields, bet, spins, balance, american, maxBet);

    [Theory]
    [InlineData(100, 1_000, 40, false)]
    [InlineData(100, 500, 60, true)]
    [InlineData(250, 3_000, 25, false)]
    public void ConstantBetOnRedMatchesTheExactWalk(int bet, long balance, int spins, bool american)
    {
        var settings = Settings(StrategyNames.ConstantBet, bet, spins, balance, american, null, null, RouletteRules.Red);
        // Red covers 18 pockets, so the chance to win is 18/37 on the European wheel and 18/38 on
        // the American.
        var (ruin, mean, variance) = ExactConstantBet(bet, balance, spins, 18.0 / settings.Pockets);

        var forecast = StrategyForecast.Compute(settings);

        Assert.Equal(Runs, forecast.Runs);
        // The share of ruined runs is a proportion p, so its standard error is the root of p(1 -
        // p) / Runs.
        Assert.InRange(forecast.ChanceRuined, ruin - Sigmas * Math.Sqrt(ruin * (1 - ruin) / Runs), ruin + Sigmas * Math.Sqrt(ruin * (1 - ruin) / Runs));
        var meanFinal = balance + forecast.MeanNet;
        var meanError = Sigmas * Math.Sqrt(variance / Runs);
        Assert.InRange(meanFinal, mean - meanError, mean + meanError);
        // A run either completes or ends in ruin, so the two chances must add up to 1.
        Assert.Equal(1 - forecast.ChanceRuined, forecast.ChanceCompleted, 9);
    }

    [Theory]
    [InlineData(StrategyNames.Martingale, 10, 100, 20_000, false)]
    [InlineData(StrategyNames.Fibonacci, 10, 100, 20_000, false)]
    [InlineData(StrategyNames.Labouchere, 10, 100, 50_000, true)]
    [InlineData(StrategyNames.JamesBond, 100, 60, 20_000, true)]
    [InlineData(StrategyNames.Strategy666, 350, 50, 40_000, false)]
    public void TheNetPerStakedChipIsTheHouseEdge(string system, int bet, int spins, long balance, bool american)
    {
        var settings = Settings(system, bet, spins, balance, american);
        // A fair payout would return as many units as there are pockets, but the table returns 36.
        // The edge is therefore 1/37, about 2.7%, or 2/38, about 5.3%.
        var edge = 1 - 36.0 / settings.Pockets;
        var random = new ForecastRandom(settings.Seed());
        // Each run's net plus the edge on its stake has mean 0 whatever the system does with its bets.
        var centred = new double[Runs];
        long staked = 0;
        for (var i = 0; i < Runs; i++)
        {
            // The generator is passed by reference, so each run continues the sequence where the
            // previous one stopped. A fresh generator with the same seed would repeat the same
            // run.
            var run = StrategySimulator.Run(settings, ref random);
            centred[i] = run.FinalBalance - balance + edge * run.Staked;
            staked += run.Staked;
        }

        var mean = centred.Average();
        var sd = Math.Sqrt(centred.Sum(x => (x - mean) * (x - mean)) / (Runs - 1));
        // A simulator that stakes nothing would have a net of zero throughout and pass the range
        // check below, so this rules it out.
        Assert.True(staked > 0);
        Assert.InRange(mean, -Sigmas * sd / Math.Sqrt(Runs), Sigmas * sd / Math.Sqrt(Runs));
    }

    [Theory]
    [InlineData(5, 1_000, 30)]
    [InlineData(10, 500, 50)]
    [InlineData(25, 5_000, 20)]
    public void MartingaleMeetsTheTableLimitAsOftenAsARunOfLosses(int bet, long maxBet, int spins)
    {
        // Enough chips that the limit always comes before ruin.
        var settings = Settings(StrategyNames.Martingale, bet, spins, 1_000_000_000, maxBet: maxBet);
        var losses = 0;
        // Counts the losses needed to push the doubled bet over the limit. For 5 and 1,000 the bet
        // is 640 after seven losses and 1,280 after eight, so the result is 8. A bet equal to the
        // limit is still allowed.
        while ((long)bet << losses <= maxBet)
        {
            losses++;
        }

        // The bet goes past the limit on the spin after `losses` losses in a row, if that spin is still played.
        var exact = ChanceOfLosingStreak(losses, spins - 1, 19.0 / 37);

        var forecast = StrategyForecast.Compute(settings);

        var error = Sigmas * Math.Sqrt(exact * (1 - exact) / Runs);
        Assert.InRange(forecast.ChancePastMaxBet, exact - error, exact + error);
        // If the exact chance were close to 0, a forecast that never notices the limit would pass
        // too.
        Assert.True(exact > 0.01, "the case must be able to show the limit");
    }

    /// <summary>
    /// The number of workers must not affect which random numbers a run gets. The third forecast,
    /// with another seed, shows that the figures do depend on the seed and are not constant.
    /// </summary>
    [Fact]
    public void TheSameSeedGivesTheSameForecastOnAnyNumberOfThreads()
    {
        var settings = Settings(StrategyNames.Labouchere, 20, 30, 5_000);

        var one = StrategyForecast.Compute(settings, workers: 1);
        var many = StrategyForecast.Compute(settings, workers: 6);
        var other = StrategyForecast.Compute(settings, seed: settings.Seed() + 1, workers: 6);

        Assert.Equal(Figures(one), Figures(many));
        Assert.Equal(one.Histogram, many.Histogram);
        Assert.NotEqual(Figures(one), Figures(other));
    }

    [Fact]
    public void ACancelledForecastStopsAndPublishesNothingMore()
    {
        var settings = Settings(StrategyNames.Martingale, 5, 500, 100_000);
        // Enough runs and spins that the work is still going on when Cancel is called.
        var forecast = new StrategyForecast(settings, runs: 200_000);
        forecast.Start(workers: 2);
        forecast.Cancel();
        var after = forecast.Latest;
        forecast.Wait();

        // The summary read right after Cancel must be the same object once the workers have ended.
        // The next check also accepts null, for a forecast stopped before its first summary.
        Assert.Same(after, forecast.Latest);
        Assert.False(forecast.Latest is { Done: true });
    }

    [Fact]
    public void TheSummaryReadsItsRunsExactly()
    {
        var settings = Settings(StrategyNames.Martingale, 10, 5, 100);
        ForecastRun[] runs =
        [
            new(50, 70, 3, ForecastEnd.Ruined, false, 60),
            new(130, 50, 5, ForecastEnd.Completed, true, 20),
            new(100, 50, 5, ForecastEnd.Completed, false, 40),
            new(130, 60, 5, ForecastEnd.Completed, false, 10),
        ];

        var summary = ForecastSummary.Of(settings, 4, runs);

        Assert.True(summary.Done);
        Assert.Equal((0.75, 0.25, 0.25), (summary.ChanceCompleted, summary.ChanceRuined, summary.ChancePastMaxBet));
        // The final balances less the starting 100 are -50, 30, 0 and 30, which sum to 10 and
        // average 2.5.
        Assert.Equal(2.5, summary.MeanNet);
        Assert.Equal(4.5, summary.MeanSpins);
        // With an even number of runs the lower middle value is taken: the drawdowns 10, 20, 40,
        // 60 give 20, not 30. The 50th percentile of the balances 50, 100, 130, 130 is 100 for the
        // same reason.
        Assert.Equal(20, summary.MedianDrawdown);
        Assert.Equal((50L, 100L, 130L), (summary.Percentile(5), summary.Percentile(50), summary.Percentile(95)));
        // Below is strict: both runs that end on 130 are left out at 130 and counted at 131.
        Assert.Equal(0.5, summary.ShareBelow(130));
        Assert.Equal(1.0, summary.ShareBelow(131));
        Assert.Equal(0.0, summary.ShareBelow(50));
        Assert.Equal(4, summary.Histogram.Sum());
        // The lowest balance falls in the first bar, and the highest, 130 twice, in the last one
        // and not beyond it.
        Assert.Equal(1, summary.Histogram[0]);
        Assert.Equal(2, summary.Histogram[^1]);
    }

    /// <summary>
    /// A balance equal to the first stake is enough, as the last row shows. Labouchere fails with
    /// 150 although its bet is 100, because it opens with more than one unit. A bet of 30 can't put
    /// even one chip on each of Strategy 666's 35 numbers.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, 100, 10, 50, "Forecast.NotEnough")]
    [InlineData(StrategyNames.Labouchere, 100, 10, 150, "Forecast.NotEnough")]
    [InlineData(StrategyNames.Strategy666, 30, 10, 5_000, "Forecast.NothingPlaced")]
    [InlineData(StrategyNames.Martingale, 100, 0, 5_000, "Forecast.NoRun")]
    [InlineData(StrategyNames.Martingale, 100, 10, 100, null)]
    public void ARunThatCannotStartSaysWhy(string system, int bet, int spins, long balance, string? reason)
    {
        Assert.Equal(reason, StrategySimulator.CannotStart(Settings(system, bet, spins, balance)));
    }

    [Fact]
    public void EveryChipOfAStrategySpinIsPaidByTheTablesOwnRule()
    {
        // James Bond on the American wheel with 1,060: 740 on 19-36, 260 on the six line, 60 on the 0/00 split.
        var settings = Settings(StrategyNames.JamesBond, 1_060, 1, 10_000, american: true);
        // The keys serve as a set of the different net results; the values are not used.
        var seen = new Dictionary<long, int>();
        var random = new ForecastRandom(7);
        for (var i = 0; i < 2_000; i++)
        {
            var run = StrategySimulator.Run(settings, ref random);
            Assert.Equal(1_060, run.Staked);
            seen[run.FinalBalance - 10_000] = 0;
        }

        // Lose all, 19-36 wins (+420), the six line wins (+500), a zero wins (+20).
        Assert.Equal(new long[] { -1_060, 20, 420, 500 }, seen.Keys.Order());
    }

    /// <summary>
    /// A tuple compares by value, so one assertion covers all the figures. The histogram is
    /// compared separately, because inside a tuple an array would be compared by reference.
    /// </summary>
    private static (double, double, double, double, long, long, long, long) Figures(ForecastSummary s) =>
        (s.ChanceCompleted, s.ChanceRuined, s.MeanNet, s.MeanSpins, s.MedianDrawdown, s.Percentile(5), s.Percentile(50), s.Percentile(95));

    // The exact walk of a flat even-money bet: ruin when the chips left are below the bet at the start of a spin.
    private static (double Ruin, double Mean, double Variance) ExactConstantBet(int bet, long balance, int spins, double win)
    {
        // The walk counts whole bets; chips that don't make up a full bet are kept aside and added
        // back in Add. 1,000 chips at a bet of 100 are 10 units with no rest.
        var units = (int)(balance / bet);
        var rest = balance - (long)units * bet;
        // Winning each spin leads to units + spins, so the extra slot keeps u + 1 inside the
        // array.
        var top = units + spins + 1;
        var alive = new double[top + 1];
        alive[units] = 1;
        double ruin = 0;
        for (var spin = 0; spin < spins; spin++)
        {
            // Ruin is taken at the start of a spin. A player who loses the last unit on the final
            // spin stays in alive[0] and counts as completed, not as ruined.
            ruin += alive[0];
            alive[0] = 0;
            var next = new double[top + 1];
            for (var u = 1; u < top; u++)
            {
                next[u + 1] += alive[u] * win;
                next[u - 1] += alive[u] * (1 - win);
            }

            alive = next;
        }

        double mean = 0, square = 0;
        void Add(int u, double p)
        {
            var value = rest + (double)u * bet;
            mean += p * value;
            square += p * value * value;
        }

        for (var u = 0; u <= top; u++)
        {
            Add(u, alive[u]);
        }

        // Ruined walks were taken out of the array, so they are added here with the only chips
        // they still have, the rest. Otherwise the probabilities would not add up to 1 and the
        // mean would be wrong.
        Add(0, ruin);
        return (ruin, mean, square - mean * mean);
    }

    // The chance of at least `length` losses in a row within `trials` spins.
    private static double ChanceOfLosingStreak(int length, int trials, double loss)
    {
        // streak[s] is the chance that the last s spins were losses and the full length has not
        // been reached yet. The length has to be at least 1.
        var streak = new double[length];
        streak[0] = 1;
        double met = 0;
        for (var t = 0; t < trials; t++)
        {
            var next = new double[length];
            for (var s = 0; s < length; s++)
            {
                next[0] += streak[s] * (1 - loss);
                if (s + 1 == length)
                {
                    // Once the streak is complete its chance moves to met and leaves the array, so
                    // a later streak in the same run is not counted again. For a length of 2 and
                    // two trials, this adds loss x loss.
                    met += streak[s] * loss;
                }
                else
                {
                    next[s + 1] += streak[s] * loss;
                }
            }

            streak = next;
        }

        return met;
    }
}
