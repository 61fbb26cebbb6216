namespace Roulette.Game.Tournament;

/// <summary>Which rung of the tournament's ladder is a bot's unit.</summary>
public enum BotFirstBet
{
    minBet = 0,
    secondMinBet = 1,
    thirdMinBet = 2,
    random = 3,
}

/// <summary>The 25 betting systems a tournament bot can follow.</summary>
public enum BotStrategy
{
    Martingale = 0,
    ReverseMartingale = 1,
    GrandMartingale = 2,
    DAlambert = 3,
    ContraDAlambert = 4,
    Andrucci = 5,
    Labouchere = 6,
    ReverseLabouchere = 7,
    Fibonacci = 8,
    JamesBond = 9,
    ReverseJamesBond = 10,
    ConstantBet = 11,
    Strategy32 = 12,
    Strategy666 = 13,
    Number7 = 14,
    Number5 = 15,
    Number36 = 16,
    RedAndRandomRedNumber = 17,
    BlackAndRandomBlackNumber = 18,
    Random3Numbers = 19,
    BlackAndOdd = 20,
    RedAndEven = 21,
    To1st12Then2To1 = 22,
    To2nd12Then2To1 = 23,
    To3rd12Then2To1 = 24,
}

/// <summary>One possible tournament opponent: its name (also its leaderboard key), avatar set and way of betting.</summary>
public sealed record BotScriptable(string Name, bool Male, BotFirstBet FirstBet, int BetX, bool RandomStrategy, BotStrategy BotStrategy);
