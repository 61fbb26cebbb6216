using System.Diagnostics;

namespace Roulette.Desktop.Tests;

/// <summary>Ends a window run the worst way, at a moment the program's own output marks.</summary>
public static class ProcessKill
{
    /// <summary>
    /// Runs the script and kills the program (kill -9) at a moment measured from the <paramref name="occurrence"/>-th
    /// output line that contains <paramref name="anchor"/> (waiting for it up to <paramref name="patience"/>, a minute by
    /// default); returns the output up to the kill.
    /// </summary>
    public static string After(WindowRun run, string script, string anchor, TimeSpan delay, int occurrence = 1, TimeSpan? patience = null)
    {
        var seen = new ManualResetEventSlim();
        var times = 0;
        var output = new System.Text.StringBuilder();
        using var process = run.Start(script);
        void OnLine(object _, DataReceivedEventArgs e)
        {
            if (e.Data == null)
            {
                return;
            }

            lock (output)
            {
                output.AppendLine(e.Data);
            }

            if (e.Data.Contains(anchor, StringComparison.Ordinal) && Interlocked.Increment(ref times) == occurrence)
            {
                seen.Set();
            }
        }

        process.ErrorDataReceived += OnLine;
        process.OutputDataReceived += OnLine;
        process.BeginErrorReadLine();
        process.BeginOutputReadLine();
        var found = seen.Wait(patience ?? TimeSpan.FromSeconds(60));
        if (found && delay > TimeSpan.Zero)
        {
            Thread.Sleep(delay);
        }

        Assert.False(process.HasExited, "the game ended before it was killed:\n" + output);
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        Assert.True(found, $"never saw \"{anchor}\" {occurrence} time(s):\n{output}");
        lock (output)
        {
            return output.ToString();
        }
    }
}
