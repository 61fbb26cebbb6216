/*
 * Settles a spin once its result is known. PayOutWin sorts the chips on the layout into winners
 * and losers for RandomNumber, totals the return, the loss and the stake, then passes these on to
 * the piggy, analytics, statistics, balance and missions. FeedPiggy, CountSpin and
 * ReportStrategyOutcome each handle one step and return quietly when the component or save they
 * need is absent. The order matters: the stake is read for the statistics before it is zeroed, and
 * the save comes after the balance and the spin count have changed.
 */
using Roulette.Engine;

namespace Roulette.Game;

/// <summary>Settlement of a spin: every chip's return, the piggy, the records, the balance and the reports.</summary>
public sealed partial class Spin
{
    public const string PiggyPulseId = "piggyBtnAnim";

    /// <summary>The win of the last settled spin (the sum of its chips' returns).</summary>
    public long LastWin { get; private set; }

    private void PayOutWin()
    {
        var rack = Rack;
        var balance = Balance;
        var save = Save;
        var mode = Mode;
        // Null and destroyed chips are left out. The separate list also keeps the round's chips at
        // hand for ListOfChipsRoundBefore and outlives the clearing of ListOfOrderedChip.
        var chips = rack == null ? [] : rack.ListOfOrderedChip.Where(c => c != null && !c.IsDestroyed).ToList();

        // The win is the full return, not the profit. If a chip of 10 returns 20 and a chip of 5
        // loses, staked is 15, lost is 5, win is 20 and analytics gets a net of 5.
        long win = 0;
        long lost = 0;
        long staked = 0;
        var areas = new List<string>(8);
        foreach (var chip in chips)
        {
            staked += chip.ValueOfChip;
            areas.Clear();
            foreach (var slot in chip.SlotsWhereIsChipPlaced)
            {
                areas.Add(slot.GameObject.Name);
            }

            if (RouletteRules.IsWinning(areas, RandomNumber))
            {
                ListOfWiningChips.Add(chip);
                win += RouletteRules.ChipReturn(chip.ValueOfChip, areas, RandomNumber);
            }
            else
            {
                ListOfLoseChips.Add(chip);
                lost += chip.ValueOfChip;
            }
        }

        LastWin = win;
        if (GameEconomy.IsSolo(mode))
        {
            FeedPiggy(lost);
        }

        Analytics.Instance?.Bet(chips.Count, win > 0, win - staked);
        // On a win this method only schedules the pop-up: the chips stay on the layout and no
        // strategy outcome is reported from here. A spin without a win does both at once.
        if (win > 0)
        {
            Invoke(() => OpenWinPopUp(win), 0f);
            if (!RouletteIsSpinByStrategy && save != null)
            {
                save.RateUsWinCount++;
            }
        }
        else
        {
            ClearChips();
            ReportStrategyOutcome(win);
        }

        NumberSettled?.Invoke(RandomNumber);
        StatisticsGame.Instance?.AddToStatistics(RandomNumber, win, balance?.TotalBetInGame ?? staked);

        if (balance != null)
        {
            // The stake leaves the layout and the return arrives in one saved step below.
            using (TableChipsGuard.Hold())
            {
                balance.TotalBetInGame = 0;
                balance.SetValueTotalBet();
                balance.ChipsAtTable += win;
                balance.SetChipsAtTable();
            }

            // Checked after the credit, so the rebuy decision is made with this win already among
            // the table chips.
            balance.CheckIfAutoRebuyOn();
        }

        if (GameEconomy.IsSolo(mode))
        {
            var missions = GetComponent<Missions>();
            missions?.SpinCounterPlusOne(1, (int)staked, (int)win, RouletteIsSpinByStrategy, 0);
            missions?.CheckIfComplete(win > 0);
        }
        else
        {
            GetComponent<Tournaments>()?.SetRoundText();
        }

        CountSpin(balance);
        if (rack != null)
        {
            rack.ListOfChipsRoundBefore = [.. chips.Select(c => new ChipRoundBefore
            {
                Value = c.ValueOfChip,
                Position = new System.Numerics.Vector3(c.Rect.Position, 0),
                SlotWhereIsChipPlaced = c.SlotsWhereIsChipPlaced,
            })];
            rack.ListOfOrderedChip.Clear();
        }

        save?.Save();

        GetComponent<Shop>()?.SetPiggyText();
    }

    private void FeedPiggy(long lost)
    {
        if (GetComponent<Shop>() is not { } shop)
        {
            return;
        }

        // AddToPiggy stands first in the condition, so the loss is added even when there is no
        // button to pulse.
        if (shop.AddToPiggy(lost) && PiggyBtn?.GetComponent<TransformScaleAnim>() is { } pulse)
        {
            pulse.AnimationScaleInOut(PiggyPulseId);
        }
    }

    private void CountSpin(TotalBet? balance)
    {
        if (Save is not { } save)
        {
            return;
        }

        // Counted before the lookup, so LevelFor sees this spin included; a null level means there
        // is nothing to report for this count.
        save.AllSpinCount++;
        AttributionManager.Instance?.TrackGameCount(1);
        if (LevelUpMilestones.LevelFor(save.AllSpinCount) is { } level)
        {
            Analytics.Instance?.LevelUp(level, (balance?.ChipsAtTable ?? 0) + save.ChipsInGame, save.VipPoints);
        }
    }

    /// <summary>Exactly one outcome per strategy spin: a win when any of the strategy's areas won.</summary>
    private void ReportStrategyOutcome(long win)
    {
        if (!RouletteIsSpinByStrategy || GetComponent<StrategyGamePlay>() is not { } strategy)
        {
            return;
        }

        strategy.ActualSpinOfCurrentStrategy++;
        var winning = RouletteRules.WinningAreas(RandomNumber);
        if (ListOfSlotFromStrategy.Any(s => winning.Contains(s.GameObject.Name)))
        {
            strategy.WinByStrategy(win, BetFromStrategy);
        }
        else
        {
            strategy.LoseByStrategy(win, BetFromStrategy);
        }
    }
}
