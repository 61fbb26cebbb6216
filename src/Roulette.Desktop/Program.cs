/*
 * Runs the command-line tools that need no window first, then checks for a display, and only then
 * opens the art preview or the game. Each early return is the process's exit code.
 */
using System.Diagnostics;
using Roulette.Desktop;
using Roulette.Game;
using Roulette.Game.Core;
using Roulette.Game.Fairness;

// Checking a past spin needs no window.
if (DrawVerifier.Requested(args))
{
    return DrawVerifier.Run(args, Console.Out, Console.Error);
}

// The launcher's icon needs no window either.
if (args.Contains(AppIcon.Switch))
{
    return AppIcon.Write(args, Console.Error);
}

var sinceStart = Stopwatch.StartNew();
NativeHeap.ReturnLargeBlocks();

if (!DisplayCheck.HasDisplay())
{
    Console.Error.WriteLine(DisplayCheck.NoDisplayMessage);
    return DisplayCheck.NoDisplayExitCode;
}

// Gives the argument right after the name, or null when the name is absent or comes last.
string? Option(string name)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
}

if (Option("--art-preview") is { } preview)
{
    ArtPreview.Run(preview);
    return 0;
}

Autopilot? autopilot = null;
if (Option("--autopilot") is { } script)
{
    autopilot = new Autopilot(File.ReadAllLines(script), Option("--shots") ?? Path.Combine(Path.GetTempPath(), "roulette-shots"));
}

return new DesktopHost(autopilot, Roulette.Game.Core.LaunchOptions.FromArguments(args)).Run(sinceStart);
