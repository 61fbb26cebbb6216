/*
 * Checks what a tournament's bot seats show on screen against the session behind them. A shared
 * helper seats the tournament, passes the waiting room and runs until bets close, so each test
 * starts with round one's bets placed. From there the tests compare avatars, colours, chip size,
 * drawing order and the printed chip counts, the last once more after the round has settled.
 */
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.Game.Tests;

/// <summary>How the bots look at the table: a face each, chips told apart from the player's, and one figure per seat.</summary>
public sealed class BotSeatLookTests
{
    /// <summary>
    /// The caller owns the returned host and must dispose it. The test fails here if the bets have
    /// not closed within the limit of 30.
    /// </summary>
    private static TableHost RoundOneBetsPlaced(int seed)
    {
        var t = TournamentTable.Seat(seed: seed);
        t.PassWaitingRoom();
        Assert.True(t.Host.RunUntil(() => t.Session().CloseBets, 30));
        return t;
    }

    [Theory]
    [InlineData(1234)]
    [InlineData(7)]
    [InlineData(99)]
    public void EverySeatHasItsOwnAvatarAndColour(int seed)
    {
        using var t = RoundOneBetsPlaced(seed);
        var bots = t.Session().ListOfBots;
        Assert.Equal(5, bots.Count);
        Assert.Equal(5, bots.Select(b => b.Avatar!.Sprite).Distinct().Count());
        Assert.Equal(5, bots.Select(b => b.SeatColour).Distinct().Count());
        Assert.All(bots, b => Assert.Equal(b.SeatColour, b.SeatMark!.Color));
    }

    [Fact]
    public void BotChipsAreSmallerCarryTheSeatColourAndLieUnderThePlayers()
    {
        using var t = RoundOneBetsPlaced(1234);
        var chips = t.World.FindObjectsOfType<TournamentChip>().ToList();
        // Guards the loops below, which would pass without checking anything if no chips were
        // down.
        Assert.NotEmpty(chips);
        foreach (var bot in t.Session().ListOfBots)
        {
            foreach (var chip in bot.ListOfSpawnedChips)
            {
                Assert.True(chip.Rect.SizeDelta.X < ChipTemplate.DrawnSize, "a bot's chip is as big as the player's");
                Assert.Equal(bot.SeatColour, chip.GameObject.Find("SeatRing")!.GetComponent<Image>()!.Color);
            }
        }

        // The player's chips are drawn after (over) every bot's.
        var botLayer = t.Session().BotChipLayer!;
        var playerLayer = t.Rack.ChipLayer!;
        Assert.Equal(botLayer.Parent, playerLayer.Parent);
        // Sibling indices can be compared only because both layers were just shown to share a
        // parent.
        Assert.True(playerLayer.SiblingIndex > botLayer.SiblingIndex);
    }

    [Fact]
    public void ASeatCardShowsTheFigureTheStandingsShow()
    {
        using var t = RoundOneBetsPlaced(1234);
        var session = t.Session();
        Assert.Contains(session.ListOfBots, b => b.HasChipsOnLayout);
        foreach (var bot in session.ListOfBots)
        {
            // Single also fails when a bot's name is missing from the standings or appears there
            // twice.
            var entry = session.tournamentLeaderBoard.Single(e => e.Name == bot.BotBehavior!.Name);
            Assert.Equal(Format.N0(entry.Chips), bot.ChipsText!.Text);
        }

        t.RunToSettled();
        foreach (var bot in session.ListOfBots)
        {
            var entry = session.tournamentLeaderBoard.Single(e => e.Name == bot.BotBehavior!.Name);
            Assert.Equal(Format.N0(entry.Chips), bot.ChipsText!.Text);
        }
    }
}
