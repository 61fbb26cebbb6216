using System.Diagnostics;
using Raylib_cs;
using Roulette.Desktop;

namespace Roulette.RenderBench;

/// <summary>
/// The bare loop alone in a process of its own, for the resident memory a window of this kind needs at the least:
/// the same runtime, Raylib, fonts and the three sprites it draws, and nothing of the game.
/// </summary>
public static class BareProcess
{
    public const string Switch = "--bare-process";
    private const int Frames = 600;

    /// <summary>Draws the bare table at the cap for ten seconds, then prints its resident bytes.</summary>
    public static int Run()
    {
        DesktopWindow.Open(uncapped: false);
        var fonts = GameFonts.Load();
        var art = PlainSprites.Load(fonts);
        BareLoop.Table(art, fonts, 37);
        // The sprites are painted on the CPU here as in the game; their buffers go back as the game's do.
        var garbage = new PaintingGarbage();
        garbage.Update(PlainSprites.Count, 0);
        garbage.Update(PlainSprites.Count, PaintingGarbage.QuietSeconds);
        for (var i = 0; i < Frames && !Raylib.WindowShouldClose(); i++)
        {
            BareLoop.Table(art, fonts, 37);
        }

        using var self = Process.GetCurrentProcess();
        Console.WriteLine("resident " + self.WorkingSet64);
        art.Dispose();
        fonts.Unload();
        Raylib.CloseWindow();
        return 0;
    }

    /// <summary>Runs <see cref="Run"/> in a child process and returns its figure; 0 when it gave none.</summary>
    public static long Measure()
    {
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(typeof(BareProcess).Assembly.Location);
        info.ArgumentList.Add(Switch);
        using var process = Process.Start(info);
        if (process == null)
        {
            return 0;
        }

        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("resident ", StringComparison.Ordinal));
        return line != null && long.TryParse(line["resident ".Length..], out var bytes) ? bytes : 0;
    }
}
