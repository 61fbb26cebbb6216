namespace Roulette.Engine;

/// <summary>Where an application's files live: its override variable when set, else the user's local app data.</summary>
public static class DataFolder
{
    /// <summary>The data folder, created when it does not exist yet (a folder that cannot be created is still returned).</summary>
    public static string Resolve(string folderName, string environmentVariable)
    {
        var folder = Choose(
            Environment.GetEnvironmentVariable(environmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            folderName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Line($"Could not create the data folder {folder}: {e.Message}");
        }

        return folder;
    }

    internal static string Choose(string? environmentValue, string localApplicationData, string folderName) =>
        string.IsNullOrWhiteSpace(environmentValue)
            ? Path.Combine(localApplicationData, folderName)
            : Path.GetFullPath(environmentValue);
}
