namespace Roulette.Game.Stats;

/// <summary>One number and how often it came up, as used by the hot and cold selection.</summary>
public readonly record struct HotColdNumbersLIst(int Number, int Value);
