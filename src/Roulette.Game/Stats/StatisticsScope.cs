namespace Roulette.Game.Stats;

/// <summary>Which solo tiers a figure covers; the values are the screen's scope button numbers.</summary>
public enum StatisticsScope
{
    All = 0,
    Low = 1,
    Mid = 2,
    High = 3,
}
