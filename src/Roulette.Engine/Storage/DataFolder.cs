namespace Roulette.Engine;

/// <summary>Where an application's files live: its override variable when set, else the user's local app data.</summary>
public static class DataFolder
{
    /// <summary>The data folder, created when it does not exist yet.</summary>
    public static string Resolve(string folderName, string environmentVariable)
    {
        var folder = Choose(
            Environment.GetEnvironmentVariable(environmentVariable),
            Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
            folderName);
        Directory.CreateDirectory(folder);
        return folder;
    }

    internal static string Choose(string? environmentValue, string localApplicationData, string folderName) =>
        string.IsNullOrWhiteSpace(environmentValue)
            ? Path.Combine(localApplicationData, folderName)
            : Path.GetFullPath(environmentValue);
}
