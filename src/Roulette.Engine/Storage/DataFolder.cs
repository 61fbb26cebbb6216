namespace Roulette.Engine;

/// <summary>Where the player's files live: ROULETTE_DATA_DIR when set, else the user's local app data.</summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ROULETTE_DATA_DIR";
    public const string FolderName = "TarveshRoulette";

    /// <summary>The data folder, created when it does not exist yet.</summary>
    public static string Resolve()
    {
        var folder = Choose(
            Environment.GetEnvironmentVariable(EnvironmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify));
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Choose(string? environmentValue, string localApplicationData) =>
        string.IsNullOrWhiteSpace(environmentValue)
            ? Path.Combine(localApplicationData, FolderName)
            : Path.GetFullPath(environmentValue);
}
