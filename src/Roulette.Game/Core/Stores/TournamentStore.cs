using Roulette.Engine;

namespace Roulette.Game;

/// <summary>The tournament counters: entries paid and the last entry whose prize was paid.</summary>
public sealed class TournamentStore : SavedStore
{
    private long _tournamentEntry;
    private long _tournamentPrizePaid;

    public long TournamentEntry
    {
        get => _tournamentEntry;
        set => Set(ref _tournamentEntry, value);
    }

    public long TournamentPrizePaid
    {
        get => _tournamentPrizePaid;
        set => Set(ref _tournamentPrizePaid, value);
    }

    protected override void Read(IPreferences prefs)
    {
        _tournamentEntry = prefs.GetLong("TournamentEntry", _tournamentEntry);
        _tournamentPrizePaid = prefs.GetLong("TournamentPrizePaid", _tournamentPrizePaid);
    }

    protected override void Write(IPreferences prefs)
    {
        prefs.SetLong("TournamentEntry", _tournamentEntry);
        prefs.SetLong("TournamentPrizePaid", _tournamentPrizePaid);
    }
}
