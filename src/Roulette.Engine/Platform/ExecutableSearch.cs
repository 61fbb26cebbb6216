namespace Roulette.Engine;

/// <summary>Finds a program on the PATH the way a shell would, but only in absolute folders.</summary>
public static class ExecutableSearch
{
    public static string? Find(string program, string? searchPath)
    {
        if (OperatingSystem.IsWindows() || string.IsNullOrEmpty(searchPath))
        {
            return null;
        }

        foreach (var folder in searchPath.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            if (!Path.IsPathFullyQualified(folder))
            {
                continue; // a relative PATH entry would run whatever lies in the current folder
            }

            var candidate = Path.Combine(folder, program);
            try
            {
                if (File.Exists(candidate) && (File.GetUnixFileMode(candidate) & (UnixFileMode.UserExecute | UnixFileMode.GroupExecute | UnixFileMode.OtherExecute)) != 0)
                {
                    return candidate;
                }
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }

        return null;
    }
}
