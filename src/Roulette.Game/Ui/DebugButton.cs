using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>A developer's button left in a scene: it removes its own object as soon as it starts.</summary>
public sealed class DebugButton : Component
{
    protected override void Start() => Destroy(GameObject);
}
