namespace Roulette.Game.Core;

/// <summary>The game's name as the window, the settings and the desktop's messages show it.</summary>
public static class GameName
{
    public const string Title = "Tarvesh Roulette";
}
