/*
 * Starts the game as a child process without a DISPLAY variable and checks its exit code, its
 * error text, its empty standard output and that no data folder appeared.
 */
using System.Diagnostics;

namespace Roulette.Desktop.Tests;

public sealed class NoDisplayTests
{
    [Fact]
    public async Task WithoutADisplayTheGameSaysSoAndEndsWithAnError()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        // The test never creates this uniquely named folder, so finding it at the end would mean
        // the game wrote to it.
        var folder = Path.Combine(Path.GetTempPath(), "roulette-nodisplay-" + Guid.NewGuid().ToString("N"));
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(WindowRun.ProgramPath);
        info.Environment.Remove("DISPLAY");
        info.Environment["ROULETTE_DATA_DIR"] = folder;
        using var p = Process.Start(info)!;
        // Both pipes are read while the game runs, because a full pipe would block it until the
        // timeout.
        var error = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        using var timeout = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        await p.WaitForExitAsync(timeout.Token);

        Assert.Equal(DisplayCheck.NoDisplayExitCode, p.ExitCode);
        Assert.Contains("xvfb-run", await error);
        Assert.Contains("DISPLAY", await error);
        Assert.Equal("", await output);
        Assert.False(Directory.Exists(folder), "nothing is written before the window opens");
    }
}
