using System.Diagnostics;
using System.Globalization;

namespace Roulette.RenderBench;

/// <summary>Frame times of one measured run, with the process's CPU time and resident memory at its end.</summary>
public sealed record Measure(string Name, double[] FrameMs, double CpuMsPerFrame, long ResidentBytes, double DrawsPerFrame,
    double SwitchesPerFrame, double ShapesPerFrame, double LayerBlitsPerFrame, double LayerRedrawsPerFrame)
{
    public double Median => Percentile(0.5);
    public double P90 => Percentile(0.9);

    public double Percentile(double p)
    {
        if (FrameMs.Length == 0)
        {
            return double.NaN;
        }

        var sorted = FrameMs.Order().ToArray();
        return sorted[(int)Math.Clamp(Math.Round(p * (sorted.Length - 1)), 0, sorted.Length - 1)];
    }

    /// <summary>
    /// Frames drawn before a scene is timed, so the figures are the scene's steady cost and not the draw path's
    /// first compilations or the screen's opening animations. A run until a condition (the spin) is timed whole.
    /// </summary>
    public static int WarmupFrames { get; set; } = 300;

    /// <summary>When set, only the scenes whose name holds this text are timed (the others are passed through untimed).</summary>
    public static string? Only { get; set; }

    /// <summary>Whether a scene of this name is timed in this run.</summary>
    public static bool Wanted(string name) => Only == null || name.Contains(Only, StringComparison.Ordinal) || name.StartsWith("floor", StringComparison.Ordinal);

    /// <summary>Times <paramref name="frame"/> over <paramref name="frames"/> calls, or until <paramref name="until"/> holds.</summary>
    public static Measure Run(string name, int frames, Action frame, Func<RenderCounts>? counts = null, Func<bool>? until = null)
    {
        if (!Wanted(name))
        {
            return new Measure(name, [], double.NaN, 0, 0, 0, 0, 0, 0);
        }

        for (var i = 0; until == null && i < WarmupFrames; i++)
        {
            frame();
        }

        var process = Process.GetCurrentProcess();
        var before = counts?.Invoke() ?? default;
        process.Refresh();
        var cpu0 = process.TotalProcessorTime;
        var times = new List<double>(frames);
        for (var i = 0; i < frames && until?.Invoke() != true; i++)
        {
            var t0 = Stopwatch.GetTimestamp();
            frame();
            times.Add(Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        }

        frames = Math.Max(1, times.Count);

        process.Refresh();
        var cpu = (process.TotalProcessorTime - cpu0).TotalMilliseconds / frames;
        var after = counts?.Invoke() ?? default;
        var d = after - before;
        return new Measure(name, [.. times], cpu, process.WorkingSet64, d.Draws / (double)frames, d.Switches / (double)frames,
            d.Shapes / (double)frames, d.Blits / (double)frames, d.Redraws / (double)frames);
    }

    public static string F(double v) => v.ToString("0.00", CultureInfo.InvariantCulture);
}

public readonly record struct RenderCounts(long Draws, long Switches, long Shapes, long Blits, long Redraws)
{
    public static RenderCounts operator -(RenderCounts a, RenderCounts b) =>
        new(a.Draws - b.Draws, a.Switches - b.Switches, a.Shapes - b.Shapes, a.Blits - b.Blits, a.Redraws - b.Redraws);
}
