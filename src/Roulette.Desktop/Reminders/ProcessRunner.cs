using System.ComponentModel;
using System.Diagnostics;

namespace Roulette.Desktop;

/// <summary>What a finished program reported: its exit code (-1 when it could not run or ran too long) and its errors.</summary>
internal readonly record struct ProcessOutcome(int ExitCode, string Error)
{
    public bool Succeeded => ExitCode == 0;
}

/// <summary>Runs a program with an argument list (never a shell string) and waits for it, up to a time limit.</summary>
internal interface IProcessRunner
{
    ProcessOutcome Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout);
}

internal sealed class ProcessRunner : IProcessRunner
{
    public ProcessOutcome Run(string program, IReadOnlyList<string> arguments, TimeSpan timeout)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        };
        foreach (var argument in arguments)
        {
            info.ArgumentList.Add(argument);
        }

        try
        {
            using var process = Process.Start(info);
            if (process == null)
            {
                return new ProcessOutcome(-1, "not started");
            }

            var error = process.StandardError.ReadToEndAsync();
            _ = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(timeout))
            {
                process.Kill(entireProcessTree: true);
                return new ProcessOutcome(-1, "no answer within " + timeout.TotalSeconds + " s");
            }

            return new ProcessOutcome(process.ExitCode, error.Wait(TimeSpan.FromSeconds(1)) ? error.Result : "");
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            return new ProcessOutcome(-1, e.Message);
        }
    }
}
