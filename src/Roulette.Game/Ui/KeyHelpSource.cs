using Roulette.Engine;

namespace Roulette.Game.Ui;

/// <summary>
/// The keys that the help lists for the screen in front, as (key, what it does) text keys. The scenes, which know
/// every screen and panel, install it with the game.
/// </summary>
public delegate IReadOnlyList<(string Key, string Action)> KeyHelpSource(World world);
