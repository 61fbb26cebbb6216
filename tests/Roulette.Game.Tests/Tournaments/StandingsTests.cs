/*
 * Checks the tournament standings and the choice of bot opponents without running a table, apart
 * from one case. The first class feeds hand-made name and chip pairs to the leaderboard's ranking
 * and text helpers and compares the exact rich-text strings, so a change to a colour, sprite name
 * or separator shows up here. The second class draws bots one after another from a list, passing
 * those already seated back into the next draw, and then checks that the authored roster is rich
 * enough for such draws to succeed.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

public sealed class StandingsTests
{
    /// <summary>
    /// Entries keep the order they are given in, because the ranking tests depend on that order to
    /// decide ties.
    /// </summary>
    private static List<TournamentLeaderBoard> Entries(params (string Name, long Chips)[] entries) =>
        [.. entries.Select(e => new TournamentLeaderBoard(e.Name, e.Chips))];

    [Theory]
    // At the start everybody has the stack: the player stays ahead of the bots, the bots in joining order.
    [InlineData("You:10000,Ana:10000,Bo:10000", "You,Ana,Bo")]
    [InlineData("Ana:500,You:900,Bo:900,Cy:900", "You,Bo,Cy,Ana")]
    [InlineData("Ana:900,You:900,Bo:100", "Ana,You,Bo")]
    [InlineData("You:0,Ana:0,Bo:1", "Bo,You,Ana")]
    public void HighestFirstAndTiesKeepTheirOrder(string before, string after)
    {
        // Each item splits into a name and a chip count, so "Ana:500" becomes ("Ana", 500). The
        // string order is the order before ranking.
        var entries = Entries([.. before.Split(',').Select(e => (e.Split(':')[0], long.Parse(e.Split(':')[1])))]);

        Assert.Equal(after.Split(','), TournamentLeaderBoard.Ranked(entries).Select(e => e.Name));
    }

    private static string English(string key) => Texts.English[key];

    [Fact]
    public void InSlovakThePlayerIsNamedInSlovakAndAmountsGroupTheSlovakWay()
    {
        string Slovak(string key) => Texts.Slovak[key];
        Assert.Equal("<color=#E00202>1. " + Texts.Slovak["Mp.You"], TournamentLeaderBoard.Line(1, new("You", 5), Slovak));
        Assert.Equal("<color=#ffffff>4. Mia", TournamentLeaderBoard.Line(4, new("Mia", 5), Slovak));
        // The escaped character is a no-break space: 12,500 chips read 12 500 in Slovak and cannot
        // wrap between the groups.
        Assert.StartsWith("<color=#ffffff>12\u00A0500<sprite", TournamentLeaderBoard.ResultChips(new("Ana", 12_500), Format.Slovak));
    }

    [Fact]
    public void LinesAreColouredRedForThePlayerOnly()
    {
        Assert.Equal("<color=#E00202>1. You", TournamentLeaderBoard.Line(1, new("You", 5), English));
        Assert.Equal("<color=#ffffff>4. Mia", TournamentLeaderBoard.Line(4, new("Mia", 5), English));
        Assert.Equal("<color=#E00202>2.You", TournamentLeaderBoard.ResultName(2, new("You", 5), English));
        Assert.Equal("<color=#ffffff>12,500<sprite=\"tourchip\" name=\"chip\" color=#ffffff><space=13em>",
            TournamentLeaderBoard.ResultChips(new("Ana", 12_500), Format.English));
        // The prize is paid in wallet chips, so it carries the wallet's chip, not the tournament's.
        Assert.Equal("<color=#E00202>7500<sprite=\"chip\" name=\"chip\" color=#E00202>", TournamentLeaderBoard.ResultPrize(7_500, new("You", 0)));
    }

    [Theory]
    [InlineData(1, "chip")]
    [InlineData(4, "tourchip")]
    public void TheMaxBetRefusalShowsTheChipOfTheTable(int stakes, string sprite)
    {
        // Stakes of 4 and above are tournament tiers and get their seat through the tournament
        // helper; lower stakes open an ordinary table.
        using var table = stakes >= 4 ? TournamentTable.Seat(stakes) : new TableHost(new TableSeat(Stakes: stakes));
        table.Rack.MaxBet(0, 20_000, 50_000);
        Assert.Contains("<sprite=\"" + sprite + "\"", table.Rack.MaxBetMessage());
    }

    [Theory]
    [InlineData(1, "ROUND 1 / 10")]
    [InlineData(10, "ROUND 10 / 10")]
    [InlineData(11, "ROUND 10 / 10")]
    public void TheRoundLabelNeverShowsARoundAboveTen(int round, string text) =>
        Assert.Equal(text, TournamentLeaderBoard.RoundLine("ROUND", round));

    /// <summary>
    /// The cases agree with taking 2 seconds off the time left and rounding to the nearest whole:
    /// 2.6 gives 0.6 and shows 1, while 15.02 gives 13.02 and shows 13, not 14.
    /// </summary>
    [Theory]
    [InlineData(21.98f, "<size=25>SPIN IN\n20")]
    [InlineData(2.6f, "<size=25>SPIN IN\n1")]
    [InlineData(15.02f, "<size=25>SPIN IN\n13")]
    public void TheCountdownShowsWholeSecondsUntilBetsClose(float left, string text) =>
        Assert.Equal(text, TournamentLeaderBoard.Countdown("SPIN IN", left));
}

public sealed class BotPickTests
{
    /// <summary>
    /// Only the name and the strategy vary, since these tests tell bots apart by nothing else.
    /// </summary>
    private static BotScriptable Def(string name, BotStrategy s) => new(name, true, BotFirstBet.minBet, 1, false, s);

    [Fact]
    public void FiveBotsOfFiveSystemsNeverTheLastEntry()
    {
        // A fixed range of seeds covers many draw orders while keeping a failure repeatable.
        for (var seed = 0; seed < 200; seed++)
        {
            var random = new SeededRandom(seed);
            var seated = new List<BotScriptable>();
            for (var i = 0; i < Tournaments.MaxBots; i++)
            {
                // The growing list is passed back in, so each pick must avoid the strategies
                // seated before it.
                seated.Add(BotPick.Unique(BotRoster.All, seated, random)!);
            }

            Assert.Equal(5, seated.Select(d => d.BotStrategy).Distinct().Count());
            Assert.DoesNotContain(BotRoster.All[^1], seated);
        }
    }

    [Fact]
    public void AListWithTooFewSystemsEndsTheSearchInsteadOfLooping()
    {
        // The last entry is out of reach, so Fibonacci cannot be drawn. That leaves two strategies
        // among three candidates: one Martingale and the Number7 can be seated, and a third draw
        // has nothing left.
        BotScriptable[] list = [Def("A", BotStrategy.Martingale), Def("B", BotStrategy.Martingale), Def("C", BotStrategy.Number7), Def("Last", BotStrategy.Fibonacci)];
        var random = new SeededRandom(1);
        var seated = new List<BotScriptable>();

        seated.Add(BotPick.Unique(list, seated, random)!);
        seated.Add(BotPick.Unique(list, seated, random)!);

        // Sorting removes the draw order, which depends on the seed.
        Assert.Equal([BotStrategy.Martingale, BotStrategy.Number7], seated.Select(d => d.BotStrategy).Order());
        Assert.Null(BotPick.Unique(list, seated, random));
        // With a single entry, that entry is also the last one, so the pick returns null even
        // though nobody is seated.
        Assert.Null(BotPick.Unique([Def("Only", BotStrategy.Number5)], [], random));
    }

    [Fact]
    public void TheRosterIsAuthoredForTheUniquePick()
    {
        var roster = BotRoster.All;

        Assert.True(roster.Count >= 12);
        Assert.Equal(roster.Count, roster.Select(d => d.Name).Distinct().Count());
        Assert.DoesNotContain(roster, d => d.Name == TournamentLeaderBoard.PlayerName || string.IsNullOrWhiteSpace(d.Name));
        Assert.Contains(roster, d => d.Male);
        Assert.Contains(roster, d => !d.Male);
        // Both sides are in enum order, so this holds only if each first-bet kind is used by some
        // bot. Adding a kind means adding a bot that uses it.
        Assert.Equal(Enum.GetValues<BotFirstBet>(), roster.Select(d => d.FirstBet).Distinct().Order());
        // The last bot is left out of the count because the pick does not return it, so the others
        // alone must supply a distinct strategy for each seat.
        Assert.True(roster.Take(roster.Count - 1).Select(d => d.BotStrategy).Distinct().Count() >= Tournaments.MaxBots);
        Assert.All(roster, d => Assert.True(d.BetX >= 1));
    }
}
