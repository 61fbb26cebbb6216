using Roulette.Engine;

namespace Roulette.Game.Table;

/// <summary>Moves its object left by its own width and by what the safe area cuts off the screen's width.</summary>
public sealed class TableBackgroundPos : Component
{
    protected override void Awake()
    {
        var screen = World.Screen;
        var cut = screen.Width - screen.SafeArea.Width;
        var width = Rect.Size.X;
        Rect.AnchoredX = cut - width;
        Log.Line($"TableBackgroundPos {cut} {screen.SafeArea.Width} {width}");
    }
}
