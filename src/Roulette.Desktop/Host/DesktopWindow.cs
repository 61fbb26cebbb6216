using Raylib_cs;
using Roulette.Game;
using Roulette.Game.Core;

namespace Roulette.Desktop;

/// <summary>Opens the game's window: resizable, 60 frames a second with vsync, or uncapped for measuring.</summary>
public static class DesktopWindow
{
    public const int Fps = 60;
    public const double FrameSeconds = 1.0 / Fps;

    /// <summary>The longest wait while nothing moves: the picture is presented again after it (a window uncovered).</summary>
    public const double MaxRestSeconds = 0.5;

    /// <summary>ROULETTE_UNCAPPED=1 lifts the frame cap and vsync, to measure what a frame costs.</summary>
    public static bool Uncapped => Environment.GetEnvironmentVariable("ROULETTE_UNCAPPED") == "1";

    /// <summary>ROULETTE_LAYER_CACHE=0 draws every graphic every frame (to compare with the cached drawing).</summary>
    public static bool CacheLayers => Environment.GetEnvironmentVariable("ROULETTE_LAYER_CACHE") != "0";

    public static void Open(bool uncapped, int width = 1600, int height = 900)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(uncapped ? ConfigFlags.ResizableWindow : ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, GameName.Title);
        Raylib.SetWindowMinSize(640, 360);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(uncapped ? 0 : Fps);
    }
}
