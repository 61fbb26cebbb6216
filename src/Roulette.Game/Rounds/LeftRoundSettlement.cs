using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>The rounds' part in the start of the saved state: a round left in flight is settled once, as the spin would have.</summary>
public sealed class LeftRoundSettlement : IRoundInFlightSettlement
{
    public void SettleLeftRound(SaveSystem save, ChipLedger ledger)
    {
        if (save.RoundInFlight.Pending is { } left)
        {
            RoundSettlement.ApplyLeftRound(left, save, ledger, save.World.Services.TryGet<IRoundRecorder>());
        }
    }
}
