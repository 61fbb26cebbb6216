using Roulette.Engine;

namespace Roulette.Game;

/// <summary>
/// Settling a round as one transaction: the stake leaves the layout, the return reaches the table, the statistics
/// record the round and the round in flight is marked paid, all in one save of the preference file (the statistics
/// file follows it). Nothing else hears of the round before this is durable.
/// </summary>
public static class RoundSettlement
{
    /// <summary>False, with nothing changed or recorded, when the payout cannot be applied.</summary>
    public static bool Apply(RoundSettled round, SaveSystem save, ChipLedger ledger, StatisticsGame? statistics)
    {
        if (!CanPay(round, ledger))
        {
            Log.Line($"Round on {round.Number} not settled: its return {round.Won} cannot be added to the table's {ledger.Table}");
            return false;
        }

        if (ledger.Layout != round.Staked)
        {
            Log.Line($"Round on {round.Number} staked {round.Staked} but the layout holds {ledger.Layout}; the layout goes to the house");
        }

        using (statistics?.HoldFileWrite())
        {
            using (ledger.Batch())
            {
                ledger.TransferAll(ChipAccount.Layout, ChipAccount.House, ChipReason.StakeLost);
                ledger.Transfer(ChipAccount.House, ChipAccount.Table, round.Won, ChipReason.Payout);
                statistics?.RecordRound(round);
                save.RoundInFlight.MarkPaid();
                save.Save();
            }
        }

        return true;
    }

    /// <summary>The table can take the round's return.</summary>
    public static bool CanPay(RoundSettled round, ChipLedger ledger) => round.Won >= 0 && ledger.Table <= long.MaxValue - round.Won;
}
