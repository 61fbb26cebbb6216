using System.Diagnostics;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The native release program, as `dotnet publish src/Roulette.Desktop -c Release -r linux-x64` makes it. CI publishes
/// it first and names its folder in ROULETTE_NATIVE_DIR; without that the tests publish it once themselves.
/// </summary>
public static class NativeProgram
{
    public const string FolderVariable = "ROULETTE_NATIVE_DIR";
    public const string FileName = "Roulette.Desktop";

    private static readonly Lazy<string> Published = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The published folder (the program and Raylib's library beside it).</summary>
    public static string Folder => Published.Value;

    public static string Program => Path.Combine(Folder, FileName);

    private static string Publish()
    {
        if (Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } given)
        {
            Assert.True(File.Exists(Path.Combine(given, FileName)), $"{FolderVariable} names {given}, which holds no {FileName}");
            return given;
        }

        var output = Path.Combine(Path.GetTempPath(), "roulette-native-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var arg in new[] { "publish", Path.Combine(Repository.Root, "src", "Roulette.Desktop"), "-c", "Release", "-r", "linux-x64", "-o", output })
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var log = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(600_000), "the native publish did not finish in 10 minutes");
        Assert.True(process.ExitCode == 0, "the native publish failed:\n" + log.Result + errors.Result);
        return output;
    }
}

/// <summary>The checkout the tests run in.</summary>
public static class Repository
{
    public static string Root { get; } = Find();

    private static string Find()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Roulette.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new InvalidOperationException("The tests do not run inside the repository.");
    }
}
