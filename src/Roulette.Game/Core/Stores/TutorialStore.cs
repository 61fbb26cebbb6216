namespace Roulette.Game.Core.Stores;

/// <summary>The first session's flag, which the tutorial and the first-session rules read.</summary>
public sealed class TutorialStore : SavedStore
{
    private readonly SavedValue<bool> _gDPRfirstSession;

    public TutorialStore()
    {
        _gDPRfirstSession = Bool("GDPRfirst");
    }

    public bool GDPRfirstSession { get => _gDPRfirstSession.Value; set => Set(_gDPRfirstSession, value); }
}
