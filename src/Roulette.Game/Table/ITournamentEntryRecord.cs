namespace Roulette.Game.Table;

/// <summary>What counts a tournament's entry beside its fee: written in the fee's own save.</summary>
public interface ITournamentEntryRecord
{
    /// <summary>Keeps the record's file write back until the handle is disposed (one save with the fee).</summary>
    IDisposable HoldFileWrite();

    /// <summary>One entry played at the tournament of <paramref name="mode"/>, counted as lost until it earns.</summary>
    void CountTournamentEntry(int mode);
}
