using System.Numerics;
using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>Keeps an element's left edge clear of a notch or rounded corner on the left of the screen.</summary>
public sealed class SafeAreaAnchor : Component
{
    protected override void Awake()
    {
        var screen = World.Screen;
        Rect.AnchorMin = new Vector2(screen.SafeArea.X / screen.Width, 0);
    }
}
