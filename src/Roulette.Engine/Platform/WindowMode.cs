namespace Roulette.Engine;

/// <summary>The window's mode as the host can change it: a normal window or borderless full screen on its monitor.</summary>
public interface IWindowMode
{
    bool FullScreen { get; }

    /// <summary>Asks the host for the mode; the host applies it between frames.</summary>
    void SetFullScreen(bool on);
}

/// <summary>A window mode for headless runs: records every request so tests can see what the host was asked.</summary>
public sealed class HeadlessWindowMode : IWindowMode
{
    private readonly List<bool> _requests = [];

    public bool FullScreen { get; private set; }

    public IReadOnlyList<bool> Requests => _requests;

    public void SetFullScreen(bool on)
    {
        _requests.Add(on);
        FullScreen = on;
    }
}
