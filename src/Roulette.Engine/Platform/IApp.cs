namespace Roulette.Engine;

/// <summary>The application itself: version, system language, outside addresses and quitting.</summary>
public interface IApp
{
    string Version { get; }

    /// <summary>English name of the system's language, e.g. "English", "Slovak", "German".</summary>
    string SystemLanguage { get; }

    /// <summary>Opens an http or https address in the desktop's browser; anything else is refused (false).</summary>
    bool OpenUrl(string url);

    void Quit();
}

/// <summary>An app for headless runs: records opened addresses and the quit request.</summary>
public sealed class HeadlessApp(World world) : IApp
{
    private readonly List<string> _opened = [];

    public string Version { get; set; } = "1.0.0";
    public string SystemLanguage { get; set; } = "English";
    public IReadOnlyList<string> Opened => _opened;
    public bool QuitCalled { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url))
        {
            return false;
        }

        _opened.Add(url);
        return true;
    }

    public void Quit()
    {
        QuitCalled = true;
        world.RequestQuit();
    }
}
