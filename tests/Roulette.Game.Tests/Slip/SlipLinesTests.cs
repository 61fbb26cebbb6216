/*
 * Checks how a bet's area names become a slip line, how a settled round becomes a sheet, and how
 * the slip history drops old rounds. One table of bets feeds two theories: the first compares
 * kind, ratio and cover text with fixed values, the second checks that the ratio agrees with what
 * the payout rule really returns. The sheet test then builds round records by hand, with and
 * without a draw, and reads the totals back.
 */
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>A slip line's kind, ratio and covered numbers, from the areas of a bet.</summary>
public sealed class SlipLinesTests
{
    /// <summary>
    /// Each row holds the areas, the kind, the ratio and the cover text. The corner row lists its
    /// numbers out of order on purpose, since the text must come out sorted. Runs and long sets are
    /// shortened, but the two colours are written out in full.
    /// </summary>
    public static TheoryData<string[], BetKind, int, string> Bets => new()
    {
        { ["17"], BetKind.Straight, 35, "17" },
        { ["00"], BetKind.Straight, 35, "00" },
        { ["17", "20"], BetKind.Split, 17, "17, 20" },
        { ["0", "00"], BetKind.Split, 17, "0, 00" },
        { ["13", "14", "15"], BetKind.Street, 11, "13, 14, 15" },
        { ["21", "17", "20", "18"], BetKind.Corner, 8, "17, 18, 20, 21" },
        { ["0", "00", "1", "2", "3"], BetKind.FiveNumbers, 6, "0, 00, 1, 2, 3" },
        { ["13", "14", "15", "16", "17", "18"], BetKind.SixLine, 5, "13, 14, 15, 16, 17, 18" },
        { [RouletteRules.TwoStTwelve], BetKind.Dozen, 2, "13\u201324" },
        { [RouletteRules.TwoToOneTop], BetKind.Column, 2, "3, 6, 9 \u2026 36" },
        { [RouletteRules.TwoToOneBottom], BetKind.Column, 2, "1, 4, 7 \u2026 34" },
        { [RouletteRules.Red], BetKind.Red, 1, "1 3 5 7 9 12 14 16 18 19 21 23 25 27 30 32 34 36" },
        { [RouletteRules.Black], BetKind.Black, 1, "2 4 6 8 10 11 13 15 17 20 22 24 26 28 29 31 33 35" },
        { [RouletteRules.Even], BetKind.Even, 1, "2, 4, 6 \u2026 36" },
        { [RouletteRules.Odd], BetKind.Odd, 1, "1, 3, 5 \u2026 35" },
        { [RouletteRules.OneToEighteen], BetKind.Low, 1, "1\u201318" },
        { [RouletteRules.NineteenToThirtysix], BetKind.High, 1, "19\u201336" },
        // More than six numbers pays nothing, as the payout rule says.
        { ["1", "2", "3", "4", "5", "6", "7"], BetKind.Other, 0, "1\u20137" },
        { [], BetKind.Other, 0, "" },
    };

    [Theory]
    [MemberData(nameof(Bets))]
    public void ABetsKindRatioAndNumbersComeFromItsAreas(string[] areas, BetKind kind, int ratio, string covers)
    {
        Assert.Equal(kind, SlipLines.KindOf(areas));
        Assert.Equal(ratio, SlipLines.RatioOf(areas));
        Assert.Equal(covers, SlipLines.CoverText(SlipLines.Covered(areas)));
    }

    [Theory]
    [MemberData(nameof(Bets))]
    public void AWinningBetReturnsItsStakeTimesItsRatioPlusOne(string[] areas, BetKind kind, int ratio, string covers)
    {
        // Both theories share one table, so this one must accept the kind and cover text although
        // it does not check them.
        _ = (kind, covers);
        foreach (var number in SlipLines.Covered(areas))
        {
            // A stake of 100 on a straight returns 100 * 36 = 3,600, stake included. A ratio of 0
            // means nothing comes back, not even the stake. The row without areas covers no
            // number, so this loop does not run for it.
            var back = RouletteRules.ChipReturn(100, areas, number);
            Assert.Equal(ratio == 0 ? 0 : 100 * (ratio + 1), back);
        }
    }

    [Theory]
    [InlineData(35, "35:1")]
    [InlineData(1, "1:1")]
    [InlineData(0, "\u2013")]
    public void ARatioIsWrittenToOne(int ratio, string text) => Assert.Equal(text, SlipLines.RatioText(ratio));

    [Fact]
    public void ASheetTakesEveryFigureFromTheRecord()
    {
        // The 200 on 17 returns 200 * 36 = 7,200 and the 100 on Red carries a return of 0, so the
        // sheet must show 300 staked, 7,200 returned and 6,900 net.
        var round = new RoundSettled(17, TableMode.Tournament(StakeTier.Mid), American: true, ByStrategy: false, ChipCount: 3,
            [new RoundBet(["17"], 200, 7_200), new RoundBet([RouletteRules.Red], 100, 0)]) { Draw = SpinDraw.Tutorial(17) };
        var sheet = SlipLines.From(round);
        Assert.Equal((17, NumberColour.Black, true, true, (bool?)false), (sheet.Number, sheet.Colour, sheet.Tournament, sheet.American, sheet.DrawnFromSeed));
        Assert.Equal((300L, 7_200L, 6_900L), (sheet.Staked, sheet.Returned, sheet.Net));
        Assert.Equal([7_200L, 0L], sheet.Lines.Select(l => l.Return));
        Assert.Null(sheet.SeedNonce);
        // Without a draw the sheet must say null, meaning unknown, which differs from the false
        // that the tutorial draw gives above.
        var empty = new RoundSettled(0, TableMode.LowSolo, false, false, 0, []);
        var plain = SlipLines.From(empty);
        Assert.Equal(((bool?)null, (long?)null), (plain.DrawnFromSeed, plain.SeedNonce));
        var seeded = SlipLines.From(empty with { Draw = new SpinDraw(0, DrawSource.Seeded, "ab", "client", 41) });
        Assert.Equal((true, 41L), (seeded.DrawnFromSeed, seeded.SeedNonce));
    }

    [Fact]
    public void TheHistoryKeepsTheLastFiftyRounds()
    {
        var history = new SlipHistory();
        // Rounds 0 to 54 go in and the oldest five fall out, so the first one left is 5 and the
        // last is 54 % 37 = 17.
        for (var n = 0; n < 55; n++)
        {
            history.Add(new RoundSettled(n % 37, TableMode.LowSolo, false, false, 0, []));
        }

        Assert.Equal(SlipHistory.Kept, history.Count);
        Assert.Equal(5, history.Rounds[0].Number);
        Assert.Equal(54 % 37, history.Rounds[^1].Number);
    }
}
