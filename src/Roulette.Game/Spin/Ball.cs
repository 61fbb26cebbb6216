using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The ball: circles the turning wheel, spirals in after passing the open pocket, and drops into it.</summary>
public sealed class Ball : Component
{
    public GameObject? RouletteTop;
    public bool StartSpining;
    public int SubBallHit;
    public GameObject? HitNumber;
    public float BallSpeed = 4f;
    public float Radius;
    public float StartRadius;
    public float MinRadius;
}
