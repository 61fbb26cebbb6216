using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The first session's flag, which the tutorial and the first-session rules read.</summary>
public sealed class TutorialStore : SavedStore
{
    private bool _gDPRfirstSession;

    public bool GDPRfirstSession
    {
        get => _gDPRfirstSession;
        set => Set(ref _gDPRfirstSession, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _gDPRfirstSession = prefs.GetBool("GDPRfirst", _gDPRfirstSession);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetBool("GDPRfirst", _gDPRfirstSession);
    }
}
