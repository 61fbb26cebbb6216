namespace Roulette.Game.Core;

/// <summary>
/// Settles a round that a kill left in flight, as the saved state starts: after the file is read and before the chips
/// seated at a table come back. The rounds provide it; the host installs it before the save system wakes.
/// </summary>
public interface IRoundInFlightSettlement
{
    void SettleLeftRound(SaveSystem save, ChipLedger ledger);
}
