using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>The ball's sensor: a wider trigger around the ball that counts its passes over the open pocket.</summary>
public sealed class SubBall : Component
{
    protected override void OnTriggerEnter2D(BoxCollider2D other)
    {
        var hit = other.GameObject;
        if (hit.Name == "Ball" || hit.Tag == Tags.ChipScroll)
        {
            return;
        }

        GameObject.Parent?.GetComponent<Ball>()?.SensorEntered(hit);
    }
}
