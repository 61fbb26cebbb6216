namespace Roulette.Game.Stats;

/// <summary>Shares (percent), segment widths and x positions of a three-part statistics bar.</summary>
public readonly record struct ThreePartBar(
    float Share1, float Share2, float Share3,
    float Width1, float Width2, float Width3,
    float Segment2X, float Segment3X,
    float Label2X, float Label3X);
