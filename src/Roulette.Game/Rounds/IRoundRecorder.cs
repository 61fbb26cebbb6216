namespace Roulette.Game.Rounds;

/// <summary>
/// The statistics' record of every settled round, kept inside the settlement's transaction: recorded with the payout
/// and saved in the same write of the preference file, its own file written after that. The statistics manager
/// registers it when it wakes.
/// </summary>
public interface IRoundRecorder
{
    void RecordRound(RoundSettled round);

    /// <summary>Holds the record's file write until the scope ends, after the caller's one save.</summary>
    IDisposable HoldFileWrite();
}
