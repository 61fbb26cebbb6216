namespace Roulette.Engine;

/// <summary>The application itself: version, system language, outside addresses and quitting.</summary>
public interface IApp
{
    string Version { get; }

    /// <summary>English name of the system's language, e.g. "English", "Slovak", "German".</summary>
    string SystemLanguage { get; }

    /// <summary>
    /// Opens an http or https address in the desktop's browser; false when it is refused (anything else) or when the
    /// desktop has no opener or its opener failed.
    /// </summary>
    bool OpenUrl(string url);

    /// <summary>Puts a text on the desktop's clipboard; false where there is no clipboard to put it on.</summary>
    bool CopyToClipboard(string text);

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

    /// <summary>False plays a desktop without a working browser opener.</summary>
    public bool CanOpen { get; set; } = true;

    /// <summary>False plays a desktop without a clipboard.</summary>
    public bool HasClipboard { get; set; } = true;

    public string? Clipboard { get; private set; }

    public bool OpenUrl(string url)
    {
        if (!SafeUrl.IsWebAddress(url) || !CanOpen)
        {
            return false;
        }

        _opened.Add(url);
        return true;
    }

    public bool CopyToClipboard(string text)
    {
        if (!HasClipboard)
        {
            return false;
        }

        Clipboard = text;
        return true;
    }

    public void Quit()
    {
        QuitCalled = true;
        world.RequestQuit();
    }
}
