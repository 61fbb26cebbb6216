using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Roulette.Engine;
using Roulette.Game;

namespace Roulette.RenderBench;

/// <summary>
/// The real program in its own process, started as a player starts it, on a prepared saved state: the time from
/// starting the process to its first drawn frame, and its resident memory once it has rested in the lobby and at the
/// low table (the bench's own process holds several sessions at once, so its figure says little about the game's).
/// </summary>
public static partial class GameProcess
{
    public const string LobbyShot = "lobby-rested.png";
    public const string TableShot = "table-rested.png";

    private const string LobbyRestStarts = "lobby-rest.png";
    private const string TableRestStarts = "table-rest.png";

    // Attention pulses settle once no input has come for the settle time and the cycle under way has ended; then six
    // seconds of rest as a player's game rests (the autopilot otherwise draws every frame).
    private static readonly string Settle = FormattableString.Invariant($"wait {InputQuiet.DefaultSettleSeconds + 2}\n");

    private static readonly string Script =
        "waitfor LowStakesBtn 20\n" + Settle + "shot " + LobbyRestStarts + "\nrest 6\nshot " + LobbyShot + "\nwait 4\n" +
        "click LowStakesBtn\nwaitfor RebuyClaimButton 10\nwait 0.8\nclick RebuyClaimButton\n" + Settle + "shot " + TableRestStarts +
        "\nrest 6\nshot " + TableShot + "\nwait 4\nquit\n";

    /// <param name="LobbyCores">CPU at rest in the lobby, in cores (CPU seconds a second).</param>
    public sealed record Result(double FirstFrameMs, double FirstFrameInProcessMs, long LobbyBytes, long TableBytes, long PeakBytes,
        double LobbyCores = double.NaN, double TableCores = double.NaN);

    /// <summary>
    /// One full run (lobby, then the table) and <paramref name="extraStarts"/> more starts for the start-up time, of
    /// the JIT program, or of the published native one at <paramref name="nativeProgram"/>.
    /// </summary>
    public static Result Measure(Action<SaveSystem> prepare, int extraStarts = 2, string? nativeProgram = null)
    {
        var full = Run(prepare, Script, sampleMemory: true, nativeProgram);
        var starts = new List<(double Outside, double Inside)> { (full.FirstFrameMs, full.FirstFrameInProcessMs) };
        for (var i = 0; i < extraStarts; i++)
        {
            var quick = Run(prepare, "waitfor LowStakesBtn 20\nquit\n", sampleMemory: false, nativeProgram);
            starts.Add((quick.FirstFrameMs, quick.FirstFrameInProcessMs));
        }

        static double Median(IEnumerable<double> values)
        {
            var sorted = values.Order().ToArray();
            return sorted[sorted.Length / 2];
        }

        return full with { FirstFrameMs = Median(starts.Select(s => s.Outside)), FirstFrameInProcessMs = Median(starts.Select(s => s.Inside)) };
    }

    private static Result Run(Action<SaveSystem> prepare, string script, bool sampleMemory, string? nativeProgram)
    {
        var root = Path.Combine(Path.GetTempPath(), "roulette-renderbench-process-" + Guid.NewGuid().ToString("N"));
        var data = Path.Combine(root, "data");
        var shots = Path.Combine(root, "shots");
        Directory.CreateDirectory(shots);
        GameSession.Seed(data, prepare);
        var scriptPath = Path.Combine(root, "script.txt");
        File.WriteAllText(scriptPath, script);
        var info = new ProcessStartInfo(nativeProgram ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (nativeProgram == null)
        {
            info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Roulette.Desktop.dll"));
        }

        foreach (var arg in new[] { "--autopilot", scriptPath, "--shots", shots })
        {
            info.ArgumentList.Add(arg);
        }

        info.Environment["ROULETTE_DATA_DIR"] = data;
        info.Environment[AdvertSwitches.NoInterstitialsVariable] = "1";
        info.Environment["HOME"] = root;

        var firstFrameOutside = double.NaN;
        var firstFrameInside = double.NaN;
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info) ?? throw new InvalidOperationException("The game did not start.");
        void Read(string? line)
        {
            if (line != null && FirstFrameLine().Match(line) is { Success: true } m && double.IsNaN(firstFrameOutside))
            {
                firstFrameOutside = clock.Elapsed.TotalMilliseconds;
                firstFrameInside = double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture);
            }
        }

        process.OutputDataReceived += (_, e) => Read(e.Data);
        process.ErrorDataReceived += (_, e) => Read(e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();

        long lobby = 0, table = 0;
        double lobbyCores = double.NaN, tableCores = double.NaN;
        if (sampleMemory)
        {
            lobbyCores = CoresBetween(process, Path.Combine(shots, LobbyRestStarts), Path.Combine(shots, LobbyShot));
            lobby = ResidentAfter(process, Path.Combine(shots, LobbyShot));
            tableCores = CoresBetween(process, Path.Combine(shots, TableRestStarts), Path.Combine(shots, TableShot));
            table = ResidentAfter(process, Path.Combine(shots, TableShot));
        }

        var peak = PeakResident(process.Id);
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
        }

        try
        {
            Directory.Delete(root, recursive: true);
        }
        catch (IOException)
        {
        }

        return new Result(firstFrameOutside, firstFrameInside, lobby, table, peak, lobbyCores, tableCores);
    }

    private static void WaitFor(Process process, string file)
    {
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!File.Exists(file) && !process.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(20);
        }
    }

    /// <summary>The process's CPU time over the wall time between two screenshots' appearing.</summary>
    private static double CoresBetween(Process process, string startShot, string endShot)
    {
        WaitFor(process, startShot);
        if (process.HasExited)
        {
            return double.NaN;
        }

        process.Refresh();
        var cpu = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        WaitFor(process, endShot);
        if (process.HasExited)
        {
            return double.NaN;
        }

        process.Refresh();
        return (process.TotalProcessorTime - cpu).TotalSeconds / wall.Elapsed.TotalSeconds;
    }

    // The screenshot marks the end of the rest; the sample is taken a second later, clear of the shot's own buffers.
    private static long ResidentAfter(Process process, string shot)
    {
        var deadline = DateTime.UtcNow.AddSeconds(90);
        while (!File.Exists(shot) && !process.HasExited && DateTime.UtcNow < deadline)
        {
            Thread.Sleep(100);
        }

        Thread.Sleep(1000);
        // Zero stands for no sample, when the game ended early. If only the deadline passed, the
        // process is still measured wherever it is.
        if (process.HasExited)
        {
            return 0;
        }

        // Process keeps the values it has read, so without Refresh the second sample could repeat
        // the first.
        process.Refresh();
        return process.WorkingSet64;
    }

    private static long PeakResident(int pid)
    {
        try
        {
            var line = File.ReadLines($"/proc/{pid}/status").FirstOrDefault(l => l.StartsWith("VmHWM:", StringComparison.Ordinal));
            // The field is in kB: "VmHWM: 204800 kB" gives 204800 * 1024 = 209,715,200 bytes. A
            // missing line gives 0, as does a system without /proc, through the catch below.
            return line == null ? 0 : long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], CultureInfo.InvariantCulture) * 1024;
        }
        catch (IOException)
        {
            return 0;
        }
    }

    [GeneratedRegex(@"first frame drawn after (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
