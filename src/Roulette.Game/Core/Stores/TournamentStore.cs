namespace Roulette.Game.Core.Stores;

/// <summary>The tournament counters: entries paid and the last entry whose prize was paid.</summary>
public sealed class TournamentStore : SavedStore
{
    private readonly SavedValue<long> _tournamentEntry;
    private readonly SavedValue<long> _tournamentPrizePaid;

    public TournamentStore()
    {
        _tournamentEntry = Long("TournamentEntry");
        _tournamentPrizePaid = Long("TournamentPrizePaid");
    }

    public long TournamentEntry { get => _tournamentEntry.Value; set => Set(_tournamentEntry, value); }

    public long TournamentPrizePaid { get => _tournamentPrizePaid.Value; set => Set(_tournamentPrizePaid, value); }
}
