/*
 * Supplies the fixed data that opponents are seated from: BotPick.Unique draws a definition out of
 * such a list, TournamentBot shows its name and picks a face by its Male flag, and BotPlayer turns
 * the unit, multiplier and system into bets. The entries hold no state of a game; chips, current
 * bet and progressions live in BotPlayer.
 */
namespace Roulette.Game.Tournament;

/// <summary>
/// The tournament's opponents. The unique pick never draws the last entry, so every entry but the last must
/// leave at least five different systems to choose from; names are unique and never the player's "You".
/// </summary>
public static class BotRoster
{
    /// <summary>
    /// Each of the 25 systems appears once, so the pick's check on equal systems rules out just the
    /// entries already seated. Order matters only at the end: with 25 entries the draw covers
    /// indexes 0 to 23, so a new entry added last makes Stefan drawable and takes his place. The
    /// number is a multiplier: Rafael's 3 with minBet gives three times the ladder's lowest rung.
    /// Where the flag after it is true, as for Mia, the system named still counts for uniqueness,
    /// but BotPlayer replaces it with a random one before every turn.
    /// </summary>
    public static readonly IReadOnlyList<BotScriptable> All =
    [
        new("Viktor", true, BotFirstBet.minBet, 1, false, BotStrategy.Martingale),
        new("Elena", false, BotFirstBet.secondMinBet, 1, false, BotStrategy.ReverseMartingale),
        new("Marco", true, BotFirstBet.minBet, 2, false, BotStrategy.DAlambert),
        new("Sofia", false, BotFirstBet.random, 1, false, BotStrategy.Labouchere),
        new("Dmitri", true, BotFirstBet.thirdMinBet, 1, false, BotStrategy.JamesBond),
        new("Isabella", false, BotFirstBet.minBet, 1, false, BotStrategy.Strategy666),
        new("Lucas", true, BotFirstBet.secondMinBet, 2, false, BotStrategy.Fibonacci),
        new("Mia", false, BotFirstBet.minBet, 1, true, BotStrategy.ConstantBet),
        new("Oskar", true, BotFirstBet.random, 2, false, BotStrategy.Strategy32),
        new("Chloe", false, BotFirstBet.minBet, 1, false, BotStrategy.RedAndRandomRedNumber),
        new("Tomas", true, BotFirstBet.secondMinBet, 1, false, BotStrategy.To1st12Then2To1),
        new("Nina", false, BotFirstBet.thirdMinBet, 1, false, BotStrategy.ContraDAlambert),
        new("Rafael", true, BotFirstBet.minBet, 3, false, BotStrategy.Andrucci),
        new("Greta", false, BotFirstBet.random, 1, false, BotStrategy.ReverseJamesBond),
        new("Henrik", true, BotFirstBet.minBet, 1, false, BotStrategy.BlackAndOdd),
        new("Lucia", false, BotFirstBet.secondMinBet, 1, true, BotStrategy.GrandMartingale),
        new("Pavol", true, BotFirstBet.minBet, 2, false, BotStrategy.Random3Numbers),
        new("Zuzana", false, BotFirstBet.minBet, 1, false, BotStrategy.RedAndEven),
        new("Felix", true, BotFirstBet.thirdMinBet, 1, false, BotStrategy.Number7),
        new("Amelia", false, BotFirstBet.minBet, 1, false, BotStrategy.BlackAndRandomBlackNumber),
        new("Bruno", true, BotFirstBet.random, 1, false, BotStrategy.To2nd12Then2To1),
        new("Klara", false, BotFirstBet.minBet, 2, false, BotStrategy.Number5),
        new("Ivan", true, BotFirstBet.minBet, 1, false, BotStrategy.Number36),
        new("Hana", false, BotFirstBet.secondMinBet, 1, false, BotStrategy.ReverseLabouchere),
        new("Stefan", true, BotFirstBet.minBet, 1, false, BotStrategy.To3rd12Then2To1),
    ];
}
