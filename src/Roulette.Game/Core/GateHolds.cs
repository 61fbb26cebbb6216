namespace Roulette.Game.Core;

/// <summary>The names of what may hold the table, as the log and the tests read them.</summary>
public static class GateHolds
{
    public const string Spin = "spin";
    public const string BuyIn = "buy-in";
    public const string WaitingRoom = "waiting room";
    public const string ClosedBets = "closed bets";
    public const string Tournament = "tournament";
    public const string MissionClaim = "mission claim";
    public const string Advert = "advert";
    public const string TutorialStep = "tutorial step";
    public const string StrategyRun = "strategy run";
    public const string StrategySpin = "strategy spin";
    public const string Repeat = "repeat";
    public const string Undo = "undo";
    public const string Clear = "clear";
    public const string Double = "double";
    public const string WinShown = "win shown";
    public const string Settings = "settings";
    public const string Shop = "shop";
    public const string RatePrompt = "rate prompt";
    public const string Dialog = "dialog";
    public const string Seat = "seat";
    public const string Statistics = "statistics";
    public const string FairDraw = "fair draw";

    /// <summary>The panels that cover the table while open: the chip in hand comes back only once none of them is.</summary>
    public static readonly string[] Panels = [Settings, Shop, Statistics, FairDraw];
}
