using Raylib_cs;
using Roulette.Engine;

namespace Roulette.Desktop;

/// <summary>
/// Borderless full screen on the monitor the window is on. A request made during a frame is applied after it, so the
/// frame's letterbox is worked out for one window size only; the next frame fits the canvas to the new size.
/// </summary>
public sealed class RaylibWindowMode : IWindowMode
{
    private bool? _pending;

    public bool FullScreen => _pending ?? Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public void SetFullScreen(bool on) => _pending = on;

    public void Apply()
    {
        if (_pending is not { } wanted)
        {
            return;
        }

        _pending = null;
        if (wanted != Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode))
        {
            Raylib.ToggleBorderlessWindowed();
            var monitor = Raylib.GetCurrentMonitor();
            Log.Line(wanted
                ? $"Full screen on monitor {monitor} ({Raylib.GetMonitorWidth(monitor)} x {Raylib.GetMonitorHeight(monitor)})"
                : "Windowed");
        }
    }
}
