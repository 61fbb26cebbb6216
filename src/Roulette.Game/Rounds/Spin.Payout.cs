using Roulette.Engine;
using Roulette.Game.BettingSystems;
using Roulette.Game.Core;
using Roulette.Game.Rewards;
using Roulette.Game.Services;
using Roulette.Game.Stats;
using Roulette.Game.Table;
using Roulette.Game.Ui;

namespace Roulette.Game.Rounds;

/// <summary>
/// Settlement of a spin: every chip's return is decided once, at the launch, into a <see cref="RoundSettled"/>; the
/// settlement pays and records it in one save (<see cref="RoundSettlement"/>) and then publishes it to the round feed.
/// </summary>
public sealed partial class Spin
{
    public const string PiggyPulseId = "piggyBtnAnim";

    private readonly List<IDisposable> _roundSteps = [];

    // A result is chosen and its chips are not settled yet.
    private bool _roundOpen;

    // The highlight has ended, so the outcome may show.
    private bool _revealed;

    // Settled early (the app went to the background mid-spin): the outcome shows once the wheel has revealed it.
    private RoundSettled? _pendingOutcome;

    private List<Chip> _roundChips = [];

    /// <summary>The win of the last settled spin (the sum of its chips' returns).</summary>
    public long LastWin { get; private set; }

    /// <summary>The last settled round.</summary>
    public RoundSettled? LastRound { get; private set; }

    /// <summary>
    /// A spin under way settles at once (before the table parks its chips): its result was fixed when it started,
    /// so its stake is no longer the player's to take back. The animation carries on when the app returns.
    /// </summary>
    public void SettleNow()
    {
        if (_roundOpen)
        {
            Settle();
        }
    }

    private void PayOutWin()
    {
        _revealed = true;
        if (_roundOpen)
        {
            Settle();
        }
        else if (_pendingOutcome is { } round)
        {
            _pendingOutcome = null;
            ShowOutcome(round);
        }
    }

    private void Settle()
    {
        _roundOpen = false;
        var round = BuildRound();
        LastWin = round.Won;
        LastRound = round;
        if (Save is not { Chips: { } ledger } save)
        {
            RoundFeed.Of(World).Publish(round);
            return;
        }

        // Paid, recorded and saved first; the side effects follow (a change one of them makes is saved after them).
        if (!RoundSettlement.Apply(round, save, ledger, World.Services.TryGet<IRoundRecorder>()))
        {
            return;
        }

        using (save.Batch())
        {
            RoundFeed.Of(World).Publish(round);
            save.Save();
        }
    }

    /// <summary>At the launch: the round is fixed by its drawn number, so it is saved before the ball moves.</summary>
    private void SaveRoundInFlight()
    {
        _launched = Evaluate();
        if (Save is not { } save)
        {
            return;
        }

        save.RoundInFlight.Launch(_launched.Round);
        save.Save();
    }

    // The round evaluated at the launch; the settlement reuses it while the layout holds the same chips.
    private Evaluation? _launched;

    private sealed record Evaluation(List<Chip> Chips, List<bool> Wins, RoundSettled Round);

    private RoundSettled BuildRound()
    {
        var launched = _launched;
        _launched = null;
        var evaluation = launched is { } l && l.Round.Number == RandomNumber && LayoutChips().SequenceEqual(l.Chips) ? l : Evaluate();
        _roundChips = evaluation.Chips;
        for (var i = 0; i < evaluation.Chips.Count; i++)
        {
            (evaluation.Wins[i] ? ListOfWiningChips : ListOfLoseChips).Add(evaluation.Chips[i]);
        }

        return evaluation.Round;
    }

    private List<Chip> LayoutChips() => Rack is { } rack ? [.. rack.ListOfOrderedChip.Where(c => c != null && !c.IsDestroyed)] : [];

    private Evaluation Evaluate()
    {
        var chips = LayoutChips();
        var wins = new List<bool>(chips.Count);
        var bets = new List<RoundBet>();
        var stacks = new Dictionary<string, int>();
        // The chips of one stack share one area list: its names and its key are worked out once per list.
        var known = new Dictionary<List<Slot>, (List<string> Names, bool Wins, string Key)>(ReferenceEqualityComparer.Instance);
        foreach (var chip in chips)
        {
            if (!known.TryGetValue(chip.SlotsWhereIsChipPlaced, out var bet))
            {
                var names = chip.SlotsWhereIsChipPlaced.Select(s => s.GameObject.Name).ToList();
                bet = (names, RouletteRules.IsWinning(names, RandomNumber), string.Join('|', names.Order(StringComparer.Ordinal)));
                known[chip.SlotsWhereIsChipPlaced] = bet;
            }

            var back = bet.Wins ? RouletteRules.ChipReturn(chip.ValueOfChip, bet.Names, RandomNumber) : 0;
            wins.Add(back > 0);
            if (stacks.TryGetValue(bet.Key, out var at))
            {
                bets[at] = bets[at] with { Stake = bets[at].Stake + chip.ValueOfChip, Return = bets[at].Return + back };
            }
            else
            {
                stacks[bet.Key] = bets.Count;
                bets.Add(new RoundBet(bet.Names, chip.ValueOfChip, back));
            }
        }

        var round = new RoundSettled(RandomNumber, Mode, IsAmerican, RouletteIsSpinByStrategy, chips.Count, bets)
        {
            Draw = LastDraw,
            Calls = Rack?.GroupsOnLayout() ?? [],
        };
        return new Evaluation(chips, wins, round);
    }

    // The table's own steps of a settled round, in their place among the other listeners.
    private void SubscribeRoundSteps()
    {
        var feed = RoundFeed.Of(World);
        _roundSteps.Add(feed.Subscribe(RoundOrder.Piggy, "piggy", FeedPiggy));
        _roundSteps.Add(feed.Subscribe(RoundOrder.BetReport, "bet report", r => Analytics?.Bet(r.ChipCount, r.Won > 0, r.Net)));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Outcome, "outcome", OnOutcome));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Balance, "balance", _ => ShowBalance()));
        _roundSteps.Add(feed.Subscribe(RoundOrder.Milestones, "milestones", _ => CountSpin(Balance)));
        _roundSteps.Add(feed.Subscribe(RoundOrder.RepeatMemory, "repeat memory", _ => RememberForRepeat()));
    }

    private void FeedPiggy(RoundSettled round)
    {
        if (!round.Mode.IsSolo || GetComponent<Shop>() is not { } shop)
        {
            return;
        }

        if (round.Lost > 0 && shop.IsPiggyFull && PiggyBtn?.GetComponent<TransformScaleAnim>() is { } pulse)
        {
            pulse.AnimationScaleInOut(PiggyPulseId);
        }
    }

    private void OnOutcome(RoundSettled round)
    {
        if (_revealed)
        {
            ShowOutcome(round);
        }
        else
        {
            _pendingOutcome = round;
        }
    }

    private void ShowOutcome(RoundSettled round)
    {
        if (round.Won > 0)
        {
            Invoke(() => OpenWinPopUp(round.Won), 0f);
        }
        else
        {
            ClearChips();
            ReportStrategyOutcome(round.Won);
        }
    }

    // The settlement has already paid the table; its labels and the automatic buy-in follow.
    private void ShowBalance()
    {
        if (Balance is { } balance)
        {
            balance.SetValueTotalBet();
            balance.SetChipsAtTable();
            balance.CheckIfAutoRebuyOn();
        }
    }

    private void RememberForRepeat()
    {
        if (Rack is not { } rack)
        {
            return;
        }

        rack.ListOfChipsRoundBefore = [.. _roundChips.Select(c => new ChipRoundBefore
        {
            Value = c.ValueOfChip,
            Position = new System.Numerics.Vector3(c.Rect.Position, 0),
            SlotWhereIsChipPlaced = c.SlotsWhereIsChipPlaced,
        })];
        rack.ListOfOrderedChip.Clear();
    }

    private void CountSpin(TotalBet? balance)
    {
        if (Save is not { } save)
        {
            return;
        }

        World.Services.TryGet<AttributionManager>()?.ReportGameCount(save.GameCounterAdjust);
        if (LevelUpMilestones.LevelFor(save.AllSpinCount) is { } level)
        {
            Analytics?.LevelUp(level, (balance?.ChipsAtTable ?? 0) + save.ChipsInGame, save.VipPoints);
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
