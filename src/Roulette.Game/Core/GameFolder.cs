namespace Roulette.Game.Core;

/// <summary>The game's data folder: its name under the user's local app data, and the variable that replaces it.</summary>
public static class GameFolder
{
    public const string Name = "TarveshRoulette";
    public const string OverrideVariable = "ROULETTE_DATA_DIR";
}
