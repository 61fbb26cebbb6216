namespace Roulette.Game.Stats;

/// <summary>Shares (percent), segment widths and x positions of a two-part statistics bar.</summary>
public readonly record struct TwoPartBar(
    float Share1, float Share2,
    float Width1, float Width2,
    float Segment2X, float Label2X);
