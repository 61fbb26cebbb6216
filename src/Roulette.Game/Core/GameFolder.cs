namespace Roulette.Game;

/// <summary>The game's data folder: its name under the user's local app data, and the variable that replaces it.</summary>
public static class GameFolder
{
    /// <summary>The app's name as the desktop shows it (the reminders' sender).</summary>
    public const string AppName = "Tarvesh Roulette";

    public const string Name = "TarveshRoulette";
    public const string OverrideVariable = "ROULETTE_DATA_DIR";
}
