namespace Roulette.Game.Stats;

/// <summary>One number's marker on the statistics wheel: its percentage label and fill target.</summary>
public readonly record struct NumberMarker(string Label, float Fill);
