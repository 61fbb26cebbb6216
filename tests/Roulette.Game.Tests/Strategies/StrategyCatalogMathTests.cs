/*
 * Checks the arithmetic behind the strategy catalog: minimum and snapped bets, spin limits,
 * estimated cost and win, the curve of the bet slider and the texts made from these figures. Most
 * tests pass plain numbers to static methods, so they need no table and share no state. The later
 * ones go on to the choice of table for a run started in the lobby, the reward offered after a
 * run, and the strategy definitions with their texts and rarity colours. The expected figures are
 * mostly literals, so a changed formula needs its rows changed too.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StrategyCatalogMathTests
{
    /// <summary>
    /// A fiftieth of 1,000 is 20, and Martingale and Labouchere take it as it is. The other four
    /// systems need more for one spin; the 175 of Strategy 666, for example, is 35 stacks of 5.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, 20)]
    [InlineData(StrategyNames.Labouchere, 20)]
    [InlineData(StrategyNames.JamesBond, 80)]
    [InlineData(StrategyNames.ReverseJamesBond, 80)]
    [InlineData(StrategyNames.Strategy32, 100)]
    [InlineData(StrategyNames.Strategy666, 175)]
    public void MinimumBetsAtAThousandChips(string system, int minimum)
    {
        Assert.Equal(minimum, StrategyCatalogMath.MinimumBet(system, 1_000));
    }

    /// <summary>
    /// 1,050 / 50 is 21, which goes up to 25. 200 / 50 is 4 and becomes 5, and 0 chips still give
    /// 5, so the minimum never drops to zero.
    /// </summary>
    [Theory]
    [InlineData(0, 5)]
    [InlineData(200, 5)]
    [InlineData(1_050, 25)]
    public void TheMinimumIsAFiftiethRoundedUpToFive(long chips, int minimum)
    {
        Assert.Equal(minimum, StrategyCatalogMath.BaseMinimum(chips));
    }

    /// <summary>
    /// The clamp comes before the division: 50,000,000 chips count as 20,000,000, and a fiftieth of
    /// that is 400,000. Without it the minimum would be 1,000,000.
    /// </summary>
    [Fact]
    public void AHighTableClampsTheChipsToItsMaximumBet()
    {
        var chips = StrategyCatalogMath.ChipsAvailable(false, 0, 50_000_000, TableMode.Solo(StakeTier.High));
        Assert.Equal(20_000_000, chips);
        Assert.Equal(400_000, StrategyCatalogMath.MinimumBet(StrategyNames.Martingale, chips));
    }

    /// <summary>
    /// In the lobby the wallet counts and the table balance of 500 is ignored; at a table it is the
    /// other way round. A table balance above the limit of the mode is cut to that limit, 10,000
    /// for mode 1 and 200,000 for mode 2, and mode 4 leaves nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 123_456, 500, 123_456)]
    [InlineData(false, 1, 123_456, 500, 500)]
    [InlineData(false, 1, 0, 50_000, 10_000)]
    [InlineData(false, 2, 0, 500_000, 200_000)]
    [InlineData(false, 4, 0, 500_000, 0)]
    public void ChipsAvailableInTheLobbyAndAtEachTable(bool lobby, int mode, long wallet, long table, long expected)
    {
        Assert.Equal(expected, StrategyCatalogMath.ChipsAvailable(lobby, wallet, table, new TableMode(mode)));
    }

    /// <summary>
    /// The direction of rounding depends on the system. Martingale goes up to the next 5 (21 to
    /// 25), while Strategy 32 and Strategy 666 go down to a multiple of 25 or 175 (120 to 100, 344
    /// to 175). The 99 that becomes 100 shows a floor: rounding down alone would give 75.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Strategy32, 130, 125)]
    [InlineData(StrategyNames.Strategy32, 99, 100)]
    [InlineData(StrategyNames.Strategy32, 120, 100)]
    [InlineData(StrategyNames.Martingale, 21, 25)]
    [InlineData(StrategyNames.Martingale, 20, 20)]
    [InlineData(StrategyNames.Strategy666, 360, 350)]
    [InlineData(StrategyNames.Strategy666, 344, 175)]
    public void TheBetSliderSnaps(string system, double raw, int bet)
    {
        Assert.Equal(bet, StrategyCatalogMath.SnapBet(system, raw));
    }

    /// <summary>
    /// Labouchere costs the bet times 1+2+...+n, so at a bet of 50 five terms cost 750 and six
    /// would cost 1,050, more than the 1,000 chips. For these systems the limit on spins is the
    /// same number as the limit on the sequence.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Labouchere, 5)]
    [InlineData(StrategyNames.ReverseLabouchere, 4)]
    [InlineData(StrategyNames.Fibonacci, 5)]
    public void SequenceMaximaOfTheWorkedExample(string system, int maximum)
    {
        Assert.Equal(maximum, StrategyCatalogMath.SequenceMaximum(system, 50, 1_000));
        Assert.Equal(maximum, StrategyCatalogMath.SpinsMaximum(system, 50, 1_000));
    }

    /// <summary>
    /// The floor of two holds even when the chips don't cover it: a Labouchere of two terms at 500
    /// costs 500 x (1+2) = 1,500, against 600 available.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Labouchere)]
    [InlineData(StrategyNames.ReverseLabouchere)]
    [InlineData(StrategyNames.Fibonacci)]
    public void ASequenceIsNeverShorterThanTwo(string system)
    {
        Assert.Equal(2, StrategyCatalogMath.SequenceMaximum(system, 500, 600));
    }

    /// <summary>
    /// 1,000 / 30 is 33.3, and the fraction is dropped because a part of a spin can't be played.
    /// </summary>
    [Fact]
    public void OtherSystemsAllowTheChipsOverTheBet() =>
        Assert.Equal(33, StrategyCatalogMath.SpinsMaximum(StrategyNames.Martingale, 30, 1_000));

    /// <summary>
    /// Flat systems cost spins times bet. Reverse Martingale wins the doubling sum, 10 x (2+4+8) =
    /// 140. Labouchere costs 10 x (1+2+3+4) = 100, and Fibonacci 10 x (1+1+2+3+5) = 120. One
    /// Fibonacci spin is priced as two, hence 20, while zero Labouchere spins give 0. Strategy 666
    /// gets 36 back for 35 staked: 7,000 x 36 / 35 = 7,200.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, 10, 20, 200, 400)]
    [InlineData(StrategyNames.GrandMartingale, 10, 20, 200, 400)]
    [InlineData(StrategyNames.DAlambert, 10, 20, 200, 400)]
    [InlineData(StrategyNames.ReverseMartingale, 3, 10, 30, 140)]
    [InlineData(StrategyNames.ContraDAlambert, 3, 10, 30, 140)]
    [InlineData(StrategyNames.Andrucci, 4, 25, 100, 3_800)]
    [InlineData(StrategyNames.ConstantBet, 4, 25, 100, 3_600)]
    [InlineData(StrategyNames.Labouchere, 4, 10, 100, 200)]
    [InlineData(StrategyNames.Labouchere, 0, 10, 0, 0)]
    [InlineData(StrategyNames.ReverseLabouchere, 4, 10, 100, 220)]
    [InlineData(StrategyNames.Fibonacci, 5, 10, 120, 220)]
    [InlineData(StrategyNames.Fibonacci, 1, 10, 20, 20)]
    [InlineData(StrategyNames.JamesBond, 3, 105, 315, 567)]
    [InlineData(StrategyNames.ReverseJamesBond, 1, 5, 5, 9)]
    [InlineData(StrategyNames.Strategy32, 4, 125, 500, 1_200)]
    [InlineData(StrategyNames.Strategy666, 2, 3_500, 7_000, 7_200)]
    public void EveryEstimateFormula(string system, int spins, int bet, long cost, long win)
    {
        Assert.Equal(cost, StrategyCatalogMath.EstimatedCost(system, spins, bet));
        Assert.Equal(win, StrategyCatalogMath.EstimatedWin(system, spins, bet));
    }

    /// <summary>
    /// Small values are padded to two digits and large ones get thousands separators. 900,000,000
    /// is the last value written out; one chip more gives the fixed cap text.
    /// </summary>
    [Theory]
    [InlineData(5, "05")]
    [InlineData(0, "00")]
    [InlineData(1_234_567, "1,234,567")]
    [InlineData(900_000_000, "900,000,000")]
    [InlineData(900_000_001, "+999,999,999")]
    public void TheEstimatedWinAsShown(long win, string text)
    {
        Assert.Equal(text, StrategyCatalogMath.WinText(win));
    }

    /// <summary>
    /// 27 doublings of 35 sum to 35 x (2^28 - 2), about 9.4 billion, which is past the range of an
    /// int. 200 doublings would not even fit a long, so the estimate has to stay large and positive
    /// there instead of wrapping round.
    /// </summary>
    [Fact]
    public void ReverseMartingaleAtThirtyFiveForTwentySevenSpinsShowsTheCap()
    {
        var win = StrategyCatalogMath.EstimatedWin(StrategyNames.ReverseMartingale, 27, 35);
        Assert.Equal("+999,999,999", StrategyCatalogMath.WinText(win));
        Assert.Equal("+999,999,999", StrategyCatalogMath.WinText(StrategyCatalogMath.EstimatedWin(StrategyNames.ReverseMartingale, 200, 35)));
    }

    // A 600-unit slider from 50 to 50,000: fine at the low end (at most one step of 5 per unit over its first tenth),
    // and still reaching both ends.
    [Fact]
    public void TheBetSliderHasFineStepsAtTheLowEnd()
    {
        const int width = 600;
        // Goes the same way as a drag: slider fraction to raw bet, then the snap. The cast
        // matters, since an integer division would give 0 for each unit below the full width.
        int BetAt(int unit) => StrategyCatalogMath.SnapBet(StrategyNames.Martingale, StrategyCatalogMath.SliderBet(50, 50_000, unit / (float)width));
        for (var unit = 0; unit < width / 10; unit++)
        {
            Assert.InRange(BetAt(unit + 1) - BetAt(unit), 0, 5);
        }

        Assert.Equal(50, BetAt(0));
        Assert.Equal(50_000, BetAt(width));
        // The snapped bet may stand still between two units but must not fall; the last pair
        // compared is 599 and 600.
        Assert.All(Enumerable.Range(0, width), u => Assert.True(BetAt(u + 1) >= BetAt(u)));
    }

    /// <summary>
    /// Position and bet are inverse functions, checked at both ends and in between. The row 100 to
    /// 100 has a range of zero width, where a plain division by max - min would fail.
    /// </summary>
    [Theory]
    [InlineData(50, 50_000, 50)]
    [InlineData(50, 50_000, 1_280)]
    [InlineData(50, 50_000, 50_000)]
    [InlineData(20, 1_000, 25)]
    [InlineData(100, 100, 100)]
    public void TheSliderPositionOfABetLeadsBackToIt(int min, int max, int bet) =>
        Assert.Equal(bet, StrategyCatalogMath.SliderBet(min, max, StrategyCatalogMath.SliderPosition(min, max, bet)), 0.01);

    [Theory]
    [InlineData(StrategyNames.Martingale, 5)]
    [InlineData(StrategyNames.Strategy32, 25)]
    [InlineData(StrategyNames.Strategy666, 175)]
    public void AnArrowKeyMovesTheBetByOneStep(string system, int step) => Assert.Equal(step, StrategyCatalogMath.BetStep(system));

    /// <summary>
    /// A run that fits keeps its bet and spins. The fitted rows cost 100 x 50 = 5,000, 175 x 28 =
    /// 4,900 and, for Labouchere, 90 x 55 = 4,950; a 29th spin or a bet of 95 would pass 5,000. The
    /// last row costs 50 with only 5 in the wallet and is handed back unchanged, with fitted false.
    /// </summary>
    [Theory]
    [InlineData(StrategyNames.Martingale, 1_000, 50, 50_000, 0, 1, 100, 50, true)]
    [InlineData(StrategyNames.Martingale, 1_000, 50, 50_000, 5_000, 2, 1_000, 50, false)]
    [InlineData(StrategyNames.Martingale, 40, 50, 2_000, 0, 1, 40, 50, false)]
    [InlineData(StrategyNames.Martingale, 20_000, 50, 1_000_000, 45_000, 3, 20_000, 50, false)]
    [InlineData(StrategyNames.Strategy666, 3_500, 20, 200_000, 0, 1, 175, 20, true)]
    [InlineData(StrategyNames.Strategy666, 3_500, 50, 200_000, 0, 1, 175, 28, true)]
    [InlineData(StrategyNames.Labouchere, 100, 10, 20_000, 0, 1, 90, 10, true)]
    [InlineData(StrategyNames.Martingale, 10, 5, 5, 0, 1, 10, 5, false)]
    public void ALobbyRunGoesToTheTableItFitsOrIsFittedToTheBestOne(string asset, int bet, int spins, long wallet, int vip,
        int mode, int fittedBet, int fittedSpins, bool fitted)
    {
        var choice = StrategyTableChoice.For(asset, bet, spins, wallet, vip);
        Assert.Equal(new StrategyTableChoice(mode, fittedBet, fittedSpins, fitted), choice);
        // Only a fitted run promises to be payable, from the wallet and within the buy-in limit of
        // the table. The last row shows that an unfitted one need not be.
        if (fitted)
        {
            Assert.True(choice.Cost(asset) <= Math.Min(wallet, new TableMode(mode).BuyInMax!.Value));
        }
    }

    /// <summary>
    /// A cost equal to the balance is still playable, and a cost of zero is not, since it means
    /// there is no run to play.
    /// </summary>
    [Theory]
    [InlineData(1_000, 1_000, true)]
    [InlineData(1_001, 1_000, false)]
    [InlineData(0, 1_000, false)]
    public void PlayNeedsACostTheTableBalanceCovers(long cost, long balance, bool playable)
    {
        Assert.Equal(playable, StrategyCatalogMath.Affordable(cost, balance));
        Assert.Equal("-" + cost, StrategyCatalogMath.CostText(cost));
    }

    /// <summary>
    /// The stake is 10 x 20 = 200, and the profit has to exceed it: 201 is offered for doubling,
    /// 200 is not. The rows without a net win expect the reward of 100, even for a profit of 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 500, 500, true)]
    [InlineData(10, 20, 201, 201, true)]
    [InlineData(10, 20, 150, 100, false)]
    [InlineData(10, 20, 200, 100, false)]
    [InlineData(10, 20, 0, 100, false)]
    [InlineData(10, 20, 100, 100, false)]
    [InlineData(10, 20, 99, 100, false)]
    public void TheResultsAdvertOfferDoublesOnlyANetWin(int bet, int spins, long profit, long reward, bool doubleWinnings)
    {
        Assert.Equal(reward, PopUpStrategyEnd.GetValueOfReward(bet, spins, profit));
        Assert.Equal(doubleWinnings, PopUpStrategyEnd.OffersDoubleWinnings(bet, spins, profit));
    }

    [Fact]
    public void TheFourteenDefinitionsCarryTheEnginesNames()
    {
        string[] names =
        [
            "StrategyMartingale", "StrategyReverseMartingale", "StrategyGrandMartingale", "StrategyDAlambert", "StrategyContraDAlambert",
            "StrategyAndrucci", "StrategyConstantBet", "StrategyLabouchere", "StrategyReverseLabouchere", "StrategyFibonacci",
            "StrategyJamesBond", "StrategyReverseJamesBond", "Strategy32", "Strategy666",
        ];
        // Both lists are sorted first, so the order of the definitions is free, but a missing,
        // extra or renamed one fails.
        Assert.Equal(names.Order(), StrategyDefinitions.All.Select(d => d.AssetName).Order());
        Assert.All(StrategyDefinitions.All, d => Assert.NotNull(StrategyRarity.ColourHex(d.Rarity)));
        foreach (var language in new[] { Texts.English, Texts.Slovak })
        {
            // Each key must exist in both languages. The key is also passed as the message, so a
            // failure names the missing text.
            Assert.All(StrategyDefinitions.All, d =>
            {
                Assert.True(language.ContainsKey(d.Advantage), d.Advantage);
                Assert.True(language.ContainsKey(d.Disadvantage), d.Disadvantage);
                Assert.True(language.ContainsKey(d.Rarity), d.Rarity);
                Assert.True(language.ContainsKey(d.Progress), d.Progress);
            });
        }
    }

    /// <summary>
    /// The lookup ignores case, and an unknown rarity gives null instead of a default colour.
    /// </summary>
    [Theory]
    [InlineData("strategy.common", "#FF0000")]
    [InlineData("Strategy.UNCOMMON", "#CD3789")]
    [InlineData("strategy.rare", "#2F2FFF")]
    [InlineData("strategy.secret", "#3B226A")]
    [InlineData("strategy.legendary", null)]
    public void RarityColoursIgnoreCase(string key, string? hex)
    {
        Assert.Equal(hex, StrategyRarity.ColourHex(key));
    }
}
