using System.Diagnostics;

namespace Roulette.Desktop.Tests;

/// <summary>Runs the real program in a window with an autopilot script and collects its screenshots.</summary>
public sealed class WindowRun : IDisposable
{
    private readonly string? _nativeProgram;

    /// <param name="nativeProgram">A published native program to start instead of an assembly (the release program).</param>
    public WindowRun(string? dataFolder = null, string? nativeProgram = null)
    {
        _nativeProgram = nativeProgram;
        Root = Path.Combine(Path.GetTempPath(), "roulette-window-" + Guid.NewGuid().ToString("N"));
        DataFolder = dataFolder ?? Path.Combine(Root, "data");
        Shots = Path.Combine(Root, "shots");
        Directory.CreateDirectory(DataFolder);
        Directory.CreateDirectory(Shots);
    }

    public string Root { get; }
    public string DataFolder { get; }
    public string Shots { get; }
    public string Output { get; private set; } = "";
    public int ExitCode { get; private set; }

    public static string ProgramPath => typeof(DesktopHost).Assembly.Location;

    public string Shot(string name) => Path.Combine(Shots, name);

    /// <summary>Starts the program with the script and waits for it to end by itself.</summary>
    /// <param name="program">The program's assembly; the tests' own build unless a test built another (the marketing build).</param>
    public WindowRun Run(string script, TimeSpan? timeout = null, IDictionary<string, string>? env = null, IReadOnlyList<string>? args = null,
        string? program = null)
    {
        using var p = Start(script, env, args, program);
        var output = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit((int)(timeout ?? TimeSpan.FromSeconds(90)).TotalMilliseconds))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException("The game did not finish its script in time:\n" + output.Result);
        }

        ExitCode = p.ExitCode;
        Output = output.Result + stdout.Result;
        // The game goes on past a component that threw; the test that saw it does not.
        if (Output.Split('\n').FirstOrDefault(l => l.StartsWith("Error: ", StringComparison.Ordinal) && l.Contains(" threw: ", StringComparison.Ordinal)) is { } fault)
        {
            throw new InvalidOperationException("The game logged an error: " + fault);
        }

        return this;
    }

    /// <summary>Starts the program and returns at once (for tests that kill it).</summary>
    public Process Start(string script, IDictionary<string, string>? env = null, IReadOnlyList<string>? args = null, string? program = null)
    {
        var scriptPath = Path.Combine(Root, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(scriptPath, script);
        var info = new ProcessStartInfo(_nativeProgram ?? "dotnet")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        if (_nativeProgram == null)
        {
            info.ArgumentList.Add(program ?? ProgramPath);
        }

        info.ArgumentList.Add("--autopilot");
        info.ArgumentList.Add(scriptPath);
        info.ArgumentList.Add("--shots");
        info.ArgumentList.Add(Shots);
        foreach (var arg in args ?? [])
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["ROULETTE_DATA_DIR"] = DataFolder;
        // An interstitial would cover the screens the scripts look at; the advert test turns them back on.
        info.Environment["ROULETTE_NO_INTERSTITIALS"] = "1";
        if (env != null)
        {
            foreach (var (k, v) in env)
            {
                info.Environment[k] = v;
            }
        }

        return Process.Start(info) ?? throw new InvalidOperationException("Could not start the game.");
    }

    public void Dispose()
    {
        // Set ROULETTE_KEEP_SHOTS to a folder to look at the screenshots after the run.
        if (Environment.GetEnvironmentVariable("ROULETTE_KEEP_SHOTS") is { Length: > 0 } keep && Directory.Exists(Shots))
        {
            var target = Path.Combine(keep, Path.GetFileName(Root));
            Directory.CreateDirectory(target);
            foreach (var file in Directory.GetFiles(Shots))
            {
                File.Copy(file, Path.Combine(target, Path.GetFileName(file)), overwrite: true);
            }
        }

        try
        {
            Directory.Delete(Root, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
