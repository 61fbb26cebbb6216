using Roulette.Engine;
using Roulette.Game.Core;

namespace Roulette.Game.Rounds;

/// <summary>
/// Settling a round as one transaction: the stake leaves the layout, the return is paid, the statistics record the
/// round, the saved counters it moves (piggy, mission progress, the rate prompt's wins, the spin counts) move, and the
/// round in flight is removed, all in one save of the preference file (the statistics file follows it). Nothing else
/// hears of the round before this is durable; the round feed then carries only what the player sees and the reports.
/// </summary>
public static class RoundSettlement
{
    /// <summary>At the table: the return goes to the table balance. False, with nothing changed or recorded, when it cannot.</summary>
    public static bool Apply(RoundSettled round, SaveSystem save, ChipLedger ledger, IRoundRecorder? statistics)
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

        Commit(round, save, ledger, statistics, () =>
        {
            ledger.TransferAll(ChipAccount.Layout, ChipAccount.House, ChipReason.StakeLost);
            ledger.Transfer(ChipAccount.House, ChipAccount.Table, round.Won, ChipReason.Payout);
        });
        return true;
    }

    /// <summary>
    /// At the start, for a round left in flight by a kill: the seated chips (stake included) come back to the wallet
    /// less the stake and plus the return, with everything else the spin would have saved.
    /// </summary>
    public static void ApplyLeftRound(RoundSettled round, SaveSystem save, ChipLedger ledger, IRoundRecorder? statistics)
    {
        Log.Line($"A round left in flight on {round.Number} (staked {round.Staked}, returns {round.Won}) is settled now");
        Commit(round, save, ledger, statistics, () =>
        {
            if (round.Mode.IsSolo)
            {
                ledger.RecoverSeated(round.Staked, round.Won);
            }
        });
    }

    /// <summary>The table can take the round's return.</summary>
    public static bool CanPay(RoundSettled round, ChipLedger ledger) => round.Won >= 0 && ledger.Table <= long.MaxValue - round.Won;

    private static void Commit(RoundSettled round, SaveSystem save, ChipLedger ledger, IRoundRecorder? statistics, Action moveChips)
    {
        using (statistics?.HoldFileWrite())
        {
            using (ledger.Batch())
            {
                moveChips();
                statistics?.RecordRound(round);
                CountRound(save, round);
                save.RoundInFlight.Clear();
                save.Save();
            }
        }
    }

    /// <summary>The saved counters a settled round moves.</summary>
    private static void CountRound(SaveSystem save, RoundSettled round)
    {
        if (round.Mode.IsSolo)
        {
            save.Piggy = PiggyRules.AfterLoss(save.Piggy, round.Lost, save.VipPoints);
        }

        // The rate prompt counts the player's own wins, not a strategy's.
        if (round.Won > 0 && !round.ByStrategy)
        {
            save.RateUsWinCount++;
        }

        save.World.Services.TryGet<ISettledRoundCounter>()?.CountRound(save, round);

        save.AllSpinCount++;
        save.GameCounterAdjust = save.GameCounterAdjust == int.MaxValue ? int.MaxValue : save.GameCounterAdjust + 1;
    }
}
