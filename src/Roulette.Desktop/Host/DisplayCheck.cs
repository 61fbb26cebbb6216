using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>Whether a window can be opened at all: without an X display the window library would crash the process.</summary>
public static class DisplayCheck
{
    public const int NoDisplayExitCode = 3;

    public const string NoDisplayMessage =
        GameName.Title + " needs a screen to open its window, and no display was found (DISPLAY is not set). "
        + "On a machine without a screen, start it under a virtual display: xvfb-run -a dotnet Roulette.Desktop.dll";

    public static bool HasDisplay(Func<string, string?>? environment = null)
    {
        if (!OperatingSystem.IsLinux())
        {
            return true;
        }

        var env = environment ?? Environment.GetEnvironmentVariable;
        return !string.IsNullOrWhiteSpace(env("DISPLAY"));
    }
}
