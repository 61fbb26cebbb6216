namespace Roulette.Game;

/// <summary>
/// At the start: a round left in flight by a kill or a crash is settled exactly as its spin would have settled it,
/// once. Unpaid, its stake goes to the house and its return to the wallet (with the rest of the table's chips) and
/// the statistics record it; paid or not, its lasting side effects follow (piggy, missions, the rate prompt's count,
/// the spin count), and the round is removed, all in one save.
/// </summary>
public static class LeftRoundSettlement
{
    public static void Settle(SaveSystem save, ChipLedger ledger, StatisticsGame? statistics)
    {
        if (save.RoundInFlight.Pending is not { } left)
        {
            return;
        }

        var round = left.Round;
        Roulette.Engine.Log.Line($"A round left in flight on {round.Number} (staked {round.Staked}, returns {round.Won}) is settled now");
        using (statistics?.HoldFileWrite())
        {
            using (ledger.Batch())
            {
                if (!left.Paid)
                {
                    if (round.Mode.IsSolo)
                    {
                        ledger.RecoverSeated(round.Staked, round.Won);
                    }

                    statistics?.RecordRound(round);
                }

                CountLastingEffects(save, round);
                save.RoundInFlight.Clear();
                save.Save();
            }
        }
    }

    /// <summary>What the round's listeners keep in the saved state, in their order.</summary>
    private static void CountLastingEffects(SaveSystem save, RoundSettled round)
    {
        if (round.Mode.IsSolo)
        {
            save.Piggy = PiggyRules.AfterLoss(save.Piggy, round.Lost, save.VipPoints);
        }

        if (round.Won > 0 && !round.ByStrategy)
        {
            save.RateUsWinCount++;
        }

        if (round.Mode.SoloTier is { } tier)
        {
            MissionCounters.CountRound(save, tier, round);
        }

        save.AllSpinCount++;
    }
}
