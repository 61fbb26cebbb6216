namespace Roulette.Game.Audio.Synthesis;

/// <summary>One sine component of a struck sound: pitch as a ratio of the note, level, and seconds to fall by 60 dB.</summary>
public readonly record struct Partial(float Ratio, float Amplitude, float DecayTime);
