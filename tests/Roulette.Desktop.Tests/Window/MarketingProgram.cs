using System.Diagnostics;

namespace Roulette.Desktop.Tests;

/// <summary>
/// The program built with the marketing setting (<c>-p:MarketingBuild=true</c>), once per test run, into folders of its
/// own (its own intermediate files beside each project's, its output under the system temp folder), so the default
/// build the other tests run is never touched.
/// </summary>
public static class MarketingProgram
{
    private static readonly Lazy<string> Built = new(Build, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The marketing build's program assembly.</summary>
    public static string Path => Built.Value;

    private static string Build()
    {
        var root = RepositoryRoot();
        var output = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "roulette-marketing-build", Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
            WorkingDirectory = root,
        };
        foreach (var arg in new[]
                 {
                     "build", System.IO.Path.Combine("src", "Roulette.Desktop", "Roulette.Desktop.csproj"), "-c", "Debug",
                     "-p:MarketingBuild=true", "-p:IntermediateOutputPath=obj/marketing/", "-p:OutputPath=" + output + "/",
                     "-nologo", "-v:q",
                 })
        {
            info.ArgumentList.Add(arg);
        }

        using var process = Process.Start(info)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit((int)TimeSpan.FromMinutes(4).TotalMilliseconds))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("The marketing build did not finish in time");
        }

        var program = System.IO.Path.Combine(output, "Roulette.Desktop.dll");
        if (process.ExitCode != 0 || !File.Exists(program))
        {
            throw new InvalidOperationException("The marketing build failed:\n" + stdout.Result + stderr.Result);
        }

        return program;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(System.IO.Path.Combine(dir.FullName, "Roulette.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("Roulette.slnx not found above " + AppContext.BaseDirectory);
    }
}
